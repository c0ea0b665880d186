namespace Talvenor;

/// <summary>
/// The season's bottom bar: four buttons (stage guide, hero, collection, throw) whose popups open as tabs, one at a time,
/// a second tap closing the open one; their dots; the close button and the season's own end, which both lead back to the
/// main game; and the start and lose offers. Features give the bar their tab's popup and dot with <see cref="RegisterTab"/>.
/// </summary>
public sealed class EventLOPopupManager : Widget
{
    public const int TAB_GUIDE = 0, TAB_HERO = 1, TAB_COLLECTION = 2, TAB_THROW = 3, TAB_COUNT = 4;

    static readonly string[] m_tabNames = ["guide", "hero", "collection", "throw"];
    static readonly string[] m_captionKeys = ["LIVE_OPS_TAB_GUIDE", "LIVE_OPS_TAB_HERO", "LIVE_OPS_TAB_COLLECTION", "LIVE_OPS_TAB_THROW"];

    readonly Button[] m_mainButtons = new Button[TAB_COUNT];
    readonly Widget?[] m_mainPopups = new Widget?[TAB_COUNT];
    readonly Func<bool>?[] m_dotRules = new Func<bool>?[TAB_COUNT];
    readonly Image[] m_notiList = new Image[TAB_COUNT];
    readonly Image[] m_tabImages = new Image[TAB_COUNT];
    readonly Sprite[] m_tabIcons = new Sprite[TAB_COUNT];
    readonly Image[] m_checkmarks = new Image[TAB_COUNT];
    readonly Image[] m_backgrounds = new Image[TAB_COUNT];
    readonly List<EventBase> m_dotChanges = [];
    readonly Widget m_popupHost = new Widget("tabs").Fill();
    EventLOSecondZoneManager? m_secondZone;
    readonly Button m_maskPopup;
    readonly Sprite m_iconX = Sprite.Get("live_ops_tab_close");
    readonly Sprite m_checkmark = Sprite.Get("live_ops_tab_checked");
    readonly Sprite m_buttonBackground = Sprite.Get("live_ops_tab");
    readonly EventLOPopupCollection m_collection = new();
    Routine? m_eventTimer, m_suggestLoseCoroutine;
    int m_currentTab = -1;

    public EventLOPopupManager()
    {
        // Over the screen but not the bar, so that another button switches tabs in one tap.
        m_maskPopup = Kit.Mask(() => TabOnClick(m_currentTab)).Named("tab-mask").Fill(0, 0, 0, Kit.BottomBarHeight).Hidden();
        var bar = new Row(12).Named("bar");
        for (int index = 0; index < TAB_COUNT; index++)
        {
            int tab = index;
            m_tabIcons[index] = Sprite.Get($"live_ops_tab_{m_tabNames[index]}");
            m_tabImages[index] = Kit.Icon(m_tabIcons[index], 96).Named("icon");
            m_checkmarks[index] = new Image("live_ops_tab_mark").Named("checkmark").Pin(Anchor.Top, 0, 4).Hidden();
            m_notiList[index] = Kit.Dot();
            m_backgrounds[index] = new Image(m_buttonBackground).Named("background").Fill();
            m_mainButtons[index] = bar.Add(new Button().Named(m_tabNames[index]).Size(200, 170).With(
                m_backgrounds[index], m_tabImages[index].At(Anchor.Top, 0, -12),
                Kit.Text(m_captionKeys[index], 28).Named("caption").At(Anchor.Bottom, y: 14),
                m_checkmarks[index], m_notiList[index]).OnClick(() => TabOnClick(tab)).Hidden());
        }
        RegisterTab(TAB_GUIDE, new EventLOPopupStageGuide(), ModeEventModel.CheckNotiStageGuide);
        RegisterTab(TAB_COLLECTION, m_collection, m_collection.HasNoti);
        popupLayer = new Widget("event-tabs").Fill().With(m_maskPopup, m_popupHost);
        this.Named("event-bar").Fill().With(
            new Image("live_ops_bar").Named("bar-frame").Fill().With(
                new Row(16, bar, Kit.IconButton("close-event", "live_ops_exit", ButtonLook.Close, 110).OnClick(CloseOnClick)).At(Anchor.Center)));
    }

    /// <summary>The mask and the tabs' popups, which lie over the season's screen and under its second zone.</summary>
    public Widget popupLayer { get; }

    /// <summary>Takes its places on the season's screen.</summary>
    internal void Attach(EventScreen screen)
    {
        m_secondZone = screen.secondZone;
        screen.bottomBar.Add(this);
        screen.popups.Add(popupLayer);
    }

    /// <summary>The collection popup, whose pages the features fill.</summary>
    public EventLOPopupCollection collection => m_collection;

    /// <summary>The top of the open tab's ribbon or panel, in world units; null while none is shown.</summary>
    public float? openTop => m_currentTab >= 0 && m_mainPopups[m_currentTab] is { IsShown: true } popup ? PopupManager.TopOf(popup) : null;

    /// <summary>Which tab is open; -1 for none.</summary>
    public int currentTab => m_currentTab;

