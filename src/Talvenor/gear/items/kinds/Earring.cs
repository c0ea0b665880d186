/*
 * Supplies an earring's slot, source and catalogue to the shared levelling code, and tests which
 * difficulties may yield it.
 */
namespace Talvenor;

public sealed class Earring : TabledItem
{
    /// <summary>The levels of the undead room whose chests may hold it; both ends are included.</summary>
    public required int minCollectableDifficulty, maxCollectableDifficulty;

    public Earring() => impactStats = [PlayerStats.ATK];

    public override StatsSource statsSource => StatsSource.Earring;
    public override bool isEquipped => MainModel.currentEarring == itemID;

    protected override IEnumerable<EquippableItem> catalogue => ConfigLoader.earringConfig.earrings;

    public bool Collectable(int difficulty) => minCollectableDifficulty <= difficulty && difficulty <= maxCollectableDifficulty;

    /// <summary>
    /// Replaces the table's mergeCost: level 0 is free, and levels 1, 2, 3 and so on each take the
    /// same configured number of copies.
    /// </summary>
    public override int GetMergeCostByLevel(int level) => level == 0 ? 0 : ConfigLoader.earringConfig.mergeCost;

    protected override void SaveLevel(int level) => GameController.UpdateEarringLevel(itemID, level);
}
