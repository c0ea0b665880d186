/*
 * Keeps the state of the membership and of the premium shop's daily stock in saved values, and
 * pays out bought cells. Init must run first, since the draws, the unlock checks and the payouts
 * read shopConfig. DiamondMembershipController drives the rest: it checks limit, stock and price,
 * counts the purchase through UpdateShopBoughtSlots, then calls OnGetItem, which branches by cell
 * type. A new day and a refresh both end in RenewStock, which clears the counts and draws a new
 * fragment and gear. This class raises no events; the controller does so after each change.
 */
using static Talvenor.DiamondMembershipConstant;

namespace Talvenor;

/// <summary>The diamond membership and the premium shop's stock of the day.</summary>
public static class DiamondMembershipModel
{
    static readonly SavedMap<int, int> m_shopBoughtSlots = new(KEY_SHOP_PREMIUM_SLOT_BOUGHT);
    static readonly Saved<int> m_dailyRefreshed = new(KEY_SHOP_PREMIUM_DAILY_REFRESHED);
    static readonly Saved<int> m_currentFragmentIndex = new(KEY_SHOP_PREMIUM_CURRENT_FRAGMENT_INDEX);
    static readonly Saved<string> m_currentGearId = new(KEY_SHOP_PREMIUM_CURRENT_GEAR_ID, "");
    static readonly Saved<bool> m_hasClaimDaily = new(KEY_DIAMOND_MEMBERSHIP_CLAIM_DAILY, SaveFlags.Strict, SaveFlags.Write);
    static readonly Saved<DateTime> m_endTime = new(KEY_TIME_END_DIAMOND_MEMBERSHIP, Codec.PackedDate);

    /// <summary>
    /// The saved index is a position in this array, so reordering it changes the fragment of a
    /// stock already drawn.
    /// </summary>
    static readonly ResourceType[] Fragments =
    [
        ResourceType.CharacterFragmentForest, ResourceType.CharacterFragmentVillage,
        ResourceType.CharacterFragmentSky, ResourceType.CharacterFragmentCastle,
    ];

    public static ShopPremiumConfig shopConfig { get; private set; } = null!;

    public static IReadOnlyDictionary<int, int> shopBoughtSlots => m_shopBoughtSlots;
    public static int currentFragmentIndex { get => m_currentFragmentIndex.Value; set => m_currentFragmentIndex.Value = value; }
    public static string currentGearId { get => m_currentGearId.Value; set => m_currentGearId.Value = value; }
    public static bool hasClaimDaily { get => m_hasClaimDaily.Value; set => m_hasClaimDaily.Value = value; }
    public static int dailyRefreshed { get => m_dailyRefreshed.Value; set => m_dailyRefreshed.Value = value; }
    public static DateTime endTimeDiamondMembership { get => m_endTime.Value; set => m_endTime.Value = value; }

    public static bool HasDiamondMembership => Clock.UtcNow < endTimeDiamondMembership;
    public static bool CanClaimDaily => HasDiamondMembership && !hasClaimDaily;
    /// <summary>
    /// One refresh a day, for members: the first raises dailyRefreshed to 1, which closes this
    /// until RenewDaily sets it back to 0.
    /// </summary>
    public static bool CanRefresh => dailyRefreshed < 1 && HasDiamondMembership;
    public static bool Unlocked => shopConfig.unlock.isMet;

    /// <summary>In whole seconds; 0 without a membership.</summary>
    public static double secondsLeft => Math.Max(0, Math.Floor((endTimeDiamondMembership - Clock.UtcNow).TotalSeconds));

    public static Gear? currentGear => ConfigLoader.gearConfig.GetGear(currentGearId);

    /// <summary>A gear that a new version took out of the tables is replaced before anyone can pay for it.</summary>
    public static void Init(ShopPremiumConfig config)
    {
        // Set before the gear check, because GetCurrentGearId reads the unlock condition from
        // shopConfig.
        shopConfig = config;
        if (currentGear is null) currentGearId = GetCurrentGearId();
    }

    /// <summary>
    /// Slots count the special cells first, then the regular ones: with 3 special cells, the
    /// regular cell at index 2 has slot 5. Adding or moving cells in the config therefore shifts
    /// the day's counts to other cells.
    /// </summary>
    public static int GetShopBoughtSlots(int slot) => m_shopBoughtSlots[slot];

    public static void UpdateShopBoughtSlots(int slot) => m_shopBoughtSlots[slot]++;

    public static void UpdateClaimDaily() => hasClaimDaily = true;

    /// <summary>
    /// Counts from now, not from the old end: 30 days bought with 5 left end in 30 days, not 35.
    /// </summary>
    public static void UpdateEndTimeDiamondMenbership(int days) => endTimeDiamondMembership = Clock.UtcNow.AddDays(days);

    public static void RenewDaily()
    {
        (dailyRefreshed, hasClaimDaily) = (0, false);
        RenewStock();
    }

    public static void UpdateDailyRefreshed()
    {
        // Leaves hasClaimDaily alone, so a refresh renews the stock without opening a second claim
        // of the day's Diamonds.
        dailyRefreshed++;
        RenewStock();
    }

