using System.Globalization;

namespace Talvenor;

/// <summary>The packs that the lists after login and after defeats choose from, and what each grants.</summary>
public static class SuggestList
{
    /// <summary>The login list's packs; a remote row names them by their index here.</summary>
    public static readonly string[] loginPacks =
    [
        IAPManager.PRODUCT_CHARACTER_LIMITED_1, IAPManager.PRODUCT_AUTO_BLESSING, IAPManager.PRODUCT_RELIC_MONTHLY_1,
        IAPManager.PRODUCT_DAILY_ADVENTURE, IAPManager.PRODUCT_KEY_MONTHLY_1, IAPManager.PRODUCT_REMOVE_AD_FOREVER,
        IAPManager.PRODUCT_LOOT_BONUS_1, IAPManager.PRODUCT_ASTROLOGY_MONTHLY_1, IAPManager.PRODUCT_ACCESSORY_MONTHLY_1,
    ];

    /// <summary>The defeat list's candidates, in the order they are tested.</summary>
    public static readonly string[] losePacks =
    [
        IAPManager.PRODUCT_CHARACTER_LIMITED_1, IAPManager.PRODUCT_RING_LIMITED_1, IAPManager.PRODUCT_RING_LIMITED_2,
        IAPManager.PRODUCT_KEY_MONTHLY_1, IAPManager.PRODUCT_RELIC_MONTHLY_1, IAPManager.PRODUCT_ACCESSORY_MONTHLY_1,
        IAPManager.PRODUCT_ASTROLOGY_MONTHLY_1,
    ];

    /// <summary>The shop's row, or the row of a pack that no shop page sells.</summary>
    public static PackData Pack(string productId) => productId switch
    {
        IAPManager.PRODUCT_AUTO_BLESSING => new(productId, "pack_auto_blessing", "CONST_IAP_AUTO_BLESSING", PeriodicType.Once, 1),
        IAPManager.PRODUCT_LOOT_BONUS_1 => LootPacks.PackOf(productId),
        _ => OfferModel.Pack(productId),
    };

    /// <summary>Whether the login list may show the pack now.</summary>
    public static bool CheckValidPack(PackCard card) => card.data.product switch
    {
        IAPManager.PRODUCT_REMOVE_AD_FOREVER => true,
        IAPManager.PRODUCT_LOOT_BONUS_1 => !LootModel.firstBonusPurchased,
        _ when card.data.period == PeriodicType.Once => IAPManager.GetOnceProductBought(card.data.product) == 0,
        _ => !card.button.isMaxBought,
    };

    /// <summary>Grants in the order of the pack's contents; the two odd ones keep the order that their effects need.</summary>
    public static void Grant(PackCard card)
    {
        var from = card.WorldPosition;
        switch (card.data.product)
        {
            case IAPManager.PRODUCT_AUTO_BLESSING:
                BlessingController.AutoBlessing();
                IAPManager.UpdateOnceProductBought(card.data.product);
                break;
            case IAPManager.PRODUCT_REMOVE_AD_FOREVER:
                GameController.BuyRemoveAdForever();
                PackGrant.GrantGems(card.data.gems, from, CostCenterItemSource.iap_otherpack);
                break;
            case IAPManager.PRODUCT_LOOT_BONUS_1:
                // Recorded first, so that the loot areas are recomputed with the bonus.
                LootController.CompletePackPurchase(card.data.product);
                GameController.UpdateResourceUI(ResourceType.Gem, from, null, 0);
                break;
            default:
                PackGrant.Grant(card, from);
                break;
        }
    }

    /// <summary>The last row that holds the stage decides the packs; rows are inclusive at both ends.</summary>
    public static IReadOnlyList<int> LoginGroup(int stage) =>
        RemoteConfig.iapShowSuggestLoginConfig.data.LastOrDefault(row => row.start_stage <= stage && stage <= row.end_stage)?.pack_group ?? [];

    public static string LosePackIds(int stage) =>
        RemoteConfig.iapShowSuggestLoseConfig.data.LastOrDefault(row => row.start_stage <= stage && stage <= row.end_stage)?.pack_id ?? "";

    /// <summary>Whether the login list is due: a first row holds the stage and its interval has passed.</summary>
    public static bool IsLoginDue()
    {
        var rows = RemoteConfig.iapShowSuggestLoginConfig.data;
        if (rows.Count == 0) return false;
        if (!double.TryParse(MainModel.timeLastOpenSuggetLogin, NumberStyles.Float, CultureInfo.InvariantCulture, out double last)) return false;
        long since = (long)(Clock.UtcNow - DateTime.UnixEpoch.AddSeconds(last)).TotalSeconds;
        if (since < RemoteConfig.iapLoginDuration) return false;
        int stage = MainModel.currentStage;
        return rows.Any(row => row.start_stage <= stage && stage <= row.end_stage);
    }
}
