/*
 * Registers for push messages in a coroutine, so that start-up does not wait for the permission or
 * the analytics service.
 */
namespace Talvenor;

static class PushMessaging
{
    public static void Start() => CoroutineHelper.NewCoroutine(Register());

    static IEnumerable<Wait> Register()
    {
        yield return Wait.Seconds(1);
        if (!Services.notifications.hasPermission) Services.notifications.RequestPermission();
        // Messaging runs on the analytics service, so it starts only once that is ready; the
        // answer about permission is not waited for.
        yield return Wait.Until(() => SystemVariable.analyticsReady);
        Services.analytics.StartMessaging(
            tokenReceived: () => Log.Info("Received a registration token"),
            messageReceived: sender => Log.Info("Received a new message from: " + sender));
    }
}