    static void RenewStock()
    {
        // Limits start over with the new stock, so a cell bought 3 times out of 3 can be bought 3
        // times again, after a refresh as well as on a new day.
        m_shopBoughtSlots.Value = [];
        currentFragmentIndex = Rng.Range(0, Fragments.Length);
        currentGearId = GetCurrentGearId();
    }

    /// <summary>Draws today's gear, of one rarity only; empty when the tables hold none of it.</summary>
    public static string GetCurrentGearId()
    {
        // The condition is read at the draw, so meeting it during the day leaves the present gear
        // until the next draw.
        var rarity = shopConfig.gearMythicUnlock.isMet ? ItemRarity.Mythic : ItemRarity.Legendary;
        var gears = ConfigLoader.gearConfig.GetGearsByRarity(rarity);
        return gears.Count == 0 ? "" : gears[Rng.Range(0, gears.Count)].itemID;
    }

    /// <summary>
    /// Index 0 and any saved index out of range give the Forest fragment instead of throwing. A
    /// fifth entry in Fragments would be drawn as index 4 but still pay Forest until this range is
    /// widened too.
    /// </summary>
    public static ResourceType GetFragmentType() => currentFragmentIndex is >= 1 and <= 3
        ? Fragments[currentFragmentIndex]
        : ResourceType.CharacterFragmentForest;

    /// <summary>Purchases allowed in a day at a slot: regular cells have their own limit, special ones sell once.</summary>
    public static int MaxPurchase(AShopPremiumItem config) => config is ShopPremiumItem item ? item.maxPurchase : 1;

    /// <summary>A cell whose gear or toys the tables do not hold has nothing to give, and so is not sold.</summary>
    public static bool CanDeliver(AShopPremiumItem config) => config switch
    {
        ShopPremiumSpecialItem { itemType: ShopPremiumSpecialItemType.Gear } => currentGear is not null,
        ShopPremiumSpecialItem special => ToyModel.toyConfig.GetToysByRarity(ToyRarity(special)).Count > 0,
        _ => true,
    };

    /// <summary>
    /// Everything but the epic box maps to Rare, the gear cell included, so callers sort out Gear
    /// before they ask.
    /// </summary>
    public static ItemRarity ToyRarity(ShopPremiumSpecialItem special) =>
        special.itemType == ShopPremiumSpecialItemType.EpicToyBox ? ItemRarity.Epic : ItemRarity.Rare;

    public static void OnGetItem(AShopPremiumItem config, Vector2 startPos)
    {
        SoundManager.PlaySound(shopConfig.audioBuyItem);
        if (config is ShopPremiumItem item) GetItem(item, startPos);
        else if (config is ShopPremiumSpecialItem special) GetSpecialItem(special, startPos);
    }

    static void GetItem(ShopPremiumItem config, Vector2 startPos)
    {
        var type = config.resourceToday;
        // Relies on the enum's order: a box type must be declared between these two to be claimed
        // as a box rather than added as a plain resource.
        if (type is >= ResourceType.LowMagicBox and <= ResourceType.LegendaryMagicBox)
        {
            MagicItemController.ClaimBox(type, config.amount);
            return;
        }
        GameController.UpdateResource(type, config.amount);
        // The balance already has the full amount; only the effect is capped, so 50 pieces fly as
        // 3 and 2 as 2. Without an icon just the effect is skipped.
        if (ConfigLoader.resourceConfig.GetIconResource(type) is { } icon)
            GameController.CollectItemUIEffect(icon, Math.Min(config.amount, 3), startPos, exactlyAmount: true);
    }

    static void GetSpecialItem(ShopPremiumSpecialItem config, Vector2 startPos)
    {
        if (config.itemType != ShopPremiumSpecialItemType.Gear)
        {
            GetToys(1, ToyRarity(config));
            return;
        }
        if (currentGear is not { } gear) return;
        GameController.GrantItems((gear, config.amount));
        GameController.CollectItemUIEffect(gear.itemIcon, 3, startPos, exactlyAmount: true);
    }

    public static void GetToys(int amount, ItemRarity rarity)
    {
        // Each draw is independent, so the same toy can come up twice and is then listed as two
        // entries of 1. An empty rarity adds nothing, and with no toys at all the method ends
        // without showing a reward.
        List<Toy> toys = [];
        for (int i = 0; i < amount; i++)
            if (GetRandomItem(ToyModel.toyConfig.GetToysByRarity(rarity)) is { } toy)
                toys.Add(ToyController.CollectNewToy(toy).GetToy());
        if (toys.Count == 0) return;
        MainModel.CollectEquippableItems([.. toys.Select(toy => (toy.itemID, 1))]);
        GameController.ShowReceiveItem([.. toys.Select(toy => ((EquippableItem)toy, 1))]);
        GameController.UpdateCollectEquipableItem();
    }

    public static Toy? GetRandomItem(List<Toy> toys) => toys.Count == 0 ? null : toys[Rng.Range(0, toys.Count)];
}
