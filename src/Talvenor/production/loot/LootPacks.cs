namespace Talvenor;

/// <summary>The two one-time loot packs, offered one after the other.</summary>
public static class LootPacks
{
    public const int FirstPackGems = 24000, SecondPackGems = 28000;

    /// <summary>The pack on offer now, or none once both are owned.</summary>
    public static string? offered => !LootModel.firstBonusPurchased ? LootConstant.FIRST_PACK
        : !LootModel.secondBonusPurchased ? LootConstant.SECOND_PACK : null;

    public static bool isSecond(string productId) => productId == LootConstant.SECOND_PACK;
}
