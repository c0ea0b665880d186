namespace Talvenor;

/// <summary>
/// Slides in with a countdown while a window of keys for advertisements runs, and raises its popup once when the battle
/// is quiet. It checks for a new window when shown, when the player comes back from a side mode and when the game resumes.
/// </summary>
public sealed class ButtonWatchAdsGetKey : Widget
{
    readonly Button m_holder;
    readonly Label m_textTimer = Kit.Value(28).Named("timer");
    readonly Widget m_textTimeReFill = Kit.Pill(Kit.Text("AD_KEY_REFILL", 26)).Named("refill");
    Routine? m_ctsTimer, m_ctsShowPopup;
    bool m_canClick;

    public ButtonWatchAdsGetKey() : base("key-offer")
    {
        m_holder = new Button().Named("holder").Size(170, 170).With(
            Kit.Icon("ad_key_chest", 130).Pin(Anchor.Top),
            Kit.Tag(m_textTimer).At(Anchor.Bottom, y: -4));
        m_holder.OnClick(OpenOnClick);
        this.Size(170, 180).Pin(Anchor.Right).With(m_holder, m_textTimeReFill.Pin(Anchor.Right, -10, 0));
    }

    public bool canClick => m_canClick;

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
        else m_holder.Active = m_textTimeReFill.Active = false;
    }

    void ShowRefill()
    {
        m_holder.Active = false;
        // A player who never ran short is not told of it until a first window; a buyer, who gets no window, always is.
        m_textTimeReFill.Active = !WatchAdsGetKeyModel.isRunning && MainModel.currentPlayMode == PlayMode.Normal
            && (IAPManager.productBought.Count > 0 || WatchAdsGetKeyModel.startTime > DateTime.UnixEpoch);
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
        m_holder.Active = MainModel.currentPlayMode == PlayMode.Normal;
        m_textTimeReFill.Active = false;
        m_ctsTimer?.Stop();
        m_canClick = false;
        m_holder.KillTweens();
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
