/*
 * Asks the store for a review in two steps, request and then launch, and opens the game's store
 * page if either reports an error.
 */
namespace Talvenor;

public static class InAppReviewManager
{
    /// <summary>Asks for a review, or opens the store's page if that cannot be done.</summary>
    public static void Rate() => Services.appStore.RequestReview(OrOpenPage(() => Services.appStore.LaunchReview(OrOpenPage(() =>
    {
        // Reached only when both steps have reported a null error.
        Log.Info("InAppReviewManager - Android review success");
        TrackingManager.Impression("IMPRESSION_IN_APP_REVIEW");
    }))));

    public static void DirectlyOpen() => Services.appStore.OpenPage(AppSettings.current.applicationId);

    /// <summary>
    /// Wraps one step's callback: a null error runs the next step, and anything else ends the chain
    /// at the store page.
    /// </summary>
    static Action<string?> OrOpenPage(Action next) => error =>
    {
        if (error is null)
        {
            next();
            return;
        }
        DirectlyOpen();
        Log.Info("InAppReviewManager - Android review fail:" + error);
    };
}
