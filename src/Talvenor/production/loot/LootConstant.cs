/*
 * Fixes the texts that name the loot's saved values, its two packs and its boost placement.
 * LootModel opens saved fields with such keys, so altering a key's text, spelling included, would
 * leave the value stored under the old one unread.
 */
namespace Talvenor;

public static class LootConstant
{
    public const string LOOT_CURRENT_LEVEL_LOOTING = "loot-current-level-looting";
    public const string LOOT_PROGRESS_LEVEL_LOOTING = "loot-progreass-level-looting";
    public const string LOOT_CURRENT_QUEST = "loot-current-quest";
    public const string LOOT_AREA_ACTIVE_DATA = "loot-area-active-data";
    public const string LOOT_LEVEL_AREAS = "loot-level-areas";
    public const string LOOT_AREA_XP_COLLECTED = "loot-area-xp-collected";
    public const string LOOT_TIME_BOOST_END = "loot-time-boost-end";
    public const string LOOT_FIRST_NOTI_STATUS = "loot-first-noti-status";
    public const string LOOT_STARTER_GIFT = "loot-starter-gift";
    public const string LOOT_UNCLAIMED_OFFERINGS = "loot-unclaimed-offerings";
    public const string LOOT_UNCLAIMED_LEVELS = "loot-unclaimed-levels";

    /// <summary>
    /// LootController.CompletePackPurchase refuses any product but these two.
    /// </summary>
    public const string FIRST_PACK = IAPManager.PRODUCT_LOOT_BONUS_1;
    public const string SECOND_PACK = IAPManager.PRODUCT_LOOT_BONUS_2;
    public const string BOOST_PLACEMENT = "WATCH_AD_LOOT_SPEED_X2";
}
