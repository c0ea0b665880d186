namespace Talvenor;

/// <summary>The coin and gem counters, for any screen that spends them.</summary>
public sealed class CurrencyDisplay : Row
{
    public CurrencyDisplay() : base(gap: 22) => this.Named("counters").Padding(left: 8).With(coin, gem);

    public BalanceCounter coin { get; } = new BalanceCounter(ResourceType.Coin).Named("coin");
    public BalanceCounter gem { get; } = new BalanceCounter(ResourceType.Gem).Named("gem");
}
