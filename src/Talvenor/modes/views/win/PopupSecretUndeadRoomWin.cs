namespace Talvenor;

/// <summary>The run's chests strike open, the normal ones first, while their earrings appear.</summary>
public sealed class PopupSecretUndeadRoomWin : SpoilsPopup
{
    const float TimeBetweenItems = 0.16f, GoldChestDelay = 0.1f, EndDelay = 0.5f;

    public override void Init(object data)
    {
        var (normalChests, goldChests, earrings) = (UndeadRoomSpoils)data;
        SpoilsChest normal = new(EarringChestType.Normal, normalChests, toOpen: true), gold = new(EarringChestType.Gold, goldChests, toOpen: true);
        summary.Text = Strings.Get("MODE_NO_SPOILS");
        // One cell for each earring drawn, holding the copies of every slot that drew it: a slot is how the draw works, and
        // seventeen cells of three earrings would read as a list to add up.
        var stacks = earrings.GroupBy(reward => reward.equippableItem)
            .Select(stack => (cell: CellOf(stack.Key, stack.Sum(reward => reward.amount), hasX: true),
                total: stack.Sum(reward => reward.amount))).ToList();
        Prepare(stacks.Select(stack => stack.cell), normal, gold);
        Run(IOpenChests(normal, gold));
        if (normalChests + goldChests > 0) Run(ICountOpened(normal, gold, normalChests, goldChests, stacks));
        else Run(IShowReward(TimeBetweenItems));
    }

    static string Tally(EarringChestType type, int count) =>
        $"<size=180%>{ChestEarringItemUI.SkinOf(type).Inline}</size> {count}";

    // The line above counts the chests opened as each strikes, so that it never reads another number than the chests under it.
    // The spoils appear with the first chest and grow with each one after it to the run's whole, so that the chests add
    // what the player sees rather than open on a total that was there before them.
    IEnumerable<Wait> ICountOpened(SpoilsChest normal, SpoilsChest gold, int normalChests, int goldChests,
        List<(ItemReward cell, int total)> stacks)
    {
        bool shown = false;
        for (; ; )
        {
            int opened = normalChests - normal.count + goldChests - gold.count;
            summary.Text = $"{Strings.Get("MODE_CHESTS_OPENED")}   {Tally(EarringChestType.Normal, normalChests - normal.count)}" +
                $"      {Tally(EarringChestType.Gold, goldChests - gold.count)}";
            if (opened > 0)
            {
                foreach (var (cell, total) in stacks)
                    cell.Amount.Text = GameUtils.AmountText(Math.Ceiling(total * (double)opened / (normalChests + goldChests)));
                if (!shown) Run(IShowReward(TimeBetweenItems));
                shown = true;
            }
            if (normal.count == 0 && gold.count == 0) yield break;
            yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> IOpenChests(SpoilsChest normal, SpoilsChest gold)
    {
        foreach (var wait in normal.IStrikeOpen()) yield return wait;
        yield return Wait.Seconds(GoldChestDelay);
        foreach (var wait in gold.IStrikeOpen()) yield return wait;
        yield return Wait.Seconds(EndDelay);
        EndShow();
    }
}
