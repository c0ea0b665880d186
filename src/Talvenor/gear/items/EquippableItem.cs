namespace Talvenor;

/// <summary>
/// The definition of something that the player can own. What the player has of it is saved in <see cref="MainModel"/> under
/// its id. Kinds that are owned as instances, such as rings, have no levels here.
/// </summary>
public abstract class EquippableItem : DisplayableItem
{
    /// <summary>A GUID. Saves refer to it, so it never changes.</summary>
    [ContentId("item")] public required string itemID;

    public ItemRarity rarity;

    /// <summary>The stats that owning it raises.</summary>
    public List<PlayerStats> impactStats = [];

    /// <summary>The currency that summons it.</summary>
    public ResourceType summonResourceType;

    /// <summary>The surplus copies that fuse into one copy of the next item.</summary>
    public int fuseCost = 3;

    public string descriptionLocaleKey = "";

    public PlayerStats mainStat => impactStats[0];

    /// <summary>The saved level, counted from 0.</summary>
    public int level => MainModel.GetEquippableItemLevel(itemID);

    /// <summary>The copies ever received. Levelling does not spend them.</summary>
    public int amount => MainModel.GetEquippableItemAmount(itemID);

    public bool isCollected => MainModel.IsEquippableItemCollected(itemID);

    /// <summary>The number of levels; the top one is this less 1.</summary>
    public virtual int GetMaxLevel() => 0;

    /// <summary>The copies that it takes to reach a level from the one below.</summary>
    public virtual int GetMergeCostByLevel(int level) => 0;

    public virtual float GetOwnedEffectByLevel(int level) => 0;

    public virtual EquippableItem? GetFusedTargetItem() => null;

    /// <summary>Raises the item as far as its copies reach, then fuses the surplus if it can. Tells what happened.</summary>
    public virtual (EnhanceResult? enhanced, FuseResult? fused) Merge() => (null, null);

    public int GetMergeCost() => GetMergeCostByLevel(level);

    public float GetOwnedEffect() => GetOwnedEffectByLevel(level);

    public bool IsMaxLevel() => level >= GetMaxLevel() - 1;

    public string GetLocalizedRarityString() => Strings.Get(ConfigLoader.uiConfig.GetRarityLocaleKey(rarity));

    /// <summary>The copies gathered toward the next level and its cost; at the top, the surplus and the fuse cost.</summary>
    public (bool canEnhance, int remaining, int cost, bool isMax) CheckEnhanceable()
    {
        if (IsMaxLevel()) return (false, Surplus(), fuseCost, true);
        int remaining = amount - CostBelow(level + 1), cost = GetMergeCostByLevel(level + 1);
        return (remaining >= cost, remaining, cost, false);
    }

    /// <summary>Names the target also when it cannot be fused yet.</summary>
    public (bool fuseable, EquippableItem? target) Fuseable()
    {
        var target = GetFusedTargetItem();
        return (target != null && IsMaxLevel() && Surplus() >= fuseCost, target);
    }

    /// <summary>Spends the whole surplus, remainder included, and returns the copies of the target that it gave.</summary>
    public int Fuse(EquippableItem? targetItem, StatsSource statsSource)
    {
        if (targetItem is null) return 0;
        int surplus = Surplus(), count = surplus / fuseCost;
        GameController.CollectEquippableItem(itemID, -surplus);
        if (count < 1) return count;
        if (!targetItem.isCollected) targetItem.GrantOwnedEffect(statsSource);
        GameController.CollectEquippableItem(targetItem.itemID, count);
        return count;
    }

    /// <summary>What an item gives when it is first collected.</summary>
    public void GrantOwnedEffect(StatsSource statsSource)
    {
        foreach (var stat in impactStats) GameController.UpdateBonusStats(statsSource, stat, GetOwnedEffectByLevel(0));
    }

    protected int CostBelow(int level)
    {
        int cost = 0;
        for (int below = 0; below < level; below++) cost += GetMergeCostByLevel(below);
        return cost;
    }

    int Surplus() => amount - CostBelow(GetMaxLevel() - 1);
}
