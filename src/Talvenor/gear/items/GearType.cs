namespace Talvenor;

/// <summary>The hero's equipment slots. Saved by number.</summary>
public enum GearType
{
    Weapon,
    Armor,
    Ring,
    Talisman,
    Toy,
    Earring,
}
