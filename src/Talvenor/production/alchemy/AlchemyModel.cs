/*
 * Holds alchemy's state in static members, most of them saved under the keys of AlchemyConstant.
 * Init must run before the lock, the production row or a new stock is needed, since these come
 * from alchemyConfig. AlchemyController calls the methods that change state and then raises the
 * events; nothing here raises one, so a direct call goes unannounced.
 */
namespace Talvenor;

/// <summary>Alchemy's saved state: the day's claim, the shop's stock and purchases, and what the bonus packs raised.</summary>
public static class AlchemyModel
{
    static readonly SavedMap<int, int> m_characterFragments = new(AlchemyConstant.KEY_ALCHEMY_CHARACTER_FRAGMENTS);
    static readonly Saved<CurrentShopItemsContainer> m_currentShopItems =
        new(AlchemyConstant.KEY_ALCHEMY_CURRENT_SHOP_ITEMS, Codec.Xml<CurrentShopItemsContainer>());
    /// <summary>
    /// Indexes into the current stock. They mean nothing for another stock, so RenewShopItems
    /// empties the list with each roll.
    /// </summary>
    static readonly SavedList<int> m_shopBoughSlots = new(AlchemyConstant.KEY_ALCHEMY_SHOP_SLOT_BOUGHT);
    static readonly Saved<int> m_dailyClaimed = new(AlchemyConstant.KEY_ALCHEMY_DAILY_CLAIMED);
    static readonly Saved<int> m_dailyRefreshed = new(AlchemyConstant.KEY_ALCHEMY_DAILY_REFRESHED);
    static readonly Saved<int> m_maxRefresh = new(AlchemyConstant.KEY_ALCHEMY_MAX_REFRESH);
    static readonly Saved<float> m_productionRatio = new(AlchemyConstant.KEY_ALCHEMY_ELIXIR_PRODUCTION_RATIO);
    static readonly Saved<float> m_capacityRatio = new(AlchemyConstant.KEY_ALCHEMY_ELIXIR_CAPACITY_RATIO);
    static readonly Saved<float> m_slimeStoneCostRatio = new(AlchemyConstant.KEY_ALCHEMY_SLIME_STONE_COST_RATIO);

    public static AlchemyConfig alchemyConfig { get; private set; } = null!;
    /// <summary>
    /// The row for the heroes counted at the last UpdateElexirProduction; it does not follow the
    /// collection until that runs again.
    /// </summary>
    public static ElexirProductionConfig elexirProduction { get; private set; } = null!;

    /// <summary>The tab that the popup opens next, then forgets; -1 for the first.</summary>
    public static int targetTab { get; set; } = -1;

    public static bool unlocked => GameUtils.CheckUnlocked(alchemyConfig.unlockType, alchemyConfig.unlockConditionValue);
    /// <summary>
    /// Saved as a number: 1 reads as claimed, and any other value as unclaimed.
    /// </summary>
    public static bool elexirClaimed { get => m_dailyClaimed.Value == 1; set => m_dailyClaimed.Value = value ? 1 : 0; }
    public static int dailyRefreshed => m_dailyRefreshed.Value;
    public static int maxRefreshPerDay => m_maxRefresh.Value;
    public static float elixirProductionRatio => m_productionRatio.Value;
    public static float elixirCapacityRatio => m_capacityRatio.Value;
    public static float slimeStoneCostRatio => m_slimeStoneCostRatio.Value;
    public static IReadOnlyDictionary<int, int> characterFragments => m_characterFragments.Value;

    /// <summary>The stock on sale. One that is missing or cannot be read is rolled afresh.</summary>
    public static CurrentShopItemsContainer currentShopItems
    {
        get
        {
            // An empty list stands for no stock. Rolling here also clears the bought slots, so
            // merely reading this property can change saved state.
            if (m_currentShopItems.Value.items.Count == 0) RenewShopItems();
            return m_currentShopItems.Value;
        }
    }

    public static IReadOnlyList<int> shopBoughtSlots
    {
        get => m_shopBoughSlots.Value;
        set => m_shopBoughSlots.Value = [.. value];
    }

    public static void Init(AlchemyConfig config)
    {
        alchemyConfig = config;
        UpdateElexirProduction();
    }

    public static int GetCharacterFragment(int fragmentType) => m_characterFragments[fragmentType];
    public static bool IsSlotBought(int slot) => shopBoughtSlots.Contains(slot);

    /// <summary>
    /// Gives null for a slot outside the stock, so callers need no range check of their own.
    /// </summary>
    public static AlchemyItem? GetAlchemyItem(int slot) =>
        slot >= 0 && slot < currentShopItems.items.Count ? currentShopItems.items[slot] : null;

    /// <summary>
    /// With 1 refresh used of 2 one is left; with 2 of 2, or a maximum of 0, none is.
    /// </summary>
    public static bool HasRemainRefresh() => dailyRefreshed < maxRefreshPerDay;

    /// <summary>
    /// Answers false for a slot already bought, which keeps the controller from raising the event
    /// that grants the item a second time.
    /// </summary>
    public static bool BuyShopItem(int slot)
    {
        if (IsSlotBought(slot)) return false;
        m_shopBoughSlots.Value = [.. shopBoughtSlots, slot];
        return true;
    }

    public static void RenewShopItems()
    {
        m_currentShopItems.Value = new CurrentShopItemsContainer { items = alchemyConfig.RenewAllSlots() };
        m_shopBoughSlots.Value = [];
    }

    public static void RenewElixirClaimed() => elexirClaimed = false;
    public static void RenewDailyRefresh() => m_dailyRefreshed.Value = 0;
    public static void ClaimDailyElixir() => elexirClaimed = true;
    /// <summary>
    /// Only counts the refresh. The controller calls RenewShopItems next to roll the new stock.
    /// </summary>
    public static void RefreshShopItems() => m_dailyRefreshed.Value++;

    /// <summary>
    /// With rows for 0, 5 and 10 heroes, a player with 7 gets the row for 5.
    /// </summary>
    public static void UpdateElexirProduction() =>
        elexirProduction = alchemyConfig.GetProductionConfig(CharacterModel.TotalCollectedCharacter());

    /// <summary>
    /// Adds to the stored count, so a negative value lowers it.
    /// </summary>
    public static void UpdateCharacterFragment(int fragmentType, int value) => m_characterFragments[fragmentType] += value;

    /// <summary>
    /// This setter and the three after it overwrite what is stored. The controller compares with
    /// the current value first, so that a second pack cannot undo the better bonus of another.
    /// </summary>
    public static void SetElixirProductionRatio(float value) => m_productionRatio.Value = value;
    public static void SetMaxRefreshPerDay(int value) => m_maxRefresh.Value = value;
    public static void SetSlimeStoneCostRatio(float value) => m_slimeStoneCostRatio.Value = value;
    public static void SetElixirCapacityRatio(float value) => m_capacityRatio.Value = value;

    /// <summary>The elixir that the day's claim adds: all of it, or what fits once the player has agreed to lose the rest.</summary>
    public static double ClaimableElixir(double offered, bool confirmed)
    {
        // Negative when the player already holds more than the capacity.
        double room = elexirProduction.GetElixirCapacity() - MainModel.GetResource(ResourceType.Elixir);
        if (offered <= room) return offered;
        // With a capacity of 100 and 70 held, the room is 30: an offer of 20 is added whole, while
        // one of 50 gives 0 until confirmed and then 30. With no room, confirming still gives 0.
        return confirmed && room > 0 ? Math.Min(offered, room) : 0;
    }
}
