namespace Talvenor;

public static partial class MainModel
{
    /// <summary>The main game's sheet, whatever is being played.</summary>
    public static StatSheet stats =>
        field ??= new(ConfigLoader.mainStatsConfig, "main-stats", "bonus-stats-", "bonus-main-stats");

    public static SavedMap<PlayerStats, int> mainCharacterStatsLevel => stats.levels;
    public static SavedMap<PlayerStats, double> bonusMainStats => stats.flatBonuses!;
    public static IReadOnlyList<SavedMap<PlayerStats, double>> allBonusStats => stats.bonuses;
    public static IReadOnlyDictionary<PlayerStats, double> totalStats => stats.totals;

    public static double attackPower => dataSet.stats.attackPower;

    /// <summary>The total that the battle uses: the season's while one is being played.</summary>
    public static double GetStatsValue(PlayerStats stat) => dataSet.stats.totals[stat];

    /// <summary>As the player sees it, from 1.</summary>
    public static int GetStatsLevel(PlayerStats stat) => stats.levels.TryGetValue(stat, out int level) ? level + 1 : 0;

    public static void UpdateTotalStats(PlayerStats stat) => stats.UpdateTotal(stat);

    public static void UpdateStatsLevel(PlayerStats stat, int value) => stats.AddLevels(stat, value);

    public static void UpdateBonusStats(StatsSource source, PlayerStats stat, float value) =>
        stats.AddBonus(source, stat, value);

    /// <summary>For a feature that rebuilds its source at load.</summary>
    public static void ClearBonusStats(StatsSource source) => stats.ClearBonuses(source);

    public static void SaveBonusStats(StatsSource source) => allBonusStats[(int)source].Save();

    public static void UpdateBonusMainStats(PlayerStats stat, float value)
    {
        bonusMainStats[stat] += value;
        UpdateTotalStats(stat);
    }

    /// <summary>Rebuilds the sources of worn items, which hang on several saved values, and any whose sum is lost.</summary>
    static void ValidateDataBonusStats()
    {
        foreach (var source in Enum.GetValues<StatsSource>())
        {
            bool worn = source is StatsSource.Weapon or StatsSource.Armor or StatsSource.Talisman or StatsSource.Earring;
            if (worn || allBonusStats[(int)source].Count == 0) stats.SetBonuses(source, HeldBonuses.Of(source));
        }
        if (bonusMainStats.Value.Values.Any(amount => amount != 0)) return;
        foreach (var (stat, amount) in HeldBonuses.Flat()) UpdateBonusMainStats(stat, amount);
    }
}
