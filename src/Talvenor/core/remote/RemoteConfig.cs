using System.Reflection;
using System.Text.Json;

namespace Talvenor;

/// <summary>
/// Values that can be tuned after release. A run starts with those cached by the last one, and each fetch replaces them
/// unannounced, so read a field when it is needed rather than keeping a copy.
/// </summary>
public static partial class RemoteConfig
{
    public const string SplashScreenKey = "SPLASH_SCREEN_ID";

    static IEnumerable<RemoteKey> keys =>
        from target in typeof(RemoteConfig).GetFields()
        let binding = target.GetCustomAttribute<RemoteAttribute>()
        where binding != null
        select new RemoteKey(target, binding);

    public static void Start()
    {
        foreach (var key in keys)
        {
            key.ReadAsset();
            SkipIfUnreadable(key, key.ReadCache);
        }
        World.Host.WhileAlive(SystemController.initAnalyticsEvent, OnInit);
    }

    static void OnInit()
    {
        var service = Services.remoteConfig;
        service.CheckDependencies(available =>
        {
            SystemVariable.analyticsReady = available;
            if (!available) return;
            var fetched = keys.Where(key => key.binding.fetched).ToList();
            service.SetDefaults(keys.Where(key => key.binding.fetched || key.binding.offered)
                .ToDictionary(key => key.binding.key, key => key.current));
            service.Fetch(() => service.Activate(() => ParseData(service, fetched)));
        });
    }

    static void ParseData(IRemoteConfigService service, List<RemoteKey> fetched)
    {
        foreach (var key in fetched) SkipIfUnreadable(key, () => key.Read(service));
        DeviceStore.Current.CommitInBackground();
    }

    static void SkipIfUnreadable(RemoteKey key, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"RemoteConfig - Skipped {key.binding.key}: {error.Message}");
        }
    }
}
