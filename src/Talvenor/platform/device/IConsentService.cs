namespace Talvenor;

/// <summary>The player's consent to advertisements. A callback is given an error, or null.</summary>
public interface IConsentService
{
    bool canRequestAds { get; }

    void UpdateInformation(Action<string?> done);
    void ShowFormIfRequired(Action<string?> dismissed);
}
