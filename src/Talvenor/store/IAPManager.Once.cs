namespace Talvenor;

public static partial class IAPManager
{
    // TODO(store): UpdateOnceProductBought, when a purchase completes
    /// <summary>The one-time packs bought, one entry for each purchase.</summary>
    static readonly SavedList<string> m_onceProductBought = new("once-product-bought");

    /// <summary>How many times the one-time pack was bought; 0 when never.</summary>
    public static int GetOnceProductBought(string productId) => m_onceProductBought.Value.Count(id => id == productId);
}
