namespace Talvenor;

/// <summary>
/// The season's door on the main screen. It ends started seasons whose claim window has closed, offers a running season
/// that the player has not started, and opens the season list; its dot is on while a season is started.
/// </summary>
public sealed class ButtonEventLiveOps : FeatureButton
{
    bool m_unlocked, m_ready;

    public ButtonEventLiveOps() : base("live-ops", "feature_live_ops", "LIVE_OPS_BUTTON")
    {
        this.OnClick(OnClick);
        // On the host: the button hides in side modes and in a season, and its checks must go on.
        CoroutineHelper.NewCoroutine(StartUp());
    }

    bool isOffered => m_unlocked && MainModel.currentPlayMode == PlayMode.Normal;

    IEnumerable<Wait> StartUp()
    {
        m_unlocked = LiveOpsModel.config.IsUnlocked;
        Active = isOffered;
        foreach (string name in EventLOSeasonList.Expired(Clock.UtcNow)) ModeEventController.EndSeason(name);
        UpdateNoti();
        yield return Wait.Seconds(1);
        CheckRemote();
        m_ready = true;
        WhileAlive([GameController.stageCompleteEvent, GameController.questCompletedEvent], () =>
        {
            if (!m_unlocked) CheckRemote();
        });
        WhileAlive(GameController.updateDailyLoginEvent, (bool _) => CheckRemote());
        WhileAlive(GameController.startModeEvent, (PlayMode mode, int _) => Active = m_unlocked && mode == PlayMode.Normal);
        WhileAlive(ModeEventController.endSeasonEvent, (string _) => UpdateNoti());
    }

    void UpdateNoti() => Dot.Active = ModeEventModel.seasonsStarted.Count > 0;

    void CheckRemote()
    {
        m_unlocked = LiveOpsModel.config.IsUnlocked;
        if (!m_unlocked) return;
        if (EventLOSeasonList.SeasonToOffer(Clock.UtcNow) is { } name) PopupEventLiveOpsStartSeason.Offer(name, () => Dot.Active = true);
        Active = isOffered;
    }

    void OnClick()
    {
        if (!m_ready) return;
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsInfo);
    }
}
