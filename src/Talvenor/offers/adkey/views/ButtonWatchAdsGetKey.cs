namespace Talvenor;

/// <summary>
/// Slides in with a countdown while a window of keys for advertisements runs, and raises its popup once when the battle
/// is quiet. It checks for a new window when shown, when the player comes back from a side mode and when the game resumes.
/// Its button and the label that stands in for it between windows are entries of the field's right column.
/// </summary>
public sealed class ButtonWatchAdsGetKey : Widget
{
    readonly FeatureButton m_holder = new("button", "ad_key_ring", "AD_KEY_TITLE");
    // The button's place in the column, which it slides into.
    readonly Widget m_slot = new Widget("key-offer").Size(104, 118).Hidden();
    readonly Label m_textTimer;
    readonly FeatureButton m_textTimeReFill = new("key-refill", "ad_key_ring", "AD_KEY_TITLE");
    Routine? m_ctsTimer, m_ctsShowPopup;
    bool m_canClick;

    public ButtonWatchAdsGetKey() : base("key-offer-watch")
    {
        m_textTimer = m_holder.Timer;
        m_holder.TimerShown = true;
        m_holder.OnClick(OpenOnClick);
        m_slot.Add(m_holder);
        // Resting between windows: the ring is grey and has nothing to open, so a tap says where keys come from.
        m_textTimeReFill.Icon.Grey = true;
        m_textTimeReFill.OnClick(() =>
        {
            SoundManager.PlayRefusal();
            GameController.ShowNotification(Strings.Get("AD_KEY_REFILL_HINT"));
        });
        m_textTimeReFill.Active = false;
    }

    /// <summary>The button, while a window runs.</summary>
    public Widget holder => m_slot;

    /// <summary>The label, while none runs.</summary>
    public FeatureButton refill => m_textTimeReFill;

    protected override void OnShown()
    {
        m_canClick = false;
        ShowRefill();
        WhileShown(GameController.startModeEvent, OnStartMode);
        WhileShown(World.Current.PauseChanged, (bool paused) => { if (!paused) CheckToShow(); });
        CheckToShow();
    }

    /// <summary>Back in the normal mode the window is checked again; a side mode hides the offer, as it does the others.</summary>
    void OnStartMode(PlayMode mode, int _)
    {
        if (mode == PlayMode.Normal) CheckToShow();
        else m_slot.Active = m_textTimeReFill.Active = false;
    }

    void ShowRefill()
    {
        m_slot.Active = false;
        // Between windows, and before the first, the label says where keys come from.
        m_textTimeReFill.Active = !WatchAdsGetKeyModel.isRunning && MainModel.currentPlayMode == PlayMode.Normal;
    }

    void CheckToShow()
    {
        var (running, opened) = WatchAdsGetKeyModel.CheckToShow();
        if (opened)
        {
            m_ctsShowPopup?.Stop();
            m_ctsShowPopup = Run(ShowPopupWatchAdsGetKey());
        }
        if (running) SetUpUI();
        else ShowRefill();
    }

    void SetUpUI()
    {
        m_slot.Active = MainModel.currentPlayMode == PlayMode.Normal;
        m_textTimeReFill.Active = false;
        m_ctsTimer?.Stop();
        m_canClick = false;
        m_holder.KillTweens();
        // In from beyond the screen's right edge, into its place in the column.
        m_holder.AnchoredPosition = new(200, 0);
        m_holder.TweenAnchoredX(0, 0.5f).Eased(Ease.OutBack).OnComplete(() => m_canClick = true);
        m_ctsTimer = Run(UpdateTimer());
    }

    IEnumerable<Wait> UpdateTimer()
    {
        for (double remaining = WatchAdsGetKeyModel.remaining; remaining > 0; remaining = WatchAdsGetKeyModel.remaining)
        {
            m_textTimer.Text = GameUtils.TimeToString(remaining);
            yield return Wait.Seconds(1);
        }
        ShowRefill();
    }

    static IEnumerable<Wait> ShowPopupWatchAdsGetKey()
    {
        yield return Wait.Until(() => MainModel.currentPlayMode == PlayMode.Normal && !TutorialModel.hasTutorial
            && !MainModel.hasSecondZonePopupDisplayed && !MainModel.hasCustomZonePopupDisplayed);
        if (WatchAdsGetKeyModel.remaining > 0) GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetKey);
    }

    void OpenOnClick()
    {
        if (!m_canClick) return;
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetKey);
    }
}
