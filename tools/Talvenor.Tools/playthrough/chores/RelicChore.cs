/*
 * Grows relics from the hero screen and treasures from the castle, one chore for each. In both,
 * the queries behind IsDue also pick the targets in Do. RelicChore finds, then promotes, then
 * enhances, and limits a visit to one find, one promotion and two enhanced groups; what is left
 * over keeps it due for a later visit.
 */
namespace Talvenor.Tools;

/// <summary>Finds a relic whenever the Forks allow, then raises the equipped relics that can grow, and promotes them for Tears.</summary>
sealed class RelicChore : Chore
{
    protected override float RestSeconds => 300;

    protected override bool IsDue => RelicModel.HasFindableRelic() || Growing().Any() || Promotable().Any();

    static IEnumerable<RelicGroup> Promotable() => RelicModel.config.relicGroups.Where(group =>
        RelicModel.GetOutfitRelicId(group.relicGroupId) is { Length: > 0 } id
        && RelicModel.HasPromotion(id) is (true, var resource, var price) && MainModel.GetResource(resource) >= price);

    /// <summary>
    /// The Fork balance is read once per call and each group is tested against all of it, so two
    /// groups may pass when the Forks cover only one. A relic whose promotion is open is left out
    /// even while its price can't be paid, so it then appears in neither list.
    /// </summary>
    static IEnumerable<RelicGroup> Growing()
    {
        double fork = MainModel.GetResource(ResourceType.Fork);
        return RelicModel.config.relicGroups.Where(group =>
            RelicModel.GetOutfitRelicId(group.relicGroupId) is { Length: > 0 } id && RelicModel.CanEnhance(id, fork)
            && !RelicModel.HasPromotion(id).canPromote);
    }

    protected override void Do()
    {
        // Set before the tap so that the hero screen opens on the relic tab, whose widgets the
        // steps below use.
        PopupManager.charEquipmentTab = (int)HubTab.Relic;
        Tap("bar/hero");
        if (RelicModel.HasFindableRelic())
        {
            Tap("relic-tab/find");
            // A result takes its click once it has grown.
            Game.WaitFor("popup-collection-relic/continue").Wait(0.3f);
            Tap("popup-collection-relic/continue");
        }
        foreach (var group in Promotable().Take(1).ToList())
        {
            Tap($"relic-tab/slot-{group.relicGroupName.ToLowerInvariant()}", "relic-group/promote", "promotion/confirm");
            Game.WaitFor("popup-promotion-relic/continue").Wait(0.3f);
            Tap("popup-promotion-relic/continue", "relic-group/close");
        }
        foreach (var group in Growing().Take(2).ToList())
        {
            Tap($"relic-tab/slot-{group.relicGroupName.ToLowerInvariant()}");
            // Holding on past the last Fork brings the Fork pack's offer, which the player closes.
            AndReturn(() => Game.Hold("relic-group/enhance", 1.5f));
            Tap("relic-group/close");
        }
    }
}

/// <summary>Buys the cheapest treasure it can afford, or upgrades an equipped one, from the castle.</summary>
sealed class TreasureChore : Chore
{
    protected override float RestSeconds => 600;

    protected override bool IsDue => TreasureModel.unlocked && Next() is not null;

    /// <summary>
    /// The first match in config order wins, group by group; no prices are compared here. The index
    /// is zero-based and names the cell that Do taps.
    /// </summary>
    static (TreasureGroup group, int index)? Next()
    {
        foreach (var group in TreasureModel.config.treasureGroups)
            foreach (var (index, id) in group.treasureGroups.Index())
                if (TreasureModel.IsUpgradeTreasure(id)) return (group, index);
        return null;
    }

    protected override void Do()
    {
        if (Next() is not var (group, index)) return;
        Tap("bar/castle", "CastleSelection/treasure");
        Game.WaitFor("treasure/collection");
        Tap($"treasure/group-{group.treasureGroupName.ToLowerInvariant()}", $"group-detail/cell[{index}]");
        string id = group.treasureGroups[index];
        if (TreasureModel.IsCollection(id)) Tap("group-detail/enhance");
        else Tap("group-detail/buy");
        // Ownership is read again after the buy, so a treasure just bought is equipped in the same
        // visit if its group has no outfit yet.
        if (TreasureModel.GetOutfit(group.treasureGroupId) == "" && TreasureModel.IsCollection(id)) Tap("group-detail/equip");
        Tap("group-detail/close", "treasure/close");
    }
}
