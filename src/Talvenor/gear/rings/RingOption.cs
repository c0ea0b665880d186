namespace Talvenor;

public enum RingOptionType { GradeIncrease, BonusStats, BattleStats, RingLevel }

/// <summary>A lasting bonus forged into a ring. Its fields are saved by name and in this order.</summary>
public sealed record RingOption
{
    public RingOptionType optionType;
    public PlayerStats impactStats;
    public float slope, intercept;

    internal static XmlFields<RingOption> Fields { get; } = new XmlFields<RingOption>()
        .Member(nameof(optionType), option => option.optionType, (option, value) => option.optionType = value)
        .Member(nameof(impactStats), option => option.impactStats, (option, value) => option.impactStats = value)
        .Float(nameof(slope), option => option.slope, (option, value) => option.slope = value)
        .Float(nameof(intercept), option => option.intercept, (option, value) => option.intercept = value);

    /// <summary>In whole percent.</summary>
    public float GetBonusStatsValue(int level) => MathF.Floor(slope * level + intercept);
}
