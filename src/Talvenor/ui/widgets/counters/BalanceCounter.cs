namespace Talvenor;

/// <summary>The balance of one resource on a capsule. It counts to a new balance from the number that it shows.</summary>
public sealed class BalanceCounter : CounterPill
{
    readonly ShownBalance m_balance;
    readonly int m_minChar;
    double m_shown = double.NaN;

    public BalanceCounter(ResourceType type, float width = 250)
        : this(ConfigLoader.resourceConfig.GetIconResource(type), ShownBalance.Of(type), type == ResourceType.Coin ? 0 : 1, width)
    { }

    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    public BalanceCounter(Sprite? icon, Func<double> balance, EventBase changed, int minChar = 0, float width = 250)
        : this(icon, new ShownBalance(balance, changed), minChar, width)
    { }

    /// <param name="balance">Shared with the prices paid from it, so that they turn affordable as the count reaches them.</param>
    public BalanceCounter(Sprite? icon, ShownBalance balance, int minChar = 0, float width = 250)
        : base(icon, width) => (m_balance, m_minChar) = (balance, minChar);

    protected override void OnShown()
    {
        WhileShown(m_balance.changed, m_balance.Follow);
        m_balance.Follow();
        Show();
    }

    protected override void OnUpdate() => Show();

    void Show()
    {
        double value = m_balance.Value;
        if (value == m_shown) return;
        m_shown = value;
        Amount.SetNumber(Math.Floor(value), m_minChar);
    }
}
