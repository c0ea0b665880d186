namespace Talvenor;

/// <summary>The two one-time loot packs, offered one after the other.</summary>
public static class LootPacks
{
    public const int FirstPackGems = 24000, SecondPackGems = 28000;

    /// <summary>The pack on offer now, or none once both are owned.</summary>
    public static string? offered => !LootModel.firstBonusPurchased ? LootConstant.FIRST_PACK
        : !LootModel.secondBonusPurchased ? LootConstant.SECOND_PACK : null;

    public static bool isSecond(string productId) => productId == LootConstant.SECOND_PACK;

    public static int GemsOf(string productId) => isSecond(productId) ? SecondPackGems : FirstPackGems;

    public static string NameKeyOf(string productId) => isSecond(productId) ? "CONST_IAP_LOOT_BONUS_2" : "CONST_IAP_LOOT_BONUS_1";

    /// <summary>The pack as a shop row: its gems in a cell, its lasting effects in its description.</summary>
    public static PackData PackOf(string productId) =>
        new(productId, "pack_storage", NameKeyOf(productId), PeriodicType.Once, 1, gems: GemsOf(productId));

    /// <summary>A buy button whose completed purchase goes to the seller, which grants it.</summary>
    public static IAPProductUI BuyButton(IProductSeller seller) => new IAPProductUI(seller, "buy").Size(420, 120);

    public static void Bind(IAPProductUI button, string productId)
    {
        button.title = Strings.Get(NameKeyOf(productId));
        button.Init(productId, NameKeyOf(productId));
    }

    /// <summary>Shows the pack on offer; whether it is the second, or null once both are owned.</summary>
    public static bool? ShowOffered(LootPackContents contents, IAPProductUI button)
    {
        if (offered is not { } product) return null;
        bool second = isSecond(product);
        contents.Show(second);
        Bind(button, product);
        return second;
    }

    /// <summary>Grants a completed purchase, with its sound and gem flight from where it was bought.</summary>
    public static bool Grant(string productId, bool success, Vector2 from)
    {
        if (!success || !LootController.CompletePackPurchase(productId)) return false;
        SoundManager.PlaySound("loot_purchase");
        GameController.UpdateResourceUI(ResourceType.Gem, from, null, GemsOf(productId));
        return true;
    }
}
