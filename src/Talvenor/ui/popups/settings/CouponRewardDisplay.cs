/*
 * Shows one granted reward by icon, amount and localized name, which stays empty without a
 * resource entry.
 */
namespace Talvenor;

public sealed class CouponRewardDisplay() : SingleRewardDisplay("coupon-reward")
{
    public void AddReward(ResourceReward reward) => Init(reward.GetIcon(), GameUtils.AmountText(reward.value),
        ConfigLoader.resourceConfig.GetResource(reward.resourceType)?.GetLocalizedName(reward.value) ?? "");
}
