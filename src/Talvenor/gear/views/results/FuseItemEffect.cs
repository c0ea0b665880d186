/*
 * Shows what a fusion spent, an arrow, and what it yielded, popping in one after another when the
 * fuse event arrives. The levels gained are kept in m_enhanceResults until the screen closes, and
 * Hide then passes them on to the enhance result screen.
 */
namespace Talvenor;

/// <summary>The items that fused and what they gave. Closing it shows the levels gained with them.</summary>
public sealed class FuseItemEffect : ItemResultScreen
{
    List<EnhanceResult> m_enhanceResults = [];

    public FuseItemEffect() : base("fuse-result", "ITEM_FUSED", "emblem_fuse") => WhileAlive(
        GameController.showFuseEquippableItemEvent,
        (List<FuseItemData> spent, List<FuseResult> received, List<EnhanceResult> risen) => OnShow(spent, received, risen));

    public override void Hide()
    {
        // The base has this check too, but it returns only from its own method. Without it here, a
        // Hide on a closed screen would show the kept results again.
        if (!Active) return;
        base.Hide();
        // With no levels gained, closing ends here. Otherwise the notification is updated once,
        // with the first item that rose.
        if (m_enhanceResults is not [var first, ..]) return;
        GameController.ShowEnhanceResult(m_enhanceResults);
        GameController.UpdateEquippableItemNotification(first.item);
    }

    void OnShow(List<FuseItemData> fuseDatas, List<FuseResult> fuseResults, List<EnhanceResult> enhanceResults)
    {
        // Stored before the sequence starts, since the back key can call Hide while cells are
        // still popping in.
        m_enhanceResults = enhanceResults;
        // Both rows count their copies, so that what was spent reads as plainly as what came of it.
        var spent = fuseDatas.ConvertAll(data => Counted(CellOf(data.item, fuseDatas.Count), data.copies));
        var received = fuseResults.ConvertAll(result => Counted(CellOf(result.item, fuseResults.Count), result.amount));
        var arrow = Unseen(Kit.Icon("arrow_horizontal", 80).AlignSelf(Anchor.Center).Set(it => it.Rotation = -90));
        SoundManager.PlaySound("fuse");
        Show(Sequence([.. spent, arrow], received),
            Kit.Text("ITEM_FUSE_SPENT", 34, Palette.Dim), GridOf("spent", spent), arrow,
            Kit.Text("ITEM_FUSE_RECEIVED", 34, Palette.Gold), GridOf("received", received));
    }

    /// <summary>
    /// A count of zero or less hides the number but leaves the cell in its row.
    /// </summary>
    static ItemCell Counted(ItemCell cell, int copies)
    {
        (cell.Amount.Text, cell.Amount.Active) = (GameUtils.AmountText(copies), copies > 0);
        return cell;
    }

    /// <summary>
    /// The arrow travels at the end of lead, so it waits its turn like a cell; only received cells
    /// sparkle. Two spent, the arrow and one received make four waits of 0.1, so the closing hint
    /// comes after about 0.4 seconds.
    /// </summary>
    IEnumerable<Wait> Sequence(List<Widget> lead, List<ItemCell> received)
    {
        foreach (var widget in lead)
        {
            PopCell(widget);
            yield return Wait.Seconds(CellInterval);
        }
        foreach (var cell in received)
        {
            PopCell(cell).OnComplete(() => Particles.Spawn("sparkle", cell));
            yield return Wait.Seconds(CellInterval);
        }
    }
}
