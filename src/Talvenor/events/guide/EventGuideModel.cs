using System.Globalization;

namespace Talvenor;

/// <summary>
/// The beginner guide: milestones reached in order as the stage rises, claimed one by one; premium ones need the guide's
/// pass. Reaching the last starts a countdown, and the guide ends when all is claimed or the countdown runs out.
/// </summary>
public static class EventGuideModel
{
    static readonly Saved<EventStatus> m_eventStatus = new("event-guide-status");
    static readonly Saved<int> m_indexQuestCurrent = new("event-guide-current-target");
    static readonly SavedList<int> m_qusetClaimed = new("event-guide-quest-claimed");
    static readonly Saved<bool> m_hasBoughtPremiumPass = new("event-guide-bought-premium-pass");
    static readonly Saved<bool> m_hintNewEvent = new("event-guide-hint-new-event");
    static readonly Saved<string> m_eventEndTime = new("event-guide-time-remaining", "");

    // Summon boxes that the pass paid for and that have not been opened yet, one entry per box.
    static readonly SavedList<int> m_boxesOwed = new("event-guide-pass-boxes-owed");

    public static EventGuideConfig config { get; private set; } = null!;

    /// <summary>The milestone that the popup turns to when it opens.</summary>
    public static int indexQuestToScroll { get; private set; }

    public static EventStatus eventStatus => m_eventStatus.Value;
    public static int indexQuestCurrent => m_indexQuestCurrent.Value;
    public static IReadOnlyList<int> questClaimed => m_qusetClaimed;
    public static bool hasBoughtPremiumPass => m_hasBoughtPremiumPass.Value;
    public static bool hintNewEvent { get => m_hintNewEvent.Value; set => m_hintNewEvent.Value = value; }
    public static string eventEndTime => m_eventEndTime.Value;
    public static IEnumerable<ResourceType> boxesOwed => m_boxesOwed.Select(box => (ResourceType)box);

    public static void Init(EventGuideConfig eventGuideConfig) => config = eventGuideConfig;

    public static void UpdateEventStatus(EventStatus status)
    {
        m_eventStatus.Value = status;
        if (status == EventStatus.Valid) UpdateQuestCurrent();
    }

    /// <summary>Moves the target along every milestone that the stage reaches, in order.</summary>
    public static void UpdateQuestCurrent()
    {
        int count = config.questDatas.Count;
        if (eventStatus != EventStatus.Valid || indexQuestCurrent + 1 >= count) return;
        for (int index = indexQuestCurrent + 1; index < count; index++)
        {
            var quest = config.questDatas[index];
            if (quest.requirementValue > MainModel.currentStage) break;
            m_indexQuestCurrent.Value = index;
            if (!quest.isRewardPremium || hasBoughtPremiumPass) EventGuideController.ShowNoti();
        }
        CheckToStartTimeEnd();
    }

