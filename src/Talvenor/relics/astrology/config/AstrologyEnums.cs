namespace Talvenor;

/// <summary>What a buff's condition or its bonus looks at. The numbers are configuration: never reorder.</summary>
public enum StarConditionType
{
    Hero = 0,
    Weapon = 1,
    Armor = 2,
    Ring = 3,
    Talisman = 4,
    Toy = 5,
    Earring = 6,
    Companion = 7,
    Skill = 8,
    Relic = 9,
    HeroLevel = 10,
    None = 99,
}

/// <summary>What holding a star gives.</summary>
public enum AstrologyStatsType
{
    EquippedHeroBasicDamage,
    EquippedCompanionAttack,
    EquippedCompanionOwnedEffect,
    AddTagToCompanion,
    IncreaseCardChargeSpeed,
    EquippedSkillOwnedEffect,
    EquippedSkillCooldown,
    EquippedSkillDamage,
    HeroUniqueSkillDamage,
}

public enum ObserverType
{
    DiscoverStar,
    Resource,
    AstrologyExp,
}

/// <summary>The saved keys of astrology.</summary>
public static class AstrologyConstant
{
    public const string ASTROLOGY_DISCOVERED_STARS = "astrology-discovered-stars";
    public const string ASTROLOGY_BONUS_DAILY_CRYSTAL = "astrology-bonus-daily-crystal";
    public const string ASTROLOGY_BONUS_STATS = "astrology-bonus-stats";
    public const string ASTROLOGY_COMPANION_TAG = "astrology-companion-tag";
    public const string ASTROLOGY_EXP = "astrology-exp";
    public const string ASTROLOGY_LEVEL = "astrology-level";
    public const string ASTROLOGY_STAR_EQUIPMENT = "astrology-star-equipment";
    public const string ASTROLOGY_OBSERVER_WITH_AD_COUNT = "astrology-observer-with-ad-count";
    public const string ASTROLOGY_FREE_CRYSTAL_PER_DAY = "astrology-observer-free-crystal-per-day";
    public const string ASTROLOGY_OBSERVE_TIME = "astrology-observer-time";
    public const string ASTROLOGY_CONSTELLATION_BUFF_STATS_PREFIX = "astrology-constellation-buff-stats-";
    public const string ASTROLOGY_CONSTELLATION_BUFF_STATUS = "astrology-constellation-buff-status";

    /// <summary>What each stat buff has pushed to the hero, so that a change of its condition moves only the difference.</summary>
    public const string ASTROLOGY_CONSTELLATION_BUFF_APPLIED = "astrology-constellation-buff-applied";

    /// <summary>The offer that a player out of observations is shown.</summary>
    public const string ASTROLOGY_OFFER = "product-astrology";
}
