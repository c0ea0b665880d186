namespace Talvenor;

public static class DailyQuestController
{
    public static readonly Event<DailyQuestPropertyType> onUpdateCollectQuestEvent = new();
    public static readonly Event onRenewAllDailyQuestEvent = new();
    public static readonly Event onUpdateCompleteDailyQuestEvent = new();

    /// <summary>Every report counts, whether or not a row asks for it.</summary>
    public static void UpdateCollectDailyQuest(DailyQuestPropertyType questType, int amount)
    {
        DailyQuestModel.UpdateCollectQuest(questType, amount);
        onUpdateCollectQuestEvent.Raise(questType);
    }

    public static void RenewAllDailyQuest()
    {
        DailyQuestModel.RenewAllQuest();
        onRenewAllDailyQuestEvent.Raise();
    }

    /// <summary>Pays a ready row, after an advertisement if it asks for one.</summary>
    /// <param name="from">Where the reward's icons start.</param>
    public static void Claim(DailyQuestData row, Vector2 from)
    {
        if (!row.canClaim) return;
        if (row.needsAd) AdsManager.api.ShowVideoReward("WATCH_AD_DAILYQUEST", () => GetReward(row, from));
        else GetReward(row, from);
    }

    static void GetReward(DailyQuestData row, Vector2 from)
    {
        SoundManager.PlaySound("claim_daily");
        // If the day changed during the advertisement, yesterday's row is paid and today's stays open.
        if (row.canClaim) CompletedQuest(row.questId);
        var source = row.isBonus ? CostCenterItemSource.dailyquest_ad : CostCenterItemSource.dailyquest_free;
        DailyQuestModel.GetRewardDailyQuest(row).Grant(row.rewardAmount, source, from, CurrencyEffectPosition.Zone2);
    }

    static void CompletedQuest(string questId)
    {
        DailyQuestModel.UpdateCompleteQuest(questId);
        UpdateCollectDailyQuest(DailyQuestPropertyType.CompleteDailyQuest, 1);
        ModuleBridge.ApplyCollectionQuestBattlePass(QuestBattlePassType.CompleteDailyQuest, 1);
        onUpdateCompleteDailyQuestEvent.Raise();
    }
}
