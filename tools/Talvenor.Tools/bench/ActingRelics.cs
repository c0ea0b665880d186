/*
 * Chooses by trial: each candidate is put on through its controller, and the actions that the
 * model's effects then list are its score. Equip works on the models of the running game, so one
 * must be started first. Relics and treasures are collected before their group is tried, and the
 * choices stay on afterwards.
 */
namespace Talvenor.Tools;

/// <summary>
/// Finds every relic and buys every treasure, then wears in each group the one that does the most in battle: casts, throws,
/// the each-wave speed and the companions' mini bombs.
/// </summary>
static class ActingRelics
{
    public static void Equip()
    {
        foreach (var relic in RelicModel.config.relicDatas.Where(relic => !RelicModel.IsCollected(relic.relicId)))
            RelicController.UpdateFindRelic(relic.relicId, 0);
        foreach (var group in RelicModel.config.relicGroups)
            RelicController.UpdateOutfitRelic(group.relicGroupId, group.relicGroups.MaxBy(relic =>
            {
                // Scoring leaves the last candidate on, so the outer call must put the winner
                // back. On a tie the first one wins.
                RelicController.UpdateOutfitRelic(group.relicGroupId, relic);
                return RelicActions();
            })!);

        foreach (var group in TreasureModel.config.treasureGroups)
        {
            foreach (string treasure in group.treasureGroups.Where(id => !TreasureModel.IsCollection(id)))
                TreasureController.BuyTreasure(treasure);
            TreasureController.EquipTreasure(group.treasureGroupId, group.treasureGroups.MaxBy(treasure =>
            {
                TreasureController.EquipTreasure(group.treasureGroupId, treasure);
                return TreasureActions();
            })!);
        }
        if (RelicActions() == 0 || TreasureActions() == 0) throw new HarnessException("No relic or treasure acts in battle.");
    }

    static int RelicActions()
    {
        var effects = RelicModel.effects;
        // Lists count by length, and each of the two single relics adds 1 if its id is set: two
        // skills, one attack and an each-wave relic make 4.
        return effects.battleCastSkill.Count + effects.companionAttack.Count + effects.throwMiniBombCompanions.Count
            + (effects.everyBattle.relicId is { Length: > 0 } ? 1 : 0) + (effects.battleEachWave.relicId is { Length: > 0 } ? 1 : 0);
    }

    static int TreasureActions() => TreasureModel.effects.battleCastSkill.Count + TreasureModel.effects.throwBullets.Count;
}
