namespace Talvenor.Engine;

/// <summary>
/// Equal cells in rows. Cells are as large as the largest child; if a child has no fixed width they share the whole width.
/// </summary>
public class Grid : Widget
{
    public Grid(int columns, float gap = 0, params IEnumerable<Node?> children)
    {
        (Columns, Gap, ChildAlignment) = (columns, new Vector2(gap), Anchor.Top);
        this.With(children);
    }

    public int Columns { get; set => Change(ref field, Math.Max(1, value)); }
    public Vector2 Gap { get; set => Change(ref field, value); }

    /// <summary>Overrides the size that the children would give the cells.</summary>
    public Vector2? CellSize { get; set => Change(ref field, value); }

    /// <summary>A last row that is not full is centred, as rewards are; otherwise it starts at the left.</summary>
    public bool CentersLastRow { get; set => Change(ref field, value); }

    private protected override bool Arranges => true;

    int Rows => (Flow.Count + Columns - 1) / Columns;

    protected override float MeasureWidth() => Span(Columns, CellSize?.X ?? base.MeasureWidth(), Gap.X);

    protected override float MeasureHeight(float width) => Span(Rows, Cell(width).Y, Gap.Y);

    private protected override void Arrange(Rect area)
    {
        var cell = Cell(area.Width);
        var pitch = cell + Gap;
        float left = area.Left + (area.Width - Span(Columns, cell.X, Gap.X)) * ChildAlignment.X;
        float top = area.Top - (area.Height - Span(Rows, cell.Y, Gap.Y)) * (1 - ChildAlignment.Y);

        for (int i = 0; i < Flow.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            float indent = CentersLastRow && row == Rows - 1 ? (Rows * Columns - Flow.Count) / 2f : 0;
            var room = new Rect(left + (column + indent) * pitch.X, top - row * pitch.Y - cell.Y, cell.X, cell.Y);
            Flow[i].PlaceIn(room, Anchor.Center);
        }
    }

    Vector2 Cell(float width)
    {
        if (CellSize is { } size) return size;
        bool allFixed = Flow.TrueForAll(static child => child.FixedWidth is not null);
        var cell = new Vector2(allFixed ? base.MeasureWidth() : Math.Max(0, (width + Gap.X) / Columns - Gap.X), 0);
        foreach (var child in Flow) cell.Y = Math.Max(cell.Y, child.OuterHeight(cell.X, Anchor.Center));
        return cell;
    }

    static float Span(int count, float cell, float gap) => count == 0 ? 0 : count * (cell + gap) - gap;
}
