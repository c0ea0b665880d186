/*
 * Answers five device interfaces with fixed results, log lines and stored records. Methods that
 * take a callback pass it to Services.Answer, and those reporting only an error go through
 * Succeed, which gives null. Schedule and IsScheduledOrDelivered meet in DeviceStore through the
 * key that NotificationKey builds.
 */
namespace Talvenor;

/// <summary>
/// Stands in for the device's own services: consent is given, a review succeeds, no update is found, notifications and
/// links are only recorded, and the network reads as reachable.
/// </summary>
public sealed class LocalDevice : IConsentService, IAppStoreService, INotificationService, INetworkService, ILinkService
{
    public bool canRequestAds => true;
    /// <summary>
    /// Held in this object only, so a new LocalDevice starts without permission.
    /// </summary>
    public bool hasPermission { get; private set; }
    public bool isReachable => true;

    public void UpdateInformation(Action<string?> done) => Succeed(done);
    public void ShowFormIfRequired(Action<string?> dismissed) => Succeed(dismissed);

    public void RequestReview(Action<string?> done) => Succeed(done);
    public void LaunchReview(Action<string?> done) => Succeed(done);
    public void OpenPage(string applicationId) => Log.Info($"LocalDevice - Store page of {applicationId}");
    public void CheckForUpdate(Action<bool, string?> done) => Services.Answer(() => done(false, null));
    public void StartImmediateUpdate(Action done) => Services.Answer(done);
    public void CompleteUpdate(Action done) => Services.Answer(done);

    public void Open(Uri address) => Log.Info($"LocalDevice - Link {address.AbsoluteUri}");

    public void RequestPermission() => hasPermission = true;
    public bool IsScheduledOrDelivered(int id) => DeviceStore.Current.HasKey(NotificationKey(id));

    /// <summary>
    /// Id 7 is stored under local-notification-7, and scheduling it again writes to the same key.
    /// Nothing here removes the key, so the id still counts as scheduled or delivered after its
    /// fire time.
    /// </summary>
    public void Schedule(int id, NotificationChannel channel, LocalNotification notification) => DeviceStore.Current.SetString(
        NotificationKey(id), $"{channel.id} {notification.fireTime:s} {notification.repeatInterval} {notification.title}");

    static string NotificationKey(int id) => $"local-notification-{id}";
    static void Succeed(Action<string?> done) => Services.Answer(() => done(null));
}
