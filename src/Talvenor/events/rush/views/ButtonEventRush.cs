namespace Talvenor;

/// <summary>
/// One rush event's button: it shows while a season waits to be started or runs, counts down to the season's end,
/// turns the event's spending into score, and opens the start and end popups at a quiet moment. It lives with the scene,
/// and its holder is the part on the main screen, which hides.
/// </summary>
public sealed class ButtonEventRush : Component
{
    readonly FeatureButton m_holder;
    readonly string m_eventName;
    readonly ResourceType m_resourceTarget;
    readonly string m_nameKey;
    bool m_ready, m_unlocked, m_inActive, m_canStartSeason;
    Routine? m_countdown, m_pendingPopup;
    SecondZonePopupType m_pendingType;

    public ButtonEventRush(EventRushConfig config)
    {
        (m_eventName, m_resourceTarget, m_nameKey) = (config.eventName, config.resourceTarget, "RUSH_BUTTON");
        m_holder = new FeatureButton($"rush-{config.eventName}", config.icon ?? "icon_gem", m_nameKey);
        m_holder.Active = false;
        m_holder.OnClick(OpenOnClick);
    }

    /// <summary>The part on the main screen.</summary>
    public FeatureButton holder => m_holder;

    protected override void OnCreated() => Run(IStart());

    IEnumerable<Wait> IStart()
    {
        yield return Wait.Seconds(1);
        UpdateUI();
        CheckToEndSeason();
        m_ready = true;
        WhileAlive(GameController.updateResourceEvent, OnUpdateResource);
        WhileAlive(GameController.stageCompleteEvent, OnLockedCheck);
        WhileAlive(GameController.questCompletedEvent, OnLockedCheck);
        WhileAlive(GameController.updateDailyLoginEvent, OnUpdateDailyLogin);
        WhileAlive(GameController.startModeEvent, OnStartMode);
        WhileAlive(EventRushController.startSeasonEvent, OnStartSeason);
        WhileAlive(EventRushController.endSeasonEvent, OnEndSeason);
        WhileAlive(EventRushController.claimQuestEvent, () => UpdateNoti(false));
        WhileAlive(EventRushController.claimRewardsRoundEvent, () => UpdateNoti(false));
    }

    static EventRushDataConfig data => EventRushModel.dataConfig;
    bool inNormalMode => MainModel.currentPlayMode == PlayMode.Normal;

    public void UpdateUI()
    {
        m_unlocked = data.IsUnlocked;
        m_inActive = EventRushModel.IsSeasonInActive(m_eventName);
        m_holder.Active = m_unlocked && (m_inActive || m_canStartSeason) && inNormalMode;
        UpdateTimer();
        UpdateNoti(true);
    }

    void UpdateTimer()
    {
        if (!EventRushModel.IsSeasonInActive(m_eventName))
        {
            if (m_countdown is not { IsRunning: true }) m_holder.TimerShown = false;
            return;
        }
        m_countdown?.Stop();
        m_countdown = Run(ICountdown());
    }

    IEnumerable<Wait> ICountdown()
    {
        m_holder.TimerShown = true;
        yield return Wait.For(GameUtils.Countdown((EventRushModel.GetDateEndSeason(m_eventName) - Clock.UtcNow).TotalSeconds, m_holder.Timer));
        m_holder.TimerShown = false;
    }

    void UpdateNoti(bool forceCheck)
    {
        if (!m_unlocked || !m_inActive) return;
        if (forceCheck || EventRushModel.currentConfig?.eventName == m_eventName)
            m_holder.Dot.Active = EventRushModel.HasRewardCanClaim(m_eventName);
    }

    public void CheckToEndSeason()
    {
        if (!m_unlocked) return;
        if (EventRushModel.IsSeasonOutOfDate(m_eventName)) SchedulePopup(SecondZonePopupType.EventRushEndSeason);
        else CheckToStartSeason();
    }

