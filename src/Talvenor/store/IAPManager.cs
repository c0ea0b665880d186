namespace Talvenor;

// TODO(store): the rest of the bookkeeping, and the first-purchase rule that sets both of these
/// <summary>The bookkeeping of purchases.</summary>
public static partial class IAPManager
{
    /// <summary>The first-purchase hero's panel is due and has not been shown yet.</summary>
    public static bool tempFirstPurchase;

    static readonly Saved<bool> m_firstPurchase = new("first-purchase");

    /// <summary>A purchase has been completed.</summary>
    public static bool firstPurchase { get => m_firstPurchase.Value; set => m_firstPurchase.Value = value; }
}
