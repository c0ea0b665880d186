/*
 * Starts the services one after another in a single call, then leaves a coroutine to set up in-app
 * updates after 0.2 seconds and purchases half a second later, 0.7 seconds in all.
 */
namespace Talvenor;

/// <summary>Sets up what lives for the whole run.</summary>
static class Loader
{
    public static void Start()
    {
        TLLocalizationManager.Start();
        RemoteConfig.Start();
        PoolManager.Start();
        AdsManager.api.Start();
        AttributionManager.Start();
        SocialManager.Start();
        InAppUpdateManager.Start();
        ConsentManager.Start();
        PushMessaging.Start();
        NotificationManager.Start();
        CoroutineHelper.NewCoroutine(ILoad());
    }

    static IEnumerable<Wait> ILoad()
    {
        yield return Wait.Seconds(0.2f);
        SystemController.InitInappUpdate();
        yield return Wait.Seconds(0.5f);
        IAPManager.Init();
    }
}
