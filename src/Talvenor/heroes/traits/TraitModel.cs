/*
 * Holds each slot's saved trait, the lock marks and each set's level, and keeps the stat bonuses
 * in step with them. Init must run first, because prices, trait rows and set thresholds come from
 * config. ModifyData then rebuilds the bonuses at load. After that UpdateCurrentTrait swaps one
 * slot's bonus, and UpdateAllTraitSetLevels must follow it, since a changed slot can move a set up
 * or down.
 */
namespace Talvenor;

/// <summary>The slots' traits and locks, and the sets' levels. A bonus moves in the same call as what it belongs to.</summary>
public static class TraitModel
{
    /// <summary>
    /// Enum values are stored as plain ints, so renumbering a rarity, set or type would change what
    /// existing saves mean.
    /// </summary>
    static readonly Saved<List<(int rarity, int set, int type)>> m_currentTraits =
        new("current-traits", PlayerPrefsHelper.StringToListTuple3Int, PlayerPrefsHelper.ListTuple3IntToString)
        {
            IsValid = slots => slots.Count > 0,
        };

    static readonly SavedMap<int, int> m_currentTraitsLocked = new("current-traits-locked");

    public static TraitConfig config { get; private set; } = null!;
    /// <summary>
    /// Levels count from 0; a set without an entry reads -1, which means that no level is reached.
    /// </summary>
    public static SavedMap<TraitSet, int> traitSetLevels { get; } = new("trait-set-levels") { Missing = -1 };

    /// <summary>A reroll or a rare trait's claim is being shown, and the tab must not be left.</summary>
    public static bool changingTrait { get; set; }

    public static int slotCount => m_currentTraits.Value.Count;
    public static IEnumerable<Trait> currentTraits => Enumerable.Range(0, slotCount).Select(GetTrait);
    public static IEnumerable<int> unlockedSlots => Enumerable.Range(0, slotCount).Where(slot => !IsTraitLocked(slot));
    /// <summary>
    /// Each lock adds one base cost: with a baseCost of 10 and two locked slots, a reroll costs 10
    /// * (1 + 2) = 30.
    /// </summary>
    public static int changeCost => config.baseCost * (1 + TraitLockedAmount());
    public static bool hasEnoughPoints => MainModel.GetResource(ResourceType.TraitPoint) >= changeCost;
    public static bool canChange => hasEnoughPoints && unlockedSlots.Any();

    public static void Init(TraitConfig traitConfig)
    {
        config = traitConfig;
        traitSetLevels.Fill(Enum.GetValues<TraitSet>());
    }

    /// <summary>Rebuilds the percent bonuses at load. Flat ones are saved with those of other features, and stay.</summary>
    public static void ModifyData()
    {
        MainModel.ClearBonusStats(StatsSource.Trait);
        MainModel.ClearBonusStats(StatsSource.TraitSet);
        // Goes before UpdateAllTraitSetLevels, which skips a set whose level is unchanged and
        // would leave it without the bonuses just cleared.
        foreach (var set in config.traitSetConfigs) set.Activate(traitSetLevels[set.traitSet], true);
        UpdateAllTraitSetLevels();
        foreach (var trait in currentTraits)
            if (config.GetTraitConfigByType(trait.type) is { isBonusMainStats: false } row) row.Equip(trait.rarity);
    }

    public static Trait GetTrait(int slotIndex)
    {
        var (rarity, set, type) = m_currentTraits.Value[slotIndex];
        return new((TraitRariy)rarity, (TraitSet)set, (TraitType)type);
    }

    public static void UpdateCurrentTrait(int slotIndex, Trait trait)
    {
        // Read before the edit overwrites the slot; otherwise the old trait's bonus could not be
        // removed.
        var last = GetTrait(slotIndex);
        m_currentTraits.Edit(traits => traits[slotIndex] = ((int)trait.rarity, (int)trait.set, (int)trait.type));
        config.GetTraitConfigByType(last.type)?.Remove(last.rarity);
        config.GetTraitConfigByType(trait.type)?.Equip(trait.rarity);
    }

    public static int CountOf(TraitSet set) => currentTraits.Count(trait => trait.set == set);

    public static void UpdateAllTraitSetLevels()
    {
        foreach (var set in config.traitSetConfigs)
        {
            int last = traitSetLevels[set.traitSet], level = set.LevelWith(CountOf(set.traitSet));
            if (level == last) continue;
            traitSetLevels[set.traitSet] = level;
            // The old level's bonus comes off before the new one goes on: a rise from 0 to 1
            // deactivates 0, then activates 1.
            set.Activate(last, false);
            set.Activate(level, true);
        }
    }

    public static bool IsTraitLocked(int slotIndex) => m_currentTraitsLocked[slotIndex] == 1;

    public static void ActivateTraitLock(int slotIndex, bool toLock) => m_currentTraitsLocked[slotIndex] = toLock ? 1 : 0;

    public static int TraitLockedAmount() => m_currentTraitsLocked.Values.Count(mark => mark == 1);
}
