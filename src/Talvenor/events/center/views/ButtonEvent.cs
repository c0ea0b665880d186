/*
 * Opens the event center and carries its two marks. The badge is asked of EventCenter at each
 * refresh, but the dot is remembered: read at creation, lit by the events' notices, and read again
 * only when an event's popup closes.
 */
namespace Talvenor;

/// <summary>The event center's button: a dot when something can be claimed, a badge while an event is new to the player.</summary>
public sealed class ButtonEvent : GatedFeatureButton
{
    /// <summary>
    /// Closing one of these reads the dot again. A popup missing here would leave the dot as it was
    /// after a claim.
    /// </summary>
    static readonly SecondZonePopupType[] m_eventPopups =
    [
        SecondZonePopupType.EventSevenDayDiary, SecondZonePopupType.EventLogin, SecondZonePopupType.EventGrowUp,
        SecondZonePopupType.EventGuide, SecondZonePopupType.AngryGiantNewbieIntro, SecondZonePopupType.AngryGiantNewbieLeague,
        SecondZonePopupType.AngryGiantNewbieLeagueEnded,
    ];

    readonly Image m_notiFirst = Kit.Tag(Kit.Text("WORD_NEW", 26)).Named("new").At(Anchor.TopLeft, -6, 14).Hidden();
    bool m_showNotiDot;

    public ButtonEvent() : base("events", "feature_events", "EVENT_BUTTON", Unlock.Named("events"))
    {
        Add(m_notiFirst);
        // Needs the rows to be registered already, as EventScreens does before it creates the
        // button; an empty center has no reward.
        m_showNotiDot = EventCenter.hasReward;
        WhileAlive(EventDiaryController.showNotiEvent, _ => OnShowNoti());
        WhileAlive(EventGrowUpController.showNotiEvent, OnShowNoti);
        WhileAlive(EventGuideController.showNotiEvent, OnShowNoti);
        WhileAlive(GameController.closeSecondZonePopupEvent, OnClosePopup);
        Follow(EventDiaryController.updateDiaryQuestCompletedEvent, EventGrowUpController.updateQuestCompletedEvent,
            EventLoginController.claimRewardEvent, EventGuideController.claimQuestEvent, GameController.updateDailyLoginEvent);
    }

    protected override bool hasFreeReward => m_showNotiDot;

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.EventInfo);

    protected override void Refresh()
    {
        base.Refresh();
        m_notiFirst.Active = Active && EventCenter.hasNewEvent;
    }

    void OnShowNoti()
    {
        // Lit without asking EventCenter, and stays lit until one of the listed popups closes.
        m_showNotiDot = true;
        Refresh();
    }

    void OnClosePopup(SecondZonePopupType popup, bool anim)
    {
        if (!m_eventPopups.Contains(popup)) return;
        m_showNotiDot = EventCenter.hasReward;
        Refresh();
    }
}
