namespace Talvenor;

/// <summary>Lets the start-up choose when each outside service starts without knowing the wrapper that starts it.</summary>
public static class SystemController
{
    public static readonly Event initAnalyticsEvent = new();
    public static readonly Event initAttributionEvent = new();
    public static readonly Event initAdsEvent = new();
    public static readonly Event initSocialEvent = new();
    public static readonly Event initInappUpdateEvent = new();
    public static readonly Event initAppOpenEvent = new();
    public static readonly Event doUpdateEvt = new();

    public static void InitAnalytics() => initAnalyticsEvent.Raise();
    public static void InitAttribution() => initAttributionEvent.Raise();
    public static void InitAds() => initAdsEvent.Raise();
    public static void InitSocial() => initSocialEvent.Raise();
    public static void InitInappUpdate() => initInappUpdateEvent.Raise();
    public static void InitAppOpen() => initAppOpenEvent.Raise();
    public static void DoUpdate() => doUpdateEvt.Raise();
    public static void CancelUpdate() => SystemVariable.updateReady = false;
}

public static class SystemVariable
{
    /// <summary>A newer version of the game can be installed.</summary>
    public static bool updateReady { get; set; }

    /// <summary>The analytics and remote-configuration service can be used.</summary>
    public static bool analyticsReady { get; set; }
}
