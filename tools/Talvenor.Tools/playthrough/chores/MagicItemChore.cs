/*
 * Swaps in magic items of higher rarity and spends cores on the worn ones. Better and Enhanceable
 * decide both whether a visit is due and what it does. Do equips first and only then runs
 * Enhanceable, so the cores go to the items worn after the swaps.
 */
namespace Talvenor.Tools;

/// <summary>Wears the best magic item of each kind, and enhances those worn with the cores.</summary>
sealed class MagicItemChore : Chore
{
    protected override float RestSeconds => 600;

    protected override bool IsDue => MagicItemModel.unlocked && (Better().Any() || Enhanceable().Any());

    /// <summary>
    /// Level only breaks ties between items of one kind; a swap needs strictly higher rarity. A
    /// spare at level 5 does not replace a worn item of equal rarity at level 3.
    /// </summary>
    static IEnumerable<MagicItemData> Better() =>
        from kind in Enum.GetValues<MagicItemType>()
        let best = MagicItemModel.items.Where(data => data.type == kind && data.item is not null && !data.isKit)
            .MaxBy(data => (data.magicItemRarity, data.magicItemEnhanceLevel))
        where best is not null && !best.equipped
            && (MagicItemModel.GetEquippedItem(kind) is not { } worn || worn.magicItemRarity < best.magicItemRarity)
        select best;

    /// <summary>
    /// Each kind is tested against the whole core balance, so with 10 cores and two next levels
    /// costing 8 each, both are listed though only one can be paid.
    /// </summary>
    static IEnumerable<MagicItemData> Enhanceable() =>
        from kind in Enum.GetValues<MagicItemType>()
        let worn = MagicItemModel.GetEquippedItem(kind)
        where worn is not null && worn.magicItemEnhanceLevel < worn.maxLevel
            && MainModel.GetResource(ResourceType.MagicCore) >= MagicItemModel.config.CostToNextLevel(worn.magicItemEnhanceLevel)
        select worn;

    protected override void Do()
    {
        Tap("bar/magic");
        Game.Wait(0.3f);
        foreach (var data in Better().ToList())
        {
            Tap(Game.FindAll<MIDisplay>("magic-item/board").First(cell => cell.data == data));
            Tap("detail/equip");
            Game.Back().Wait(0.4f);
        }
        foreach (var data in Enhanceable().ToList())
        {
            Tap($"slot-{data.type.ToString().ToLowerInvariant()}");
            AndReturn(() => Game.Hold("detail/enhance", 2));
            Game.Back().Wait(0.4f);
        }
    }
}
