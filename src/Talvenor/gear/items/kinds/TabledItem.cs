namespace Talvenor;

/// <summary>What one level of a weapon, armor or earring is worth, in percent, and the copies that it takes.</summary>
/// <param name="level">As the player sees it, from 1.</param>
public sealed record GearStats(int level, float equippedEffect, float ownedEffect, int mergeCost = 0);

/// <summary>A worn item whose levels are rows of a table.</summary>
public abstract class TabledItem : WornItem
{
    public required List<GearStats> stats;

    public override int GetMaxLevel() => stats.Count;
    public override int GetMergeCostByLevel(int level) => stats.At(level).mergeCost;
    public override float GetOwnedEffectByLevel(int level) => stats.At(level).ownedEffect;
    public override float GetEquippedEffectByLevel(int level) => stats.At(level).equippedEffect;
}
