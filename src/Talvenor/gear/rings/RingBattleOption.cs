namespace Talvenor;

/// <summary>A bonus that lasts for the rest of one legion run. Its fields are saved by name and in this order.</summary>
public sealed record RingBattleOption
{
    public PlayerStats impactStats;
    public int minValue, maxValue;

    /// <summary>The percent that was last rolled.</summary>
    public int value;

    internal static void Write(XmlFieldWriter writer, RingBattleOption option)
    {
        writer.Member(nameof(impactStats), option.impactStats);
        writer.Number(nameof(minValue), option.minValue);
        writer.Number(nameof(maxValue), option.maxValue);
        writer.Number(nameof(value), option.value);
    }

    internal static bool Read(XmlFieldReader reader, RingBattleOption option)
    {
        switch (reader.Name)
        {
            case nameof(impactStats): option.impactStats = reader.Member<PlayerStats>(); break;
            case nameof(minValue): option.minValue = reader.Int(); break;
            case nameof(maxValue): option.maxValue = reader.Int(); break;
            case nameof(value): option.value = reader.Int(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>Rolls a round number of the range, or any number of a range that holds none.</summary>
    public void UpdateBonusValue()
    {
        int step = impactStats == PlayerStats.SkillCooldown ? 1 : 5;
        int first = (int)Math.Ceiling((double)minValue / step), last = (int)Math.Floor((double)maxValue / step);
        value = first <= last ? step * Rng.Range(first, last + 1) : Rng.Range(minValue, maxValue + 1);
    }
}
