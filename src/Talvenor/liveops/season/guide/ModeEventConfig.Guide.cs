namespace Talvenor;

public sealed partial class ModeEventConfig
{
    /// <summary>The stage guide's quests, by rising stage.</summary>
    public required List<EventLOStageGuideQuestData> stateGuideQuestDatas;

    /// <summary>By the main game's stage, the rarity of the item that the guide's item quests give.</summary>
    public required List<UpgradeConditionRarityEquipableItem> stageGuideUpgradeConditionRarityEquipableItems;

    public ThemeStageGuideType themeStageGuideType;

    /// <summary>Quests from this index on take the third row background.</summary>
    public int indexToChangeColor = 15;
}
