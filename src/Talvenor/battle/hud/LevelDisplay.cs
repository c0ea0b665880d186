/*
 * Shows the battle's caption and swaps the bars beneath it as game events arrive.
 * OnUpdateLevelText picks the bar that suits the mode; joining a boss wave then puts a countdown
 * in place of the wave bar, and the end of that wave takes it down. IStageContext.Shows decides
 * which texts are accepted, while isCampaignRunning limits the boss handlers to the display's own
 * campaign. The visible m_bossTime is also the guard against a second countdown, so tween and bar
 * are stopped together.
 */
namespace Talvenor;

/// <summary>The caption of the running battle, and under it the one bar that tells how far it has come.</summary>
public sealed class LevelDisplay : Column
{
    readonly IStageContext m_stage;
    readonly Label m_levelText = Kit.Value(50).Named("caption");
    readonly Label m_detailText = Kit.Value(42, Palette.Gold).Named("detail").Margin(top: 8, bottom: 14).Hidden();
    readonly WaveBar m_waves = new WaveBar().Hidden();
    readonly MarkedBar m_bossTime = new MarkedBar("bar_red", "icon_clock").Named("boss-time").Hidden();
    readonly KingHealthBar m_king = new KingHealthBar().Hidden();
    readonly MarkedBar m_undeadRoom = new MarkedBar("bar_purple", "icon_boss").Named("undead-room").Hidden();
    Tween? m_bossCountdown;

    public LevelDisplay(IStageContext stage)
    {
        m_stage = stage;
        Widget[] bars = [m_waves, m_bossTime, m_king, m_undeadRoom, new ButtonBossWave(stage)];
        m_levelText.Attach(new StepsBackUnderPlace());
        this.Named("stage").Padding(top: 6).With(m_levelText, m_detailText)
            .With(bars.Select(bar => bar.AlignSelf(Anchor.Center)));
    }

    /// <summary>
    /// A sheet's ribbon covers the caption; when a card over the sheet takes the ribbon's place, the caption would show
    /// alone above the sheet's frame, read as its title.
    /// </summary>
    sealed class StepsBackUnderPlace : Component
    {
        protected override void OnUpdate() => Node.Alpha = Node is Widget caption && Dialog.KeptPlaceOver(caption) ? 0 : 1;
    }

    static readonly List<LevelDisplay> m_shown = [];

    /// <summary>The stage displays on screen: what the field draws stays under them.</summary>
    public static IReadOnlyList<LevelDisplay> shown => m_shown;

    /// <summary>The stage's name, at the top of the screen.</summary>
    public Label caption => m_levelText;

    protected override void OnShown() => m_shown.Add(this);

    protected override void OnHidden() => m_shown.Remove(this);

    /// <summary>
    /// Narrower than Shows, which for the main campaign also accepts the side modes that play its
    /// data set.
    /// </summary>
    bool isCampaignRunning => MainModel.currentPlayMode == m_stage.playMode;

    protected override void OnCreated()
    {
        WhileAlive(GameController.updateLevelTextEvent, OnUpdateLevelText);
        WhileAlive(GameController.joinBattleFieldEvent, OnJoinBattleField);
        WhileAlive(GameController.finishBossWaveEvent, OnFinishBossWave);
        // Keeps a running countdown in battle time when the speed changes midway; AtSpeed covers
        // only the speed at its start.
        WhileAlive(GameController.updateBattleSpeedEvent, () => m_bossCountdown?.Speed = MainModel.battleSpeed);
        WhileAlive(GameController.startModeEvent, () =>
        {
            m_undeadRoom.KillTweens();
            m_undeadRoom.Value = 0;
        });
        WhileAlive(ModeController.updateHealthBarModeDemonKingEvent, OnUpdateHealthBarModeDemonKing);
        WhileAlive(ModeController.updateHealthBarModeAngryGiantEvent, OnUpdateHealthBarModeDemonKing);
        WhileAlive(ModeController.updateProgressSecretUndeadRoomEvent, OnUpdateProgressSecretUndeadRoom);
        // Only the caption is rebuilt, so the bars and a running countdown carry on through a
        // change of language.
        WhileAlive(Strings.LocaleChanged, () => ShowCaption(GameLogic.instance.currentMode?.GetLevelText() ?? ""));
    }

    void OnUpdateLevelText(PlayMode playMode, string text)
    {
        // Comes before the Shows test, so a text for another campaign ends this display's
        // countdown too.
        StopBossCountdown();
        if (!m_stage.Shows(playMode)) return;
        ShowCaption(text);
        m_waves.Active = playMode == m_stage.playMode && !m_stage.waitBossWave;
        m_king.Active = playMode is PlayMode.DwarvenKing or PlayMode.AngryGiantNewbie;
        m_undeadRoom.Active = playMode == PlayMode.SecretUndeadRoom;
        if (m_waves.Active) m_waves.Show(m_stage.wave);
        if (m_king.Active) m_king.Reset();
    }

    /// <summary>A side mode's second line, such as its wave count, is set smaller and apart.</summary>
    void ShowCaption(string text)
    {
        // Cut at the first line break only: "A\nB\nC" gives "A" and "B\nC". Without a break both
        // labels get the same text, and the second is hidden.
        string[] lines = text.Split('\n', 2);
        (m_levelText.Text, m_detailText.Text, m_detailText.Active) = (lines[0], lines[^1], lines.Length > 1);
    }

    void OnJoinBattleField(bool attack)
    {
        // A second join during the countdown returns here, so it neither refills the bar nor
        // starts another tween.
        if (!attack || !isCampaignRunning || m_stage.wave != ModeNormal.BossWave || m_bossTime.Active) return;
        (m_bossTime.Active, m_waves.Active, m_bossTime.Value) = (true, false, 1);
        // The seconds are battle time: 30 at a speed of 2 run out in 15 real ones.
        m_bossCountdown = m_bossTime.TweenValue(0, m_stage.bossSeconds).Eased(Ease.Linear).AtSpeed(MainModel.battleSpeed)
            .OnComplete(m_stage.TimeUp);
    }

    void OnFinishBossWave(bool completed)
    {
        if (!isCampaignRunning) return;
        StopBossCountdown();
        // After a lost boss the wave bar stays hidden, leaving the line to the retry button, which
        // hears the same event.
        m_waves.Active = completed;
    }

    void StopBossCountdown()
    {
        m_bossCountdown?.Kill();
        m_bossTime.Active = false;
    }

    /// <summary>
    /// Show counts bars from 1, so a currentWave of 0 is passed as bar 1.
    /// </summary>
    void OnUpdateHealthBarModeDemonKing(float amount) => m_king.Show(amount, GameLogic.instance.currentMode!.currentWave + 1);

    void OnUpdateProgressSecretUndeadRoom(float value)
    {
        // The earlier tween is ended first, or two would write Value at once; the new one starts
        // from where the bar stands.
        m_undeadRoom.KillTweens();
        m_undeadRoom.TweenValue(value, 0.5f).Eased(Ease.Linear);
    }
}
