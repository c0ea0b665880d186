namespace Talvenor;

/// <summary>An upgrade button: one step when it is pressed, then one after another for as long as it is held.</summary>
public class ButtonAuto : KitButton
{
    readonly HoldButton m_hold;
    Tween? m_bounce, m_punch;

    public ButtonAuto(string name, string captionKey, ButtonLook look = ButtonLook.Confirm) : base(look, captionKey)
    {
        m_hold = Attach(new HoldButton(this.Named(name).Size(340, 120), AutoUpgrade)
        {
            holdSeconds = 0.3f,
            repeatSeconds = 0.075f,
            mayRepeat = () => HasEnoughMoney!() && IsReadyToUpgrade(),
        });
    }

    public required Func<bool> HasEnoughMoney { get; init; }

    /// <summary>Whether another step is allowed at all, as it is not at the highest level.</summary>
    public Func<bool> IsReadyToUpgrade { get; init; } = () => true;

    /// <summary>What the player is told when money is short.</summary>
    public Func<string> GetNotification { get; init; } = () => Strings.Get("WORD_NOT_ENOUGH_MATERIAL");

    /// <summary>The number that jumps with every step.</summary>
    public Node? valueText { get; set; }

    public string upgradeSound { get; init; } = "upgrade_step";

    /// <summary>The wait before the steps repeat, and between them.</summary>
    public float holdSeconds { init => m_hold.holdSeconds = value; }

    public float repeatSeconds { init => m_hold.repeatSeconds = value; }

    /// <summary>A step is due: the screen takes the price and performs it.</summary>
    public Event onUpgradeComplete { get; } = new();

    /// <summary>A step was refused for want of money.</summary>
    public Event onUpgradeFail { get; } = new();

    public ButtonAuto OnStep(Action step) => this.Set(button => button.onUpgradeComplete.Subscribe(step));

    /// <summary>Ends the press: the player must press again.</summary>
    public void ResetUpgrade() => m_hold.Stop();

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
        SoundManager.PlayRefusal();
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
        m_punch = m_hold.repeats > 0
            ? valueText?.PunchScale(0.5f, 0.07f, swings: 1)
            : valueText?.PunchScale(0.3f, 0.2f, swings: 1);
    }
}
