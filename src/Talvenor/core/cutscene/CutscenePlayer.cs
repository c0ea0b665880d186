/*
 * Waits hidden for startEvent, then holds the battle, silences the music and runs the chosen
 * cutscene's clip on one Timeline. Signals from the clip come to OnSignal, which does the player's
 * share and passes them on to the cutscene. Skipping only moves the time forward to just before
 * the skip point, so a skipped and a watched cutscene share the same ending. OnFinish undoes what
 * OnStart changed.
 */
namespace Talvenor;

/// <summary>Plays one cutscene in its life, over the whole game, with the battle held and the music silent.</summary>
public sealed class CutscenePlayer : Panel
{
    const float FadeInSeconds = 0.4f, EndingFadeSeconds = 0.2f, SkipLeadSeconds = 0.1f;

    readonly Cutscene[] m_cutscenes;
    readonly Timeline m_director = new();
    readonly Image m_veil = Image.Solid(Palette.Well).Fill();
    readonly KitButton m_skip = Kit.Button("skip", "CUTSCENE_SKIP", ButtonLook.Neutral).Size(220, 100);
    Cutscene? m_current;
    bool m_ending;
    float m_lastBattleSpeed;

    public CutscenePlayer(params Cutscene[] cutscenes)
    {
        m_cutscenes = cutscenes;
        m_skip.OnClick(SoundManager.PlayClick).OnClick(CutsceneController.SkipCutscene);
        this.Fill().Blocking().With(m_veil, m_skip.At(Anchor.TopRight, -32, -32));
        WhileAlive(CutsceneController.startEvent, OnStart);
        WhileAlive(CutsceneController.pauseEvent, (bool toPause) => m_director.Paused = toPause);
        WhileAlive(CutsceneController.skipCutsceneEvent, OnSkip);
        WhileAlive(CutsceneController.transitionEvent, OnTransition);
        WhileAlive(m_director.Signalled, OnSignal);
        WhileAlive(m_director.Completed, OnFinish);
    }

    /// <summary>The time of the skip point, or -1.</summary>
    public float GetCutsceneFinishTime() => m_director.Clip?.TimeOf(Cutscene.SkipPoint) ?? -1;

    public void OnFinish()
    {
        // The guard lets speed and music be restored once, and not at all if nothing was started.
        if (!Active) return;
        m_ending = true;
        Active = false;
        GameController.UpdateBattleSpeed(m_lastBattleSpeed);
        SoundManager.SilenceMusic(false);
        CutsceneController.FinishCutscene();
    }

    protected override void OnAndroidBack() => CutsceneController.SkipCutscene();

    void OnStart(int index)
    {
        // m_current is never cleared, so a second start is refused even after the first has
        // finished.
        if (m_current != null || index < 0 || index >= m_cutscenes.Length) return;
        // Must be read before the pause below, or 0 would be restored at the end and the battle
        // would stay held.
        m_lastBattleSpeed = MainModel.battleSpeed;
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
        SoundManager.SilenceMusic(true);
        m_current = Add(m_cutscenes[index].Fill());
        // Added last, it would otherwise cover the veil and the skip button.
        m_current.SendToBack();
        Active = true;
        CutsceneController.DoCutsceneTransition(FadeInSeconds);
        m_current.Attach(m_director).Play(m_current.playable);
    }

    void OnSkip()
    {
        float skipPoint = GetCutsceneFinishTime();
        if (m_ending || skipPoint < 0) return;
        // Stops short so that playback still crosses the signal. With a skip point at 10 s, a skip
        // at 4 s jumps to 9.9, while one at 9.95 stays there instead of going back.
        m_director.Time = Math.Max(m_director.Time, skipPoint - SkipLeadSeconds);
        m_director.Paused = false;
    }

    void OnSignal(string name)
    {
        if (name == Cutscene.SkipPoint) OnReachSkipPoint();
        else if (name == Cutscene.PlayGame) GameController.StartMode(PlayMode.Normal, -1);
        m_current!.OnSignal(name);
    }

    void OnReachSkipPoint()
    {
        // Makes later skips do nothing, including those from the back key, which hiding the button
        // does not stop.
        m_ending = true;
        m_skip.Active = false;
        CutsceneController.DoCutsceneTransition(EndingFadeSeconds);
    }

    // The game's own transition runs at the battle's speed, which is 0 here.
    void OnTransition(float duration)
    {
        // A fade still running would compete with the new one for the same alpha.
        m_veil.KillTweens();
        m_veil.Alpha = 1;
        m_veil.TweenAlpha(0, duration);
    }
}
