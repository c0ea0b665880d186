namespace Talvenor;

/// <summary>
/// One season: its name, main fighter, resources, stats and stages. The game never changes it. Its fields come from every
/// file of the season's folder; each feature declares its own tables in its own <c>ModeEventConfig.Feature.cs</c>.
/// </summary>
public sealed partial class ModeEventConfig : IValidated
{
    /// <summary>Saved keys end with it and the schedule names it; so no ":", ";", "," or "#".</summary>
    [ContentId("live-ops-season")] public required string eventName;

    [TextKey] public required string eventNameLocaleKey;
    [TextKey] public required string descriptionLocaleKey;

    /// <summary>Its partners are of the other kind.</summary>
    public required EventCharacterType mainCharacterType;

    /// <summary>A hero's id, or a companion's item id.</summary>
    public required string mainAttackerID;

    public required Sprite unknownCharacterIcon, bannerStartSeason, bannerItemSeason;
    public required List<EventResource> resources;

    /// <summary>Its own stat table; totals only multiply, so stats that only percents feed start at a neutral base.</summary>
    public required MainStatsConfig mainStatsConfig;

    /// <summary>Enemy and boss templates by stage and wave, and the backgrounds.</summary>
    public required LevelDifficultyConfig levelDifficultyConfig;

    /// <summary>One row a stage from 0, the last serving every later stage.</summary>
    public required BossDataContainer bossStats;

    public required EnemyDataContainer enemyStats;

    /// <summary>Coins per kill by stage range; the last range is open.</summary>
    public required CoinStageRemoteConfig coinStageConfig;

    /// <summary>Idle coins per minute by stage range.</summary>
    public required WelcomeBackCoinRateConfig welcomeBackCoinRateConfig;

    public string GetEventName() => Strings.Get(eventNameLocaleKey);

    public string GetDescription() => Strings.Get(descriptionLocaleKey);

    public EventResource? GetResource(EventResourceType type) => resources.Find(resource => resource.resourceType == type);

    public (double hp, double damage) GetDifficultyBoss(int stage) => StatsAt(bossStats.bossDatas, stage);

    public (double hp, double damage) GetDifficultyEnemy(int stage) => StatsAt(enemyStats.enemyDatas, stage);

    static (double hp, double damage) StatsAt(List<EnemyStatsConfig> rows, int stage)
    {
        int clamped = Math.Clamp(stage, 0, rows.Count - 1);
        var row = rows.Find(row => row.stage == clamped) ?? rows[clamped];
        return (row.hp, row.damage);
    }

    void IValidated.Validate()
    {
        Content.Require(eventName.Length > 0 && eventName.IndexOfAny([':', ';', ',', '#']) < 0,
            "an event name is part of saved keys and lists: it must not be empty or hold \":\", \";\", \",\" or \"#\"");
        foreach (var (name, rows) in new[] { ("bossStats", bossStats.bossDatas), ("enemyStats", enemyStats.enemyDatas) })
            Content.Require(rows.Count > 0 && rows.Select((row, index) => row.stage == index).All(same => same),
                $"{name} must number its stages from 0 without gaps");
        Content.Require(coinStageConfig.data.Count > 0, "coinStageConfig needs rows");
        Content.Require(Enum.GetValues<EventResourceType>().All(type => GetResource(type) is not null),
            "every season resource needs a row");
        ValidateFeatures();
    }

    /// <summary>A feature's own checks of its tables.</summary>
    partial void ValidateFeatures();
}

/// <summary>One of a season's resources, with its name and icon.</summary>
public sealed class EventResource
{
    public required EventResourceType resourceType;
    [TextKey] public required string nameLocaleKey, descriptionLocaleKey;
    public required Sprite icon;

    /// <summary>Shows the icon inside rich text.</summary>
    public required string tmpSpriteText;

    public string GetLocalizedName() => Strings.Get(nameLocaleKey);

    public string GetLocalizedDescription() => Strings.Get(descriptionLocaleKey);
}
