namespace Talvenor;

public enum RingOptionType { GradeIncrease, BonusStats, BattleStats, RingLevel }

/// <summary>A lasting bonus forged into a ring. Its fields are saved by name and in this order.</summary>
public sealed record RingOption
{
    public RingOptionType optionType;
    public PlayerStats impactStats;
    public float slope, intercept;

    /// <summary>In whole percent.</summary>
    public float GetBonusStatsValue(int level) => MathF.Floor(slope * level + intercept);
}
