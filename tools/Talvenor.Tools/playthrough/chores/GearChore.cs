/*
 * Goes through the kinds of gear that have something to enhance or something better to wear,
 * opening each from its slot on the hero tab.
 */
namespace Talvenor.Tools;

/// <summary>Enhances the four kinds of gear and wears the best of each.</summary>
sealed class GearChore : Chore
{
    protected override float RestSeconds => 30;

    protected override bool IsDue => Kinds.Any(kind => HasWork(kind.Items));

    /// <summary>
    /// The names form widget paths: "weapon" leads to slot-weapon, weapons/enhance-all and
    /// weapons/equip.
    /// </summary>
    static IEnumerable<(string Name, IReadOnlyList<WornItem> Items)> Kinds => new (string Name, IReadOnlyList<WornItem>)[]
    {
        ("weapon", ConfigLoader.gearConfig.weapons), ("armor", ConfigLoader.gearConfig.armors),
        ("talisman", ConfigLoader.talismanConfig.GetAllTalismans()), ("earring", ConfigLoader.earringConfig.earrings),
    };

    protected override void Do()
    {
        Tap("bar/hero", "hub/tabs/hero");
        foreach (var (name, items) in Kinds.Where(kind => HasWork(kind.Items)))
            AndReturn(() =>
            {
                Tap($"slot-{name}");
                if (ItemEnhancer.HasWork(items)) AndReturn(() => Tap($"{name}s/enhance-all"));
                // The search for a better item comes after enhancing, so it judges the items as
                // they then stand; with none, the visit ends without equipping.
                if (MainModel.FindBetter(items) is not { } best) return;
                Tap(Game.Find<ItemShelf>($"{name}s").CellOf(best)!);
                Tap($"{name}s/equip");
            });
    }

    static bool HasWork(IReadOnlyList<WornItem> items) => ItemEnhancer.HasWork(items) || MainModel.FindBetter(items) != null;
}
