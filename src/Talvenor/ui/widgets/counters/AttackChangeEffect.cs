namespace Talvenor;

/// <summary>The banner that announces a change of the hero's attack power.</summary>
public sealed class AttackChangeEffect : Widget
{
    const double SmallestChange = 0.1;

    readonly Image m_bg = new Image("banner_glow").Named("banner").Mode(ImageMode.Stretch).Size(760, 104).Hidden();
    readonly Label m_text = Kit.Value(52).Named("change");
    readonly Particles m_effect = new("power_up") { PlaysWhenShown = false };
    readonly IDataSet m_dataSet;
    double m_lastValue;
    Routine? m_showRoutine;

    /// <param name="dataSet">Whose attack power it announces; the main game's by default.</param>
    public AttackChangeEffect(IDataSet? dataSet = null) : base("attack-change")
    {
        m_dataSet = dataSet ?? MainModel.mainDataSet;
        this.At(Anchor.Top, y: -310).With(m_bg.With(m_effect, m_text));
    }

    double power => m_dataSet.stats.attackPower;

    protected override void OnCreated()
    {
        m_lastValue = power;
        // A mode can change what the power is made of; its first change is counted from its start.
        WhileAlive(GameController.startModeEvent, (PlayMode _, int _) => m_lastValue = power);
        if (m_dataSet.upgradeFinishedEvent is { } finished)
            WhileAlive(finished, (PlayerStats stat, bool force) =>
            {
                if (stat is PlayerStats.ATK or PlayerStats.AdvanceAttack) Show(force);
            });
        if (m_dataSet.bonusChangedEvent is { } bonus) WhileAlive(bonus, OnBonus);
        // A season's sheet has no flat bonuses to announce.
        if (m_dataSet.stats.flatBonuses is not null) WhileAlive(GameController.updateBonusMainStatsEvent, OnBonus);
    }

    // A banner cut short is over: the next change must not wait for it.
    protected override void OnHidden()
    {
        m_showRoutine?.Stop();
        m_showRoutine = null;
        m_bg.KillTweens();
        m_text.KillTweens();
        m_bg.Active = false;
    }

    void OnBonus(PlayerStats stat, float _)
    {
        if (stat == PlayerStats.ATK) Show(force: true);
    }

    void Show(bool force)
    {
        if (m_showRoutine is { IsRunning: true } && !force) return;
        double power = this.power, delta = power - m_lastValue;
        m_lastValue = power;
        if (Math.Abs(delta) < SmallestChange) return;

        string arrow = delta > 0 ? "<sprite name=\"icon_up\"> <color=#4EF837>" : "<sprite name=\"icon_down\"> <color=#FF2B00>";
        string change = GameUtils.DoubleToString(Math.Abs(delta));
        m_text.Text = $"<sprite name=\"icon_fire\"> {GameUtils.DoubleToString(power)} {arrow}{change}";
        m_showRoutine?.Stop();
        m_showRoutine = Run(Announce());
    }

    IEnumerable<Wait> Announce()
    {
        m_bg.KillTweens();
        m_text.KillTweens();
        (m_bg.Active, m_bg.Alpha, m_text.Active) = (true, 0, false);
        m_bg.TweenAlpha(1, 0.2f);
        yield return Wait.Seconds(0.2f);

        (m_text.Active, m_text.Scale) = (true, new Vector2(2));
        m_text.TweenScale(1, 0.3f).Eased(Ease.InSine);
        m_effect.Restart();
        yield return Wait.Seconds(1.5f);

        m_bg.TweenAlpha(0, 0.3f);
        yield return Wait.Seconds(0.3f);
        m_bg.Active = false;
    }
}
