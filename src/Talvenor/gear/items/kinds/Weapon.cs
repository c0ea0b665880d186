/*
 * Ties a weapon to its slot, source and save call; ATK is its one impact stat, and levels are
 * table rows.
 */
namespace Talvenor;

public sealed class Weapon : Gear
{
    public Weapon() => impactStats = [PlayerStats.ATK];

    public override GearType gearType => GearType.Weapon;
    public override StatsSource statsSource => StatsSource.Weapon;
    public override bool isEquipped => MainModel.currentWeapon == itemID;

    protected override void SaveLevel(int level) => GameController.UpdateWeaponLevel(itemID, level);
}
