/*
 * Holds the tables of looting levels and loot quests and checks them as content. In both, a row
 * names its reward by type, and a separate list of records gives that type its text and icon, so
 * validation rejects a row whose type has no record. Level rows are also reached by position, as
 * when an area's unlock level is looked up, which is why their numbering is checked.
 */
namespace Talvenor;

public enum LevelLootingRewardType
{
    None,
    Gem,
    Card,
    SummonBox,
    LargeSummonBox,
    MegaSummonBox,
    CopperOffering,
    SilverOffering,
    GoldOffering,
    NewArea,
}

/// <summary>The looting levels, each with the experience that it takes and the reward that it gives once.</summary>
public sealed class LevelUpLootingConfig : IValidated
{
    public required List<LevelLootingRewardData> rewardTypes;

    /// <summary>The position is the level counted from 0; the record shows it counted from 1.</summary>
    public required List<LevelLootingData> levelDatas;

    public void Validate()
    {
        for (int i = 0; i < levelDatas.Count; i++)
        {
            var row = levelDatas[i];
            Content.Require(row.level == i + 1, "looting levels are numbered from 1 without a gap");
            // Only the first row may ask for no experience; a later one at 0 would be passed
            // without earning anything.
            Content.Require(i == 0 || row.requirementXP >= 1, $"looting level {row.level} needs some experience");
            Content.Require(rewardTypes.Exists(kind => kind.rewardType == row.rewardType),
                $"looting level {row.level} gives a reward of a kind without its record");
            // LootRewards.PayLevel opens a single box and does not read the amount, so a row
            // promising 3 boxes would still give one.
            Content.Require(row.rewardType is not (LevelLootingRewardType.SummonBox or LevelLootingRewardType.LargeSummonBox
                or LevelLootingRewardType.MegaSummonBox) || row.rewardAmount == 1, $"looting level {row.level} opens one box");
            // The level list draws this row with its own iconArea and not with the icon of the
            // reward's record, so a missing sprite would leave the row without a picture.
            Content.Require(row.rewardType != LevelLootingRewardType.NewArea || row.iconArea is not null,
                $"looting level {row.level} shows its new area");
        }
    }
}

public sealed class LevelLootingData
{
    public int level;
    public int requirementXP;
    public LevelLootingRewardType rewardType;
    public int rewardAmount;
    public Sprite? iconArea;
}

public sealed class LevelLootingRewardData
{
    [TextKey] public required string name;
    public LevelLootingRewardType rewardType;
    public required Sprite icon;
}

public enum LootQuestType { None, LvUpLooting, LvUpArea }

public enum LootQuestRewardType { None, Gem, CopperOffering, SilverOffering, GoldOffering }

/// <summary>The chain of loot quests, taken one at a time in order.</summary>
public sealed class LootQuestConfig : IValidated
{
    public required List<LootQuestRewardData> rewardTypes;
    public required List<LootQuestData> questDatas;

    public void Validate()
    {
        // A quest has to grant at least 1, unlike a level row, whose amount may stay 0 when it
        // opens a new area.
        foreach (var quest in questDatas)
            Content.Require(rewardTypes.Exists(kind => kind.rewardType == quest.rewardType) && quest.rewardAmount >= 1,
                $"loot quest {quest.name} gives a reward of a kind with its record");
    }
}

public sealed class LootQuestData
{
    public required string name;
    public LootQuestType questType;
    public LootAreaName requirementArea = LootAreaName.Area1;
    public int requirementLevel;
    public LootQuestRewardType rewardType;
    public int rewardAmount;
}

public sealed class LootQuestRewardData
{
    [TextKey] public required string name;
    public LootQuestRewardType rewardType;
    public required Sprite icon;
}