    /// <summary>
    /// Gives a tab its popup and its dot. The dot is asked again whenever a season resource, the stage or the guide
    /// changes, and on any of <paramref name="changes"/>. A tab that nobody registers keeps its button hidden.
    /// </summary>
    public void RegisterTab(int index, Widget popup, Func<bool>? dot = null, params EventBase[] changes)
    {
        m_mainPopups[index]?.Destroy();
        m_mainPopups[index] = m_popupHost.Add(popup.Hidden());
        m_mainButtons[index].Active = true;
        if (dot is not null) m_dotRules[index] = dot;
        m_dotChanges.AddRange(changes);
    }

    protected override void OnShown()
    {
        // The collection waits for its first page.
        m_mainButtons[TAB_COLLECTION].Active = m_collection.hasPages;
        Run(CheckShowSuggestStartEvent());
        UpdateNotis();
        m_eventTimer?.Stop();
        m_eventTimer = Run(Countdown());
        WhileShown([ModeEventController.stageCompleteEvent, ModeEventController.updateResourceEvent,
            ModeEventController.updateStageGuideQuestClaimedEvent, .. m_dotChanges], UpdateNotis);
        WhileShown(ModeEventController.showSuggestLoseEvent, OnShowSuggestLose);
        WhileShown(ModeEventController.closeSecondZonePopupEvent, (EventLOSecondZonePopupType type, bool _) =>
        {
            if (type == EventLOSecondZonePopupType.SuggestLose) ClearSuggestLose();
        });
    }

    protected override void OnHidden()
    {
        m_eventTimer?.Stop();
        m_eventTimer = null;
    }

    public void TabOnClick(int tabIndex)
    {
        if (tabIndex < 0 || m_mainPopups[tabIndex] is null) return;
        SoundManager.PlayClick();
        CloseAllTab();
        if (tabIndex == m_currentTab)
        {
            m_currentTab = -1;
            return;
        }
        m_currentTab = tabIndex;
        m_mainPopups[tabIndex]!.Active = true;
        m_checkmarks[tabIndex].Active = true;
        m_tabImages[tabIndex].Sprite = m_iconX;
        m_backgrounds[tabIndex].Sprite = m_checkmark;
        m_maskPopup.Active = true;
        ModeEventModel.hasFirstZonePopupDisplayed = true;
        // The defeat offer opened by itself: it gives way to the tab that the player opens, instead of standing over it,
        // and comes back once the tab is closed.
        if (m_secondZone?.shownType == EventLOSecondZonePopupType.SuggestLose)
        {
            ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.SuggestLose, false);
            OnShowSuggestLose();
        }
    }

    public void CloseAllTab()
    {
        for (int index = 0; index < TAB_COUNT; index++)
        {
            m_mainPopups[index]?.Active = false;
            m_checkmarks[index].Active = false;
            m_tabImages[index].Sprite = m_tabIcons[index];
            m_backgrounds[index].Sprite = m_buttonBackground;
        }
        m_maskPopup.Active = false;
        ModeEventModel.hasFirstZonePopupDisplayed = false;
    }

    public void UpdateNotis()
    {
        for (int index = 0; index < TAB_COUNT; index++)
            m_notiList[index].Active = m_mainButtons[index].Active && m_dotRules[index] is { } rule && rule();
    }

    public void CloseOnClick()
    {
        SoundManager.PlayClick();
        LeaveEvent();
    }

    /// <summary>
    /// Back to the main game. The season's own popups close and their queue empties, so none is left on the hidden
    /// screen or on the back key, and a lose offer still waiting is dropped with its mark.
    /// </summary>
    void LeaveEvent()
    {
        CloseAllTab();
        m_currentTab = -1;
        ClearSuggestLose();
        m_secondZone?.CloseAll();
        ModeEventController.LeaveSeason();
    }

    IEnumerable<Wait> Countdown()
    {
        var season = ModeEventModel.currentConfig;
        double remaining = season is not null && ModeEventModel.GetSeasonSpan(season.eventName) is { } span
            ? (DateTime.SpecifyKind(span.endTime, DateTimeKind.Utc) - Clock.UtcNow).TotalSeconds
            : -1;
        while (remaining >= 0)
        {
            remaining--;
            yield return Wait.Seconds(1);
        }
        LeaveEvent();
    }

    IEnumerable<Wait> CheckShowSuggestStartEvent()
    {
        yield return Wait.Seconds(0.5f);
        if (Clock.UtcNow < ModeEventModel.lastTimeOpenSuggestStartEvent.AddSeconds(RemoteConfig.iapStartEventLiveOpsDuration))
            yield break;
        if (EventLOOffers.FirstOnSale() is not null)
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.SuggestStart, true, null);
    }

    void OnShowSuggestLose()
    {
        if (m_suggestLoseCoroutine is { IsRunning: true } || m_waitingForLoseClose) return;
        m_waitingForLoseClose = true;
        m_suggestLoseCoroutine = Run(SuggestLose());
    }

    bool m_waitingForLoseClose;

    IEnumerable<Wait> SuggestLose()
    {
        yield return Wait.Until(() => !ModeEventModel.hasFirstZonePopupDisplayed);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.SuggestLose, false, null);
    }

    void ClearSuggestLose()
    {
        m_suggestLoseCoroutine?.Stop();
        m_suggestLoseCoroutine = null;
        m_waitingForLoseClose = false;
    }
}
