namespace Talvenor;

/// <summary>The treasure operations of the screens, each followed by its event.</summary>
public static class TreasureController
{
    public static readonly Event<string> onBuyTreasureEvent = new();
    public static readonly Event<string> onUpgradeTreasureEvent = new();

    /// <summary>The group and the treasure, empty when the group's was taken off.</summary>
    public static readonly Event<string, string> onEquipTreasureEvent = new();

    /// <summary>What the hero throws, and its damage in percent of a basic shot.</summary>
    public static readonly Event<ThrowBullet, double> updateThrowBulletEvent = new();

    /// <summary>The tables of the equipped treasures have changed: the battle builds its loops anew.</summary>
    public static readonly Event onLoadOutfitEvent = new();

    public static EventBase[] changes => [onBuyTreasureEvent, onUpgradeTreasureEvent, onEquipTreasureEvent];

    public static void BuyTreasure(string treasureId)
    {
        TreasureModel.UpdateCollection(treasureId);
        TreasureModel.boughtTreasure = true;
        onBuyTreasureEvent.Raise(treasureId);
    }

    public static void UpgradeTreasure(string treasureId)
    {
        bool equipped = TreasureModel.IsTreasureEquipped(treasureId);
        TreasureModel.UpgradeTreasure(treasureId);
        onUpgradeTreasureEvent.Raise(treasureId);
        if (equipped) LoadOutfit();
    }

    public static void EquipTreasure(string treasureGroupId, string treasureId)
    {
        TreasureModel.UpdateOutfit(treasureGroupId, treasureId);
        onEquipTreasureEvent.Raise(treasureGroupId, treasureId);
        LoadOutfit();
    }

    public static void LoadOutfit() => onLoadOutfitEvent.Raise();
    public static void UpdateThrowBullet(ThrowBullet throwBullet, double percentDamage) => updateThrowBulletEvent.Raise(throwBullet, percentDamage);
}

/// <summary>The treasures' door to the rest of the game.</summary>
public static class TreasureBridge
{
    public static void UpdateBonusStatsByPercent(IEnumerable<(PlayerStats stat, double value)> stats)
    {
        foreach (var (stat, value) in stats) ModuleBridge.UpdateBonusStats(StatsSource.Treasure, stat, (float)value);
    }

    /// <summary>After a companion or an equipped skill changed.</summary>
    public static void UpdateWithCondition(bool plus)
    {
        TreasureModel.UpdateBonusCompaninon(plus);
        TreasureModel.UpdateBonusSkills(plus);
        TreasureController.LoadOutfit();
    }

    public static List<Companion> GetCompanionByType(string companionType) => CompanionModel.GetCompanionByType(companionType);
}
