namespace Talvenor;

/// <summary>A bonus that lasts for the rest of one legion run. Its fields are saved by name and in this order.</summary>
public sealed record RingBattleOption
{
    public PlayerStats impactStats;
    public int minValue, maxValue;

    /// <summary>The percent that was last rolled.</summary>
    public int value;

    internal static XmlFields<RingBattleOption> Fields { get; } = new XmlFields<RingBattleOption>()
        .Member(nameof(impactStats), option => option.impactStats, (option, value) => option.impactStats = value)
        .Int(nameof(minValue), option => option.minValue, (option, value) => option.minValue = value)
        .Int(nameof(maxValue), option => option.maxValue, (option, value) => option.maxValue = value)
        .Int(nameof(value), option => option.value, (option, value) => option.value = value);

    /// <summary>Rolls a round number of the range, or any number of a range that holds none.</summary>
    public void UpdateBonusValue()
    {
        int step = impactStats == PlayerStats.SkillCooldown ? 1 : 5;
        int first = (int)Math.Ceiling((double)minValue / step), last = (int)Math.Floor((double)maxValue / step);
        value = first <= last ? step * Rng.Range(first, last + 1) : Rng.Range(minValue, maxValue + 1);
    }
}
