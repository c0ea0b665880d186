namespace Talvenor;

/// <summary>The features that <see cref="GameConfig"/> keeps an unlock condition for.</summary>
public enum GameFeature
{
    Weapon,
    Armor,
    Skill,
    Companion,
    Blessing,
    FlyingChest,
    Collection,
    Relic,
    Trait,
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
    PiggyBank,
}
