namespace Talvenor;

/// <summary>The chances of each summon page at each of its levels.</summary>
public sealed class SummonConfig
{
    public required List<SummonRateConfig> configs;

    /// <summary>The items that a page's first advertisement gives.</summary>
    public required int firstAdAmount;

    public SummonRateConfig? GetSummonRateConfig(SummonType summonType) =>
        configs.Find(config => config.summonType == summonType);

    /// <summary>The last row serves every level past it.</summary>
    public SummonRateValue? GetSummonRateValue(SummonType summonType, int level) =>
        GetSummonRateConfig(summonType)?.values.At(level);

    public int GetMaxAdsPerDay(SummonType summonType) => GetSummonRateConfig(summonType)?.maxAdsPerDay ?? 0;
}

public sealed class SummonRateConfig : IValidated
{
    public required SummonType summonType;
    public required Unlock unlock;
    public required int maxAdsPerDay;

    /// <summary>One row for each summon level.</summary>
    public required List<SummonRateValue> values;

    /// <summary>What the rate panel shows at the last level instead of the table: one percent a rarity, not cumulative.</summary>
    public float[]? lastLevelShownRates;

    public bool IsUnlock() => unlock.isMet;

    void IValidated.Validate()
    {
        if (lastLevelShownRates is not { } shown) return;
        Content.Require(shown.Length == 7 && shown.All(rate => rate >= 0), "the shown rates are seven percents, Common to Exotic");
        Content.Require(Math.Abs(shown.Sum() - 100) < 0.001f, "the shown rates must add up to 100");
    }
}

/// <summary>Each rate is cumulative: the percent chance of that rarity or a commoner one.</summary>
/// <param name="levelUpCondition">The summons that complete this level.</param>
public sealed record SummonRateValue(
    int levelUpCondition,
    float commonRate, float uncommonRate, float rareRate, float epicRate,
    float legendaryRate, float mythicRate, float exoticRate) : IValidated
{
    /// <summary>The rates from Common to Exotic.</summary>
    public IReadOnlyList<float> bounds => [commonRate, uncommonRate, rareRate, epicRate, legendaryRate, mythicRate, exoticRate];

    void IValidated.Validate()
    {
        Content.Require(levelUpCondition > 0, "a level must take at least one summon");
        Content.Require(commonRate >= 0 && bounds.SequenceEqual(bounds.Order()) && exoticRate == 100,
            "the rates are cumulative: they must not fall, and must end at 100");
    }
}
