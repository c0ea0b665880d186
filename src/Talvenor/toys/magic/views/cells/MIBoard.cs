namespace Talvenor;

/// <summary>A scrolling well with one cell for each item. Cells outlive a change of order.</summary>
public sealed class MIBoard<TCell> : Widget where TCell : MIDisplay
{
    readonly Dictionary<MagicItemData, TCell> m_cells = [];
    readonly Grid m_grid = new(columns: 5, gap: 22);
    readonly Label m_empty = Kit.Text("MI_EMPTY", 36, Palette.Dim).Named("empty").Fill(30);
    readonly Func<TCell> m_makeCell;

    public MIBoard(Func<TCell> makeCell)
    {
        m_makeCell = makeCell;
        this.Named("board").Grow().With(Kit.ScrollWell(new Column(0, m_grid.AlignSelf(Anchor.TopLeft))).Fill(), m_empty);
    }

    public IEnumerable<TCell> cells => m_cells.Values;

    /// <summary>Shows exactly these items, as they are now and in this order.</summary>
    public void Show(IReadOnlyList<MagicItemData> items)
    {
        foreach (var gone in m_cells.Keys.Except(items).ToList()) Remove(gone);
        foreach (var (index, data) in items.Index()) Put(data).SiblingIndex = index;
        m_empty.Active = items.Count == 0;
    }

    /// <summary>Redraws the item's cell, or adds one at the end.</summary>
    public TCell Put(MagicItemData data)
    {
        if (!m_cells.TryGetValue(data, out var cell)) cell = m_cells[data] = m_grid.Add(m_makeCell());
        cell.Init(data);
        m_empty.Active = false;
        return cell;
    }

    public void Remove(MagicItemData data)
    {
        if (m_cells.Remove(data, out var cell)) cell.Destroy();
    }

    public void ScrollToTop() => Find<ScrollView>()?.ScrollToStart();
}
