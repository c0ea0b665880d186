namespace Talvenor;

public static partial class ModeEventModel
{
    const string KEY_STAGE_GUIDE_QUEST_CLAIMED = "mode-event-stage-guide-quest-claimed";
    const string KEY_STAGE_GUIDE_EQUIPPABLE_ITEM_TARGET = "mode-event-stage-guide-equippable-item-target";

    static readonly SavedMap<string, List<int>> m_stageGuideQuestClaimed = new(KEY_STAGE_GUIDE_QUEST_CLAIMED,
        PlayerPrefsHelper.StringToDictionaryList<string, int>, PlayerPrefsHelper.DictionaryListToString);
    static readonly SavedMap<string, string> m_stageGuideEquippableItemTarget = new(KEY_STAGE_GUIDE_EQUIPPABLE_ITEM_TARGET);

    /// <summary>Claimed quest indices by season, in claim order.</summary>
    public static IReadOnlyDictionary<string, List<int>> stageGuideQuestClaimed => m_stageGuideQuestClaimed;

    /// <summary>The item each season's guide gives, drawn at its start; the empty text when none was found.</summary>
    public static IReadOnlyDictionary<string, string> stageGuideEquippableItemTarget => m_stageGuideEquippableItemTarget;

    /// <summary>The quest in progress, or the number of quests when all are passed; as fresh as the last dot check.</summary>
    public static int stageGuideQuestProcessingIndex { get; private set; }

    /// <summary>A season's start: no claims, and its item drawn for the kind its item quests give.</summary>
    static partial void InitStageGuideData(string eventName)
    {
        m_stageGuideQuestClaimed.Edit(map => map[eventName] = []);
        m_stageGuideEquippableItemTarget.Edit(map => map[eventName] = "");
        var season = LiveOpsModel.config.GetEvent(eventName);
        var itemQuest = season?.stateGuideQuestDatas.FirstOrDefault(quest => quest.itemType == EventLOStageGuideRewardType.EquippableItem);
        if (season is not null && itemQuest is not null) InitStageGuideEquippableItemTarget(eventName, itemQuest.equippableItemType);
    }

    /// <summary>The rarity follows how far the player has come in the main game; one item of it is drawn.</summary>
    public static void InitStageGuideEquippableItemTarget(string eventName, EquippableItemType itemType)
    {
        var rules = LiveOpsModel.config.GetEvent(eventName)?.stageGuideUpgradeConditionRarityEquipableItems ?? [];
        var rarity = EventLOStageGuide.PickRarity(rules, MainModel.currentStage);
        m_stageGuideEquippableItemTarget[eventName] = EventLOStageGuide.DrawItem(itemType, rarity);
    }

    public static void UpdateStageGuideQuestClaimed(int questIndex)
    {
        if (currentConfig?.eventName is not { } eventName) return;
        m_stageGuideQuestClaimed.Edit(map =>
        {
            if (!map.TryGetValue(eventName, out var claimed)) map[eventName] = claimed = [];
            if (!claimed.Contains(questIndex)) claimed.Add(questIndex);
        });
    }

    public static bool IsStageGuideQuestClaimed(int questIndex) =>
        refConfig is not null && m_stageGuideQuestClaimed.TryGetValue(refConfig.eventName, out var claimed) && claimed.Contains(questIndex);

    public static void UpdateStageGuideQuestProcessingIndex() =>
        stageGuideQuestProcessingIndex = EventLOStageGuide.ProcessingIndex(guideQuests, HighestStage());

    public static int GetStageGuideQuestProcess() =>
        EventLOStageGuide.Progress(guideQuests, stageGuideQuestProcessingIndex, HighestStage()).progress;

    public static int GetStageGuideQuestRequire() =>
        EventLOStageGuide.Progress(guideQuests, stageGuideQuestProcessingIndex, HighestStage()).goal;

    static List<EventLOStageGuideQuestData> guideQuests => currentConfig?.stateGuideQuestDatas ?? [];

    public static string GetStageGuideEquippableItemTarget() =>
        refConfig is not null && m_stageGuideEquippableItemTarget.TryGetValue(refConfig.eventName, out var id) ? id : "";

    /// <summary>Whether a passed quest waits to be claimed: the guide tab's dot. Also moves the quest in progress.</summary>
    public static bool CheckNotiStageGuide()
    {
        if (currentConfig is null) return false;
        UpdateStageGuideQuestProcessingIndex();
        int index = stageGuideQuestProcessingIndex;
        if (index == 0) return false;
        var quests = currentConfig.stateGuideQuestDatas;
        var claimed = m_stageGuideQuestClaimed.TryGetValue(currentConfig.eventName, out var list) ? list : [];
        // A quest whose season drew no item cannot be claimed, so it is not waiting either.
        return Enumerable.Range(0, index).Any(quest => !claimed.Contains(quest) && quests[quest].hasReward);
    }

    /// <summary>The stage-guide rewards that the season <see cref="refConfig"/> still owes at its end.</summary>
    public static List<EventLOStageGuideQuestData> GetRewardEndSeason()
    {
        if (refConfig is null) return [];
        var rewards = new List<EventLOStageGuideQuestData>();
        var owed = EventLOStageGuide.Owed(refConfig.stateGuideQuestDatas, HighestStage(), IsStageGuideQuestClaimed);
        foreach (var (_, quest) in owed)
            if (quest.hasReward) rewards.Add(quest);
        return rewards;
    }
}
