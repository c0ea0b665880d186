/*
 * Writes trait points into a mid save, and a row of six traits into a late one, slot by slot.
 */
namespace Talvenor.Harness;

/// <summary>The mid game has points and empty slots; the late game has two sets and its rare traits locked.</summary>
sealed class TraitPreparer : SavePreparer
{
    public override void MidGame(TestGame game) => GameController.UpdateResource(ResourceType.TraitPoint, 120);

    public override void LateGame(TestGame game)
    {
        // A trait's place in this array is its slot, from 0 to 5, so reordering the array moves
        // traits between slots.
        Trait[] traits =
        [
            new(TraitRariy.SS, TraitSet.Pyro, TraitType.ATK), new(TraitRariy.S, TraitSet.Pyro, TraitType.CompanionDamage),
            new(TraitRariy.B, TraitSet.Hydro, TraitType.HP), new(TraitRariy.A, TraitSet.Hydro, TraitType.SkillDamage),
            new(TraitRariy.D, TraitSet.Dendro, TraitType.CriticalHitChance), new(TraitRariy.F, TraitSet.Electro, TraitType.ASPD),
        ];
        foreach (var (slot, trait) in traits.Index())
        {
            TraitModel.UpdateCurrentTrait(slot, trait);
            TraitModel.ActivateTraitLock(slot, trait.isRare);
        }
        // Runs after the loop, when the six slots hold their final traits.
        TraitModel.UpdateAllTraitSetLevels();
        GameController.UpdateResource(ResourceType.TraitPoint, 3000);
    }
}
