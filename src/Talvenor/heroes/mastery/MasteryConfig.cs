namespace Talvenor;

public enum MasteryTab { Common, Promotion }

public enum MasteryType
{
    ATK, GoldObtain, CompanionASPD, ExperienceAcquisition, HP, EVA, AbsenceReward, BattleTimeLimit, CharacterSpeed,
    DamageOfBasicAttack, ASPD, ChanceToHeal, IncreaseRange, IncreaseSkillDamage,
}

public enum KeyTitleMastery
{
    ConstNotEnoughGem, ConstCannotReset, ConstReachHero, ConstNotEnoughMasteryPoint, ConstNotEnoughMaterials,
}

/// <summary>The two trees, and what each type of node raises.</summary>
public sealed class MasteryConfig : IValidated
{
    /// <summary>Gems for one reset.</summary>
    public required int priceResetTree;

    /// <summary>The share of full health that a lucky cast restores.</summary>
    public required float percentHeal;

    public required Dictionary<KeyTitleMastery, string> keyLanguages;
    public required List<MasteryTypeConfig> masteryTypeConfigs;
    public required CommonMastery commonMastery;
    public required PromotionMastery promotionMastery;

    public MasteryTypeConfig GetMasteryTypeConfig(MasteryType type) => masteryTypeConfigs.First(row => row.masteryType == type);

    public string GetTitleLanguage(KeyTitleMastery keyTitle) => Strings.Get(keyLanguages[keyTitle]);

    void IValidated.Validate()
    {
        Content.Require(masteryTypeConfigs.Select(row => row.masteryType).Order().SequenceEqual(Enum.GetValues<MasteryType>()),
            "every type needs one row");
        Content.Require(Enum.GetValues<KeyTitleMastery>().All(keyLanguages.ContainsKey), "every notice needs a text");
    }
}

/// <param name="languageId">The description, with {0} for the value.</param>
/// <param name="shownShare">What a bonus of 1 comes to in play, where the stat is itself a percent or a time.</param>
public sealed record MasteryTypeConfig(
    MasteryType masteryType, PlayerStats impactStats, Sprite icon, string languageId,
    double shownShare = 1, bool isPercentage = true);
