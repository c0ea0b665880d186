namespace Talvenor;

/// <summary>Where a percent bonus comes from. Bonuses add up within a source; sources multiply. Saved by number.</summary>
public enum StatsSource
{
    Weapon,
    Armor,
    Skill,
    Companion,
    Blessing,
    FlyingChest,
    Collection,
    Relic,
    Evasion,
    Trait,
    TraitSet,
    Research,
    Mastery,
    CharacterPassive,
    CharacterPromotion,
    Talisman,
    Ring,
    Toy,
    Earring,
    Treasure,
    Astrology,
    MagicItem,
    Evolution,
    EventLOBonus,
}
