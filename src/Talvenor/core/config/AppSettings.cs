namespace Talvenor;

/// <summary>What identifies this build to the outside: <c>content/settings.json</c>. No balance lives here.</summary>
public sealed class AppSettings
{
    static AppSettings? m_current;

    public static AppSettings current => m_current ??= Content.Load<AppSettings>("settings.json");

    public static string version => typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>Also the source of the key that bundles are enciphered with.</summary>
    public required string applicationId { get; init; }

    /// <summary>The gift code that opens the developer panel. Empty: none does.</summary>
    public string developerCode { get; init; } = "";

    public string adsAppKey { get; init; } = "";
    public AttributionSettings attribution { get; init; } = new();
}

public sealed class AttributionSettings
{
    public string host { get; init; } = "";
    public string devKey { get; init; } = "";
    public string appID { get; init; } = "";
    public bool isDebug { get; init; }
    public bool getConversionData { get; init; }
}
