namespace Talvenor;

/// <summary>
/// One hero's stats: upgrade levels, percent bonuses by source and flat bonuses, all saved, and the totals made of them.
/// The main game has one sheet and each live-ops season another.
/// </summary>
public sealed class StatSheet
{
    readonly SavedMap<PlayerStats, double>[] m_bonuses;
    readonly Dictionary<PlayerStats, double> m_totals = [];

    /// <param name="bonusKeyPrefix">Followed by the number of each source.</param>
    /// <param name="flatKey">None for a sheet without flat bonuses.</param>
    public StatSheet(MainStatsConfig config, string levelsKey, string bonusKeyPrefix, string? flatKey = null)
    {
        this.config = config;
        levels = new(levelsKey);
        flatBonuses = flatKey is null ? null : new(flatKey);
        m_bonuses = [.. Enum.GetValues<StatsSource>()
            .Select(source => new SavedMap<PlayerStats, double>($"{bonusKeyPrefix}{source:D}"))];
    }

    public MainStatsConfig config { get; }

    /// <summary>Upgrade levels, counted from 0.</summary>
    public SavedMap<PlayerStats, int> levels { get; }

    public SavedMap<PlayerStats, double>? flatBonuses { get; }

    /// <summary>Percent bonuses, indexed by the number of their <see cref="StatsSource"/>.</summary>
    public IReadOnlyList<SavedMap<PlayerStats, double>> bonuses => m_bonuses;

    /// <summary>Kept ready, because the battle reads them at every shot. Empty until <see cref="Load"/>.</summary>
    public IReadOnlyDictionary<PlayerStats, double> totals => m_totals;

    /// <summary>ATK with the advanced attack on top, which skills and the power counter start from.</summary>
    public double attackPower => totals[PlayerStats.ATK] * (1 + totals[PlayerStats.AdvanceAttack] / 100);

    /// <summary>Adds the stats that a new or an older save lacks, and works out every total.</summary>
    public void Load()
    {
        var all = Enum.GetValues<PlayerStats>();
        levels.Fill(all);
        flatBonuses?.Fill(all);
        foreach (var stat in all) UpdateTotal(stat);
    }

    public void AddLevels(PlayerStats stat, int count)
    {
        levels[stat] += count;
        UpdateTotal(stat);
    }

    /// <summary>A feature takes its bonus away again by adding the negative.</summary>
    public void AddBonus(StatsSource source, PlayerStats stat, double percent)
    {
        m_bonuses[(int)source][stat] += percent;
        UpdateTotal(stat);
    }

    /// <summary>For a feature that rebuilds its source from what the player owns.</summary>
    public void ClearBonuses(StatsSource source) => SetBonuses(source, []);

    /// <summary>Makes the source the sum of these.</summary>
    public void SetBonuses(StatsSource source, IEnumerable<(PlayerStats stat, float percent)> parts)
    {
        var bonus = m_bonuses[(int)source];
        var sums = bonus.Keys.ToDictionary(stat => stat, _ => 0d);
        foreach (var (stat, percent) in parts.Where(part => part.percent != 0))
            sums[stat] = sums.GetValueOrDefault(stat) + percent;
        bonus.Value = sums;
        foreach (var stat in Enum.GetValues<PlayerStats>().Where(sums.ContainsKey)) UpdateTotal(stat);
    }

    public void UpdateTotal(PlayerStats stat)
    {
        double total = config.GetStatsValue(stat, levels[stat]);
        foreach (var source in m_bonuses)
            if (source[stat] is var percent and not 0) total = total * (percent + 100) / 100;
        m_totals[stat] = total + (flatBonuses?[stat] ?? 0);
    }
}
