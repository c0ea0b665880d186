namespace Talvenor;

/// <summary>Alchemy's design data: its lock, the shop's slots, the elixir made by the heroes collected, and the shop frames.</summary>
public sealed class AlchemyConfig : IValidated
{
    public required Unlock unlock;
    public required List<AlchemyShopSlot> alchemyShopSlots;
    public required List<ElexirProductionConfig> elexirProductionConfigs;
    public required List<AlchemyShopItemFrame> frames;

    public UnlockConditionType unlockType => unlock.conditionType;
    public int unlockConditionValue => unlock.conditionValue;

    /// <summary>The row of that many heroes; else the nearest lower one, else the first.</summary>
    public ElexirProductionConfig GetProductionConfig(int numberOfCharacter) =>
        elexirProductionConfigs.Find(row => row.numberOfCharacter == numberOfCharacter)
        ?? elexirProductionConfigs.Where(row => row.numberOfCharacter < numberOfCharacter)
            .MaxBy(row => row.numberOfCharacter)
        ?? elexirProductionConfigs[0];

    public List<AlchemyItem> RenewAllSlots() => [.. alchemyShopSlots.Select(slot => slot.RenewItem())];

    public Sprite? GetFrame(AlchemyItem item) => item.itemType == AlchemyItemType.EquippableItem
        ? item.GetEquippableItem() is { } equippable ? ConfigLoader.uiConfig.GetRarityFrame(equippable.rarity) : null
        : frames.Find(frame => frame.resourceType == item.resourceType)?.frameSprite;

    public void Validate()
    {
        foreach (var slot in alchemyShopSlots)
            Content.Require(slot.sellableItems.Count > 0, "every shop slot has something to sell");
        foreach (var item in alchemyShopSlots.SelectMany(slot => slot.sellableItems))
        {
            Content.Require(item.itemType == AlchemyItemType.EquippableItem || item.resourceType is not
                (ResourceType.Gem or ResourceType.Coin), "the elixir shop sells no gems and no gold");
            Content.Require(item.itemType == AlchemyItemType.EquippableItem
                || frames.Exists(frame => frame.resourceType == item.resourceType),
                $"the shop has a frame for {item.resourceType}");
        }
        Content.Require(elexirProductionConfigs.Exists(row => row.numberOfCharacter == 0), "elixir is made with no hero");
    }
}

public sealed class AlchemyShopSlot
{
    public required List<AlchemyItem> sellableItems;

    /// <summary>A copy of one candidate, so a roll never changes the configuration or a stock on show.</summary>
    public AlchemyItem RenewItem()
    {
        var item = sellableItems[Rng.Range(0, sellableItems.Count)].Copy();
        if (item.itemType == AlchemyItemType.EquippableItem) item.RenewEquippableItem();
        return item;
    }
}

/// <param name="numberOfCharacter">The heroes collected that the row is for.</param>
public sealed record ElexirProductionConfig(int numberOfCharacter, int dailyElexir, int elexirCapacity)
{
    /// <summary>Today's elixir: the row's amount, times the bonus packs and the drop rate, cut to a whole number.</summary>
    public int GetElexirProductionAmount()
    {
        float ratio = AlchemyModel.elixirProductionRatio * dailyElexir;
        return (int)(MainModel.GetStatsValue(PlayerStats.ElixirDropRate) * ratio);
    }

    public int GetElixirCapacity() => (int)(AlchemyModel.elixirCapacityRatio * elexirCapacity);
}

public sealed record AlchemyShopItemFrame(ResourceType resourceType, Sprite frameSprite);
