namespace Talvenor;

public static partial class IAPManager
{
    // TODO(store): UpdateOnceProductBought, which the completed purchases of one-time packs call
    static readonly SavedList<string> m_onceProductBought = new("once-product-bought");

    /// <summary>How often a one-time pack was bought; 0 when never.</summary>
    public static int GetOnceProductBought(string productId) => m_onceProductBought.Value.Count(id => id == productId);
}
