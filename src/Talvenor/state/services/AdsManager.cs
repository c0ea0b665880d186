namespace Talvenor;

/// <summary>The one way to show a rewarded advertisement.</summary>
public sealed class AdsManager : IAdListener
{
    bool m_ready;
    Showing? m_showing;

    public static AdsManager api => World.Get<AdsManager>();

    /// <summary>
    /// Runs <paramref name="doAction"/> only if the reward is earned. While advertisements are removed it is earned at
    /// once, unless <paramref name="forceAd"/> is set. A request made while one runs is ignored.
    /// </summary>
    public void ShowVideoReward(string placement, Action? doAction, bool forceAd = false)
    {
        if (m_showing != null) return;
        if (MainModel.removeAd && !forceAd)
        {
            Grant(doAction);
        }
        else if (!m_ready || !Services.ads.isRewardedVideoAvailable)
        {
            ShowNoAds();
        }
        else
        {
            m_showing = new(placement, doAction);
            TrackingBrige.UpdateTrackingModeAd(placement, false);
            Services.ads.ShowRewardedVideo(placement);
        }
    }

    internal void Start()
    {
        World.Host.WhileAlive(SystemController.initAdsEvent, () =>
        {
            m_ready = false;
            Services.ads.Start(AppSettings.current.adsAppKey, this);
        });
        World.Host.WhileAlive(World.Current.PauseChanged, (bool paused) => Services.ads.OnApplicationPause(paused));
    }

    void IAdListener.OnStarted()
    {
        Log.Debug("=========ADS:: Sdk initialization completed");
        m_ready = true;
    }

    void IAdListener.OnStartFailed(string error) => Log.Debug("[DEBUG] - SdkInitializationFailedEvent!!! - " + error);

    void IAdListener.OnImpression(AdInfo? data) => TrackingManager.AdsImpression(data);

    void IAdListener.OnRewarded() => m_showing?.rewarded = true;

    void IAdListener.OnClosed(AdInfo? info)
    {
        var closed = m_showing;
        m_showing = null;
        if (closed is not { rewarded: true, placement: var placement }) return;
        Grant(closed.doAction);
        if (placement != "") TrackingManager.VideoRewardComplete(placement);
        TrackingBrige.UpdateTrackingModeAd(placement, true);
        TrackingManager.AdRevenueCostCenterV2("campaign", MainModel.currentStage, placement, info);
        TrackingManager.AdRevenueCostCenterV2("quest", ModuleBridge.GetTotalQuestCompleted(), placement, info);
    }

    void IAdListener.OnShowFailed()
    {
        m_showing = null;
        ShowNoAds();
    }

    static void Grant(Action? doAction)
    {
        doAction?.Invoke();
        GameController.RewardedAdWatched();
        // A reward that was watched for is on the disk at once, so a crash before the next autosave cannot take it.
        ConfigLoader.cloudSave.SaveAllToCache();
    }

    static void ShowNoAds() => GameController.ShowNotice(Strings.Get("CONST_MESSAGE_NO_ADS"));

    sealed record Showing(string placement, Action? doAction)
    {
        public bool rewarded { get; set; }
    }
}
