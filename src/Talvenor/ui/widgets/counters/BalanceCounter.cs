namespace Talvenor;

/// <summary>The balance of one resource on a capsule. It counts to a new balance from the number that it shows.</summary>
public sealed class BalanceCounter : CounterPill
{
    const float CountSeconds = 1;

    readonly Func<double> m_balance;
    readonly EventBase m_changed;
    readonly int m_minChar;
    double m_from, m_to, m_shown;
    float m_elapsed = CountSeconds;

    public BalanceCounter(ResourceType type, float width = 250)
        : this(ConfigLoader.resourceConfig.GetIconResource(type), () => MainModel.GetResource(type), ChangeOf(type),
            minChar: type == ResourceType.Coin ? 0 : 1, width)
    { }

    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    public BalanceCounter(Sprite? icon, Func<double> balance, EventBase changed, int minChar = 0, float width = 250)
        : base(icon, width) => (m_balance, m_changed, m_minChar) = (balance, changed, minChar);

    protected override void OnShown()
    {
        WhileShown(m_changed, Count);
        m_elapsed = CountSeconds;
        Show(m_to = m_balance());
    }

    protected override void OnUpdate()
    {
        if (m_elapsed >= CountSeconds) return;
        m_elapsed += Time.Delta;
        Show(m_elapsed >= CountSeconds ? m_to : double.Lerp(m_from, m_to, Ease.OutQuad.At(m_elapsed / CountSeconds)));
    }

    void Count()
    {
        double balance = m_balance();
        if (balance != m_to) (m_from, m_to, m_elapsed) = (m_shown, balance, 0);
    }

    void Show(double value)
    {
        m_shown = value;
        Amount.SetNumber(Math.Floor(value), m_minChar);
    }

    static EventBase ChangeOf(ResourceType type) => type switch
    {
        ResourceType.Coin => GameController.updateTotalCoinEvent,
        ResourceType.Gem => GameController.updateTotalGemEvent,
        _ => GameController.updateResourceEvent,
    };
}
