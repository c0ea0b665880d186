namespace Talvenor;

public enum MagicItemType { Staff, Hat, Flask, Scroll, Bag, Lantern }

/// <summary>The template of a magic item. The player owns them as instances, each with a grade and a level.</summary>
public sealed class MagicItem : EquippableItem
{
    public MagicItemType magicItemType;

    /// <summary>Shown in place of the icon at the highest grades.</summary>
    public Sprite? highRarityIcon;

    public List<MagicItemGradeEffect> gradeEffects = [];

    public MagicItemGradeEffect? GetGradeEffect(ItemRarity rarity) =>
        gradeEffects.Find(effect => effect.unlockCondition == rarity);
}

public enum MagicItemGradeEffectType
{
    BonusStats,
    SkillDamage,
    HeroUniqueSkillDamage,
    CompanionTypeAtk,
    BonusStatsWithSkill,
    BonusStatsWithCompanionType,
    AutoCastSpecifiedSkill,
    SpecifiedSkillDoubleCast,
}

/// <summary>Active while the item is equipped and its grade has reached <see cref="unlockCondition"/>.</summary>
public sealed class MagicItemGradeEffect
{
    public ItemRarity unlockCondition;
    public MagicItemGradeEffectType effectType;

    /// <summary>A percent, or the seconds between automatic casts.</summary>
    public float value;

    public string heroID = "", companionType = "";
    [RefersTo("item")] public string skillID = "";
    public PlayerStats impactStats;
}
