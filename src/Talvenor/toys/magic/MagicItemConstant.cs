/*
 * Names the save slots that MagicItemModel opens for its inventory, worn items and first-time
 * flags; a changed value would no longer find stored progress.
 */
namespace Talvenor;

public static class MagicItemConstant
{
    public const string KEY_MAGIC_ITEM_DATAS = "magic-item-datas";
    public const string KEY_MAGIC_ITEM_EQUIPPEDS = "magic-item-equippeds";
    public const string KEY_MAGIC_ITEM_FIRST_BONUS_DIAMOND = "magic-item-first-bonus";
    public const string KEY_MAGIC_ITEM_FIRST_EQUIPPED = "magic-item-first-equipped";
    public const string KEY_MAGIC_ITEM_FIRST_SUMMON = "magic-item-first-summon";
}
