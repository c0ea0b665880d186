/*
 * Shows and runs the clock of a side mode. The start of a mode or a renewal of its time goes
 * through Restart, which ends the old countdown before it starts another, so at most one runs. A
 * won or failed battle stops the routine, and a countdown that reaches its end fails the stage
 * itself.
 */
namespace Talvenor;

/// <summary>The time limit of a side mode. It counts in battle time, and fails the battle when it runs out.</summary>
sealed class TimerView : Widget
{
    const float FirstDelay = 0.2f, WarningSeconds = 5;

    readonly Label m_textTimer = Kit.Value(38).Named("time").Width(112);
    readonly Image m_containerTimer;

    public TimerView()
    {
        m_containerTimer = Add(Kit.Pill(new Row(10, Kit.Icon("icon_clock", 48), m_textTimer)).Named("mode-timer"))
            .Padding(18, 6, 24, 6).AlignSelf(Anchor.Center).Hidden();
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.startModeEvent, Restart);
        WhileAlive(ModeController.renewTimePlayModeEvent, Restart);
        WhileAlive(GameController.winBattleEvent, StopRoutines);
        WhileAlive(GameController.failBattleEvent, StopRoutines);
    }

    void Restart()
    {
        StopRoutines();
        m_containerTimer.Active = MainModel.currentPlayMode is not (PlayMode.Normal or PlayMode.Legion or PlayMode.LiveOpsEvent);
        // The cast needs currentMode to be the new side mode already when the event arrives.
        if (m_containerTimer.Active) Run(ICountdown((SideMode)GameLogic.instance.currentMode!));
    }

    IEnumerable<Wait> ICountdown(SideMode mode)
    {
        float duration = mode.timePlayMode + (float)MainModel.GetStatsValue(PlayerStats.BattleTimeLimit);
        Show(duration);
        yield return Wait.Seconds(FirstDelay);
        // The part of a frame beyond a second is carried over: 1.02 passed becomes 0.02. A
        // duration of 2 shows 2, 1 and 0, each for a battle second.
        for (float passed = 0; duration >= 0; duration--, passed--)
        {
            Show(duration);
            for (; passed < 1; passed += Time.Delta * MainModel.battleSpeed) yield return Wait.NextFrame;
        }
        if (mode.isDecided) yield break;
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_TIME_UP"));
        if (mode is ModeGoldRush or ModeBossRush)
            TrackingManager.LevelEndFailCostCenterV2(mode.trackingName!, mode.difficulty, "timeup");
        mode.FailStage();
    }

    void Show(float seconds)
    {
        m_textTimer.Text = FormatTimeType.MinSec.FormatTime((int)seconds);
        m_textTimer.Color = seconds < WarningSeconds ? Palette.Bad : Color.White;
    }
}
