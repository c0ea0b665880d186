namespace Talvenor;

/// <summary>An upgrade button: one step when it is pressed, then one after another for as long as it is held.</summary>
public class ButtonAuto : KitButton
{
    float m_untilNextStep;
    bool m_held, m_isAuto;
    Tween? m_bounce, m_punch;

    public ButtonAuto(string name, string captionKey, ButtonLook look = ButtonLook.Confirm) : base(look, captionKey) =>
        this.Named(name).Size(340, 120).OnHold(OnPointerEnter, ResetUpgrade);

    public required Func<bool> HasEnoughMoney { get; init; }

    /// <summary>Whether another step is allowed at all, as it is not at the highest level.</summary>
    public Func<bool> IsReadyToUpgrade { get; init; } = () => true;

    /// <summary>What the player is told when money is short.</summary>
    public Func<string> GetNotification { get; init; } = () => Strings.Get("WORD_NOT_ENOUGH_MATERIAL");

    /// <summary>The number that jumps with every step.</summary>
    public Node? valueText { get; set; }

    public string upgradeSound { get; init; } = "upgrade_step";

    /// <summary>The wait before the steps repeat, and between them.</summary>
    public float holdSeconds { get; init; } = 0.3f;

    public float repeatSeconds { get; init; } = 0.075f;

    /// <summary>A step is due: the screen takes the price and performs it.</summary>
    public Event onUpgradeComplete { get; } = new();

    /// <summary>A step was refused for want of money.</summary>
    public Event onUpgradeFail { get; } = new();

    public ButtonAuto OnStep(Action step) => this.Set(button => button.onUpgradeComplete.Subscribe(step));

    /// <summary>Ends the press: the player must press again.</summary>
    public void ResetUpgrade() => m_held = m_isAuto = false;

    protected override void OnHidden()
    {
        base.OnHidden();
        ResetUpgrade();
    }

    protected override void OnUpdate()
    {
        // A press whose first step took the last of the money ends without a complaint.
        if (!m_held || !(m_isAuto || HasEnoughMoney() && IsReadyToUpgrade())) return;
        m_untilNextStep -= Time.Delta;
        if (m_untilNextStep > 0) return;
        m_untilNextStep += repeatSeconds;
        m_isAuto = true;
        AutoUpgrade();
    }

    void OnPointerEnter()
    {
        (m_held, m_untilNextStep) = (true, holdSeconds);
        AutoUpgrade();
    }

    void AutoUpgrade()
    {
        bool affordable = HasEnoughMoney();
        if (affordable && IsReadyToUpgrade())
        {
            Celebrate();
            onUpgradeComplete.Raise();
            return;
        }

        ResetUpgrade();
        SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
        if (affordable) return;
        GameController.ShowNotification(GetNotification());
        onUpgradeFail.Raise();
    }

    void Celebrate()
    {
        SoundManager.PlaySound(upgradeSound);
        m_bounce?.Complete();
        m_bounce = Caption.PunchScale(0.15f, 0.12f, swings: 1);
        m_punch?.Complete();
        m_punch = m_isAuto ? valueText?.PunchScale(0.5f, 0.07f, swings: 1) : valueText?.PunchScale(0.3f, 0.2f, swings: 1);
    }
}
