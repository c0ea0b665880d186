namespace Talvenor;

/// <summary>What a summon page draws. Saved by number.</summary>
public enum SummonType
{
    Gear,
    Skill,
    Companion,
    Talisman,
    Toy,
}
