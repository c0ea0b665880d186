/*
 * Rerolls until TraitModel.canChange turns false, letting each change finish before the new
 * rarities decide which slots to tap.
 */
namespace Talvenor.Tools;

/// <summary>Rerolls traits while the points last, locking each good one.</summary>
sealed class TraitChore : Chore
{
    protected override float RestSeconds => 600;

    protected override bool IsDue => IsOpen("traits") && TraitModel.canChange;

    protected override void Do()
    {
        Tap("bar/hero", "hub/tabs/trait");
        while (TraitModel.canChange)
        {
            // Without the pause, the wait could pass before changingTrait has turned true.
            Game.Click("trait-tab/reroll").Wait(0.5f).WaitUntil(() => !TraitModel.changingTrait);
            foreach (int slot in TraitModel.unlockedSlots.Where(slot => TraitModel.GetTrait(slot).rarity >= TraitRariy.A))
                Tap($"trait-tab/slot[{slot}]");
        }
    }
}
