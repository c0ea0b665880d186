/*
 * Gives the save every companion up to a rarity cap except the last two in config order, then
 * fills the slots from the end of that list.
 */
namespace Talvenor.Harness;

/// <summary>Companions with copies waiting to be enhanced. The mid game leaves one open slot empty.</summary>
sealed class CompanionPreparer : SavePreparer
{
    public override void MidGame(TestGame game) => Collect(ItemRarity.Epic, equipped: 2);

    public override void LateGame(TestGame game) => Collect(ItemRarity.Mythic, equipped: 5);

    static void Collect(ItemRarity best, int equipped)
    {
        var owned = CompanionModel.config.GetAllCompanions().Where(each => each.rarity <= best).SkipLast(2).ToList();
        foreach (var (index, companion) in owned.Index())
        {
            // Each step of rarity below the cap adds 9 to the amount: 2 at the cap, 11 one step
            // below.
            GameController.UpdateEquippableItem(EquippableItemType.Companion, companion, 2 + 9 * (best - companion.rarity));
            companion.Merge();
            if (index % 3 == 0) CompanionBridge.CollectCompanion(companion.itemID, 6);
        }
        // Slot 0 takes the last companion of the list and slot 1 the one before it, so the list
        // must hold at least as many companions as there are slots to fill.
        for (int slot = 0; slot < equipped; slot++)
            CompanionBridge.EquipCompanion(slot, owned[^(slot + 1)].itemID, toEquip: true);
    }
}
