namespace Talvenor;

/// <summary>Whatever sells a product: it grants the contents when the purchase that it asked for completes.</summary>
public interface IProductSeller
{
    /// <summary>Called once per request, shown or not; on success the contents are granted and counted here.</summary>
    void OnPurchaseResult(string productId, bool success);
}

// Requests and their completion.
public static partial class IAPManager
{
    static StoreCatalogue? m_catalogue;
    static (StoreProduct product, IProductSeller seller)? m_request;

    /// <summary>A request waits for the store's answer; no other is taken meanwhile.</summary>
    public static bool isPurchasing => m_request is not null;

    /// <summary>The price table arrives with the content, before any screen binds a button.</summary>
    public static void LoadCatalogue(StoreCatalogue catalogue) => m_catalogue = catalogue;

    /// <summary>The store's entry for a product, or none when it does not sell it.</summary>
    public static StoreProduct? GetProduct(string productId) => m_catalogue?.Get(productId);

    /// <summary>
    /// Asks the store for a product. The seller is kept until the answer and is the only one that grants it, so a page
    /// hidden meanwhile still pays, and two shown sellers of one product never pay twice. Refused while another waits.
    /// </summary>
    /// <param name="title">The pack's name as the player reads it; the price table's name when there is none.</param>
    /// <param name="picture">The pack's picture, which the checkout shows when it can.</param>
    public static bool BuyProduct(string productId, IProductSeller seller, string? title = null, Sprite? picture = null)
    {
        if (isPurchasing || GetProduct(productId) is not { } product) return false;
        m_request = (product, seller);
        Services.store.Purchase(product, string.IsNullOrWhiteSpace(title) ? product.title : title, picture,
            paid => OnAnswer(product, seller, paid));
        return true;
    }

    static void OnAnswer(StoreProduct product, IProductSeller seller, bool paid)
    {
        m_request = null;
        string id = product.id;
        seller.OnPurchaseResult(id, paid);
        purchaseResultEvent.Raise(id, paid);
        if (!paid) return;

        if (!firstPurchase) FirstPurchase(id);
        SoundManager.PlaySound("ui_purchase");
        MainModel.UpdateLastTimeBoughtIAP(Clock.UtcNow.Ticks);
        UpdateProductBought(id);

        var receipt = product.receipt;
        TrackingManager.IAPCostCenterV2("campaign", MainModel.currentStage, receipt);
        TrackingManager.IAPCostCenterV2("quest", ModuleBridge.GetTotalQuestCompleted(), receipt);
        TrackingManager.IAPLoginLose(receipt);
        TrackingManager.BuyIAP(id);
        if (MainModel.firstTimeBuyRemoveAds < 0) TrackingFirstRemoveAds(id);
        else
        {
            MainModel.boughtIAPPackAfterRemoveAds++;
            TrackingManager.BuyIAPAfterRemoveAds(id);
        }
        justBoughtItem = null;
        // What was paid for reaches the disk now, not with the next autosave, which a crash could forestall.
        ConfigLoader.cloudSave.SaveAllToCache();
    }

    public static void FirstPurchase(string packID)
    {
        firstPurchase = true;
        tempFirstPurchase = true;
        // A pack with a screen of its own shows the panel when that screen closes.
        if (!characterPacks.Contains(packID) && !customPacks.Contains(packID)) CharacterController.ShowFirstPurchase();
    }

    public static void TrackingFirstRemoveAds(string productID)
    {
        long duration = productID switch
        {
            PRODUCT_REMOVE_AD_FOREVER => -1,
            PRODUCT_REMOVE_AD_3 => 259200,
            PRODUCT_REMOVE_AD_10 => 864000,
            PRODUCT_REMOVE_AD_14 => 1209600,
            PRODUCT_REMOVE_AD_30 => 2592000,
            _ => 0,
        };
        if (duration == 0) return;
        MainModel.firstTimeBuyRemoveAds = GetCurrentTimeInSeconds(0);
        TrackingManager.FirstTimeBuyRemoveAds(duration);
        MainModel.firstRemoveAdsDuration = duration;
    }
}
