/*
 * Holds the saved state behind daily gifts, coupon codes, advertisement offers and purchases, as
 * saved fields with static properties that read and write them. Small methods on top set a claim,
 * add a code, stamp a time or reset the offer counters. Nothing here grants a reward or checks a
 * limit; that is left to the callers. Two time formats live side by side: .NET ticks for the last
 * purchase, and Unix seconds for the login suggestion and the removal of advertisements.
 */
namespace Talvenor;

// Gifts, offers and purchases.
public static partial class MainModel
{
    static readonly Saved<bool> m_dailyGemClaimed = new("daily-gem-claimed");
    /// <summary>
    /// A time in .NET ticks, despite what its key says. While it is 0, GetLastDayBoughtIAP counts
    /// from the year 1, which gives over 700,000 days.
    /// </summary>
    static readonly Saved<long> m_tickLastBoughtIAP = new("last-bought-iap-product");
    /// <summary>
    /// Kept as text, which reads "0" until UpdateLastOpenSuggestLogin first writes it.
    /// </summary>
    static readonly Saved<string> m_timeLastOpenSuggetLogin = new("time-last-open-suggest-login", "0");
    static readonly Saved<int> m_dailyCardAdWatched = new("product-daily-card-ad-watched");
    static readonly Saved<int> m_weeklyDrillAdWatched = new("product-weekly-drill-ad-watched");
    static readonly Saved<int> m_dailyBombAdWatched = new("product-daily-bomb-ad-watched");
    static readonly Saved<int> m_weeklyTraitPointAdWatched = new("product-weekly-trait-point-ad-watched");
    /// <summary>
    /// RenewDailyAdIAPSuggestion leaves this count alone, unlike the four above.
    /// </summary>
    static readonly Saved<int> m_character18AdWatched = new("product-character-18-ad-watched");
    static readonly Saved<long> m_firstTimeBuyRemoveAds = new("first-time-buy-remove-ads");
    static readonly Saved<float> m_firstRemoveAdsDuration = new("first-remove-ads-duration");
    static readonly Saved<int> m_boughtIAPPackAfterRemoveAds = new("bought-iap-pack-after-remove-ads");

    public static bool dailyGemClaimed { get => m_dailyGemClaimed.Value; set => m_dailyGemClaimed.Value = value; }
    public static long tickLastBoughtIAP { get => m_tickLastBoughtIAP.Value; set => m_tickLastBoughtIAP.Value = value; }

    /// <summary>Unix seconds; empty before the first suggestion.</summary>
    public static string timeLastOpenSuggetLogin
    {
        get => m_timeLastOpenSuggetLogin.Value;
        set => m_timeLastOpenSuggetLogin.Value = value;
    }

    public static int dailyCardAdWatched { get => m_dailyCardAdWatched.Value; set => m_dailyCardAdWatched.Value = value; }
    public static int weeklyDrillAdWatched { get => m_weeklyDrillAdWatched.Value; set => m_weeklyDrillAdWatched.Value = value; }
    public static int dailyBombAdWatched { get => m_dailyBombAdWatched.Value; set => m_dailyBombAdWatched.Value = value; }
    public static int weeklyTraitPointAdWatched
    {
        get => m_weeklyTraitPointAdWatched.Value;
        set => m_weeklyTraitPointAdWatched.Value = value;
    }

    public static int character18AdWatched { get => m_character18AdWatched.Value; set => m_character18AdWatched.Value = value; }

    /// <summary>Unix seconds; negative until advertisement removal is first bought.</summary>
    public static long firstTimeBuyRemoveAds
    {
        get => m_firstTimeBuyRemoveAds.Value;
        set => m_firstTimeBuyRemoveAds.Value = value;
    }

    /// <summary>Seconds; -1 for the permanent product.</summary>
    public static float firstRemoveAdsDuration
    {
        get => m_firstRemoveAdsDuration.Value;
        set => m_firstRemoveAdsDuration.Value = value;
    }

    public static int boughtIAPPackAfterRemoveAds
    {
        get => m_boughtIAPPackAfterRemoveAds.Value;
        set => m_boughtIAPPackAfterRemoveAds.Value = value;
    }

    public static SavedList<string> couponsCodeReceived { get; } = new("coupons-code-received");

    /// <summary>The pack bundles already offered on this device, by id.</summary>
    public static SavedMap<int, bool> bundleIAPData { get; } = new("bundle-iap-data", SavePlace.Device);

    /// <summary>
    /// Only sets the flag: the gems go through UpdateTotalGem, and the flag stays set until false
    /// is written to dailyGemClaimed.
    /// </summary>
    public static void ClaimDailyGem() => dailyGemClaimed = true;

    /// <summary>
    /// Adds the code as given without looking it up first, so ask IsCouponsCodeReceived beforehand,
    /// with the same spelling.
    /// </summary>
    public static void UpdateCouponCodeReceived(string code) => couponsCodeReceived.Add(code);
    public static bool IsCouponsCodeReceived(string code) => couponsCodeReceived.Contains(code);

    /// <summary>
    /// Pass UTC ticks, because GetLastDayBoughtIAP subtracts them from Clock.UtcNow and drops the
    /// part of a day: a purchase 47 hours ago counts as 1. A local time two hours ahead of UTC
    /// would make each day turn two hours late.
    /// </summary>
    public static void UpdateLastTimeBoughtIAP(long ticks) => tickLastBoughtIAP = ticks;

    /// <summary>Whole days since the last purchase; very many without one.</summary>
    public static int GetLastDayBoughtIAP() => TimeSpan.FromTicks(Clock.UtcNow.Ticks - tickLastBoughtIAP).Days;

    public static void UpdateLastOpenSuggestLogin() => timeLastOpenSuggetLogin = Codec.UnixSeconds.Encode(Clock.UtcNow);

    /// <summary>Two of these offers are called weekly, but all four count by the day.</summary>
    public static void RenewDailyAdIAPSuggestion() =>
        dailyCardAdWatched = weeklyDrillAdWatched = dailyBombAdWatched = weeklyTraitPointAdWatched = 0;
}
