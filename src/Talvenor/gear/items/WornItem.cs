namespace Talvenor;

/// <summary>An item with a slot of its own on the hero, and a further bonus while it is in that slot.</summary>
public abstract class WornItem : LevelledItem
{
    public abstract bool isEquipped { get; }

    /// <summary>The stats that wearing it raises.</summary>
    public virtual IReadOnlyList<PlayerStats> equippedStats => growingStats;

    public abstract float GetEquippedEffectByLevel(int level);

    public float GetEquippedEffect() => GetEquippedEffectByLevel(level);

    public override IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses() =>
        base.GetHeldBonuses().Concat(isEquipped ? equippedStats.Select(stat => (stat, GetEquippedEffect())) : []);

    protected override void MoveBonuses(int from, int to)
    {
        base.MoveBonuses(from, to);
        if (isEquipped) AddBonus(equippedStats, GetEquippedEffectByLevel(to) - GetEquippedEffectByLevel(from));
    }
}
