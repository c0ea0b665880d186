namespace Talvenor;

/// <summary>
/// A scrolling well of items. An inventory has no limit, so there are only cells for one screenful, which follow the scroll.
/// </summary>
/// <param name="mark">Adds the owner's own marks to a cell that has been given its item.</param>
public sealed class MIBoard<TCell>(Func<TCell> makeCell, Action<TCell>? mark = null) : Widget("board") where TCell : MIDisplay
{
    const int Columns = 5;
    const float Gap = 22, Pitch = MIDisplay.UsualSize + Gap;
    const int MostRows = (int)(Screen.Height / Pitch);

    readonly List<TCell> m_cells = [];
    readonly Grid m_grid = new(Columns, Gap);
    readonly Widget m_allRows = new();
    readonly Label m_empty = Kit.Text("MI_EMPTY", 36, Palette.Dim).Named("empty").Fill(30);
    ScrollView m_scroll = null!;
    IReadOnlyList<MagicItemData> m_items = [];
    int m_firstRow;

    int rows => (m_items.Count + Columns - 1) / Columns;

    // One row early, for the marks that stick out of it.
    int firstRowInView => Math.Clamp((int)(m_scroll.Offset.Y / Pitch) - 1, 0, Math.Max(0, rows - MostRows));

    public void Show(IReadOnlyList<MagicItemData> items)
    {
        (m_items, m_empty.Active) = (items, items.Count == 0);
        m_allRows.Height(Math.Max(0, rows * Pitch - Gap));
        Redraw();
    }

    /// <summary>For when the items have changed, but not their order.</summary>
    public void Redraw()
    {
        m_firstRow = firstRowInView;
        m_grid.At(Anchor.TopLeft, y: -m_firstRow * Pitch);
        int first = m_firstRow * Columns, count = Math.Min(m_items.Count - first, MostRows * Columns);
        while (m_cells.Count < count) m_cells.Add(m_grid.Add(makeCell()));
        for (int i = 0; i < m_cells.Count; i++)
        {
            m_cells[i].Active = i < count;
            if (i >= count) continue;
            m_cells[i].Init(m_items[first + i]);
            mark?.Invoke(m_cells[i]);
        }
    }

    public void ScrollToTop()
    {
        m_scroll.ScrollToStart();
        FollowScroll();
    }

    protected override void OnBuild()
    {
        var well = Kit.ScrollWell(new Column(0, m_allRows.With(m_grid)), fadesFoot: true);
        m_scroll = well.Children.OfType<ScrollView>().Single();
        WhileAlive(m_scroll.Scrolled, FollowScroll);
        this.With(well.Fill(), m_empty);
    }

    void FollowScroll()
    {
        if (firstRowInView != m_firstRow) Redraw();
    }
}
