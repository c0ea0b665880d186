namespace Talvenor;

public enum EventLOStageGuideRewardType
{
    None,
    Resource,
    EquippableItem,
}

public enum ThemeStageGuideType
{
    Brown,
    Blue,
}

/// <summary>One look of the stage guide.</summary>
public sealed class ThemeStageGuideConfig : IValidated
{
    public ThemeStageGuideType themeStageGuideType;
    public required Sprite bg;
    public required Sprite boxTextDescription;
    public required Sprite bgProgressBar;

    /// <summary>0 for a quest that is not locked, 1 for a locked one and for the progress mark.</summary>
    public required Sprite[] lineProgressBar;

    /// <summary>0 before the season's colour change, 1 for the quest in progress, 2 from the colour change on.</summary>
    public required Sprite[] bgQuest;

    public void Validate() => Content.Require(lineProgressBar.Length == 2 && bgQuest.Length == 3,
        $"the {themeStageGuideType} look has 2 progress lines and 3 row backgrounds");
}

/// <summary>One milestone of the stage guide: passing a season stage pays a main-game resource or item.</summary>
public sealed class EventLOStageGuideQuestData
{
    public string nameDisplay = "";

    /// <summary>The season stage, 0-based, that must be passed.</summary>
    public int stage;

    public EventLOStageGuideRewardType itemType;
    public ResourceType resourceType;
    public EquippableItemType equippableItemType;
    public int rewardValue;
    public ItemRarity rarityFrame;

    public Sprite? GetIcon() => itemType switch
    {
        EventLOStageGuideRewardType.Resource => ConfigLoader.resourceConfig.GetIconResource(resourceType),
        EventLOStageGuideRewardType.EquippableItem =>
            ItemRewardEquippable.FindItem(equippableItemType, ModeEventModel.GetStageGuideEquippableItemTarget())?.itemIcon,
        _ => null,
    };

    /// <summary>An item's frame is that of the item drawn at the season's start, not of today's main stage.</summary>
    public Sprite? GetFrame() => itemType switch
    {
        EventLOStageGuideRewardType.Resource => ConfigLoader.uiConfig.GetRarityFrame(rarityFrame),
        EventLOStageGuideRewardType.EquippableItem =>
            ItemRewardEquippable.FindItem(equippableItemType, ModeEventModel.GetStageGuideEquippableItemTarget()) is { } item
                ? ConfigLoader.uiConfig.GetRarityFrame(item.rarity)
                : null,
        _ => null,
    };

    /// <summary>An item quest whose season drew no item has nothing to give.</summary>
    public bool hasReward => itemType switch
    {
        EventLOStageGuideRewardType.Resource => rewardValue > 0,
        EventLOStageGuideRewardType.EquippableItem =>
            rewardValue > 0 && ItemRewardEquippable.FindItem(equippableItemType, ModeEventModel.GetStageGuideEquippableItemTarget()) is not null,
        _ => false,
    };
}
