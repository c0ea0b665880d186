/*
 * Holds the content of the grow-up quest chain and checks it before use through IValidated. Each
 * quest in the chain names a quest kind and a reward kind, and two tables turn those kinds into a
 * text key and an icon. Validate ties the three lists together, so that a cell can look up both
 * for the quests it shows.
 */
namespace Talvenor;

public enum EventGrowUpQuestPropertyType { All = -1, None, FlipCard, ReachTargetHeroLevel, ResearchComplete }

public enum EventGorwUpRewardPropertyType { None, EXPShard, OreCube, Card, Bomb, Drill }

public sealed class EventGrowUpConfig : IValidated
{
    public required List<EventGrowUpQuestType> questTypes;
    public required List<EventGrowUpRewardType> rewardTypes;

    /// <summary>The chain, in order.</summary>
    public required List<EventGrowUpQuestData> questDatas;

    /// <summary>
    /// The hero whose level seeds the ReachTargetHeroLevel total at the first start.
    /// </summary>
    public required string characterIdTarget;

    /// <summary>
    /// Totals of 5, 10, 10 for one kind fail at the pair (10, 10); a kind with a single quest forms
    /// no pair and passes.
    /// </summary>
    public void Validate()
    {
        foreach (var quest in questDatas)
        {
            Content.Require(questTypes.Exists(type => type.questType == quest.questType), $"the quest kind {quest.questType} has a text");
            Content.Require(rewardTypes.Exists(type => type.rewardType == quest.rewardType), $"the reward {quest.rewardType} has an icon");
        }
        // Totals are shared along the chain, so a later quest of a kind must ask for more.
        foreach (var group in questDatas.GroupBy(quest => quest.questType))
            Content.Require(group.Select(quest => quest.requirementValue).Zip(group.Skip(1).Select(quest => quest.requirementValue))
                .All(pair => pair.First < pair.Second), $"the {group.Key} quests ask for more each time");
    }
}

public sealed class EventGrowUpQuestType
{
    public required EventGrowUpQuestPropertyType questType;
    [TextKey] public required string localeQuestDesKey;
}

public sealed record EventGrowUpRewardType(EventGorwUpRewardPropertyType rewardType, Sprite icon);

public sealed record EventGrowUpQuestData(
    EventGrowUpQuestPropertyType questType, int requirementValue, EventGorwUpRewardPropertyType rewardType, int rewardAmount);
