namespace Talvenor;

/// <summary>The price table: what the store sells, and for how much.</summary>
public sealed class StoreCatalogue : IValidated
{
    public const string Prefix = "talvenoriap.";

    public required List<StoreProduct> products;

    Dictionary<string, StoreProduct>? m_byId;

    public StoreProduct? Get(string productId) =>
        (m_byId ??= products.ToDictionary(product => product.id)).GetValueOrDefault(productId);

    public void Validate()
    {
        Content.Require(products.DistinctBy(product => product.id).Count() == products.Count, "each product is listed once");
        foreach (var product in products)
            Content.Require(product.id.StartsWith(Prefix) && product.price > 0 && product.priceText != "",
                $"{product.id} has the prefix {Prefix} and a price");
    }
}

/// <param name="priceText">The price as the player reads it.</param>
/// <param name="currency">Its ISO code, for the reports.</param>
public sealed record StoreProduct([ContentId("product")] string id, string priceText, decimal price, string currency)
{
    public PurchaseInfo receipt => new(id, price, currency);
}
