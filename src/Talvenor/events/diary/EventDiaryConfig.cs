namespace Talvenor;

/// <summary>What a diary quest counts. The number is what progress is keyed by.</summary>
public enum EventDiaryQuestPropertyType
{
    All = -1, None, WeeklyLogins, ClearStage, EnhanceATK, EnhanceHP, EnhanceHPRecovery, EnhanceASPD, EnhanceCriticalHitChance,
    EnhanceCriticalHitDamage, EnhanceDoubleShot, SummonGear, SummonSkills, SummonCompanions, WatchAds, ClearBossRush,
    ClearGoldRush, ClearVilageRaid, ClearBullDemonKing, OpenFlyingChest, ObtainWelcomeBackRewards, RecieveBlessing,
    UsePickaxe, UseDrill, UseBomb, FlipCard, ObtainedAnyRelic5, EnhanceRelic20, CompletedAtleast7Researches,
    EnhanceHeroLevel, Enhancering, DismantleRing, TryHeroLegion, ReachLooting, ObtainedAnyTreasure, EnhanceTreasure,
}

/// <summary>What the diary's reward reveal shows and pays.</summary>
public enum TypePopupReward { ReceiveAll, Claim, RewardGemBonus, RewardLargeBoxBonus, RewardMegaBoxBonus, RewardOrangeBoxBonus }

public sealed class EventDiaryConfig : IValidated
{
    public required List<EventDiaryQuestType> questTypes;

    /// <summary>The list index is the day.</summary>
    public required List<DayDiaryConfig> sevenDayQuest;

    /// <summary>Gems for each quest taken by receive-all, whatever the quests' own rewards.</summary>
    public required int receiveAllGems;

    /// <summary>Gems of chests 0, 2 and 4.</summary>
    public required int chestGems;

    /// <summary>The three items of the last chest, and the copies of each.</summary>
    public required List<DiaryOrangeBoxItem> orangeBox;
    public required int orangeBoxCopies;

    public IEnumerable<DayDiaryQuestData> allQuests => sevenDayQuest.SelectMany(day => day.dayQuestData);

    public void Validate()
    {
        Content.Require(sevenDayQuest.Count == EventDiaryConstant.LIMIT_TAB_DAYS, $"the diary has {EventDiaryConstant.LIMIT_TAB_DAYS} days");
        Content.Require(allQuests.Count() == EventDiaryConstant.TOTAL_QUESTS, $"the diary has {EventDiaryConstant.TOTAL_QUESTS} quests");
        Content.Require(allQuests.Select(quest => quest.id).Distinct().Count() == EventDiaryConstant.TOTAL_QUESTS, "quest ids are unique");
        foreach (var quest in allQuests)
            Content.Require(questTypes.Exists(type => type.questType == quest.questType), $"quest {quest.id} has a type with a text");
        // Progress is shared by the quests of a type on a day, so an add-type counted twice would pay twice.
        foreach (var day in sevenDayQuest)
            Content.Require(day.dayQuestData.Where(quest => !EventDiaryModel.IsSetType(quest.questType))
                .GroupBy(quest => quest.questType).All(group => group.Count() == 1), $"day {day.dayIndex} counts one quest of each kind");
    }
}

public sealed class DayDiaryConfig
{
    public required string dayIndex;
    public required List<DayDiaryQuestData> dayQuestData;
}

public sealed class DayDiaryQuestData
{
    [ContentId("event-diary-quest")] public required string id;
    public required EventDiaryQuestPropertyType questType;
    public required int requirementValue;
    public required int rewardAmount;
}

public sealed class EventDiaryQuestType
{
    public required EventDiaryQuestPropertyType questType;
    [TextKey] public required string localeQuestDesKey;
}

public sealed record DiaryOrangeBoxItem(EquippableItemType type, string id);

public static class EventDiaryConstant
{
    public const int LIMIT_TAB_DAYS = 7, TOTAL_QUESTS = 70, QUESTS_PER_CHEST = 10, DURATION_DAYS = 30;
    public const string KEY_PROCESS_OF_QUESTS = "event-diary-process-of-quests";
    public const string KEY_QUEST_COMPLETED = "event-diary-quest-completed";
    public const string KEY_REWARD_BONUS_STATUS = "event-diary-reward-bonus-status";
    public const string KEY_START_TIME = "event-diary-start-time";
    public const string KEY_END_TIME = "event-diary-end-time";
}
