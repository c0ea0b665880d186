namespace Talvenor;

public enum CouponResult { Nothing, Granted, Unknown, Used }

/// <summary>Gift codes, which the remote configuration publishes and each player can redeem once.</summary>
public static class CouponController
{
    /// <summary>One reward of a code has been granted.</summary>
    public static readonly Event<ResourceReward> rewardGrantedEvent = new();

    public static CouponResult Redeem(string code)
    {
        if (code == "") return CouponResult.Nothing;
        if (code == AppSettings.current.developerCode)
        {
            MainModel.canActiveCheat = true;
            return CouponResult.Nothing;
        }

        var coupons = RemoteConfig.couponRemoteConfig.GetCoupon(code);
        if (coupons.Count == 0) return CouponResult.Unknown;
        if (MainModel.IsCouponsCodeReceived(code)) return CouponResult.Used;

        // A code may name rewards that only a later version knows; it stays unused until one of them can be granted.
        coupons.RemoveAll(coupon => !Enum.IsDefined((ResourceType)coupon.rewardType));
        if (coupons.Count == 0) return CouponResult.Nothing;
        // The code is recorded once for each reward granted, as saves have always held it.
        foreach (var coupon in coupons)
        {
            var reward = new ResourceReward((ResourceType)coupon.rewardType, coupon.rewardAmount);
            rewardGrantedEvent.Raise(reward);
            Grant(reward.resourceType, reward.value);
            MainModel.UpdateCouponCodeReceived(code);
        }
        return CouponResult.Granted;
    }

    /// <summary>Unlike the hub's general grant, this one also keeps boxes as a balance.</summary>
    internal static void Grant(ResourceType type, double amount)
    {
        if (type is ResourceType.Coin or ResourceType.Gem) GameController.UpdateAllResource(type, amount);
        else GameController.UpdateResource(type, amount);
    }
}
