using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>Changes the pass state and announces it. Every widget of the pass filters these events by pass id.</summary>
public static class BattlePassController
{
    public static readonly Event<string, bool> onShowPanelBattlePassEvent = new();
    public static readonly Event<string, bool> updatePremiumPackEvent = new();
    public static readonly Event<string> updateCollectionQuestEvent = new();
    public static readonly Event<string, string> updateCompleteQuestEvent = new();
    public static readonly Event<string, int, RewardStatus> updateRewardBattlePassEvent = new();
    public static readonly Event<Vector2, int, Action?> updateEffectQuestEvent = new();
    public static readonly Event<ResourceType, Vector2, double> updateResourceUIEvent = new();
    public static readonly Event<string, string> showHeroEffectEvent = new();
    public static readonly Event<string> updateBonusChestEvent = new();
    public static readonly Event<string, OwedReward, Action> showBattlePassRewardPassEvent = new();
    public static readonly Event closeCollectCharacterEffectEvent = new();
    public static readonly Event<string, TimeSpan> updateDailyTimerEvent = new();
    public static readonly Event<string, TimeSpan> updateWeeklyTimerEvent = new();
    public static readonly Event<string, TimeSpan> updateCustomTimerEvent = new();

    public static void ShowBattlePassEvent(string battlePassId, bool show)
    {
        MainModel.hasCustomZonePopupDisplayed = isShowed = show;
        onShowPanelBattlePassEvent.Raise(battlePassId, show);
    }

    /// <param name="status">What was just bought: (premium, premium plus).</param>
    /// <param name="level">Levels that come with the purchase.</param>
    public static void UpdateBoughtPremiumPack(string battlePassId, (bool premium, bool plus) status, int level)
    {
        UpdateBoughtPremiumBattlePass(battlePassId, status);
        if (level >= 1) UpdateCurrentLevelBattlePass(battlePassId, level);
        updatePremiumPackEvent.Raise(battlePassId, level > 0);
    }

    /// <summary>A report of a type without a configured kind has nothing to count for, and is dropped.</summary>
    public static void ApplyCollectionQuest(QuestBattlePassType questType, int amount)
    {
        if (config.GetQuestBattlePassByType(questType) is not { } kind) return;
        UpdateCollectionQuestBattlePass(kind.questId, amount);
        updateCollectionQuestEvent.Raise(kind.questId);
    }

    /// <summary>Turns a quest in. That it is paid once is the row's check.</summary>
    public static void UpdateCompleteQuest(string battlePassId, string questId, int value)
    {
        BattlePassModel.UpdateCompleteQuest(battlePassId, questId);
        UpdateProgressLevel(battlePassId, value);
        updateCompleteQuestEvent.Raise(battlePassId, questId);
    }

    /// <param name="status">The level's whole new record.</param>
    public static void UpdateRewardBattlePasses(string battlePassId, int level, RewardStatus status)
    {
        UpdateStatusRewardBattlePass(battlePassId, level, status);
        updateRewardBattlePassEvent.Raise(battlePassId, level, status);
    }

    /// <summary>Claims one bonus chest during the season: one large summon box.</summary>
    public static void UpdateBonusChest(string battlePassId)
    {
        UpdateBonusChestBattlePasses(battlePassId, -1);
        GameController.ShowResultBoxSummon(ResourceType.LargeSummonBox);
        updateBonusChestEvent.Raise(battlePassId);
    }

    /// <summary>Flies 1 to 3 point icons from a claimed quest to the level bar.</summary>
    public static void UpdateEffectQuest(Vector2 position, int amount, Action? onCompleted = null) =>
        updateEffectQuestEvent.Raise(position, Math.Clamp(amount, 1, 3), onCompleted);

    public static void UpdateResourceUI(ResourceType resource, Vector2 startPos, double value) =>
        updateResourceUIEvent.Raise(resource, startPos, value);

    public static void ShowHeroEffectUI(string battlePassId, string characterId) => showHeroEffectEvent.Raise(battlePassId, characterId);

    public static void ShowPassRewardFinishBattlePass(string battlePassId, OwedReward reward, Action callBack) =>
        showBattlePassRewardPassEvent.Raise(battlePassId, reward, callBack);

    public static void CloseCollectCharacterEffect() => closeCollectCharacterEffectEvent.Raise();

    public static void UpdateDailyTimer(string battlePassId, TimeSpan timeSpan) => updateDailyTimerEvent.Raise(battlePassId, timeSpan);
    public static void UpdateWeeklyTimer(string battlePassId, TimeSpan timeSpan) => updateWeeklyTimerEvent.Raise(battlePassId, timeSpan);
    public static void UpdateCustomTimer(string battlePassId, TimeSpan timeSpan) => updateCustomTimerEvent.Raise(battlePassId, timeSpan);
}
