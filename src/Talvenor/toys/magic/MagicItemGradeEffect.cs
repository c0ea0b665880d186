/*
 * Describes what a magic item unlocks as its grade rises, and turns it into an icon, a text and a
 * colour for the screens. The effect type decides which of the ids, the stat and the value count.
 * Applying an effect is the work of MagicItemModel.ActivateGradeEffect, which reads the same
 * fields.
 */
namespace Talvenor;

/// <summary>
/// The order matters: GetIcon gives the skill's icon to AutoCastSpecifiedSkill and everything after
/// it, so a member added at the end would get it too.
/// </summary>
public enum MagicItemGradeEffectType
{
    BonusStats,
    SkillDamage,
    HeroUniqueSkillDamage,
    CompanionTypeAtk,
    BonusStatsWithSkill,
    BonusStatsWithCompanionType,

    // These two are described and announced, but the battle does not act on them.
    AutoCastSpecifiedSkill,
    SpecifiedSkillDoubleCast,
}

/// <summary>Active while the item is equipped and its grade has reached <see cref="unlockCondition"/>.</summary>
public sealed class MagicItemGradeEffect
{
    /// <summary>
    /// Compared with the item's rarity and not its finer grade, so a fusion that stays within one
    /// rarity unlocks nothing.
    /// </summary>
    public ItemRarity unlockCondition;
    public MagicItemGradeEffectType effectType;

    /// <summary>A percent, or the seconds between automatic casts.</summary>
    public float value;

    [RefersTo("hero")] public string heroID = "";
    [RefersTo("companion-type")] public string companionType = "";
    [RefersTo("item")] public string skillID = "";
    public PlayerStats impactStats;

    public Character? hero => CharacterModel.characterConfig.GetCharacter(heroID);

    Skill? skill => ConfigLoader.skillConfig.GetAllSkills().WithID(skillID);

    /// <summary>
    /// The two conditional stat bonuses fall to the last case and show the icon of the stat, not of
    /// the skill or companion type they depend on.
    /// </summary>
    public Sprite? GetIcon() => effectType switch
    {
        MagicItemGradeEffectType.SkillDamage or >= MagicItemGradeEffectType.AutoCastSpecifiedSkill => skill?.GetIcon(),
        MagicItemGradeEffectType.HeroUniqueSkillDamage => hero?.itemIcon,
        MagicItemGradeEffectType.CompanionTypeAtk => ConfigLoader.uiConfig.GetMainStatsMagicItemIcon(PlayerStats.ATK),
        _ => ConfigLoader.uiConfig.GetMainStatsMagicItemIcon(impactStats),
    };

    public string GetDescription()
    {
        // The green runs on to the end of the text in bonus; inlineBonus returns to white because
        // a name follows it.
        string number = SaveText.Write(value), bonus = $"<color=#4EF837>+{GameUtils.PercentText(value)}", inlineBonus = bonus + "<color=#FFFFFF>";
        string statName = ConfigLoader.mainStatsConfig.GetStatsName(impactStats);
        string? typeName = CompanionModel.GetCompanionType(companionType)?.companionTypeName;
        string?[] pieces = effectType switch
        {
            MagicItemGradeEffectType.BonusStats => [statName, bonus],
            MagicItemGradeEffectType.SkillDamage => [skill?.itemName, bonus],
            MagicItemGradeEffectType.HeroUniqueSkillDamage => [hero?.characterName, bonus],
            MagicItemGradeEffectType.CompanionTypeAtk => [typeName, bonus],
            MagicItemGradeEffectType.BonusStatsWithSkill => [statName, inlineBonus, skill?.itemName],
            MagicItemGradeEffectType.BonusStatsWithCompanionType => [statName, inlineBonus, typeName],
            MagicItemGradeEffectType.AutoCastSpecifiedSkill => [skill?.itemName, $"{number}s"],
            _ => [skill?.itemName],
        };
        string text = Strings.Raw(MagicItemModel.config.GetGradeEffectConfig(effectType)?.localizeDescriptionKey);
        // The number between the slashes is the index of a piece: for SkillDamage, /0/ becomes the
        // skill's name and /1/ the percent. A piece that is null erases its placeholder.
        foreach (var (index, piece) in pieces.Index()) text = text.Replace($"/{index}/", piece);
        return text;
    }

    public string GetLocalizedRarityString() => Strings.Get(ConfigLoader.uiConfig.GetRarityLocaleKey(unlockCondition));

    public Color GetRarityColor() => ConfigLoader.uiConfig.GetRarityTextColor(unlockCondition);
}
