/*
 * Writes the calls of three service interfaces as lines of one log file. Most members build or
 * pass on a TrackedEvent and give it to Write with the service's name; Write opens the file on
 * first use and puts the time in front. Callbacks go through Services.Answer.
 */
namespace Talvenor;

/// <summary>Stands in for the analytics, attribution and social services: events go to a bounded log beside the save.</summary>
public sealed class LocalEventLog : IAnalyticsService, IAttributionService, ISocialService, IDisposable
{
    public const string FolderName = "events";

    LogFile? m_file;

    public bool isInitialized { get; private set; }

    public void LogEvent(TrackedEvent trackedEvent) => Write("analytics", trackedEvent);

    // Nobody sends this device anything.
    public void StartMessaging(Action tokenReceived, Action<string> messageReceived) => Services.Answer(tokenReceived);

    public void Start(AttributionSettings settings) => Write("attribution", new("start"));
    public void SendEvent(TrackedEvent trackedEvent) => Write("attribution", trackedEvent);

    public void LogAdRevenue(string network, string currency, double revenue, params (string name, object value)[] extras) =>
        Write("attribution", new("ad_revenue", [("network", network), ("currency", currency), ("revenue", revenue), .. extras]));

    public void Init(Action done)
    {
        isInitialized = true;
        Services.Answer(done);
    }

    public void ActivateApp() => Write("social", new("activate_app"));

    /// <summary>
    /// The with expression makes a new event, so the caller's own stays unchanged. A value of 2.5
    /// ends the line with sum=2.5; null adds nothing.
    /// </summary>
    public void LogAppEvent(TrackedEvent trackedEvent, double? valueToSum = null) => Write("social",
        valueToSum is { } sum ? trackedEvent with { parameters = [.. trackedEvent.parameters, ("sum", sum)] } : trackedEvent);

    public void Dispose() => m_file?.Dispose();

    void Write(string service, TrackedEvent trackedEvent)
    {
        m_file ??= Open();
        m_file.Write($"{Clock.UtcNow:s} {service} {trackedEvent}");
    }

    /// <summary>
    /// A folder that already exists is no error to CreateDirectory. When creating it fails, the
    /// problem is only logged and the LogFile is still made for that path.
    /// </summary>
    static LogFile Open()
    {
        string folder = Path.Combine(DeviceStore.Current.Folder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalEventLog - {error.Message}");
        }
        return new LogFile(folder);
    }
}
