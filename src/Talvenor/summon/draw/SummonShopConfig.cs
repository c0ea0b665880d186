namespace Talvenor;

/// <summary>What the summon pages sell and the summon boxes hold. The chances are in <see cref="SummonConfig"/>.</summary>
public sealed class SummonShopConfig
{
    public required Dictionary<SummonType, SummonPacks> pages;
    public required SummonPacks magicItems;
    public required Dictionary<ResourceType, SummonBox> boxes;

    /// <summary>One for each tab of the summon popup.</summary>
    public required List<Unlock> tabUnlockConditions;

    /// <summary>Seconds between two advertisement summons of a kind.</summary>
    public required int adDuration;

    public required int freeTalismansPerDay;

    /// <summary>Given to a player who has none and has never bought a toy.</summary>
    public required int heartGemGift;
}

public sealed record SummonPacks(ResourceType currency, SummonPack small, SummonPack big);

/// <param name="impression">What a purchase is reported as.</param>
public sealed record SummonPack(int amount, int price, string impression, CostCenterItemSink? sink = null);

/// <param name="kinds">Each item is of one of these, with equal chance.</param>
public sealed record SummonBox(int amount, List<SummonType> kinds, ItemRarity topRarity);
