namespace Talvenor;

/// <summary>An item that is levelled by collecting copies of it, and whose surplus fuses into the next of its kind.</summary>
public abstract class LevelledItem : EquippableItem
{
    public abstract StatsSource statsSource { get; }

    /// <summary>All of its kind, in fuse order.</summary>
    protected abstract IEnumerable<EquippableItem> catalogue { get; }

    /// <summary>The stats whose owned bonus follows the level.</summary>
    protected virtual IReadOnlyList<PlayerStats> growingStats => [mainStat];

    public override EquippableItem? GetFusedTargetItem() => catalogue.SkipWhile(item => item != this).ElementAtOrDefault(1);

    public sealed override (EnhanceResult? enhanced, FuseResult? fused) Merge()
    {
        EnhanceResult? enhanced = null;
        if (CheckEnhanceable().canEnhance)
        {
            int from = level, to = CoveredLevel();
            MoveBonuses(from, to);
            SaveLevel(to);
            enhanced = new(this, from, to);
        }
        return (enhanced, Fuseable() is (true, { } target) ? new(target, Fuse(target, statsSource)) : null);
    }

    /// <summary>All that it adds to its source at its present level.</summary>
    public virtual IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses() =>
        impactStats.Select(stat => (stat, GetOwnedEffectByLevel(growingStats.Contains(stat) ? level : 0)));

    /// <summary>Through the hub, which tells the kind's screens.</summary>
    protected abstract void SaveLevel(int level);

    protected virtual void MoveBonuses(int from, int to) =>
        AddBonus(growingStats, GetOwnedEffectByLevel(to) - GetOwnedEffectByLevel(from));

    protected void AddBonus(IEnumerable<PlayerStats> stats, float percent)
    {
        foreach (var stat in stats) GameController.UpdateBonusStats(statsSource, stat, percent);
    }

    int CoveredLevel()
    {
        int covered = level, left = amount - CostBelow(level + 1);
        while (covered < GetMaxLevel() - 1 && (left -= GetMergeCostByLevel(covered + 1)) >= 0) covered++;
        return covered;
    }
}
