namespace Talvenor;

/// <summary>The purchase-limit period of a product.</summary>
public enum PeriodicType { None = 0, Daily = 1, Weekly = 2, Monthly = 3, Once = 4 }

/// <summary>
/// The one keeper of what the player has bought: every purchase, the one-time packs, and the counts per day, week, month
/// and event season. Pages read these to show limits, and write them after they have granted a product.
/// </summary>
public static partial class IAPManager
{
    public const string KEY_PRODUCT_BOUGHT = "product-bought";
    public const string KEY_ONCE_PRODUCT_BOUGHT = "once-product-bought";
    public const string KEY_DAILY_PRODUCT_BOUGHT = "daily-product-bought";
    public const string KEY_WEEKLY_PRODUCT_BOUGHT = "weekly-product-bought";
    public const string KEY_MONTHLY_PRODUCT_BOUGHT = "monthly-product-bought";
    public const string KEY_EVENT_LIVE_OPS_SEASON_PRODUCT_BOUGHT = "event-live-ops-season-product-bought";
    public const string KEY_EVENT_RUSH_SEASON_PRODUCT_BOUGHT = "event-rush-season-product-bought";

    /// <summary>A purchase request has ended; only a true success is a completed purchase.</summary>
    public static readonly Event<string, bool> purchaseResultEvent = new();

    /// <summary>A completed purchase has joined <see cref="productBought"/>.</summary>
    public static readonly Event<string> updateProductBoughtEvent = new();

    /// <summary>A periodic counter changed or was renewed; the season counters raise <see cref="PeriodicType.None"/>.</summary>
    public static readonly Event<PeriodicType> updatePeriodicPackBoughtEvent = new();

    static readonly SavedList<string> m_productBought = new(KEY_PRODUCT_BOUGHT);
    static readonly SavedList<string> m_onceProductBought = new(KEY_ONCE_PRODUCT_BOUGHT);
    static readonly SavedMap<string, int> m_dailyPackBought = new(KEY_DAILY_PRODUCT_BOUGHT);
    static readonly SavedMap<string, int> m_weeklyPackBought = new(KEY_WEEKLY_PRODUCT_BOUGHT);
    static readonly SavedMap<string, int> m_monthlyPackBought = new(KEY_MONTHLY_PRODUCT_BOUGHT);
    static readonly SavedMap<string, Dictionary<string, int>> m_eventLiveOpsSeasonProductBought = SeasonMap(
        KEY_EVENT_LIVE_OPS_SEASON_PRODUCT_BOUGHT);
    static readonly SavedMap<string, Dictionary<string, int>> m_eventRushSeasonProductBought = SeasonMap(
        KEY_EVENT_RUSH_SEASON_PRODUCT_BOUGHT);
    static readonly Saved<bool> m_firstPurchase = new("first-purchase");

    /// <summary>The first-purchase hero's panel is due and has not been shown yet.</summary>
    public static bool tempFirstPurchase;

    /// <summary>The button that a toy progress node last bought through; cleared by every completed purchase.</summary>
    public static IAPProductUI? justBoughtItem;

    /// <summary>Packs that show a hero themselves, so the first-purchase panel waits for that screen to close.</summary>
    public static List<string> characterPacks { get; private set; } = [];

    /// <summary>Packs that open a reward screen of their own, which shows the first-purchase panel when it closes.</summary>
    public static List<string> customPacks { get; private set; } = [];

    /// <summary>A purchase has been completed.</summary>
    public static bool firstPurchase { get => m_firstPurchase.Value; set => m_firstPurchase.Value = value; }

    /// <summary>Every completed purchase in order, repeats kept.</summary>
    public static IReadOnlyList<string> productBought => m_productBought;

    public static IReadOnlyList<string> onceProductBought => m_onceProductBought;
    public static IReadOnlyDictionary<string, int> dailyPackBought => m_dailyPackBought;
    public static IReadOnlyDictionary<string, int> weeklyPackBought => m_weeklyPackBought;
    public static IReadOnlyDictionary<string, int> monthlyPackBought => m_monthlyPackBought;

    public static void Init() => LoadData();

    public static void LoadData()
    {
        characterPacks = [PRODUCT_CHARACTER_LIMITED_1];
        customPacks = [PRODUCT_PREMIUM_PASS_EVENT_GUIDE, PRODUCT_VIP_SWEEP];
    }

    public static bool IsBought(string productId) => m_productBought.Contains(productId);

    public static void UpdateProductBought(string packID)
    {
        m_productBought.Add(packID);
        updateProductBoughtEvent.Raise(packID);
    }

    public static void UpdateDailyPackBought(string packID, int value) => Count(m_dailyPackBought, packID, value, PeriodicType.Daily);
    public static void UpdateWeeklyPackBought(string packID, int value) => Count(m_weeklyPackBought, packID, value, PeriodicType.Weekly);
    public static void UpdateMonthlyPackBought(string packID, int value) =>
        Count(m_monthlyPackBought, packID, value, PeriodicType.Monthly);

