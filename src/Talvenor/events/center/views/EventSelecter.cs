/*
 * Draws one event from the delegates its EventCenterRow carries, and keeps no copy of the event's
 * state. OnShown reads them through Refresh, then starts ICountdown, which reads them again each
 * second; the diary's showNotiEvent forces a read between ticks. EnterOnClick closes the EventInfo
 * popup before it opens the row's own.
 */
namespace Talvenor;

/// <summary>One row of the event center. It shows while its event runs, and opens the event on its first tap.</summary>
public sealed class EventSelecter : Button
{
    readonly EventCenterRow m_row;
    readonly Label m_textNameEvent;
    readonly Label m_textTimeRemain = Kit.Value(30).Named("time").Left();
    readonly Widget m_timeHolder;
    readonly Image m_noti = Kit.Dot();
    readonly Image m_tagNewEvent = Kit.Tag(Kit.Text("WORD_NEW", 26)).Named("new").At(Anchor.TopLeft, 16, -10).Hidden();
    bool m_clicked;

    public EventSelecter(EventCenterRow row)
    {
        m_row = row;
        m_textNameEvent = Kit.Text(row.titleKey, 44).Named("title").Left();
        m_timeHolder = Kit.Pill(new Row(10, Kit.Icon("icon_clock", 36), m_textTimeRemain)).Named("countdown").Padding(20, 6);
        this.Named(row.popup.ToString()).Size(880, 250).With(
            new Image(row.banner).Fill(),
            new Column(12, m_textNameEvent, m_timeHolder).AlignChildren(Anchor.Left).At(Anchor.Left, 40, 0),
            m_noti, m_tagNewEvent).OnClick(EnterOnClick);
    }

    protected override void OnShown()
    {
        Refresh();
        Run(ICountdown());
        WhileShown(EventDiaryController.showNotiEvent, _ => Refresh());
    }

    void Refresh()
    {
        Active = m_row.isShown();
        if (!Active) return;
        // A null or empty title leaves the label as it is, which at first is the titleKey set by
        // the constructor.
        if (m_row.title?.Invoke() is { Length: > 0 } title) m_textNameEvent.Key = title;
        m_noti.Active = m_row.hasDot();
        m_tagNewEvent.Active = m_row.isNew();
        double? left = m_row.secondsLeft();
        m_timeHolder.Active = left is not null;
        if (left is { } seconds) m_textTimeRemain.Text = GameUtils.TimeToString(Math.Max(0, seconds));
    }

    IEnumerable<Wait> ICountdown()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Time below zero hides the row without asking isShown; a null, from an event with no
            // countdown, goes to Refresh.
            if (m_row.secondsLeft() is { } seconds && seconds < 0) Active = false;
            else Refresh();
        }
    }

    void EnterOnClick()
    {
        if (m_clicked) return;
        m_clicked = true;
        GameController.CloseSecondZonePopup(SecondZonePopupType.EventInfo);
        SoundManager.PlayClick();
        m_row.onEnter?.Invoke();
        // This comes after onEnter, so opens is asked once onEnter has done its work; a null
        // answer falls back to the row's popup.
        GameController.OpenSecondZonePopup(m_row.opens?.Invoke() ?? m_row.popup);
    }
}
