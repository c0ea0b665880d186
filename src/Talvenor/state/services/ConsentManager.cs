namespace Talvenor;

/// <summary>Asks for consent to advertisements where that is required. Nothing waits for the answer.</summary>
static class ConsentManager
{
    public static void Start() => Services.consent.UpdateInformation(error =>
    {
        if (Services.consent.canRequestAds) Report(null);
        else if (error != null) Report(error);
        else Services.consent.ShowFormIfRequired(Report);
    });

    static void Report(string? error)
    {
        if (error != null) Log.Error(error);
        else if (Services.consent.canRequestAds) Log.Debug("[DEBUG] - Can Request Ads");
    }
}
