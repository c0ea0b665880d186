namespace Talvenor;

/// <summary>Offers another try at a boss that has won. It pops up once no popup would hide that.</summary>
sealed class ButtonBossWave : Button
{
    // The pop grows the whole button, caption and all, so a larger one would cover the field and the notice over it.
    const float MoveSeconds = 0.25f, PopScale = 1.25f;

    readonly IStageContext m_stage;
    readonly Image m_bossWave = new("button_close");
    readonly Widget m_marks = new Widget().Fill();
    readonly PointingHand m_hand = new(HandPriority.Quest);
    readonly Image m_arrow = Kit.Icon("icon_double_arrow", 56).Pin(Anchor.Left);
    Routine? m_coroutine;

    public ButtonBossWave(IStageContext stage)
    {
        m_stage = stage;
        this.Named("boss").Size(340, 96).Margin(top: 2).Hidden().OnClick(StartBossWaveOnclick).With(
            m_bossWave.Padding(18, 4, 22, 14).With(new Row(10, Kit.Icon("icon_boss", 68), Kit.Text("BOSS_RETRY", 38))),
            m_marks.With(m_arrow, Kit.Dot().Hidden(false), m_hand.At(110, -20)));
        WhileAlive(GameController.finishBossWaveEvent, Offer);
        WhileAlive(GameController.startModeEvent, Offer);
    }

    protected override void OnUpdate() => m_arrow.Nudge(-44 + 8 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 6), 4);

    void Offer()
    {
        m_coroutine?.Stop();
        Active = false;
        // The parent runs it, since a hidden button runs nothing.
        if (MainModel.currentPlayMode == m_stage.playMode && m_stage.waitBossWave) m_coroutine = Parent!.Run(IShowBossWave());
    }

    IEnumerable<Wait> IShowBossWave()
    {
        yield return Wait.Seconds(0.25f);
        if (m_stage.guidesPlayer)
            yield return Wait.While(static () => MainModel.hasCustomZonePopupDisplayed || MainModel.hasSecondZonePopupDisplayed);
        m_bossWave.KillTweens();
        (Active, Interactable, m_marks.Active, m_bossWave.Scale) = (true, false, false, Vector2.Zero);
        Tween.Sequence(m_bossWave.Nudge(0, -300))
            .Then(m_bossWave.TweenScale(PopScale, MoveSeconds).Eased(Ease.OutBack)).Gap(0.35f)
            .Then(m_bossWave.TweenScale(1, MoveSeconds).Eased(Ease.Linear))
            .Join(m_bossWave.TweenAnchoredY(0, MoveSeconds).Eased(Ease.Linear))
            .OnComplete(() =>
            {
                m_hand.Active = m_stage.guidesPlayer
                    && QuestModel.totalQuestCompleted < RemoteConfig.questDeactivateHandFightBoss;
                m_marks.Active = Interactable = true;
            });
    }

    void StartBossWaveOnclick()
    {
        SoundManager.PlayClick();
        Active = false;
        m_stage.StartBossWave();
    }
}
