/*
 * Ties an armor to its slot, source and save call, on top of the inherited level table.
 */
namespace Talvenor;

public sealed class Armor : Gear
{
    public Armor() => impactStats = [PlayerStats.HP, PlayerStats.HPRecovery];

    public override GearType gearType => GearType.Armor;
    public override StatsSource statsSource => StatsSource.Armor;
    public override bool isEquipped => MainModel.currentArmor == itemID;

    /// <summary>
    /// Both stats grow with level; the default grows mainStat alone.
    /// </summary>
    protected override IReadOnlyList<PlayerStats> growingStats => impactStats;

    protected override void SaveLevel(int level) => GameController.UpdateArmorLevel(itemID, level);
}
