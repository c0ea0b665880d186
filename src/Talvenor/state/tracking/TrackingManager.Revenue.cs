/*
 * Reports purchases and advertisement revenue. Most events join the sender's queues, but those
 * marked as sent at once go straight to the services, as do the attribution and social parts of an
 * advertisement impression. Events about removed advertisements turn seconds into days, and read
 * the time and length of that purchase from MainModel.
 */
namespace Talvenor;

/// <summary>A completed purchase, at its local price.</summary>
public sealed record PurchaseInfo(string productId, decimal localizedPrice, string isoCurrencyCode);

public static partial class TrackingManager
{
    const string AdCurrency = "USD";

    public static void BuyIAP(string productID) => Report("BUY_IAP",
        ("m_product_id", productID), firstOpenDate, ("m_date", today), ("m_device", DeviceId()), stageNow, questNow);

    public static void IAPLoginLose(PurchaseInfo purchase)
    {
        // An empty placement means that no purchase suggestion is open, so the purchase is not
        // credited to one.
        if (placementIAPLoginLose == "") return;
        Report("IAP_LOGIN_OR_LOSE_BUY", ("m_placement", placementIAPLoginLose), ("m_product_id", purchase.productId), stageNow);
    }

    /// <param name="duration">Seconds, or -1 for good.</param>
    public static void FirstTimeBuyRemoveAds(long duration) => Report("FIRST_TIME_BUY_REMOVE_ADS",
        ("m_remove_ads", duration > 0 ? duration / SecondsPerDay : duration), stageNow, questNow);

    /// <summary>
    /// The number in the event's name is the count as it stands at this call, so a caller that
    /// wants this purchase included must raise it first.
    /// </summary>
    public static void BuyIAPAfterRemoveAds(string productID)
    {
        // Held as a float so that the division below keeps part days: 604800 seconds give 7, and
        // 43200 give 0.5. A duration of 0 or less is reported as -1.
        float duration = MainModel.firstRemoveAdsDuration;
        // The cast stops whole-number division from dropping the part day: 129600 seconds after
        // the purchase is 1.5 days.
        float daysSince = (GetCurrentTimeInSeconds() - MainModel.firstTimeBuyRemoveAds) / (float)SecondsPerDay;
        Report($"IAP_PACK_BOUGHT_AFTER_REMOVE_ADS_{MainModel.boughtIAPPackAfterRemoveAds}", ("m_product_id", productID),
            ("m_remove_ads", duration > 0 ? duration / SecondsPerDay : -1), ("m_after_remove_ads", MathF.Round(daysSince, 2)),
            stageNow, questNow);
    }

    public static void IAPCostCenterV2(string playMode, int level, PurchaseInfo purchase) => ReportToAnalytics("iap_sdk",
        ("play_mode", playMode), ("level", level), ("value", purchase.localizedPrice), ("currency", purchase.isoCurrencyCode),
        ("product_id", purchase.productId));

    public static void AdRevenueCostCenterV2(string playMode, int level, string placement, AdInfo? info)
    {
        // Without advertisement details there is nothing to report; details without a revenue
        // still count, as 0.
        if (info is null) return;
        ReportToAnalytics("ad_revenue_sdk", ("play_mode", playMode), ("level", level), ("ad_format", info.adUnit),
            ("value", info.revenue ?? 0), ("location", placement), ("ad_network", info.adNetwork));
    }

    /// <summary>Sent at once.</summary>
    public static void VideoRewardComplete(string placement)
    {
        Services.analytics.LogEvent(new(placement));
        Services.attribution.SendEvent(new(placement));
    }

    /// <summary>Sent at once.</summary>
    public static void IAPRevenue(PurchaseInfo purchase) => Services.analytics.LogEvent(new("iap_sdk",
        ("level", "0"), ("level_mode", "0"), ("value", (double)purchase.localizedPrice), ("currency", purchase.isoCurrencyCode)));

    /// <summary>
    /// One impression feeds three services. Analytics gets two queued events, while attribution
    /// gets the event and the revenue at once, and the social service only the revenue event.
    /// </summary>
    public static void AdsImpression(AdInfo? data)
    {
        if (data is null) return;
        double revenue = data.revenue ?? 0;
        string platform = Services.ads.platformName;
        var impression = new TrackedEvent("ad_impression", ("ad_platform", platform), ("ad_source", data.adNetwork),
            ("ad_unit_name", data.adUnit), ("ad_format", data.instanceName), ("currency", AdCurrency), ("value", revenue),
            ("precision", data.precision));
        // Queued without AsTexts, unlike events that pass through Report, so analytics receives
        // the revenue as a number. Attribution gets the AsTexts form below.
        World.Get<Sender>().analytics.Enqueue(impression);
        World.Get<Sender>().analytics.Enqueue(new("ad_impression_qorv", ("currency", AdCurrency), ("value", revenue)));

        Services.attribution.SendEvent(impression.AsTexts());
        Services.attribution.LogAdRevenue(platform, AdCurrency, revenue,
            ("country", data.country), ("ad_unit", data.adUnit), ("ad_type", data.adNetwork), ("placement", data.placement));
        // The social service is skipped until it is initialized, and that impression is not kept
        // for later.
        if (Services.social.isInitialized) Services.social.LogAppEvent(new("AdImpression", ("currency", AdCurrency)), revenue);
    }

    // Made up on first use: nothing is read from the machine.
    static string DeviceId()
    {
        // The id is stored under this key and reused by later calls. Changing the key would give a
        // device a new id and break the link to its earlier purchases.
        const string Key = "device-id";
        var device = DeviceStore.Current;
        if (!device.HasKey(Key)) device.SetString(Key, Rng.NewGuid().ToString("N"));
        return device.GetString(Key);
    }
}
