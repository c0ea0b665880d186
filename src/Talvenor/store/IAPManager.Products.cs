/*
 * Supplies the ids that tie a purchase together: BuyProduct looks one up in the loaded catalogue,
 * and OnAnswer passes the entry's id to the seller and adds it to the saved purchases. Matching is
 * by exact text, so changing a value makes IsBought miss purchases saved under the old one. The
 * ids must stay const, because TrackingFirstRemoveAds uses some as switch patterns.
 */
namespace Talvenor;

// Every product the store sells.
public static partial class IAPManager
{
    public const string PRODUCT_ID_GEM_1 = "talvenoriap.gem.1";
    public const string PRODUCT_ID_GEM_3 = "talvenoriap.gem.3";
    public const string PRODUCT_ID_GEM_6 = "talvenoriap.gem.6";
    /// <summary>
    /// Listed in characterPacks, so FirstPurchase does not show its panel at once for this id.
    /// </summary>
    public const string PRODUCT_CHARACTER_LIMITED_1 = "talvenoriap.character.limited.1";
    public const string PRODUCT_RING_LIMITED_1 = "talvenoriap.ring.limited.1";
    public const string PRODUCT_RING_LIMITED_2 = "talvenoriap.ring.limited.2";
    public const string PRODUCT_ASTROLOGY_LIMITED_1 = "talvenoriap.astrology.limited.1";
    /// <summary>
    /// The period in the text sets no limit; the PeriodicType given to UpdateBoughtProduct picks
    /// the counter.
    /// </summary>
    public const string PRODUCT_KEY_DAILY_1 = "talvenoriap.key.daily.1";
    public const string PRODUCT_DAILY_ADVENTURE = "talvenoriap.daily.adventure";
    public const string PRODUCT_ACCESSORY_WEEKLY_1 = "talvenoriap.accessory.weekly.1";
    public const string PRODUCT_RELIC_MONTHLY_1 = "talvenoriap.relic.monthly.1";
    public const string PRODUCT_KEY_MONTHLY_1 = "talvenoriap.key.monthly.1";
    public const string PRODUCT_ACCESSORY_MONTHLY_1 = "talvenoriap.accessory.monthly.1";
    public const string PRODUCT_ASTROLOGY_MONTHLY_1 = "talvenoriap.astrology.monthly.1";
    public const string PRODUCT_ID_DIAMOND_1 = "talvenoriap.diamond.1";
    public const string PRODUCT_ID_DIAMOND_6 = "talvenoriap.diamond.6";
    /// <summary>
    /// TrackingFirstRemoveAds gives this one -1 instead of a number of seconds.
    /// </summary>
    public const string PRODUCT_REMOVE_AD_FOREVER = "talvenoriap.special.forever";
    /// <summary>
    /// The suffix counts days: 3 × 86400 is the 259200 seconds matched to this id in
    /// TrackingFirstRemoveAds.
    /// </summary>
    public const string PRODUCT_REMOVE_AD_3 = "talvenoriap.special.3";
    public const string PRODUCT_REMOVE_AD_10 = "talvenoriap.special.10";
    public const string PRODUCT_REMOVE_AD_14 = "talvenoriap.special.14";
    public const string PRODUCT_REMOVE_AD_30 = "talvenoriap.special.30";
    public const string PRODUCT_VIP_SWEEP = "talvenoriap.vip.sweep";
    public const string PRODUCT_AUTO_BLESSING = "talvenoriap.auto.blessing";
    public const string PRODUCT_CHARACTER_LIMITED_2 = "talvenoriap.character.limited.2";
    public const string PRODUCT_PREMIUM_PASS = "talvenoriap.premium.pass";
    public const string PRODUCT_PREMIUM_PASS_PLUS = "talvenoriap.premium.pass.plus";
    public const string PRODUCT_PREMIUM_PASS_EVENT_GUIDE = "talvenoriap.premium.pass.event.guide";
    public const string PRODUCT_LOOT_BONUS_1 = "talvenoriap.loot.bonus.1";
    public const string PRODUCT_LOOT_BONUS_2 = "talvenoriap.loot.bonus.2";
}
