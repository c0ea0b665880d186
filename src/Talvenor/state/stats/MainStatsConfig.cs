namespace Talvenor;

/// <summary>The value of each stat, and the coin price of its next upgrade, at every level.</summary>
public sealed class MainStatsConfig : IValidated
{
    /// <summary>In the order of <see cref="PlayerStats"/>.</summary>
    public required List<MainStatsConfigByType> configs;

    public MainStatsConfigByType GetStatsConfigByType(PlayerStats stats) => configs[(int)stats];

    public float GetStatsValue(PlayerStats stats) => GetStatsValue(stats, MainModel.mainCharacterStatsLevel[stats]);

    public double GetStatsPrice(PlayerStats stats) => GetStatsPrice(stats, MainModel.mainCharacterStatsLevel[stats]);

    public float GetStatsValue(PlayerStats stats, int level) => GetStatsConfigByType(stats).GetValue(level);

    public double GetStatsPrice(PlayerStats stats, int level) => GetStatsConfigByType(stats).GetRow(level)?.price ?? 1;

    public string GetStatsName(PlayerStats stats) => GetStatsConfigByType(stats).GetLocalizedName();

    void IValidated.Validate() => Content.Require(
        configs.Select(config => config.stats).SequenceEqual(Enum.GetValues<PlayerStats>()),
        "there must be one entry for each stat, in the order of PlayerStats");
}

public sealed class MainStatsConfigByType
{
    public required PlayerStats stats;
    public required string localeKey;
    public StatsConfig statsConfig = new();

    /// <summary>The last level, counted from 0.</summary>
    public int maxLevel => statsConfig.values.Count - 1;

    /// <summary>A stat without a table is a plain multiplier that starts at 1.</summary>
    public float GetValue(int level) => GetRow(level)?.value ?? 1;

    /// <summary>The last row serves a level past the table's end.</summary>
    public StatConfigValues? GetRow(int level) => maxLevel < 0 ? null : statsConfig.values[Math.Clamp(level, 0, maxLevel)];

    public string GetLocalizedName() => Strings.Get(localeKey);
}

public sealed class StatsConfig
{
    public List<StatConfigValues> values = [];
}

public sealed class StatConfigValues
{
    public required float value;

    /// <summary>Of the upgrade from this level to the next.</summary>
    public double price;
}
