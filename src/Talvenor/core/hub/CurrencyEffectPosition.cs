namespace Talvenor;

/// <summary>Which row of counters a flying icon heads for.</summary>
public enum CurrencyEffectPosition
{
    None = 0,
    All = -1,
    Zone1 = 1,
    Zone2 = 2,
}
