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
            Content.Require(product.id.StartsWith(Prefix) && product.price > 0 && product.priceText != "" && product.name != "",
                $"{product.id} has the prefix {Prefix}, a price and a name");
    }
}

/// <param name="priceText">The price as the player reads it.</param>
/// <param name="currency">Its ISO code, for the reports.</param>
/// <param name="name">The text that names it at the checkout when its seller gives no closer name.</param>
public sealed record StoreProduct(
    [ContentId("product")] string id, string priceText, decimal price, string currency, [TextKey] string name)
{
    public PurchaseInfo receipt => new(id, price, currency);

    /// <summary>Its name as the player reads it; a limit's count has no place at the checkout.</summary>
    public string title => Strings.Raw(name).Replace("/0/", "").Trim();
}
