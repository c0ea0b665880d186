namespace Talvenor;

/// <summary>Rewarded videos. A video watched to its end reports an impression, then its reward, then its closing.</summary>
public interface IAdService
{
    /// <summary>The name of the mediation platform, for the reports.</summary>
    string platformName { get; }

    bool isRewardedVideoAvailable { get; }

    void Start(string appKey, IAdListener listener);
    void ShowRewardedVideo(string placement);
    void OnApplicationPause(bool paused);
}

public interface IAdListener
{
    void OnStarted();
    void OnStartFailed(string error);
    void OnImpression(AdInfo? data);
    void OnRewarded();
    void OnClosed(AdInfo? info);
    void OnShowFailed();
}

/// <summary>What is known of one showing. Revenue is in US dollars.</summary>
public sealed record AdInfo(
    string adNetwork = "", string adUnit = "", string instanceName = "", string placement = "", string country = "",
    string precision = "", double? revenue = null);
