/*
 * Stands in for the mode list while a run goes on. PopupModeSelection calls Begin at each start,
 * which sets banner and name and picks one of three bodies: chest counters, legion progress or a
 * plain hint. Running away fails the current mode's battle at once, except in the legion, where it
 * opens the warning instead.
 */
namespace Talvenor;

/// <summary>Covers the upgrades and the bottom bar during a run. The skill bar stays in reach.</summary>
sealed class PlayingModePanel : Image
{
    const float PanelHeight = 748;

    readonly Image m_banner = new Image().Size(960, 240);
    readonly Label m_name = Kit.Value(48).Wrapped().Left();
    readonly Widget m_challenge, m_chests;
    readonly KitButton m_runAway = Kit.Button("run-away", "MODE_RUN_AWAY", ButtonLook.Close).WithIcon("icon_run_away");
    readonly Label m_hint = Kit.Value(34, Palette.Dim);
    readonly LegionProgress m_legion = new();
    readonly RunAwayWarning m_warning;
    bool m_canRun;

    public PlayingModePanel(RunAwayWarning warning) : base("panel_plain")
    {
        m_warning = warning;
        m_challenge = new Column(14, Kit.Text("MODE_CHALLENGE", 48, Palette.Gold), m_hint).AlignChildren(Anchor.Center);
        m_chests = new Column(4, Kit.Text("MODE_CHESTS_FOUND", 40, Palette.Gold),
            new Row(60, new ChestCounter(EarringChestType.Normal), new ChestCounter(EarringChestType.Gold))).AlignChildren(Anchor.Center);
        this.Named("playing").Blocking().Dock(Anchor.Bottom).Height(PanelHeight).Padding(60, 24, 60, 44).With(new Column(28,
            m_banner.With(m_name.Width(330).At(Anchor.Left, 40)),
            Kit.Well(m_challenge, m_chests, m_legion.Hidden()).Grow(),
            Kit.Choices(m_runAway.OnClick(RunAwayOnClick))));
    }

    public void Begin(PlayModeConfig mode)
    {
        // Needed at each start, since the transition that closed the last run left it false.
        m_canRun = true;
        (m_banner.Sprite, m_name.Key) = (mode.banner, mode.nameLocaleKey);
        m_chests.Active = mode is SecretUndeadRoomConfig;
        m_legion.Active = mode is LegionConfig;
        // Derived from the two flags just set, so it must come after them; exactly one of the
        // three bodies then shows.
        m_challenge.Active = !m_chests.Active && !m_legion.Active;
        m_hint.Key = mode is ResourceRushConfig ? "MODE_REPLAY" : "MODE_EVERY_HIT";
        m_runAway.Active = QuestModel.totalQuestCompleted >= RemoteConfig.questActivateRunAwayDungeon;
    }

    protected override void OnShown() => WhileShown(GameController.onSceneTransitionEvent, OnSceneTransition);

    // A fade means that the run has been decided.
    void OnSceneTransition() => m_canRun = false;

    void RunAwayOnClick()
    {
        // Drops a press made during the fade, which would otherwise call FailBattle on a run
        // already decided.
        if (!m_canRun) return;
        SoundManager.PlayClick();
        // The legion body is active only for a LegionConfig, so its flag doubles as the test for
        // that mode.
        if (m_legion.Active) m_warning.Open();
        else GameController.FailBattle(MainModel.currentPlayMode);
    }
}
