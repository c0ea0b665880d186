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
        if (!Active) return;
        base.Hide();
        if (m_enhanceResults is not [var first, ..]) return;
        GameController.ShowEnhanceResult(m_enhanceResults);
        GameController.UpdateEquippableItemNotification(first.item);
    }

    void OnShow(List<FuseItemData> fuseDatas, List<FuseResult> fuseResults, List<EnhanceResult> enhanceResults)
    {
        m_enhanceResults = enhanceResults;
        var spent = fuseDatas.ConvertAll(data => CellOf(data.item, fuseDatas.Count));
        var received = fuseResults.ConvertAll(result =>
            CellOf(result.item, fuseResults.Count).Set(cell => cell.Amount.Text = $"{result.amount}"));
        var arrow = Unseen(Kit.Icon("arrow_horizontal", 80).AlignSelf(Anchor.Center).Set(it => it.Rotation = -90));
        SoundManager.PlaySound("fuse");
        Show(Sequence([.. spent, arrow], received),
            Kit.Text("ITEM_FUSE_SPENT", 34, Palette.Dim), GridOf("spent", spent), arrow,
            Kit.Text("ITEM_FUSE_RECEIVED", 34, Palette.Gold), GridOf("received", received));
    }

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
