/*
 * Names the offer keys in one place, so that the code raising an offer and whatever answers it can
 * agree on the text. The values are compile-time constants, so they can serve as switch cases, and
 * code compiled against them must be rebuilt when one changes. Text that repeats a key elsewhere,
 * such as in data, must change with it.
 */
namespace Talvenor;

/// <summary>The keys that a feature raises with <see cref="GameController.SuggestIAP"/> when the player runs short.</summary>
public static class IAPSuggestionName
{
    public const string PRODUCT_DAILY_CARD = "product-daily-card";
    public const string PRODUCT_WEEKLY_DRILL = "product-weekly-drill";
    public const string PRODUCT_DAILY_BOMB = "product-daily-bomb";
    public const string PRODUCT_WEEKLY_MINE_CUBE = "product-weekly-mine-cube";
    public const string PRODUCT_MONTHLY_FORK = "product-monthly-fork";
    public const string PRODUCT_WEEKLY_TRAIT = "product-weekly-trait";
    public const string PRODUCT_PROMOTION_PACK = "product-promotion-pack";
    public const string PRODUCT_CHARACTER_18 = "product-character-18";
    /// <summary>
    /// This key is also the beginning of the next one, so keys must be compared whole, not by
    /// prefix.
    /// </summary>
    public const string PRODUCT_PREMIUM_PASS = "product-premium-pass";
    public const string PRODUCT_PREMIUM_PASS_EVENT_GUIDE = "product-premium-pass-event-guide";
    public const string PRODUCT_VIP_SWEEP = "product-vip-sweep";
    public const string PRODUCT_RING_ESSENCE = "product-ring-essence";
    public const string PRODUCT_MONTHLY_ACCESSORY = "product-monthly-accessory";
    public const string PRODUCT_WEEKLY_ACCESSORY = "product-weekly-accessory";
    public const string PRODUCT_ASTROLOGY = "product-astrology";
}
