/*
 * Keeps the chain's state in saved values: the event's status, the index of the current quest and
 * one running total for each quest kind. Init has to run before config is read, and it also seeds
 * the totals. Progress reports change a total through UpdateProgressQuest, IsReached compares it
 * with a quest's requirement, and UpdateQuestCompleted moves the index on. Totals are not reset
 * between quests, so quests of one kind draw on the same count.
 */
namespace Talvenor;

/// <summary>A chain of quests taken in order once the event is unlocked; the last claim ends it.</summary>
public static class EventGrowUpModel
{
    static readonly Saved<EventStatus> m_eventStatus = new("event-grow-up-status");
    static readonly Saved<int> m_indexQuestCurrent = new("event-grow-up-current-quest");
    static readonly SavedMap<int, int> m_progressQuests = new("event-grow-up-progress-quests");
    static readonly Saved<bool> m_hintNewEvent = new("event-grow-up-hint-new-event");

    public static EventGrowUpConfig config { get; private set; } = null!;

    public static EventStatus eventStatus => m_eventStatus.Value;
    public static int indexQuestCurrent => m_indexQuestCurrent.Value;
    public static bool hintNewEvent { get => m_hintNewEvent.Value; set => m_hintNewEvent.Value = value; }
    /// <summary>
    /// Null once the index has passed the last quest, which is why the callers match it with a
    /// pattern before use.
    /// </summary>
    public static EventGrowUpQuestData? currentQuest => config.questDatas.ElementAtOrDefault(indexQuestCurrent);

    public static void Init(EventGrowUpConfig eventGrowUpConfig)
    {
        // Set before the seeding, which reads characterIdTarget from it.
        config = eventGrowUpConfig;
        InitEmptyData();
    }

    /// <summary>Seeds the totals once, from where the player stands at the first start.</summary>
    public static void InitEmptyData()
    {
        // Any stored entry counts as seeded, so a later start keeps the totals already gathered.
        if (m_progressQuests.Count > 0) return;
        m_progressQuests.Edit(map =>
        {
            map[(int)EventGrowUpQuestPropertyType.FlipCard] = 0;
            map[(int)EventGrowUpQuestPropertyType.ReachTargetHeroLevel] = CharacterModel.CharacterLevel(config.characterIdTarget);
            map[(int)EventGrowUpQuestPropertyType.ResearchComplete] = ResearchModel.GetAmountResearchCompleted();
        });
    }

    public static void UpdateEventStatus(EventStatus status) => m_eventStatus.Value = status;

    /// <summary>Totals move only while the event runs and a quest of their kind lies ahead.</summary>
    public static void UpdateProgressQuest(EventGrowUpQuestPropertyType questType, int amount)
    {
        if (eventStatus != EventStatus.Valid) return;
        // The search begins at the current quest, so claimed ones are passed over; -1 means that
        // no quest of this kind is left, and the total then stays as it is.
        int index = config.questDatas.FindIndex(indexQuestCurrent, quest => quest.questType == questType);
        if (index < 0) return;
        // The meaning of amount depends on the kind: a step to add for cards, the new total for
        // the others. From a total of 4, FlipCard with 2 gives 6, while ResearchComplete with 5
        // gives 5.
        int total = questType switch
        {
            EventGrowUpQuestPropertyType.FlipCard => GetProgressQuest(questType) + amount,
            EventGrowUpQuestPropertyType.ReachTargetHeroLevel or EventGrowUpQuestPropertyType.ResearchComplete => amount,
            _ => GetProgressQuest(questType),
        };
        m_progressQuests[(int)questType] = total;
        // A quest further ahead stores its total without a notice. For the current one the notice
        // is raised on each report at or above the requirement, not just on the one that crosses
        // it.
        if (index == indexQuestCurrent && total >= config.questDatas[index].requirementValue) EventGrowUpController.ShowNoti();
    }

    public static int GetProgressQuest(EventGrowUpQuestPropertyType questType) => m_progressQuests[(int)questType];

    public static bool IsReached(EventGrowUpQuestData quest) => GetProgressQuest(quest.questType) >= quest.requirementValue;

    public static void UpdateQuestCompleted()
    {
        // With three quests, claiming the one at index 2 stores 3, which equals the count and ends
        // the event.
        m_indexQuestCurrent.Value = indexQuestCurrent + 1;
        if (indexQuestCurrent >= config.questDatas.Count) UpdateEventStatus(EventStatus.Done);
    }

    public static EventGrowUpQuestType? GetQuestType(EventGrowUpQuestPropertyType type) => config.questTypes.Find(row => row.questType == type);

    public static EventGrowUpRewardType? GetRewardType(EventGorwUpRewardPropertyType type) => config.rewardTypes.Find(row => row.rewardType == type);

    /// <summary>
    /// Null stands for a kind with no resource; callers then grant or describe nothing.
    /// </summary>
    public static ResourceType? ResourceOf(EventGorwUpRewardPropertyType type) => type switch
    {
        EventGorwUpRewardPropertyType.EXPShard => ResourceType.EXPShard,
        EventGorwUpRewardPropertyType.OreCube => ResourceType.MineCube,
        EventGorwUpRewardPropertyType.Card => ResourceType.CardPickaxeTicket,
        EventGorwUpRewardPropertyType.Bomb => ResourceType.CardBombTicket,
        EventGorwUpRewardPropertyType.Drill => ResourceType.CardDrillTicket,
        _ => null,
    };

    public static void ShowRewardDescription(EventGorwUpRewardPropertyType type, Vector2 position)
    {
        if (ResourceOf(type) is { } resource) GameController.ShowDescription(resource, position);
    }

    public static bool CheckNoti() => eventStatus == EventStatus.Valid && currentQuest is { } quest && IsReached(quest);

    public static bool ShowHintNewEvent() => eventStatus == EventStatus.Valid && !hintNewEvent;

    public static void DoneShowHintNewEvent() => hintNewEvent = true;
}