    public static void UpdateOnceProductBought(string packID)
    {
        m_onceProductBought.Add(packID);
        updatePeriodicPackBoughtEvent.Raise(PeriodicType.Once);
    }

    // TODO(live-ops): the caller passes the running season's ModeEventModel.currentConfig.eventName
    public static void UpdateEventLiveOpsSeasonProductBought(string eventName, string packID, int value) =>
        CountInSeason(m_eventLiveOpsSeasonProductBought, eventName, packID, value);

    /// <summary>The season's count; the shop that sold the pack names its event.</summary>
    public static void UpdateEventRushSeasonProductBought(string eventName, string packID, int value) =>
        CountInSeason(m_eventRushSeasonProductBought, eventName, packID, value);

    public static int GetDailyBoughtProduct(string packID) => Read(m_dailyPackBought, packID);
    public static int GetWeeklyBoughtProduct(string packID) => Read(m_weeklyPackBought, packID);
    public static int GetMonthlyBoughtProduct(string packID) => Read(m_monthlyPackBought, packID);
    public static int GetOnceProductBought(string packID) => m_onceProductBought.Count(id => id == packID);

    public static int GetEventLiveOpsSeasonProductBought(string eventName, string packID) =>
        ReadInSeason(m_eventLiveOpsSeasonProductBought, eventName, packID);

    public static int GetEventRushSeasonProductBought(string eventName, string packID) =>
        ReadInSeason(m_eventRushSeasonProductBought, eventName, packID);

    /// <summary>The count of a period, by the period.</summary>
    public static int GetBoughtProduct(PeriodicType period, string packID) => period switch
    {
        PeriodicType.Daily => GetDailyBoughtProduct(packID),
        PeriodicType.Weekly => GetWeeklyBoughtProduct(packID),
        PeriodicType.Monthly => GetMonthlyBoughtProduct(packID),
        PeriodicType.Once => GetOnceProductBought(packID),
        _ => 0,
    };

    /// <summary>Records a purchase in the counter of its period.</summary>
    public static void UpdateBoughtProduct(PeriodicType period, string packID)
    {
        switch (period)
        {
            case PeriodicType.Daily: UpdateDailyPackBought(packID, 1); break;
            case PeriodicType.Weekly: UpdateWeeklyPackBought(packID, 1); break;
            case PeriodicType.Monthly: UpdateMonthlyPackBought(packID, 1); break;
            case PeriodicType.Once: UpdateOnceProductBought(packID); break;
        }
    }

    public static void RenewDailyProduct() => Renew(m_dailyPackBought, PeriodicType.Daily);
    public static void RenewWeeklyProduct() => Renew(m_weeklyPackBought, PeriodicType.Weekly);
    public static void RenewMonthlyProduct() => Renew(m_monthlyPackBought, PeriodicType.Monthly);

    public static void RenewEventLiveOpsSeasonProductBought(string eventName) => m_eventLiveOpsSeasonProductBought[eventName] = [];
    public static void RenewEventRushSeasonProductBought(string eventName) => m_eventRushSeasonProductBought[eventName] = [];

    public static long GetCurrentTimeInSeconds(long offset = 0) => TrackingManager.GetCurrentTimeInSeconds(offset);

    static SavedMap<string, Dictionary<string, int>> SeasonMap(string key) =>
        new(key, PlayerPrefsHelper.StringToDicDicJson<string, string, int>, PlayerPrefsHelper.DicDicToStringJson);

    static void Count(SavedMap<string, int> map, string packID, int value, PeriodicType period)
    {
        map[packID] = map[packID] + value;
        updatePeriodicPackBoughtEvent.Raise(period);
    }

    static void CountInSeason(SavedMap<string, Dictionary<string, int>> map, string eventName, string packID, int value)
    {
        map.Edit(seasons =>
        {
            var season = seasons.TryGetValue(eventName, out var counts) ? counts : seasons[eventName] = [];
            season[packID] = season.GetValueOrDefault(packID) + value;
        });
        updatePeriodicPackBoughtEvent.Raise(PeriodicType.None);
    }

    // A read leaves the id behind, so the saved map lists every product a button has asked about.
    static int Read(SavedMap<string, int> map, string packID)
    {
        if (!map.ContainsKey(packID)) map[packID] = 0;
        return map[packID];
    }

    static int ReadInSeason(SavedMap<string, Dictionary<string, int>> map, string eventName, string packID) =>
        map.TryGetValue(eventName, out var season) ? season.GetValueOrDefault(packID) : 0;

    static void Renew(SavedMap<string, int> map, PeriodicType period)
    {
        map.Clear();
        LoadData();
        updatePeriodicPackBoughtEvent.Raise(period);
    }
}
