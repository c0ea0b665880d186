/*
 * Holds the inventory, the item worn for each type and the first-time flags, all of them saved,
 * and carries out equipping, levelling and collecting. Init must come first, since the items read
 * their definitions and effects from config. Wear keeps the equipped flag, the equippedItems map
 * and the player's bonuses in step, and SetItemLevel corrects the bonus of a worn item. Swapping a
 * worn item goes back through MagicItemController, so that listeners hear of the item taken off.
 */
namespace Talvenor;

/// <summary>The magic items that the player owns and wears.</summary>
public static partial class MagicItemModel
{
    static readonly Saved<MIDataContainer> m_inventory =
        new(MagicItemConstant.KEY_MAGIC_ITEM_DATAS, Codec.Xml<MIDataContainer>());
    static readonly Saved<bool> m_firstBonus = new(MagicItemConstant.KEY_MAGIC_ITEM_FIRST_BONUS_DIAMOND);
    static readonly Saved<bool> m_firstEquipped = new(MagicItemConstant.KEY_MAGIC_ITEM_FIRST_EQUIPPED);
    static readonly Saved<bool> m_firstSummon = new(MagicItemConstant.KEY_MAGIC_ITEM_FIRST_SUMMON);

    /// <summary>
    /// Null until Init has run, and the computed properties of MagicItemData read it as well.
    /// </summary>
    public static MagicItemConfig config { get; private set; } = null!;
    public static MIDataContainer magicItemDataContainer => m_inventory.Value;
    /// <summary>
    /// The saved list itself behind a read-only type, so it shows items as they come and go, and
    /// must not be enumerated while items are collected or removed.
    /// </summary>
    public static IReadOnlyList<MagicItemData> items => magicItemDataContainer.mIDatas;

    /// <summary>The <see cref="MagicItemData.dataID"/> worn for each type's number, or an empty text.</summary>
    public static SavedMap<int, string> equippedItems { get; } = new(MagicItemConstant.KEY_MAGIC_ITEM_EQUIPPEDS);

    /// <summary>What the current operation has yielded, until the receive screen has shown it.</summary>
    public static List<MagicItemData> tempDatas { get; set; } = [];

    /// <summary>Received or fused since the player last looked. Not saved.</summary>
    public static HashSet<MagicItemData> newItemDatas { get; } = [];

    public static bool firstBonusDiamondGiven { get => m_firstBonus.Value; set => m_firstBonus.Value = value; }
    public static bool firstEquipped { get => m_firstEquipped.Value; set => m_firstEquipped.Value = value; }
    public static bool firstSummon { get => m_firstSummon.Value; set => m_firstSummon.Value = value; }
    public static bool unlocked => ConfigLoader.gameConfig.IsFeatureUnlocked(GameFeature.MagicItem);
    public static bool awaitsFirstEquip => !firstEquipped && items.Count > 0;
    public static bool awaitsFirstSummon => unlocked && !firstSummon;
    /// <summary>
    /// A pending first summon is not part of this; awaitsFirstSummon tells of it separately.
    /// </summary>
    public static bool hasNews => unlocked && (newItemDatas.Count > 0 || awaitsFirstEquip);

    public static void Init(MagicItemConfig configObj)
    {
        config = configObj;
        // The number of every type is passed as a key, because equipping and unequipping index the
        // map without checking for a missing one.
        equippedItems.Fill(Enum.GetValues<MagicItemType>().Select(type => (int)type));
    }

    /// <summary>
    /// Items are changed in place, so code that alters one calls this afterwards.
    /// </summary>
    public static void Save() => m_inventory.Save();

    /// <summary>Not owned until it is collected.</summary>
    public static MagicItemData CreateItem(string itemID, MagicItemRarity rarity, MagicItemType type) => new()
    {
        dataID = $"{itemID}-{type:D}-{rarity:D}-{Rng.NewGuid()}",
        magicItemID = itemID,
        typeIndex = (int)type,
        magicItemRarity = (int)rarity,
        isKit = itemID == MagicItemData.KitID,
    };

    public static MagicItemData CreateItem(MagicItem item, MagicItemRarity rarity) =>
        CreateItem(item.itemID, rarity, item.magicItemType);

