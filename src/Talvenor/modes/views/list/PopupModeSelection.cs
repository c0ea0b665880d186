/*
 * Holds the rows of modes and the running panel in one popup and shows one of the two. OnShown
 * subscribes and then asks for the current play mode, so reopening during a run lands on the
 * panel. A start event repeats that check, while the end of a side mode's run brings the list
 * back. Meanwhile scrolling reports to the tutorial which rows are in view, and the tutorial can
 * ask for a row by its index.
 */
namespace Talvenor;

/// <summary>The list of side modes. It stays open during a run, as the panel under the field.</summary>
public sealed class PopupModeSelection(PopupManager bar) : Popup(PopupType.ModeSelection)
{
    const float SheetHeight = 1240, SnapSpeed = 1000;

    readonly Label m_remainDayTimerText = Kit.Text("MODES_RENEWAL", 34, Palette.Dim).Named("renewal");
    PlayingModePanel m_playing = null!;
    Widget m_modeContent = null!;
    ScrollView m_scrollRect = null!;
    /// <summary>
    /// The position here is the index that the snap event and the visibility report share, so
    /// reordering the rows shifts both. The coming-soon row is last: after 5 modes it has index 5.
    /// </summary>
    Widget[] m_elements = [];

    protected override Widget Build()
    {
        m_elements = [.. ModeModel.listedModes.Select(mode => new ModeSelecter(mode)), ComingSoon()];
        var list = Kit.ScrollWell(new Column(14, m_elements));
        m_scrollRect = list.Find<ScrollView>()!;
        m_modeContent = Kit.Sheet("MODES_TITLE", SheetHeight,
            new Row(12, Kit.Icon("icon_clock", 48), m_remainDayTimerText), list).Named("list");
        var warning = new RunAwayWarning();
        m_playing = new PlayingModePanel(warning).Hidden();
        return new Widget().Fill().With(m_modeContent, m_playing, warning);
    }

    protected override void OnShown()
    {
        TrackingManager.Impression("DUNGEON");
        WhileShown(GameController.updateDailyTimerEvent, OnUpdateDailyTimer);
        WhileShown(GameController.onSnapElementDungeonEvent, (int index, bool _) => OnSnapScrollItem(index));
        // Waits a frame because the rows answer the same event by placing the hand, and RevealHand
        // searches for the row that holds it.
        WhileShown(GameController.showHandDirectionQuestEvent, () => After(Wait.NextFrame, RevealHand));
        WhileShown(m_scrollRect.Scrolled, OnChangeValue);
        WhileShown(GameController.startModeEvent, ShowRunningMode);
        // The giant's Victory stands over its field until the tap that brings the campaign back: the run's panel stays
        // under it, dimmed, as the field above it does, where the campaign's rows read as another screen's.
        WhileShown(GameController.winBattleEvent, (PlayMode mode) => { if (IsSideMode(mode) && mode != PlayMode.AngryGiantNewbie) ShowPlaying(false); });
        WhileShown(GameController.failBattleEvent, (PlayMode mode) => { if (IsSideMode(mode)) ShowPlaying(false); });
        OnUpdateDailyTimer(GameUtils.timeLeftToday);
        After(Wait.Frames(2), OnChangeValue);
        ShowRunningMode();
    }

    protected override void OnHidden()
    {
        // Closing during a run would otherwise leave the bar's toggles off, as ShowPlaying(true)
        // set them.
        bar.showsToggles = true;
        // A new array is all false, so this reports that no row is in view.
        GameController.UpdateStateDungeonTutorial(new bool[m_elements.Length]);
    }

    /// <summary>
    /// A mode without a config is no side mode, and its wins and fails leave the view as it is.
    /// </summary>
    static bool IsSideMode(PlayMode mode) => ModeModel.config.GetModeConfig(mode) is not null;

    static Widget ComingSoon() => new Image("panel_white").Tinted(Palette.Night).Named("coming-soon").Height(150).With(
        new Row(16, Kit.Icon("icon_lock", 56), Kit.Text("MODES_MORE", 36, Palette.Dim)));

    void OnUpdateDailyTimer(TimeSpan left) => m_remainDayTimerText.Set("time", GameUtils.HoursAndMinutes(left));

    void ShowRunningMode()
    {
        var mode = ModeModel.config.GetModeConfig(MainModel.currentPlayMode);
        ShowPlaying(mode is not null);
        if (mode is not null) m_playing.Begin(mode);
    }

    /// <summary>
    /// The four flags change together: a run shows the panel, hides the list and turns off both the
    /// bar's toggles and its dimming.
    /// </summary>
    void ShowPlaying(bool playing) =>
        (m_playing.Active, m_modeContent.Active, bar.showsToggles, bar.dimsMain) = (playing, !playing, !playing, !playing);

    bool IsInView(Widget row) => m_scrollRect.WorldRect.Contains(row.WorldRect);

    // A loop rather than a query: selecting from the rows compiled its code in the frame that the list first scrolled.
    void OnChangeValue()
    {
        var states = new bool[m_elements.Length];
        for (int i = 0; i < states.Length; i++) states[i] = IsInView(m_elements[i]);
        GameController.UpdateStateDungeonTutorial(states);
    }

    void RevealHand()
    {
        // If no row holds the hand, the list stays where it is.
        if (Array.Find(m_elements, row => row.Find<PointingHand>() is not null) is { } row) m_scrollRect.FocusOn(row);
    }

    void OnSnapScrollItem(int elementIndex)
    {
        // An index outside the array gives null and is ignored, and a row already in view needs no
        // scrolling.
        if (m_elements.ElementAtOrDefault(elementIndex) is not { } row || IsInView(row)) return;
        var offset = m_scrollRect.OffsetOf(row);
        // Keeps the speed constant whatever the distance: 600 units take 0.6 s. The tutorial is
        // told the duration before the tween starts.
        float duration = Vector2.Distance(offset, m_scrollRect.Offset) / SnapSpeed;
        GameController.UpdateTimeEnhanceTutorial(duration);
        m_scrollRect.TweenOffset(offset, duration).Eased(Ease.Linear);
    }
}
