namespace Talvenor;

public enum RingOptionType { GradeIncrease, BonusStats, BattleStats, RingLevel }

/// <summary>A lasting bonus forged into a ring. Its fields are saved by name and in this order.</summary>
public sealed record RingOption
{
    public RingOptionType optionType;
    public PlayerStats impactStats;
    public float slope, intercept;

    internal static void Write(XmlFieldWriter writer, RingOption option)
    {
        writer.Member(nameof(optionType), option.optionType);
        writer.Member(nameof(impactStats), option.impactStats);
        writer.Number(nameof(slope), option.slope);
        writer.Number(nameof(intercept), option.intercept);
    }

    internal static bool Read(XmlFieldReader reader, RingOption option)
    {
        switch (reader.Name)
        {
            case nameof(optionType): option.optionType = reader.Member<RingOptionType>(); break;
            case nameof(impactStats): option.impactStats = reader.Member<PlayerStats>(); break;
            case nameof(slope): option.slope = reader.Float(); break;
            case nameof(intercept): option.intercept = reader.Float(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>In whole percent.</summary>
    public float GetBonusStatsValue(int level) => MathF.Floor(slope * level + intercept);
}
