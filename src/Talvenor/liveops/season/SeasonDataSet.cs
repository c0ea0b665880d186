namespace Talvenor;

/// <summary>
/// A season as a data set: a stat sheet without flat bonuses under the season's keys, and the skills it owns. The battle,
/// the counters and the bars read it while the season is played. Features add the parts that their screens are given in
/// their own <c>SeasonDataSet.Feature.cs</c>.
/// </summary>
public sealed partial class SeasonDataSet : IDataSet
{
    public SeasonDataSet(ModeEventConfig config)
    {
        this.config = config;
        stats = new(config.mainStatsConfig, "mode-event-char-stats-level-" + config.eventName,
            "mode-event-bonus-stats-" + config.eventName + "-");
    }

    public ModeEventConfig config { get; }

    public StatSheet stats { get; }

    /// <summary>The season's owned skills by id, with their levels counted from 1.</summary>
    public IReadOnlyDictionary<string, int> currentSkills => ModeEventModel.currentSkills;

    public StageLevels levels => new(ModeEventModel.currentStage, ModeEventModel.currentWave, ModeEventModel.waitBossWave);

    public Companion? mainCompanion => config.mainCharacterType == EventCharacterType.Companion
        ? CompanionModel.config.GetCompanion(config.mainAttackerID)
        : null;

    public Character? mainHero =>
        mainCompanion is null ? CharacterModel.characterConfig.GetCharacter(config.mainAttackerID) : null;

    public double GetCoinPerMinute(int stage) => config.welcomeBackCoinRateConfig.GetCoinPerMinute(stage);
}
