/*
 * Looks up weapons and armors by id, rarity or kind, and their stats by level. The single-kind
 * lookups read the two lists directly, while those over both kinds go through one joined list,
 * built on first use and then kept.
 */
namespace Talvenor;

/// <summary>Weapons and armors, weakest first: each list is also its fuse chain.</summary>
public sealed class GearConfig
{
    public required List<Weapon> weapons;
    public required List<Armor> armors;

    /// <summary>
    /// Null until GetAllGears first runs. A weapon or armor added to its list after that would be
    /// missing here, so both lists must be complete by then.
    /// </summary>
    List<Gear>? m_allGears;

    public IReadOnlyList<Gear> GetAllGears() => m_allGears ??= [.. weapons, .. armors];
    public IReadOnlyList<Weapon> GetAllWeapons() => weapons;
    public IReadOnlyList<Armor> GetAllArmors() => armors;

    public Gear? GetGear(string gearID) => GetAllGears().WithID(gearID);
    public Weapon? GetWeapon(string weaponID) => weapons.WithID(weaponID);
    public Armor? GetArmor(string armorID) => armors.WithID(armorID);

    public List<Gear> GetGearsByRarity(ItemRarity rarity) => GetAllGears().OfRarity(rarity);
    public List<Weapon> GetWeaponsByRarity(ItemRarity rarity) => weapons.OfRarity(rarity);

    public IReadOnlyList<Gear> GetGearsByType(GearType gearType) => gearType switch
    {
        GearType.Weapon => weapons,
        GearType.Armor => armors,
        _ => [],
    };

    public GearStats? GetWeaponStatsByLevel(string weaponID, int level) => GetWeapon(weaponID)?.stats.At(level);
    public GearStats? GetArmorStatsByLevel(string armorID, int level) => GetArmor(armorID)?.stats.At(level);
}
