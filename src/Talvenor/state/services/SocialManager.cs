/*
 * Starts the social service on its event, reports the app as active on each return from a pause,
 * and logs level events.
 */
namespace Talvenor;

public static class SocialManager
{
    public static void TrackingCompleteLevel(string key)
    {
        // An event that comes before the service is initialized is dropped, not queued.
        if (Services.social.isInitialized) Services.social.LogAppEvent(new(key));
    }

    internal static void Start()
    {
        World.Host.WhileAlive(SystemController.initSocialEvent, Activate);
        World.Host.WhileAlive(World.Current.PauseChanged, (bool paused) =>
        {
            if (!paused) Activate();
        });
    }

    static void Activate()
    {
        var service = Services.social;
        // The first activation has to wait for Init, so it is passed as the callback.
        if (service.isInitialized) service.ActivateApp();
        else service.Init(service.ActivateApp);
    }
}
