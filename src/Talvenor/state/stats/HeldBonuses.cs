/*
 * Works out, from the state that the models hold now, the amounts that StatSheet keeps as sums. Of
 * yields the percent parts of one source and Flat the flat amounts; both leave parts of the same
 * stat separate, for the reader to add up. A collection set goes to one or the other by
 * isBonusMainStats, so it counts once: 2 per level at level 3 gives 6. An unlisted source, or Ring
 * with no ring worn, yields nothing, and StatSheet.SetBonuses given nothing sets that source's
 * stats to zero. The configuration must be loaded first.
 */
namespace Talvenor;

/// <summary>
/// The percent bonuses of the sources that are saved as running sums, added up afresh from what the player holds. A sum that
/// is lost must be put back: taking off a ring, say, would otherwise leave its source below zero for good.
/// </summary>
public static class HeldBonuses
{
    /// <summary>Nothing for a source that its feature rebuilds at every start.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> Of(StatsSource source) => source switch
    {
        StatsSource.Weapon => OfItems(ConfigLoader.gearConfig.weapons),
        StatsSource.Armor => OfItems(ConfigLoader.gearConfig.armors),
        StatsSource.Talisman => OfItems(ConfigLoader.talismanConfig.GetAllTalismans()),
        StatsSource.Earring => OfItems(ConfigLoader.earringConfig.earrings),
        StatsSource.Skill =>
            [.. OfItems(ConfigLoader.skillConfig.GetAllSkills()), (PlayerStats.ATK, AstrologyModel.GetAllSkillBonusOwnedEffect())],
        StatsSource.Companion =>
            [.. OfItems(CompanionModel.config.GetAllCompanions()), (PlayerStats.ATK, AstrologyModel.GetAllCompanionBonusOwnedEffect())],
        StatsSource.Astrology => AstrologyModel.GetHeldBonuses(),
        StatsSource.Ring when RingModel.equippedRing is { } ring =>
        [
            (PlayerStats.ATK, ring.GetAttack()), (PlayerStats.HP, ring.GetHP()),
            .. ring.ringOptions.Select(option => (option.impactStats, option.GetBonusStatsValue(ring.ringLevel))),
        ],
        StatsSource.Collection =>
            from set in CollectionModel.config.collections
            where !set.isBonusMainStats
            select (set.impactStats, set.valuePerLevel * set.level),
        StatsSource.Mastery =>
            from tree in Enum.GetValues<MasteryTab>().Select(MasteryModel.GetCurrentMastery)
            from node in tree.nodes
            select (node.GetImpactStats(), (float)node.GetBonus(tree.LevelOf(node))),
        StatsSource.CharacterPassive =>
            from hero in CharacterModel.characterConfig.characters
            from effect in hero.ownedEffects
            where effect.levelUnlock <= hero.level
            select (effect.impactStats, effect.statsValue),
        StatsSource.CharacterPromotion =>
            from hero in CharacterModel.characterConfig.characters
            where hero.promoteLevel > 0
            let step = CharacterModel.characterConfig.GetPromotion(hero.promoteLevel)
            select (PlayerStats.ATK, step?.GetBonusStats(hero.rarity) ?? 0),
        StatsSource.Evolution => EvolutionModel.GetHeldBonuses(),
        StatsSource.Research => ResearchModel.GetHeldBonuses(),
        StatsSource.Relic => RelicModel.GetHeldBonuses(),
        StatsSource.Treasure => TreasureModel.GetHeldBonuses(),
        StatsSource.Blessing => BlessingModel.GetHeldBonuses(),
        _ => [],
    };

    /// <summary>The flat bonuses, which several features keep in one sum.</summary>
    public static IEnumerable<(PlayerStats stat, float amount)> Flat() =>
    [
        .. from set in CollectionModel.config.collections
           where set.isBonusMainStats
           select (set.impactStats, set.valuePerLevel * set.level),
        .. from trait in TraitModel.currentTraits
           let row = TraitModel.config.GetTraitConfigByType(trait.type)
           where row is { isBonusMainStats: true } && Enum.IsDefined(trait.rarity)
           select (row.playerStats, row.GetValue(trait.rarity)),
        .. EvolutionModel.GetHeldFlatBonuses(),
        .. ResearchModel.GetHeldFlatBonuses(),
    ];

    /// <summary>
    /// Items that aren't collected are left out, and the pairs of the rest are joined without
    /// summing. Two items with 5 and 3 percent ATK give two pairs, which SetBonuses adds to 8, so a
    /// base of 100 becomes 108. The query is lazy: where Of returns it directly, as for Weapon, the
    /// items are read when the caller enumerates it, while Skill and Companion copy it into a list
    /// at once.
    /// </summary>
    static IEnumerable<(PlayerStats, float)> OfItems(IEnumerable<LevelledItem> items) =>
        items.Where(item => item.isCollected).SelectMany(item => item.GetHeldBonuses());
}
