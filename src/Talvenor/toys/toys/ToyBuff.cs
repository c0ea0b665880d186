namespace Talvenor;

/// <summary>An option of a toy, or an entry of the pool that options are drawn from. Its public fields are saved.</summary>
public sealed class ToyBuff
{
    public PlayerStats impactStats;
    public float baseValue;
    public float increasePerLevel;
    public bool isBest;

    // Not saved: a lock lasts for one run.
    bool m_isLock;

    /// <summary>In percent.</summary>
    public float GetStatsValue(int toyEnhanceLevel) => baseValue + increasePerLevel * (toyEnhanceLevel - 1);

    public void Lock(bool toLock) => m_isLock = toLock;

    public bool IsLock() => m_isLock;

    public ToyBuff Copy() => (ToyBuff)MemberwiseClone();

    internal static void Write(XmlFieldWriter writer, ToyBuff buff)
    {
        writer.Member(nameof(impactStats), buff.impactStats);
        writer.Number(nameof(baseValue), buff.baseValue);
        writer.Number(nameof(increasePerLevel), buff.increasePerLevel);
        writer.Flag(nameof(isBest), buff.isBest);
    }

    internal static bool Read(XmlFieldReader reader, ToyBuff buff)
    {
        switch (reader.Name)
        {
            case nameof(impactStats): buff.impactStats = reader.Member<PlayerStats>(); break;
            case nameof(baseValue): buff.baseValue = reader.Float(); break;
            case nameof(increasePerLevel): buff.increasePerLevel = reader.Float(); break;
            case nameof(isBest): buff.isBest = reader.Flag(); break;
            default: return false;
        }
        return true;
    }
}
