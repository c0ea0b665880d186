namespace Talvenor;

// TODO(vip-sweep): its configuration, the purchase and the daily bonus
public static partial class VipSweepModel
{
    static readonly Saved<long> m_end = new("start-vip-sweep");

    /// <summary>When the membership ends, in clock ticks.</summary>
    public static long startVipSweep { get => m_end.Value; set => m_end.Value = value; }

    public static bool hasBoughtVipSweep => startVipSweep >= Clock.UtcNow.Ticks;
    public static bool unlockSweep => Unlock.Named("sweep").isMet;
}
