namespace Talvenor;

/// <summary>What every Enhance and Enhance All button does.</summary>
public static class ItemEnhancer
{
    public static bool HasWork(IEnumerable<EquippableItem> items) =>
        items.Any(item => item.CheckEnhanceable().canEnhance || item.Fuseable().fuseable);

    /// <summary>Refuses an item whose copies do not reach the next level, and says why: a grey button that only sounded read as one the game missed.</summary>
    public static void Enhance(EquippableItem item)
    {
        var (canEnhance, remaining, cost, isMax) = item.CheckEnhanceable();
        if (item.isCollected && canEnhance) Run([item]);
        else GameController.Refuse(RefusalOf(item.isCollected, Math.Max(0, remaining), cost, isMax));
    }

    public static string RefusalOf(bool collected, int copies, int cost, bool isMax) =>
        !collected ? Strings.Get("ITEM_ENHANCE_UNOWNED")
        : isMax ? Strings.Get("ITEM_ENHANCE_MAX")
        : Strings.Get("ITEM_ENHANCE_COPIES", ("have", copies), ("cost", cost));

    /// <summary>A fuse's target comes after its source in a catalogue, so one pass climbs a whole chain.</summary>
    public static void EnhanceAll(IEnumerable<EquippableItem> catalogue)
    {
        SoundManager.PlayClick();
        Run(catalogue);
    }

    static void Run(IEnumerable<EquippableItem> items)
    {
        List<EnhanceResult> risen = [];
        List<FuseItemData> spent = [];
        List<FuseResult> received = [];
        foreach (var item in items)
        {
            int before = item.amount;
            var (enhanced, fused) = item.Merge();
            if (enhanced != null) risen.Add(enhanced);
            if (fused is null) continue;
            spent.Add(new(item, fuseSuccess: true, copies: before - item.amount));
            received.Add(fused);
        }

        if (spent.Count > 0)
        {
            GameController.ShowFuseEquippableItem(spent, received, risen);
            foreach (var result in received) GameController.MergeEquippableItem(result.item.itemID);
            GameController.UpdateEquippableItemNotification(spent[0].item);
        }
        else if (risen.Count > 0)
        {
            SoundManager.PlaySound("enhance");
            GameController.ShowEnhanceResult(risen);
            GameController.UpdateEquippableItemNotification(risen[0].item);
        }
    }
}
