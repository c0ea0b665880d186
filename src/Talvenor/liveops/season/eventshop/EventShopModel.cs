using static Talvenor.EventShopConstant;

namespace Talvenor;

/// <summary>
/// The ticket shop's stock of the day and what was bought of it. It belongs to the main game and reads no season.
/// </summary>
public static class EventShopModel
{
    static readonly SavedMap<int, List<int>> m_shopBoughtSlots = new(KEY_EVENT_SHOP_BOUGHT_SLOTS,
        PlayerPrefsHelper.StringToDictionaryList<int, int>, PlayerPrefsHelper.DictionaryListToString);
    static readonly SavedMap<int, List<string>> m_shopItemIdCurrent = new(KEY_EVENT_SHOP_ITEM_ID_CURRENT,
        PlayerPrefsHelper.StringToDictionaryList<int, string>, PlayerPrefsHelper.DictionaryListToString);

    public static EventShopConfig config { get; private set; } = null!;

    public static bool Unlocked => GameUtils.CheckUnlocked(config.conditionType, config.conditionValue);

    public static IReadOnlyDictionary<int, List<int>> shopBoughtSlots => m_shopBoughtSlots.Value;
    public static IReadOnlyDictionary<int, List<string>> shopItemIdCurrent => m_shopItemIdCurrent.Value;

    public static void Init(EventShopConfig eventShopConfig) => config = eventShopConfig;

    /// <summary>Empty where the day's pick found nothing, and for a cell added since the last restock.</summary>
    public static string GetItemId(int tabIndex, int slotIndex) =>
        m_shopItemIdCurrent.TryGetValue(tabIndex, out var ids) ? ids.ElementAtOrDefault(slotIndex) ?? "" : "";

    /// <summary>Today's item of a cell; none where the cell holds no id, or one that the tables no longer have.</summary>
    public static EquippableItem? GetItem(EquippableItemType itemType, int tabIndex, int slotIndex)
    {
        string id = GetItemId(tabIndex, slotIndex);
        if (id.Length == 0) return null;
        return itemType switch
        {
            EquippableItemType.Skill => ConfigLoader.skillConfig.GetSkill(id),
            EquippableItemType.Companion => CompanionModel.config.GetCompanion(id),
            EquippableItemType.Weapon or EquippableItemType.Armor => ConfigLoader.gearConfig.GetGear(id),
            _ => null,
        };
    }

    public static Sprite? GetIcon(EquippableItemType itemType, int tabIndex, int slotIndex) =>
        GetItem(itemType, tabIndex, slotIndex)?.itemIcon;

    public static string GetCostTypeSpriteAsset(int tabIndex) => config.eventShopTabContainers[tabIndex].resourceSpriteAsset;

    public static bool IsSlotBought(int tabIndex, int slotIndex) =>
        m_shopBoughtSlots.TryGetValue(tabIndex, out var slots) && slots.Contains(slotIndex);

    public static void UpdateShopBoughtSlot(int tabIndex, int slotIndex) => m_shopBoughtSlots.Edit(map =>
    {
        if (!map.TryGetValue(tabIndex, out var slots)) map[tabIndex] = slots = [];
        slots.Add(slotIndex);
    });

    /// <summary>A new random stock for every cell. A tab never holds the same item twice; two tabs may.</summary>
    public static Dictionary<int, List<string>> GetShopItems()
    {
        var gear = ConfigLoader.gearConfig;
        var catalogues = new Dictionary<EquippableItemType, IReadOnlyList<EquippableItem>>
        {
            [EquippableItemType.Weapon] = gear.GetAllWeapons(),
            [EquippableItemType.Armor] = gear.GetAllArmors(),
            [EquippableItemType.Skill] = ConfigLoader.skillConfig.GetAllSkills(),
            [EquippableItemType.Companion] = CompanionModel.config.GetAllCompanions(),
        };
        var stock = new Dictionary<int, List<string>>();
        foreach (var (tabIndex, tab) in config.eventShopTabContainers.Index())
        {
            var ids = stock[tabIndex] = [];
            foreach (var cell in tab.eventShopItems)
            {
                var candidates = catalogues.GetValueOrDefault(cell.itemType, []).Where(item => item.rarity == cell.itemRarity)
                    .Select(item => (item, key: Rng.Value)).ToList();
                var pick = candidates.OrderBy(each => each.key).Select(each => each.item)
                    .FirstOrDefault(item => !ids.Contains(item.itemID));
                ids.Add(pick?.itemID ?? "");
            }
        }
        return stock;
    }

    public static void RenewDaily()
    {
        m_shopBoughtSlots.Value = [];
        m_shopItemIdCurrent.Value = GetShopItems();
    }
}