    /// <summary>A season that no longer has an open window stops waiting; a new one waits for the player.</summary>
    public void CheckToStartSeason()
    {
        m_canStartSeason = false;
        if (m_inActive || data.GetConfig(m_eventName) is null || EventRushModel.IsSeasonStarted(m_eventName)
            || EventRushModel.OpenSeasonStart(m_eventName, Clock.UtcNow) is null)
        {
            m_holder.Active = m_unlocked && m_inActive && inNormalMode;
            return;
        }
        m_ready = false;
        SchedulePopup(SecondZonePopupType.EventRushStartSeason);
        m_canStartSeason = true;
        m_holder.Active = inNormalMode;
    }

    /// <summary>One popup waits at a time, so a check that comes again never opens a second.</summary>
    void SchedulePopup(SecondZonePopupType popup)
    {
        if (m_pendingPopup is { IsRunning: true })
        {
            if (m_pendingType == popup) return;
            // A popup of the other kind that still waits is out of date: an end popup queued again behind the one that
            // was collected would otherwise hold back the start of the next season, and the button with it.
            m_pendingPopup.Stop();
            if (m_pendingType == SecondZonePopupType.EventRushStartSeason) m_ready = true;
        }
        m_pendingType = popup;
        m_pendingPopup = Run(IShowPopup(popup));
    }

    IEnumerable<Wait> IShowPopup(SecondZonePopupType popup)
    {
        yield return Wait.Seconds(Math.Max(0, m_holder.SiblingIndex) * 0.1f);
        yield return Wait.Until(() => inNormalMode && !TutorialModel.hasTutorial && !MainModel.hasSecondZonePopupDisplayed);
        // What the wait began for may be over: a season collected elsewhere, or a window that has closed.
        bool due = popup == SecondZonePopupType.EventRushEndSeason
            ? EventRushModel.IsSeasonOutOfDate(m_eventName)
            : m_canStartSeason && !EventRushModel.IsSeasonStarted(m_eventName);
        if (due) GameController.OpenSecondZonePopup(popup, true, m_eventName);
        if (popup == SecondZonePopupType.EventRushStartSeason) m_ready = true;
    }

    void OpenOnClick()
    {
        if (!m_ready || !m_unlocked) return;
        if (m_inActive && !m_canStartSeason)
        {
            if (data.GetConfig(m_eventName) is not { } config) return;
            EventRushModel.currentConfig = config;
            EventRushModel.SortBoard();
            SoundManager.PlayClick();
            GameController.OpenSecondZonePopup(SecondZonePopupType.EventRush);
        }
        else if (m_canStartSeason)
        {
            SoundManager.PlayClick();
            m_ready = false;
            SchedulePopup(SecondZonePopupType.EventRushStartSeason);
        }
    }

    void OnUpdateResource(ResourceType type, double delta)
    {
        if (delta >= 0 || type != m_resourceTarget) return;
        EventRushModel.UpdateProgressScore(m_eventName, (int)Math.Truncate(-delta));
        UpdateNoti(true);
    }

    void OnLockedCheck()
    {
        if (m_unlocked) return;
        UpdateUI();
        CheckToEndSeason();
    }

    void OnUpdateDailyLogin(bool newDay)
    {
        if (!newDay) return;
        UpdateUI();
        CheckToEndSeason();
    }

    void OnStartMode(PlayMode playMode, int difficulty)
    {
        bool normal = playMode == PlayMode.Normal;
        m_holder.Active = m_unlocked && normal && (m_inActive || m_canStartSeason);
    }

    void OnStartSeason(string eventName)
    {
        if (eventName != m_eventName || m_inActive) return;
        m_canStartSeason = false;
        UpdateUI();
    }

    void OnEndSeason(string eventName)
    {
        if (eventName != m_eventName) return;
        m_inActive = EventRushModel.IsSeasonInActive(m_eventName);
        if (!m_inActive) CheckToStartSeason();
    }
}