    public static void CheckToStartTimeEnd()
    {
        if (indexQuestCurrent + 1 != config.questDatas.Count || m_qusetClaimed.Count >= config.questDatas.Count) return;
        double end = (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds + config.timeRemaining;
        m_eventEndTime.Value = end.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown's seconds left; null while none runs or its text is damaged.</summary>
    public static double? secondsLeft =>
        double.TryParse(eventEndTime, NumberStyles.Float, CultureInfo.InvariantCulture, out double end)
            ? end - (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds
            : null;

    public static void UpdateQuestClaimed(int indexQuest)
    {
        m_qusetClaimed.Add(indexQuest);
        if (m_qusetClaimed.Count >= config.questDatas.Count) m_eventStatus.Value = EventStatus.Done;
    }

    public static bool QuestHasClaimed(int indexQuest) => m_qusetClaimed.Contains(indexQuest);

    public static bool IsReached(int indexQuest) => indexQuest <= indexQuestCurrent;

    /// <summary>Free, or premium with the pass.</summary>
    public static bool IsOpenToPlayer(EventGuideQuestData quest) => !quest.isRewardPremium || hasBoughtPremiumPass;

    public static bool CanClaim(int indexQuest) =>
        eventStatus == EventStatus.Valid && IsReached(indexQuest) && !QuestHasClaimed(indexQuest)
        && config.questDatas.ElementAtOrDefault(indexQuest) is { } quest && IsOpenToPlayer(quest);

    public static bool CheckNoti()
    {
        if (eventStatus != EventStatus.Valid) return false;
        int reached = indexQuestCurrent + 1;
        if (!hasBoughtPremiumPass)
            reached -= config.questDatas.Take(indexQuestCurrent + 1).Count(quest => quest.isRewardPremium);
        return m_qusetClaimed.Count < reached;
    }

    public static void SetIndexQuestToScroll()
    {
        indexQuestToScroll = indexQuestCurrent;
        for (int index = 0; index < indexQuestCurrent; index++)
            if (!QuestHasClaimed(index) && IsOpenToPlayer(config.questDatas[index]))
            {
                indexQuestToScroll = index;
                return;
            }
    }

    public static EventGuideRewardType? GetRewardType(EventGuideRewardPropertyType kind) => config.rewardTypes.Find(row => row.rewardType == kind);

    /// <summary>The balance that a milestone of the kind adds to; boxes and idle coins have their own way.</summary>
    public static ResourceType? ResourceOf(EventGuideRewardPropertyType kind) => kind switch
    {
        EventGuideRewardPropertyType.Gem => ResourceType.Gem,
        EventGuideRewardPropertyType.Card => ResourceType.CardPickaxeTicket,
        EventGuideRewardPropertyType.Tear => ResourceType.Tear,
        EventGuideRewardPropertyType.Elixir => ResourceType.Elixir,
        EventGuideRewardPropertyType.VillageRaidKey => ResourceType.VillageRaidTicket,
        EventGuideRewardPropertyType.DwarvenKingKey => ResourceType.DwarvenKingTicket,
        EventGuideRewardPropertyType.LegionKey => ResourceType.LegionTicket,
        EventGuideRewardPropertyType.UndeadKey => ResourceType.SecretUndeadRoomTicket,
        EventGuideRewardPropertyType.HeartGem => ResourceType.HeartGem,
        EventGuideRewardPropertyType.Clockwork => ResourceType.Clockwork,
        _ => null,
    };

    public static ResourceType? BoxOf(EventGuideRewardPropertyType kind) => kind switch
    {
        EventGuideRewardPropertyType.SummonBox => ResourceType.SummonBox,
        EventGuideRewardPropertyType.LargeSummonBox => ResourceType.LargeSummonBox,
        EventGuideRewardPropertyType.MegaSummonBox => ResourceType.MegaSummonBox,
        _ => null,
    };

    /// <summary>What the description of a kind explains.</summary>
    public static ResourceType? DescribedResource(EventGuideRewardPropertyType kind) =>
        kind == EventGuideRewardPropertyType.IdleGold ? ResourceType.IdleGold : ResourceOf(kind) ?? BoxOf(kind);

    public static void ShowRewardDescription(EventGuideRewardPropertyType kind, Vector2 position)
    {
        if (DescribedResource(kind) is { } resource) GameController.ShowDescription(resource, position);
    }

    public static bool ShowHintNewEvent() => eventStatus == EventStatus.Valid && !hintNewEvent;

    public static void DoneShowHintNewEvent()
    {
        if (!hintNewEvent) hintNewEvent = true;
    }

    public static void UpdateBuyPremiumPass() => m_hasBoughtPremiumPass.Value = true;

    public static void OweBoxes(ResourceType box, int amount)
    {
        m_boxesOwed.Edit(list => list.AddRange(Enumerable.Repeat((int)box, amount)));
    }

    /// <summary>Takes the next owed box off the list; the result screen grants it as it is asked for.</summary>
    public static ResourceType? TakeOwedBox()
    {
        if (m_boxesOwed.Count == 0) return null;
        var box = (ResourceType)m_boxesOwed[0];
        m_boxesOwed.Edit(list => list.RemoveAt(0));
        return box;
    }
}
