namespace Talvenor;

// The one-time products bought so far, which unlock what they sell for good.
public static partial class IAPManager
{
    static readonly SavedList<string> m_onceProductBought = new("once-product-bought");

    /// <summary>How many times the product was recorded as bought; 0 when never.</summary>
    public static int GetOnceProductBought(string productId) => m_onceProductBought.Count(id => id == productId);

    // TODO(store): raise updatePeriodicPackBoughtEvent with the one-time period
    public static void UpdateOnceProductBought(string productId) => m_onceProductBought.Add(productId);
}
