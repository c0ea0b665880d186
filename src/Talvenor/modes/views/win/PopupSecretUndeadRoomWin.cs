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
        Prepare(earrings.GroupBy(reward => reward.equippableItem)
            .Select(stack => CellOf(stack.Key, stack.Sum(reward => reward.amount), hasX: true)), normal, gold);
        Run(IShowReward(TimeBetweenItems));
        Run(IOpenChests(normal, gold));
        if (normalChests + goldChests > 0) Run(ICountOpened(normal, gold, normalChests, goldChests));
    }

    static string Tally(EarringChestType type, int count) =>
        $"<size=180%>{ChestEarringItemUI.SkinOf(type).Inline}</size> {count}";

    // The line above counts the chests opened as each strikes, so that it never reads another number than the chests under it.
    IEnumerable<Wait> ICountOpened(SpoilsChest normal, SpoilsChest gold, int normalChests, int goldChests)
    {
        for (; ; )
        {
            summary.Text = $"{Strings.Get("MODE_CHESTS_OPENED")}   {Tally(EarringChestType.Normal, normalChests - normal.count)}" +
                $"      {Tally(EarringChestType.Gold, goldChests - gold.count)}";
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
