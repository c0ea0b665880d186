namespace Talvenor;

/// <summary>The rings, what the legion can forge into them, and what they cost and yield.</summary>
public sealed class RingConfig : IValidated
{
    public required Dictionary<KeyTitleRing, string> keyLanguages;
    public required List<Ring> rings;
    public required List<RingOption> ringOptions;
    public required List<RingBattleOption> ringBattleOptions;
    public required List<RingRarityConfig> ringRarityConfigs;
    public required List<RingBonusByCharacter> ringBonusByCharacters;
    public required List<RingEnhanceBonus> ringEnhanceBonuses;

    /// <summary>Of options and battle options alike.</summary>
    public required List<RingOptionDetail> ringOptionDetails;

    /// <summary>With this many rings the legion refuses another run.</summary>
    public required int maxRingAmount;

    public Ring? GetRing(string? ringID) => rings.WithID(ringID);

    public List<Ring> GetRingsByRarity(RingRarity rarity) => rings.FindAll(ring => ring.ringRarity == rarity);

    public Ring? GetRandomRingByRarity(RingRarity rarity) => GetRingsByRarity(rarity) is [_, ..] pool ? Rng.Pick(pool) : null;

    public RingOption GetRandomRingOption() => Rng.Pick(ringOptions);

    public RingBattleOption GetRandomRingBattleOption() => Rng.Pick(ringBattleOptions);

    public RingRarityConfig? GetRingRarityConfig(RingRarity ringRarity) =>
        ringRarityConfigs.Find(row => row.ringRarity == ringRarity);

    /// <summary>What each enhancement multiplies a ring of this level by.</summary>
    public float GetEnhnaceBonusRatio(int ringLevel) =>
        ringEnhanceBonuses.Find(band => band.minRingLevel <= ringLevel && ringLevel <= band.maxRingLevel)?.bonusRatio ?? 1;

    public (Sprite? icon, string text) GetRingOptionDetail(RingOptionType optionType, PlayerStats stats) =>
        Describe(detail => detail.optionType == optionType && detail.impactStats == stats);

    /// <summary>The first detail of that stat, whatever its type.</summary>
    public (Sprite? icon, string text) GetRingBattleOptionDetail(PlayerStats stats) =>
        Describe(detail => detail.impactStats == stats);

    public void UpdateValueBattleOption(RingBattleOption ringBattleOption, bool refresh)
    {
        if (refresh) ringBattleOption.UpdateBonusValue();
    }

    public string GetTitleLanguage(KeyTitleRing keyTitle, string defaultTitle = "") =>
        Strings.Raw(keyLanguages.GetValueOrDefault(keyTitle)) is { Length: > 0 } title ? title : defaultTitle;

    (Sprite? icon, string text) Describe(Predicate<RingOptionDetail> match) =>
        ringOptionDetails.Find(match) is { } detail ? (detail.iconOption, Strings.Raw(detail.descriptionLocaleKey)) : (null, "");

    void IValidated.Validate()
    {
        Content.Require(Enum.GetValues<RingRarity>().All(it => GetRingRarityConfig(it) != null && GetRingsByRarity(it) is not []),
            "every rarity needs a row and a ring");
        Content.Require(ringRarityConfigs.All(row => row.dismantlePowders.Count == row.enhanceCosts.Count + 1),
            "dismantlePowders needs one entry more than enhanceCosts");
    }
}

/// <summary>The titles of the legion's screens.</summary>
public enum KeyTitleRing { ConstRingOption, ConstBattleOption, ConstEnhanceReward, ConstEnhanceHero }

/// <summary>Raises the grade or the level that a run's ring starts with, when at least this many heroes are taken.</summary>
public sealed record RingBonusByCharacter(RingOptionType optionType, int characterCountCondition, int value);

public sealed record RingEnhanceBonus(int minRingLevel, int maxRingLevel, float bonusRatio);

public sealed record RingOptionDetail(
    RingOptionType optionType, PlayerStats impactStats, string descriptionLocaleKey, Sprite iconOption);
