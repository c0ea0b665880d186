/*
 * Fills each page's unlocked slots with the last collected items in config order. A page has work
 * when something can be enhanced or one of those items is not in a slot. Do opens each such page,
 * enhances first, then empties and refills the slots that hold anything else.
 */
namespace Talvenor.Tools;

/// <summary>Enhances skills and companions, and fills their slots with the rarest.</summary>
sealed class SlotsChore : Chore
{
    protected override float RestSeconds => 30;

    protected override bool IsDue => Pages.Any(page => page.HasWork);

    /// <summary>
    /// Built anew on each read, so IsDue compares against the slots as they are now.
    /// </summary>
    static Page[] Pages =>
    [
        new(["bar/hero", "hub/tabs/skill"], ConfigLoader.skillConfig.GetAllSkills(),
            [.. MainModel.currentSkills.Where((_, slot) => ConfigLoader.skillConfig.IsSlotUnlocked(slot))]),
        new(["bar/pets"], CompanionModel.config.GetAllCompanions(),
            [.. CompanionModel.currentCompanions.Where((_, slot) => CompanionModel.config.IsSlotUnlocked(slot))]),
    ];

    protected override void Do()
    {
        foreach (var page in Pages.Where(page => page.HasWork))
            AndReturn(() =>
            {
                Tap(page.Way);
                if (ItemEnhancer.HasWork(page.Items)) AndReturn(() => Tap("enhance-all"));
                foreach (var slot in Game.FindAll<EquipmentSlot>().Where(slot => slot.unlocked))
                {
                    if (slot.item != null && page.Best.Contains(slot.item)) continue;
                    if (slot.item != null)
                    {
                        Tap(slot);
                        Tap("detail/remove");
                    }
                    // An empty slot takes the rarest spare item.
                    Tap(slot);
                }
            });
    }

    sealed record Page(string[] Way, IReadOnlyList<EquippableItem> Items, List<string> Slots)
    {
        /// <summary>
        /// Rarer items must come later in the config's order: with three slots and a, b, c, d
        /// collected, this yields b, c and d.
        /// </summary>
        public IEnumerable<EquippableItem> Best => Items.Where(item => item.isCollected).TakeLast(Slots.Count);

        public bool HasWork => Slots.Count > 0 && (ItemEnhancer.HasWork(Items) || Best.Any(item => !Slots.Contains(item.itemID)));
    }
}
