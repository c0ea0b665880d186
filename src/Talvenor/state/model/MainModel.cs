namespace Talvenor;

/// <summary>The player's main saved state, and the few run-time facts that many features share.</summary>
public static partial class MainModel
{
    /// <summary>
    /// The write gate: while it is open a saved value reaches the device store at once. It is closed around the most frequent
    /// writes, which then wait for the next bulk write.
    /// </summary>
    public static bool canSaveCoinAndStatsLevel;

    /// <summary>Closes the write gate until the scope ends, on every path: a throw in between must not keep it shut.</summary>
    public static SaveHold HoldSaves()
    {
        canSaveCoinAndStatsLevel = false;
        return default;
    }

    public readonly struct SaveHold : IDisposable
    {
        public void Dispose() => canSaveCoinAndStatsLevel = true;
    }

    /// <summary>The field's aspect against 9:16.</summary>
    public static float aspect;

    public static bool configLoaded;
    public static bool canActiveCheat;

    /// <summary>0 pauses the battle.</summary>
    public static float battleSpeed = 1;

    public static float battleVolume = 1;
    public static PlayMode currentPlayMode;

    /// <summary>0 in the main game; anything else while <see cref="season"/> is being played.</summary>
    public static int currentDataSet;

    /// <summary>The season last entered; it is played while <see cref="currentDataSet"/> is not 0.</summary>
    public static IDataSet? season;

    /// <summary>A season entered hands its data set over here; none where its configuration is missing.</summary>
    public static void BindSeason(IDataSet? entered) => season = entered;

    /// <summary>The main game's data set, which the static names of this class are the face of.</summary>
    public static MainDataSet mainDataSet { get; } = new();

    /// <summary>
    /// The data set being played: the main game's while the mode runs on it, else the season's. A mode of the season's
    /// number played before a season is bound runs on a bare season: the main sheet's numbers, none of its growth or items.
    /// </summary>
    public static IDataSet dataSet => currentDataSet == 0 ? mainDataSet : season ?? UnboundSeason.instance;

    /// <summary>Whether the main game is the one being played.</summary>
    public static bool isMainPlayed => ((IDataSet)mainDataSet).isPlaying;

    /// <summary>The number that the mode table gives the data set being played.</summary>
    public static int playedDataSet => currentDataSet;

    /// <summary>Whether the data set of this number is the one being played.</summary>
    public static bool IsPlayed(int dataSetNumber) => dataSetNumber == currentDataSet;

    /// <summary>A mode runs on the data set that the mode table gives it.</summary>
    public static void SelectDataSet(PlayMode playMode) =>
        currentDataSet = ModeModel.config.GetPlayModeDataSet(playMode);

    public static (int rewardType, double rewardValue) flyingChestData;
    public static int timesDiedInModeNormal;

    public static bool hasFirstZonePopupDisplayed, hasSecondZonePopupDisplayed;
    public static bool hasCustomZonePopupDisplayed, hasIAPSuggestionDisplayed;

    // The difficulty chosen in each side mode during this run; -1 until one is.
    public static int currentBossRushDifficulty = -1, currentGoldRushDifficulty = -1, currentVillageRaidDifficulty = -1;
    public static int currentLegionDifficulty = -1, currentSecretUndeadRoomDifficulty = -1;

    static readonly DeviceFlag m_firstQuest = new("first-quest-completed");
    static readonly DeviceFlag m_firstSkill = new("first-skill-equipped");
    static readonly DeviceFlag m_firstCompanion = new("first-companion-equipped");

    public static bool isFirstQuestCompleted { get => m_firstQuest.Value; set => m_firstQuest.Value = value; }
    public static bool isFirstSkillEquipped { get => m_firstSkill.Value; set => m_firstSkill.Value = value; }
    public static bool isFirstCompanionEquipped { get => m_firstCompanion.Value; set => m_firstCompanion.Value = value; }

    public static bool hasPopupDisplayed => hasFirstZonePopupDisplayed || hasSecondZonePopupDisplayed;

    public static void LoadConfig()
    {
        configLoaded = true;
        // The window is letterboxed, so the field always has the layout's own shape.
        aspect = 1;
    }

    public static void UpdateBattleSpeed(float value) => battleSpeed = value;

    public static void UpdateBattleVolume(float value) => battleVolume = value;

    /// <summary>
    /// The last step of loading: works out the stat totals and lets features repair their bonuses for this run.
    /// </summary>
    public static void LoadUserInfo()
    {
        InitEmptyData();
        ValidateDataBonusStats();
        TreasureModel.Modify();
        RelicModel.Modify();
        if (loginNewDay) EventDiaryController.UpdateDaysPassed();
        MagicItemModel.ReloadEffectData();
        ToyModel.ModifyData();
        TraitModel.ModifyData();
        AstrologyModel.InitEmptyConstellationData();
        BlessingModel.ModifyData();
    }

    /// <summary>Adds the entries that a new or an older save lacks.</summary>
    static void InitEmptyData()
    {
        stats.Load();
        currentGears.Fill(Enum.GetValues<GearType>());
        FillSummonCounters();
    }
}