    public static void CollectItem(MagicItemData itemData, bool save)
    {
        magicItemDataContainer.mIDatas.Add(itemData);
        newItemDatas.Add(itemData);
        if (save) Save();
    }

    /// <summary>
    /// Items have no equality of their own, so this takes out this very instance and not one like
    /// it. The worn map and the bonuses are left alone, which is why a worn item must be taken off
    /// before.
    /// </summary>
    public static void RemoveItem(MagicItemData itemData, bool save)
    {
        newItemDatas.Remove(itemData);
        magicItemDataContainer.mIDatas.Remove(itemData);
        if (save) Save();
    }

    /// <summary>
    /// Null when no owned item has the id that the map holds for the type.
    /// </summary>
    public static MagicItemData? GetEquippedItem(MagicItemType type) => Find(equippedItems[(int)type]);

    /// <summary>
    /// An id that is not owned gives 0, the same as an item that was never enhanced.
    /// </summary>
    public static int GetItemLevel(string dataID) => Find(dataID)?.magicItemEnhanceLevel ?? 0;

    public static bool IsNewItem(MagicItemData data) => newItemDatas.Contains(data);

    public static void SetOldItem(MagicItemData data) => newItemDatas.Remove(data);

    /// <param name="forceEquip">It is worn already, but its bonuses have been cleared.</param>
    public static bool EquipMagicItem(MagicItemData data, bool forceEquip)
    {
        if (data.item is not { } item) return false;
        // The item worn so far comes off first, while the map still names it; once the map were
        // overwritten, UnequipMagicItem would refuse it and its bonuses would stay.
        if (!forceEquip && GetEquippedItem(data.type) is { } worn)
        {
            if (worn == data) return false;
            MagicItemController.UnequipMagicItem(worn);
        }
        Wear(data, item, on: true);
        return true;
    }

    public static bool UnequipMagicItem(MagicItemData data)
    {
        // The map decides and not the equipped flag, so an item that merely has the flag set is
        // refused.
        if (data.item is not { } item || equippedItems[data.typeIndex] != data.dataID) return false;
        Wear(data, item, on: false);
        return true;
    }

    /// <summary>
    /// At the highest level the comparison fails and SetItemLevel does not run, so nothing is
    /// saved.
    /// </summary>
    public static bool EnhanceMagicItem(MagicItemData data) =>
        data.magicItemEnhanceLevel < data.maxLevel && SetItemLevel(data, data.magicItemEnhanceLevel + 1);

    public static bool RollbackItemLevel(MagicItemData data) => data.magicItemEnhanceLevel > 0 && SetItemLevel(data, 0);

    static MagicItemData? Find(string dataID) => magicItemDataContainer.mIDatas.Find(data => data.dataID == dataID);

    static bool SetItemLevel(MagicItemData data, int level)
    {
        if (data.item is not { } item) return false;
        // Read before the level changes, because equippedEffect is computed from the level. A worn
        // item going from 12 to 15 percent adds 3, and one rolled back from 15 to 5 adds -10.
        float before = data.equippedEffect;
        data.magicItemEnhanceLevel = level;
        Save();
        if (data.equipped) AddBonus(item.mainStat, data.equippedEffect - before);
        return true;
    }

    /// <summary>
    /// Taking off subtracts the effect as it is now, not as it was when put on. The sum still
    /// returns to where it was, because levelling and fusing a worn item add their differences
    /// along the way.
    /// </summary>
    static void Wear(MagicItemData data, MagicItem item, bool on)
    {
        data.equipped = on;
        AddBonus(item.mainStat, on ? data.equippedEffect : -data.equippedEffect);
        // Covers the rarities from Common up to the item's own, so all effects unlocked by now
        // switch together.
        SwitchGradeEffects(item, ItemRarity.Common, data.rarity, on);
        equippedItems[data.typeIndex] = on ? data.dataID ?? "" : "";
        Save();
    }

    /// <summary>
    /// Takes a change and not a total, so a negative percent withdraws a bonus given before.
    /// </summary>
    static void AddBonus(PlayerStats stat, float percent) =>
        GameController.UpdateBonusStats(StatsSource.MagicItem, stat, percent);
}
