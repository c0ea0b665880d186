/*
 * A loop begun when the node is shown polls the network and turns a change of state into one pause
 * or one resume.
 */
namespace Talvenor;

/// <summary>Holds the battle while the device is offline, if the remote configuration asks for that.</summary>
public sealed class InternetUI : Node
{
    const float CheckSeconds = 5;

    /// <summary>
    /// Doubles as the paused flag: while it is set, Watch does not call Pause again, which would
    /// save the pause speed as the one to restore.
    /// </summary>
    Widget? m_panel;
    float m_tempBattleSpeed;

    protected override void OnShown() => Run(Watch());

    IEnumerable<Wait> Watch()
    {
        while (true)
        {
            // Switching the configuration flag off also counts as online, so a held battle resumes
            // at the next check.
            bool offline = RemoteConfig.showNoInternet && !Services.network.isReachable;
            if (offline && m_panel is null) Pause();
            else if (!offline && m_panel is not null) Resume();
            yield return Wait.RealSeconds(CheckSeconds);
        }
    }

    void Pause()
    {
        m_tempBattleSpeed = MainModel.battleSpeed;
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
        m_panel = Add(new Widget("offline").Fill().With(
            Kit.Mask(),
            Kit.Dialog("OFFLINE_TITLE", onClose: null, Kit.Icon("icon_link", 160), Kit.PaperText("OFFLINE_TEXT", 38).Wrapped())));
    }

    void Resume()
    {
        if (!SystemVariable.analyticsReady) SystemController.InitAnalytics();
        // While hasTutorial is true, the saved speed is not put back.
        if (!TutorialModel.hasTutorial) GameController.UpdateBattleSpeed(m_tempBattleSpeed);
        m_panel?.Destroy();
        m_panel = null;
    }
}
