/*
 * Describes the shop as tabs of cells, which EventShopModel stocks and EventShopController sells.
 * A cell has no id of its own: its tab index and slot index, its places in the two lists, key the
 * saved stock and purchases. Reordering either list therefore moves saved entries onto other cells
 * until the next restock.
 */
namespace Talvenor;

/// <summary>The ticket shop of the main game: its tabs of cells, each tab paid with one coloured ticket.</summary>
public sealed class EventShopConfig : IValidated
{
    public required List<EventShopTabContainer> eventShopTabContainers;

    /// <summary>A row of the unlock schedule; the shop opens with it.</summary>
    public required Unlock unlock;

    [TextKey] public required string keyNotEnoughTicket;

    public UnlockConditionType conditionType => unlock.conditionType;
    public int conditionValue => unlock.conditionValue;

    public void Validate()
    {
        foreach (var (index, tab) in eventShopTabContainers.Index())
            Content.Require(tab.eventShopItems.Count > 0, $"tab {index} has no cells");
    }
}

public sealed class EventShopTabContainer
{
    public required Unlock unlock;
    public required ResourceType resourceTab;

    /// <summary>Put before every price of the tab.</summary>
    public required string resourceSpriteAsset;

    public required List<EventShopItem> eventShopItems;

    public UnlockConditionType conditionType => unlock.conditionType;
    public int conditionValue => unlock.conditionValue;

    /// <summary>
    /// Checks the tab's own condition, not the shop's or a cell's.
    /// </summary>
    public bool IsUnlocked() => GameUtils.CheckUnlocked(conditionType, conditionValue);
}

public sealed class EventShopItem : IValidated
{
    public required Unlock unlock;
    public required EquippableItemType itemType;
    /// <summary>
    /// The restock picks only among items of exactly this rarity.
    /// </summary>
    public required ItemRarity itemRarity;
    /// <summary>
    /// TryBuy charges this type, not the tab's resourceTab.
    /// </summary>
    public required ResourceType costType;
    public required float costValue;
    public required int amount;

    public UnlockConditionType conditionType => unlock.conditionType;
    public int conditionValue => unlock.conditionValue;

    public bool IsUnlocked() => GameUtils.CheckUnlocked(conditionType, conditionValue);

    public Sprite GetFrame() => ConfigLoader.uiConfig.GetRarityFrame(itemRarity);

    public Sprite? GetIcon(int tabIndex, int slotIndex) => EventShopModel.GetIcon(itemType, tabIndex, slotIndex);

    public void Validate()
    {
        // The restock has catalogues for these four kinds only, so a cell of another kind would
        // stay empty.
        Content.Require(itemType is EquippableItemType.Weapon or EquippableItemType.Armor or EquippableItemType.Skill
            or EquippableItemType.Companion, "a cell sells weapons, armors, skills or companions");
        // TryBuy subtracts the price, so a negative one would add tickets.
        Content.Require(costValue > 0 && amount > 0, "a cell has a price and an amount");
    }
}
