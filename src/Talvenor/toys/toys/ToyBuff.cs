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

    internal static XmlFields<ToyBuff> Fields { get; } = new XmlFields<ToyBuff>()
        .Member(nameof(impactStats), buff => buff.impactStats, (buff, value) => buff.impactStats = value)
        .Float(nameof(baseValue), buff => buff.baseValue, (buff, value) => buff.baseValue = value)
        .Float(nameof(increasePerLevel), buff => buff.increasePerLevel, (buff, value) => buff.increasePerLevel = value)
        .Flag(nameof(isBest), buff => buff.isBest, (buff, value) => buff.isBest = value);
}
