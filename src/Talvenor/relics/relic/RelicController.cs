namespace Talvenor;

/// <summary>The relic operations of the screens and companions, each followed by its event.</summary>
public static class RelicController
{
    public static readonly Event<string> updateFindRelicEvent = new();

    /// <summary>The group and the relic.</summary>
    public static readonly Event<string, string> updateOutfitRelicEvent = new();

    public static readonly Event<string> upgradeRelicEvent = new();
    public static readonly Event<string> promotionRelicEvent = new();
    public static readonly Event<string> detailGroupRelicEvent = new();

    /// <summary>Seconds to take off every skill's cool-down.</summary>
    public static readonly Event<float> updateCooldownSkillEvent = new();

    /// <summary>The relic and its skill.</summary>
    public static readonly Event<string, string> companionCastSkillEvent = new();

    /// <summary>The companion types that throw, and the damage in percent of their shot.</summary>
    public static readonly Event<List<string>, double> throwMiniBombEvent = new();

    /// <summary>The effects of the equipped relics have changed: the battle builds what it holds anew.</summary>
    public static readonly Event loadOutfitRelicEvent = new();

    /// <summary>The hero's each-wave speed has changed, or paused.</summary>
    public static readonly Event updateBonusSpeedEvent = new();

    public static EventBase[] changes => [updateFindRelicEvent, updateOutfitRelicEvent, upgradeRelicEvent, promotionRelicEvent];

    public static void UpdateFindRelic(string relicId, double amountRelic)
    {
        RelicModel.UpdateCollectionRelic(relicId);
        GameController.UpdateResource(ResourceType.Fork, -amountRelic);
        RelicModel.currentSelect = relicId;
        updateFindRelicEvent.Raise(relicId);
    }

    public static void UpgradeItemRelic(string relicId, ResourceType resourceIndex, double value)
    {
        bool equipped = RelicModel.IsEquipped(relicId);
        RelicModel.UpgradeRelic(relicId);
        GameController.UpdateResource(resourceIndex, -value);
        upgradeRelicEvent.Raise(relicId);
        // The battle's casts, speed and hit counters follow the new level.
        if (equipped) LoadOutfitRelic();
    }

    public static void PromoteItemRelic(string relicId, ResourceType resourceIndex, double value)
    {
        RelicModel.PromotionRelic(relicId);
        GameController.UpdateResource(resourceIndex, -value);
        RelicModel.currentSelect = relicId;
        promotionRelicEvent.Raise(relicId);
    }

    public static void UpdateOutfitRelic(string groupId, string relicId)
    {
        RelicModel.UpdateOutfitRelic(relicId);
        updateOutfitRelicEvent.Raise(groupId, relicId);
        LoadOutfitRelic();
    }

    public static void LoadOutfitRelic() => loadOutfitRelicEvent.Raise();
    public static void DetailGroupRelic(string groupId) => detailGroupRelicEvent.Raise(groupId);
    public static void UpdateCooldownSkill(float second) => updateCooldownSkillEvent.Raise(second);
    public static void CompanionCastSkill(string relicId, string skillId) => companionCastSkillEvent.Raise(relicId, skillId);
    public static void ThrowMiniBombSkill(List<string> companionTypes, double damage) => throwMiniBombEvent.Raise(companionTypes, damage);
}

/// <summary>The relics' door to the rest of the game.</summary>
public static class RelicBridge
{
    public static void Init(RelicConfig configObj) => RelicModel.Init(configObj);

    public static void UpdateBonusStatsByPercent(IEnumerable<(PlayerStats stat, double value)> stats)
    {
        foreach (var (stat, value) in stats) ModuleBridge.UpdateBonusStats(StatsSource.Relic, stat, (float)value);
    }

    /// <summary>After a skill or companion was equipped (plus) or taken off.</summary>
    public static void UpdateRelicWithCondition(bool plus)
    {
        RelicModel.UpdateBonusCompaninon(plus);
        RelicController.LoadOutfitRelic();
    }

    public static double GetDamageBySkill(string skillId) => ModuleBridge.GetDamageBySkill(skillId);
}
