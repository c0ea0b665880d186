/*
 * Visits the gear, skill and companion tabs in turn once any collection can be enhanced, and works
 * through the rows of each.
 */
namespace Talvenor.Tools;

sealed class CollectionChore : Chore
{
    protected override float RestSeconds => 300;

    protected override bool IsDue => IsOpen("collections") && CollectionModel.config.collections.Any(set => set.CanEnhnace());

    protected override void Do()
    {
        Tap("main/collection");
        foreach (string tab in (string[])["gear", "skill", "companion"])
        {
            Tap($"collections/tabs/{tab}");
            // The condition is read again after each tap, so one row can rise several levels in a
            // visit.
            foreach (var row in Game.FindAll<CollectionItem>())
                while (row.collection.CanEnhnace())
                    Tap(row.Find<KitButton>()!);
        }
    }
}
