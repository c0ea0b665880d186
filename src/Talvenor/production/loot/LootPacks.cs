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

    /// <summary>A buy button whose completed purchase goes to the seller, which grants it.</summary>
    public static IAPProductUI BuyButton(IProductSeller seller) => new IAPProductUI(seller, "buy").Size(420, 120);

    public static void Bind(IAPProductUI button, string productId)
    {
        button.title = Strings.Get(NameKeyOf(productId));
        button.Init(productId, NameKeyOf(productId));
    }
}
