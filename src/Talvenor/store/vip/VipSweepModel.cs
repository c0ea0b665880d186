namespace Talvenor;

// TODO(vip-sweep): its configuration, the purchase and the daily bonus
public static partial class VipSweepModel
{
    static readonly Saved<long> m_end = new("start-vip-sweep");
    static readonly Saved<int> m_talismanSummons = new("talisman-summon-vip-sweep");

    /// <summary>When the membership ends, in clock ticks.</summary>
    public static long startVipSweep { get => m_end.Value; set => m_end.Value = value; }

    /// <summary>What is left of the talisman summons that came with today's bonus.</summary>
    public static int talismanSummonQuantity { get => m_talismanSummons.Value; set => m_talismanSummons.Value = value; }

    public static bool hasTalismanSummon => hasBoughtVipSweep && talismanSummonQuantity > 0;
    public static bool hasBoughtVipSweep => startVipSweep >= Clock.UtcNow.Ticks;
    public static bool unlockSweep => Unlock.Named("sweep").isMet;

    public static void UpdateTalismanSummon(int amount) => talismanSummonQuantity += amount;

    public static void RenewDailyBonuses() => talismanSummonQuantity = 0;
}
