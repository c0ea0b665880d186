/*
 * Holds the daily quest rows together with the types and rewards that they refer to by enum value.
 * Validation requires a match for each reference, and the First lookups in DailyQuestModel rely on
 * that. A row stores no progress of its own: it reads its count and claim from DailyQuestModel's
 * saved collections whenever it is asked.
 */
namespace Talvenor;

/// <summary>The tasks that start over every day.</summary>
public sealed class DailyQuestConfig : IValidated
{
    /// <summary>The string-table keys of the claim button's texts.</summary>
    public required Dictionary<KeyTitleDailyQuest, string> keyLanguages;
    public required List<DailyQuestType> questTypes;
    public required List<QuestReward> questRewards;
    public required List<DailyQuestData> questData;

    public string GetTitleLanguage(KeyTitleDailyQuest keyTitle) => Strings.Get(keyLanguages[keyTitle]);

    void IValidated.Validate()
    {
        Content.Require(Enum.GetValues<KeyTitleDailyQuest>().All(keyLanguages.ContainsKey), "the button needs both texts");
        foreach (var row in questData)
        {
            // DailyQuestItem divides by this target and clamps the progress between 0 and it, so
            // neither zero nor a negative number may pass.
            Content.Require(row.requirementValue >= 1, $"{row.questId} needs a target");
            Content.Require(questTypes.Exists(type => type.condition == row.condition), $"{row.condition} has no type");
            Content.Require(questRewards.Exists(it => it.rewardType == row.rewardType), $"{row.rewardType} is no reward");
        }
    }
}

public enum KeyTitleDailyQuest { ConstClaimRewards, ConstClaimed }

/// <summary>A bonus row asks for an advertisement before it pays.</summary>
public enum DailyQuestRewardType { QuestNormal, QuestBonus }

/// <param name="languageId">The description, with {value} for the progress.</param>
public sealed record DailyQuestType(DailyQuestPropertyType condition, [TextKey] string languageId)
{
    public string LocalizedString => Strings.Raw(languageId);
}

/// <param name="questId">Saved once the row is claimed.</param>
public sealed record DailyQuestData(
    [ContentId("daily-quest")] string questId, DailyQuestPropertyType condition, int requirementValue, Unlock unlock,
    QuestRewardType rewardType, int rewardAmount, DailyQuestRewardType rewardQuestType = DailyQuestRewardType.QuestNormal)
{
    /// <summary>
    /// Rows with the same condition share one counter: at a count of 30, a target of 20 is ready
    /// while one of 50 is not.
    /// </summary>
    public int progress => DailyQuestModel.GetCollectQuest(condition);
    public bool isReady => progress >= requirementValue;
    public bool isClaimed => DailyQuestModel.completedQuests.Contains(questId);
    public bool canClaim => isReady && !isClaimed;
    public bool isBonus => rewardQuestType == DailyQuestRewardType.QuestBonus;
    /// <summary>
    /// With removeAd set, a bonus row pays at once, yet isBonus stays true and keeps its look and
    /// reward source.
    /// </summary>
    public bool needsAd => isBonus && !MainModel.removeAd;
}
