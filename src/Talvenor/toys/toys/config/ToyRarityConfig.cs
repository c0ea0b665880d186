namespace Talvenor;

/// <summary>The percent bonuses of one rarity's toys. Row 0 only makes each row's position its level.</summary>
public sealed record ToyRarityConfig(ItemRarity rarity, ToyStatsByRarityContainer toyStatsByRarityContainer)
{
    /// <summary>On ATK and HP, for the hero that the toy was made for.</summary>
    public const float ExclusiveFactor = 2;

    List<ToyStatsByRarity> rows => toyStatsByRarityContainer.toyStatsByRarities;

    public int GetMaxLevel() => rows.Count - 1;

    public float GetToyAttack(int level, bool isExclusive) => rows.At(level).atk * Factor(level, isExclusive);

    public float GetToyHP(int level, bool isExclusive) => rows.At(level).hp * Factor(level, isExclusive);

    static float Factor(int level, bool isExclusive) => level < 1 ? 0 : isExclusive ? ExclusiveFactor : 1;
}

public sealed record ToyStatsByRarityContainer(List<ToyStatsByRarity> toyStatsByRarities);

public sealed record ToyStatsByRarity(int level, float atk, float hp);
