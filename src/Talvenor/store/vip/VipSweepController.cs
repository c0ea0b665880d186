namespace Talvenor;

// TODO(vip-sweep): the purchase and the daily bonus, which raise these
public static class VipSweepController
{
    public static readonly Event updateVipSweepEvent = new();
    public static readonly Event renewVipSweepEvent = new();
}
