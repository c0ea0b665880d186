namespace Talvenor;

/// <summary>Today's progress and claims.</summary>
public static class DailyQuestModel
{
    public static DailyQuestConfig config { get; set; } = null!;

    // Each of these two keys reads like the other's, and stored saves depend on that.
    public static SavedMap<DailyQuestPropertyType, int> collectQuests { get; } = new("daily-quest-completed-quest");
    public static SavedList<string> completedQuests { get; } = new("daily-quest-collect-quest");

    public static int GetCollectQuest(DailyQuestPropertyType questType) => collectQuests[questType];
    public static void UpdateCollectQuest(DailyQuestPropertyType questType, int amount) => collectQuests[questType] += amount;

    public static void UpdateCompleteQuest(string questId)
    {
        if (!completedQuests.Contains(questId)) completedQuests.Add(questId);
    }

    public static DailyQuestType GetDailyQuestType(DailyQuestData row) =>
        config.questTypes.First(type => type.condition == row.condition);

    public static QuestReward GetRewardDailyQuest(DailyQuestData row) =>
        config.questRewards.First(reward => reward.rewardType == row.rewardType);

    /// <summary>The rows that the list shows; a stage row opens by the stage played, the button's marks by the highest.</summary>
    public static IEnumerable<DailyQuestData> GetShownRows() => config.questData.Where(row => row.unlock switch
    {
        { conditionType: UnlockConditionType.Difficulty } unlock => MainModel.currentStage >= unlock.conditionValue,
        { conditionType: UnlockConditionType.QuestCompleted } unlock => ModuleBridge.GetTotalQuestCompleted() >= unlock.conditionValue,
        _ => true,
    });

    /// <summary>Ready rows, then normal ones in progress, bonus ones in progress, and then the claimed.</summary>
    public static int Compare(DailyQuestData a, DailyQuestData b)
    {
        int by = a.isClaimed.CompareTo(b.isClaimed);
        if (by == 0) by = (a.isBonus && !a.isReady).CompareTo(b.isBonus && !b.isReady);
        return by != 0 ? by : (!a.canClaim).CompareTo(!b.canClaim);
    }

    /// <summary>Whether an open row waits to be claimed, with or without an advertisement.</summary>
    public static bool HasClaimable(bool withAd)
    {
        foreach (var row in config.questData)
            if (row.canClaim && row.needsAd == withAd && row.unlock.isMet) return true;
        return false;
    }

    public static void RenewAllQuest()
    {
        collectQuests.Clear();
        completedQuests.Clear();
    }
}
