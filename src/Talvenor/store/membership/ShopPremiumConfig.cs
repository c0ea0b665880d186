namespace Talvenor;

/// <summary>The membership's terms and the premium shop's stock.</summary>
public sealed class ShopPremiumConfig : IValidated
{
    /// <summary>The regular cells, in display order.</summary>
    public required List<ShopPremiumItem> shopPremiumItems;

    /// <summary>The cells that sell once a day, in display order; they take the first slots.</summary>
    public required List<ShopPremiumSpecialItem> shopPremiumSpecialItems;

    /// <summary>From then on the gear of the day is Mythic rather than Legendary.</summary>
    public required Unlock gearMythicUnlock;

    /// <summary>When the membership's button appears.</summary>
    public required Unlock unlock;

    [TextKey] public required string keyDiamondMembership;
    [TextKey] public required string keyDiamondIssueAtOne;
    [TextKey] public required string keyDiamondIssueDaily;
    [TextKey] public required string keyTimeRemaining;
    [TextKey] public required string keyNotEnoughDiamond;
    [TextKey] public required string keyProductLeft;
    public required SoundClip audioBuyItem;

    /// <summary>How long one purchase lasts.</summary>
    public required int membershipDays;

    /// <summary>What a purchase gives at once, besides the day's share.</summary>
    public required int diamondsAtOnce;

    public required int diamondsDaily;

    public int SlotOf(ShopPremiumItem item) => shopPremiumSpecialItems.Count + shopPremiumItems.IndexOf(item);

    void IValidated.Validate()
    {
        Content.Require(shopPremiumItems.All(item => item.maxPurchase > 0 && item.price > 0 && item.amount > 0),
            "every cell sells something, at a price, at least once a day");
        Content.Require(shopPremiumItems.All(item => item.resourceType is not (ResourceType.Gem or ResourceType.Coin)),
            "cells are paid out as resources, which gems and gold are not");
        Content.Require(shopPremiumSpecialItems.All(item => item.price > 0), "every special cell has a price");
    }
}

/// <summary>One cell of the premium shop.</summary>
public abstract class AShopPremiumItem
{
    public Unlock unlock;

    /// <summary>How much one purchase gives.</summary>
    public int amount = 1;

    /// <summary>In Diamonds.</summary>
    public required int price;

    public bool IsUnlocked => unlock.isMet;
}

public sealed class ShopPremiumItem : AShopPremiumItem
{
    /// <summary>Purchases a day.</summary>
    public required int maxPurchase;

    /// <summary><see cref="ResourceType.SlimeFragment"/> stands for the hero fragment of the day.</summary>
    public required ResourceType resourceType;

    public ItemRarity itemRarity;

    /// <summary>What a purchase gives today.</summary>
    public ResourceType resourceToday =>
        resourceType == ResourceType.SlimeFragment ? DiamondMembershipModel.GetFragmentType() : resourceType;

    public Sprite? GetIcon() => ConfigLoader.resourceConfig.GetIconResource(resourceToday);

    public Sprite GetFrame() => ConfigLoader.uiConfig.GetRarityFrame(itemRarity);
}

public enum ShopPremiumSpecialItemType { Gear, RareToyBox, EpicToyBox }

public sealed class ShopPremiumSpecialItem : AShopPremiumItem
{
    public required ShopPremiumSpecialItemType itemType;

    /// <summary>For the toy boxes; the gear cell shows the gear of the day.</summary>
    public Sprite? icon;
}
