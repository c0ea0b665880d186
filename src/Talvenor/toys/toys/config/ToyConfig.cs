namespace Talvenor;

/// <summary>The toys, their stats by rarity, the pool of options and what improving them costs.</summary>
public sealed class ToyConfig : IValidated
{
    public required List<Toy> toys;

    /// <summary>One for each rarity, in ascending order.</summary>
    public required List<ToyRarityConfig> toyRarityConfigs;

    /// <summary>For each option slot, the rarity that opens it.</summary>
    public required List<ItemRarity> buffUnlockConditions;

    public required ToyBuffDataContainer toyBuffDataContainer;
    public required ToyEnhanceCostContainer toyEnhanceCostContainer;

    /// <summary>Drivers, by the number of locked options.</summary>
    public required List<int> changeOptionCost;

    /// <summary>With this many toys the summon refuses another draw.</summary>
    public required int maxToyAmount;

    /// <summary>The Drivers given after the first toy summon.</summary>
    public required int firstDriverBonus;

    public required List<ToyIAPProgressBundle> toyIAPProgressBundles;

    /// <summary>Seconds for which the progress offer stays once it has been shown.</summary>
    public required double toyIAPProgressLifeTime;

    /// <summary>Seconds for which it then stays away, before it returns.</summary>
    public required double toyIAPProgressDuration;

    public List<Toy> GetToysByRarity(ItemRarity rarity) => toys.OfRarity(rarity);

    public Toy? GetToy(string? toyItemID) => toys.WithID(toyItemID);

    public Toy? GetExclusiveToy(string characterID) => toys.Find(toy => toy.bonusUniqueSkillCharacterID == characterID);

    public Toy? GetToyByCharacter(string characterID, ItemRarity rarity) =>
        toys.Find(toy => toy.bonusUniqueSkillCharacterID == characterID && toy.rarity == rarity);

    /// <summary>Of the step from this level to the next.</summary>
    public ToyEnhanceCost GetToyEnhanceCost(int level) => toyEnhanceCostContainer.toyEnhanceCosts.At(level);

    public ToyRarityConfig GetToyRarityConfig(ItemRarity itemRarity) => toyRarityConfigs[(int)itemRarity];

    /// <summary>The pool's own entry: a toy gets a copy.</summary>
    public ToyBuff GetRandomToyBuff() => Rng.Pick(toyBuffDataContainer.datas);

    public ToyBuff GetToyBuff(int buffIndex) => toyBuffDataContainer.datas[buffIndex];

    public int GetBuffSlotCount(ItemRarity rarity) => buffUnlockConditions.Count(opening => opening <= rarity);

    /// <summary>0 when no option is left to change.</summary>
    public int GetChangeOptionCost(int lockedOptionCount, int totalOptionCount) =>
        lockedOptionCount < totalOptionCount ? changeOptionCost.At(lockedOptionCount) : 0;

    public int GetMaxLevelOfAll() => toyRarityConfigs[^1].GetMaxLevel();

    public ToyIAPProgressBundle? GetIAPProgressBundle(string bundleID) =>
        toyIAPProgressBundles.Find(bundle => bundle.bundleID == bundleID);

    public ToyIAPProgressBundle? GetIAPProgressBundleByIndex(int index) => toyIAPProgressBundles.ElementAtOrDefault(index);

    void IValidated.Validate()
    {
        Content.Require(toyRarityConfigs.Select(table => table.rarity).SequenceEqual(Enum.GetValues<ItemRarity>()),
            "toyRarityConfigs needs every rarity, in ascending order");
        Content.Require(toyEnhanceCostContainer.toyEnhanceCosts.Count >= GetMaxLevelOfAll(), "every level needs an enhance cost");
        Content.Require(changeOptionCost.Count == buffUnlockConditions.Count && changeOptionCost.Min() > 0,
            "changeOptionCost needs a price above 0 for each option slot");
        Content.Require(toyBuffDataContainer.datas is not [], "the option pool is empty");
        Content.Require(toys.TrueForAll(toy => toy.targetFuseToys is not [] && toy.targetFuseToys.All(id => GetToy(id) != null)),
            "every toy must fuse into toys");
        Content.Require(toys.GroupBy(toy => toy.rarity, toy => toy.fuseCost).All(costs => costs.Distinct().ToList() is [1 or 2]),
            "fuseCost must be 1 or 2, and the same within a rarity");
    }
}

public sealed record ToyBuffDataContainer(List<ToyBuff> datas);

public sealed record ToyEnhanceCostContainer(List<ToyEnhanceCost> toyEnhanceCosts);

/// <param name="cost">In Clockwork.</param>
public sealed record ToyEnhanceCost(int level, int cost);
