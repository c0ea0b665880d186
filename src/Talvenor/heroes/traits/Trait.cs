namespace Talvenor;

// All three are saved by number.
public enum TraitRariy { F, E, D, C, B, A, S, SS }

public enum TraitSet { Hydro, Electro, Anemo, Pyro, Dendro }

public enum TraitType
{
    ATK, ASPD, BasicAttackBonus, HP, CompanionDamage, SkillDamage, GoldObtain, CriticalHitChance, CriticalHitDamage,
}

/// <summary>What a slot holds. An empty one has -1 for all three.</summary>
public readonly record struct Trait(TraitRariy rarity, TraitSet set, TraitType type)
{
    public bool isEmpty => rarity < 0;
    public bool isRare => rarity >= TraitRariy.S;
}
