namespace Talvenor;

/// <summary>
/// The toy track's button: shown in the visible phases of its cycle with the time left, hidden in the others. Nothing of
/// it runs before the track was first shown.
/// </summary>
public sealed class ButtonToyIAPProgress : GatedFeatureButton
{
    /// <summary>Seconds left in the present phase.</summary>
    public static double remainTime;

    Routine? m_displayButtonTimer;
    bool m_showing;

    public ButtonToyIAPProgress() : base("toy-track", "feature_toy_track", "TOY_TRACK_BUTTON", HeroToys.unlock)
    {
        WhileAlive(ToyController.updateIAPProgressTimeEvent, OnUpdateTime);
        WhileAlive(World.Current.PauseChanged, (bool _) => Restart());
        Follow();
        Restart();
    }

    protected override bool isOffered => base.isOffered && m_showing;

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);

    void Restart()
    {
        if (!ToyModel.ToyIAPProgressFirstShowed()) return;
        m_displayButtonTimer?.Stop();
        m_displayButtonTimer = World.Host.Run(IScheduleDisplayButton());
    }

    IEnumerable<Wait> IScheduleDisplayButton()
    {
        (m_showing, remainTime) = ToyIAPProgressController.GetPhase(GameUtils.unixNow, ToyModel.toyIAPProgressDisplayEndTime);
        Refresh();
        for (; remainTime > 0; remainTime--)
        {
            ToyController.UpdateIAPProgressDisplayEndTime(remainTime, false);
            yield return Wait.Seconds(1);
            if (IsGone) yield break;
        }
        m_showing = !m_showing;
        Refresh();
        if (m_showing)
        {
            ToyIAPProgressController.StartVisiblePhase();
            yield break;
        }
        GameController.CloseSecondZonePopup(SecondZonePopupType.ToyIAPProgress);
        Restart();
    }

    void OnUpdateTime(double time, bool isInitialize)
    {
        if (isInitialize) Restart();
        else if (m_showing) ShowTime(GameUtils.TimeToString(time));
    }
}
