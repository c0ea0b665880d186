namespace Talvenor;

// The learn path's relics and treasures: gained, raised, and their bonuses sent to the season's stats.
public static partial class ModeEventController
{
    public static readonly Event<string> equipRelicEvent = new();

    /// <summary>The treasures' effects changed: the battle looks for new loops.</summary>
    public static readonly Event loadOutfitTreasureEvent = new();

    /// <summary>The relic and its skill, after a partner's counted shots.</summary>
    public static readonly Event<string, string> companionCastSkillEvent = new();

    /// <summary>The companion types that throw, and the damage value of the relic.</summary>
    public static readonly Event<List<string>, double> throwMiniBombEvent = new();

    /// <summary>Seconds off the season skills' cool-downs.</summary>
    public static readonly Event<float> updateCooldownSkillEvent = new();

    public static void EquipRelic(string relicId)
    {
        ModeEventModel.EquipRelic(relicId);
        ModeEventModel.UpdateCollectionRelic(relicId);
        equipRelicEvent.Raise(relicId);
    }

    public static void UpgradeRelic(string relicId, int newLevel, LearnItemData itemData)
    {
        int oldLevel = ModeEventModel.GetRelicLevel(relicId);
        ModeEventModel.UpgradeRelic(relicId, newLevel);
        updateLearnItemLevelEvent.Raise(relicId, oldLevel, newLevel, itemData);
    }

    public static void EquipTreasure(string treasureId)
    {
        ModeEventModel.EquipTreasure(treasureId);
        LoadOutfitTreasure();
    }

    public static void UpgradeTreasure(string treasureId, int newLevel, LearnItemData itemData)
    {
        int oldLevel = ModeEventModel.GetTreasureLevel(treasureId);
        ModeEventModel.UpgradeTreasure(treasureId, newLevel);
        updateLearnItemLevelEvent.Raise(treasureId, oldLevel, newLevel, itemData);
        LoadOutfitTreasure();
    }

    public static void LoadOutfitTreasure() => loadOutfitTreasureEvent.Raise();

    public static void UpdateRelicBonusStats((PlayerStats stat, double value)[] pairs)
    {
        foreach (var (stat, value) in pairs) UpdateBonusStats(StatsSource.Relic, stat, (float)value);
    }

    public static void UpdateTreasureBonusStats((PlayerStats stat, double value)[] pairs)
    {
        foreach (var (stat, value) in pairs) UpdateBonusStats(StatsSource.Treasure, stat, (float)value);
    }

    public static void CompanionCastSkill(string relicId, string skillId) => companionCastSkillEvent.Raise(relicId, skillId);

    public static void ThrowMiniBombSkill(List<string> companionTypes, double damage) => throwMiniBombEvent.Raise(companionTypes, damage);

    public static void UpdateCooldownSkill(float seconds) => updateCooldownSkillEvent.Raise(seconds);
}
