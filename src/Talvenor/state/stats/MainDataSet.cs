namespace Talvenor;

/// <summary>The main game as a data set: a face over <see cref="MainModel"/>'s own saved state.</summary>
public sealed partial class MainDataSet : IDataSet
{
    readonly Dictionary<string, int> m_skills = [];

    public StatSheet stats => MainModel.stats;

    /// <summary>Made up again on each read, from the slots and the items' levels.</summary>
    public IReadOnlyDictionary<string, int> currentSkills
    {
        get
        {
            m_skills.Clear();
            foreach (string id in MainModel.currentSkills.Value)
                if (id != MainModel.NoSkill) m_skills[id] = GetSkillLevel(id);
            return m_skills;
        }
    }

    public bool hasMainItems => true;
    public bool hasMainProgress => true;
    public StageLevels levels => new(MainModel.currentStage, MainModel.currentWave, MainModel.waitBossWave);

    public Event<PlayerStats, bool> upgradeFinishedEvent => GameController.finishMainStatsUpgradeEvent;
    public Event<PlayerStats, float> bonusChangedEvent => GameController.updateBonusStatsEvent;

    // Made when a screen first asks, after the configuration has loaded.
    public IUpgradeContext upgrades => field ??= new MainUpgradeContext();
    public ISkillBarContext skillBar => field ??= new MainSkillBarContext();
    public IStageContext stage => field ??= new MainStageContext();
    public IPetContext pets => field ??= new MainPetContext();
    public IWelcomeBackContext welcomeBack => MainWelcomeBackContext.instance;
    public RelicEffects relics => RelicModel.effects;
    public TreasureEffects treasures => TreasureModel.effects;

    public double GetCoinPerMinute(int stage) => ConfigLoader.idleCoinRates.GetCoinPerMinute(stage);

    public int GetHeroLevel(Character hero) => hero.level;

    // Every skill has a level in the main game, whether it is worn or not.
    public int GetSkillLevel(string skillId) => MainModel.GetEquippableItemLevel(skillId) + 1;
}
