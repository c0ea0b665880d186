/*
 * Finds talismans by id or rarity and works out the bonus that one gives at a level, both when
 * equipped and when merely owned. Both bonuses go through Effect, which picks a line by the
 * talisman's rarity; the owned one first picks its set of lines by the talisman's main stat.
 */
namespace Talvenor;

/// <summary>The talismans. They have no rows of their own: their effects are straight lines by rarity.</summary>
public sealed class TalismanConfig
{
    public required List<Talisman> uncommon, rare, epic, legendary;
    public required List<TalismanStatsByRarity> equippedEffectConfigs;
    public required List<TalismanOwnedEffectConfig> ownedEffectConfigs;
    public required int maxTalismanLevel;

    /// <summary>The copies that each level above the first takes.</summary>
    public required int mergeCost;

    List<Talisman>? m_talismans;

    public IReadOnlyList<Talisman> GetAllTalismans() => m_talismans ??= [.. uncommon, .. rare, .. epic, .. legendary];

    public Talisman? GetTalisman(string talismanID) => GetAllTalismans().WithID(talismanID);

    public List<Talisman> GetTalismansByRarity(ItemRarity rarity) => GetAllTalismans().OfRarity(rarity);

    public float GetEquippedEffect(string talismanID, int level) => Effect(talismanID, level, equippedEffectConfigs);

    public float GetOwnedEffect(string talismanID, int level) =>
        Effect(talismanID, level, GetTalismanOwnedEffectConfig(talismanID)?.statsByRarities);

    public TalismanOwnedEffectConfig? GetTalismanOwnedEffectConfig(string talismanID) =>
        GetTalisman(talismanID) is { } talisman
            ? ownedEffectConfigs.Find(config => config.impactStats == talisman.mainStat)
            : null;

    /// <summary>
    /// Levels count from 0, so the highest that still adds is maxTalismanLevel - 1. With a base of
    /// 5, 2 a level and a maximum of 10, level 0 gives 5, level 3 gives 11, and level 9 or more
    /// gives 23. A negative level, an unknown talisman or a rarity without a line gives 0.
    /// </summary>
    float Effect(string talismanID, int level, List<TalismanStatsByRarity>? lines) =>
        level >= 0 && GetTalisman(talismanID) is { } talisman
        && lines?.Find(line => line.itemRarity == talisman.rarity) is { } line
            ? line.baseBonus + line.bonusPerLevel * Math.Min(level, maxTalismanLevel - 1)
            : 0;
}

public sealed record TalismanStatsByRarity(ItemRarity itemRarity, float baseBonus, float bonusPerLevel);

public sealed record TalismanOwnedEffectConfig(PlayerStats impactStats, List<TalismanStatsByRarity> statsByRarities);
