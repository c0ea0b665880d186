/*
 * Describes the rush events as plain data: rounds, ranks, rivals and packs. Validate checks what
 * EventRushModel relies on, such as enough names and rules for a full board. Rank ranges include
 * both ends, and highestRank is the smaller number.
 */
namespace Talvenor;

/// <summary>The rush events: each a race of its own, scored by spending one resource and ranked among 119 rivals.</summary>
public sealed class EventRushDataConfig : IValidated
{
    /// <summary>
    /// One less than EventRushModel.MAX_PLAYER; the player takes the remaining place.
    /// </summary>
    public const int Rivals = 119;

    public required UnlockConditionType unlockConditionType;
    public required int unlockConditionValue;
    public required List<EventRushConfig> configs;

    public bool IsUnlocked => GameUtils.CheckUnlocked(unlockConditionType, unlockConditionValue);

    /// <summary>
    /// The match is exact and the first one wins; an unknown name gives null.
    /// </summary>
    public EventRushConfig? GetConfig(string? eventName) => configs.Find(config => config.eventName == eventName);

    public void Validate()
    {
        foreach (var config in configs)
        {
            Content.Require(!config.eventName.Contains(':') && !config.eventName.Contains(';'), $"{config.eventName} is a plain name");
            Content.Require(config.resourceTarget is not (ResourceType.Gem or ResourceType.Coin), $"{config.eventName} scores a resource that raises its event");
            // StartSeason refuses to run with fewer distinct names. The player is found on the
            // board by name, so a rival with the same name would be taken for the player.
            Content.Require(config.allUserName.Distinct().Count() >= Rivals && !config.allUserName.Contains(EventRushModel.DEFAULT_USER_NAME),
                $"{config.eventName} has {Rivals} distinct rivals");
            // Rules are handed to rivals by index, one each, and SortBoard divides the elapsed
            // time by duration, so zero has no usable score.
            Content.Require(config.ruleUserFakes.Count >= Rivals && config.ruleUserFakes.All(rule => rule.duration > 0),
                $"{config.eventName} has {Rivals} rules that take time");
            // The count is tested first because [^1] throws on an empty list.
            Content.Require(config.roundDatas.All(round => round.questDatas.Count > 0 && round.totalScore == round.questDatas[^1].requireValue),
                $"{config.eventName}'s rounds end at their last quest");
            // Expands each row to its ranks: a row from 4 to 10 gives Range(4, 7), which is 4 to
            // 10.
            var ranks = config.rankData.rankReward.SelectMany(row => Enumerable.Range(row.highestRank, row.lowestRank - row.highestRank + 1));
            Content.Require(Enumerable.Range(1, EventRushModel.MAX_PLAYER).All(ranks.Contains), $"{config.eventName}'s rewards cover every rank");
            // The pattern compares enum values, so what it refuses depends on the order of
            // ResourceType between SummonBox and TalismanBox.
            Content.Require(config.rankData.rankReward.All(row => row.rewards.All(reward =>
                reward.resourceType is not (>= ResourceType.SummonBox and <= ResourceType.TalismanBox))), $"{config.eventName} gives no boxes");
        }
    }
}

public sealed class EventRushConfig
{
    public Sprite? icon;
    public required string eventName;
    public required ResourceType resourceTarget;

    /// <summary>Days from the remote start date.</summary>
    public required float duration;

    [TextKey] public required string nameLocaleKey;
    [TextKey] public required string descriptionLocaleKey;
    [TextKey] public required string questDescriptionLocaleKey;
    public required Sprite titleTheme;
    public required Sprite decorTheme;
    public required List<EventRushRoundData> roundDatas;
    public required EventRushRankData rankData;
    public required List<Sprite> rankFrameSprites;
    public required List<Sprite> rankIconSprites;
    public required List<EventRushRuleUserFake> ruleUserFakes;
    public required List<string> allUserName;
    public required List<EventRushIAPData> iapDatas;
}

public sealed class EventRushRoundData
{
    /// <summary>The score at which a rival counts the round as done.</summary>
    public required int totalScore;

    public required List<EventRushQuestData> questDatas;
    public required List<ResourceReward> roundRewards;
}

/// <summary>
/// requireValue is compared with the score of the whole season, which a new round does not reset;
/// rewardValue is an amount of the event's own resourceTarget.
/// </summary>
public sealed record EventRushQuestData(int requireValue, int rewardValue);

public sealed class EventRushRankData
{
    public required List<EventRushRankRewardData> rankReward;
    public required List<EventRushRankRoundRequireData> groupRequire;
}

public sealed class EventRushRankRewardData
{
    public required int highestRank;
    public required int lowestRank;
    public List<ResourceReward> rewards = [];
    public List<EquippableItemReward> equippableItemRewards = [];
}

public sealed record EquippableItemReward(EquippableItemType type, [RefersTo("item")] string itemID, int value);

/// <summary>
/// An entry takes a place in this range only with at least roundRequire rounds done, so a range can
/// stay partly empty.
/// </summary>
public sealed record EventRushRankRoundRequireData(int highestRank, int lowestRank, int roundRequire);

/// <summary>A rival gains <paramref name="additiveScore"/> every <paramref name="duration"/> seconds.</summary>
public sealed record EventRushRuleUserFake(float duration, float additiveScore);

public sealed record EventRushIAPData([TextKey] string localeNameKey, string productID, int rewardAmount, int maxProductPerDuration);

/// <summary>One entry of the board.</summary>
public readonly record struct EventRushUserData(string userName, int score, int round);
