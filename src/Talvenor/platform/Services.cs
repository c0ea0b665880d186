namespace Talvenor;

/// <summary>
/// The outside services. Each is a local stand-in that sends nothing anywhere, unless the host has provided another
/// with <see cref="World.Provide"/> under the interface's type.
/// </summary>
public static class Services
{
    public static IRemoteConfigService remoteConfig => Get<IRemoteConfigService, LocalRemoteConfigService>();
    public static IAdService ads => Get<IAdService, LocalAdService>();
    public static IAnalyticsService analytics => Get<IAnalyticsService, LocalEventLog>();
    public static IAttributionService attribution => Get<IAttributionService, LocalEventLog>();
    public static ISocialService social => Get<ISocialService, LocalEventLog>();
    public static IConsentService consent => Get<IConsentService, LocalDevice>();
    public static IAppStoreService appStore => Get<IAppStoreService, LocalDevice>();
    public static INotificationService notifications => Get<INotificationService, LocalDevice>();
    public static ILinkService links => Get<ILinkService, LocalDevice>();
    public static INetworkService network => Get<INetworkService, LocalDevice>();
    public static IBundleSource bundles => Get<IBundleSource, LocalBundleSource>();
    public static IStoreService store => Get<IStoreService, LocalStore>();

    /// <summary>How a stand-in answers: like a real service, never inside the call.</summary>
    internal static void Answer(Action callback) => World.Host.After(Wait.NextFrame, callback);

    static TService Get<TService, TLocal>() where TService : class where TLocal : class, TService, new() =>
        World.Find<TService>() ?? World.Get<TLocal>();
}
