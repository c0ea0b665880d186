namespace Talvenor;

/// <summary>Tells which campaign an install came from, and what it earned.</summary>
public interface IAttributionService
{
    /// <summary>Also starts the service's own logging of store purchases.</summary>
    void Start(AttributionSettings settings);

    void SendEvent(TrackedEvent trackedEvent);
    void LogAdRevenue(string network, string currency, double revenue, params (string name, object value)[] extras);
}
