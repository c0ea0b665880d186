/*
 * Names the saved entries of the membership and the premium shop's stock, which
 * DiamondMembershipModel binds to its fields, and the store product that buys the membership;
 * renaming a key cuts players off from what it saved.
 */
namespace Talvenor;

public static class DiamondMembershipConstant
{
    public const string KEY_SHOP_PREMIUM_SLOT_BOUGHT = "shop-premium-slot-bought";
    public const string KEY_SHOP_PREMIUM_DAILY_REFRESHED = "shop-premium-daily-refreshed";
    public const string KEY_SHOP_PREMIUM_CURRENT_FRAGMENT_INDEX = "shop-premium-current-fragment-index";
    public const string KEY_SHOP_PREMIUM_CURRENT_GEAR_ID = "shop-premium-current-gear-id";
    public const string KEY_DIAMOND_MEMBERSHIP_CLAIM_DAILY = "diamond-membership-claim-daily";
    public const string KEY_TIME_END_DIAMOND_MEMBERSHIP = "time-end-diamond-membership";

    public const string PRODUCT_ID = "talvenoriap.diamond.membership";
}
