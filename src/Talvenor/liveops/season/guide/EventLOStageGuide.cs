namespace Talvenor;

/// <summary>Where a row of the stage guide stands.</summary>
public enum EventLOQuestStatus
{
    Unlocked,
    Progressing,
    Locked,
    Claimed,
}

/// <summary>From this main-game stage on, the stage guide's item has this rarity.</summary>
public sealed record UpgradeConditionRarityEquipableItem(int stage, ItemRarity itemRarity);

/// <summary>The rules of the stage guide, apart from where its claims are saved.</summary>
public static class EventLOStageGuide
{
    /// <summary>The rule with the largest stage not above the main stage; the first of equals; <c>Common</c> when none holds.</summary>
    public static ItemRarity PickRarity(IEnumerable<UpgradeConditionRarityEquipableItem> rules, int mainStage)
    {
        UpgradeConditionRarityEquipableItem? best = null;
        foreach (var rule in rules)
            if (rule.stage <= mainStage && (best is null || rule.stage > best.stage)) best = rule;
        return best?.itemRarity ?? ItemRarity.Common;
    }

    public static IEnumerable<EquippableItem> Candidates(EquippableItemType type, ItemRarity rarity) =>
        Catalogue(type).Where(item => item.rarity == rarity);

    static IEnumerable<EquippableItem> Catalogue(EquippableItemType type) => type switch
    {
        EquippableItemType.Weapon => ConfigLoader.gearConfig.GetAllWeapons(),
        EquippableItemType.Armor => ConfigLoader.gearConfig.GetAllArmors(),
        EquippableItemType.Skill => ConfigLoader.skillConfig.GetAllSkills(),
        EquippableItemType.Companion => CompanionModel.config.GetAllCompanions(),
        _ => [],
    };

    /// <summary>One candidate drawn uniformly; the empty text when there is none.</summary>
    public static string DrawItem(EquippableItemType type, ItemRarity rarity) =>
        Candidates(type, rarity).Select(item => (item, key: Rng.Value)).OrderBy(each => each.key)
            .Select(each => each.item.itemID).FirstOrDefault() ?? "";

    /// <summary>The first quest whose stage is not yet passed; the number of quests when all are.</summary>
    public static int ProcessingIndex(IReadOnlyList<EventLOStageGuideQuestData> quests, int highestStage)
    {
        for (int index = 0; index < quests.Count; index++)
            if (quests[index].stage >= highestStage) return index;
        return quests.Count;
    }

    /// <summary>Stages passed since the previous quest, and how many that quest asks.</summary>
    public static (int progress, int goal) Progress(IReadOnlyList<EventLOStageGuideQuestData> quests, int index, int highestStage)
    {
        if (quests.Count == 0) return (0, 1);
        index = Math.Clamp(index, 0, quests.Count - 1);
        if (index == 0) return (highestStage, quests[0].stage + 1);
        int previous = quests[index - 1].stage;
        return (highestStage - previous - 1, quests[index].stage - previous);
    }

    public static EventLOQuestStatus Status(int questStage, int questIndex, int processingIndex, int highestStage, bool claimed)
    {
        if (questStage < highestStage) return claimed ? EventLOQuestStatus.Claimed : EventLOQuestStatus.Unlocked;
        return questIndex == processingIndex ? EventLOQuestStatus.Progressing : EventLOQuestStatus.Locked;
    }

    /// <summary>
    /// The passed quests not yet claimed, as the end of the season pays them: up to the first quest beyond the highest
    /// stage, or all when the last quest's stage is reached.
    /// </summary>
    public static List<(int index, EventLOStageGuideQuestData quest)> Owed(
        IReadOnlyList<EventLOStageGuideQuestData> quests, int highestStage, Func<int, bool> isClaimed)
    {
        if (quests.Count == 0) return [];
        int count = highestStage >= quests[^1].stage ? quests.Count : quests.ToList().FindIndex(quest => quest.stage > highestStage);
        if (count < 0) count = quests.Count;
        // A loop: a query over pairs of a place and a quest compiles as the season's end first shows.
        var owed = new List<(int index, EventLOStageGuideQuestData quest)>();
        for (int index = 0; index < count; index++)
            if (!isClaimed(index)) owed.Add((index, quests[index]));
        return owed;
    }
}
