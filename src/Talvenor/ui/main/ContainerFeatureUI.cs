namespace Talvenor;

/// <summary>
/// Feature buttons down one edge of the field. Hidden ones leave no gap. The fight stands between the columns, so the
/// edge takes the first buttons only as far down as nothing stands under it, the next ones go beside them in the sky
/// above the fighters, and only a column fuller than that runs further down the edge.
/// </summary>
/// <param name="clearRows">How many rows of the edge are free of fighters: the hero's pets stand low at the left.</param>
/// <param name="innerRows">How many rows beside the edge stay above the fighters' heads.</param>
public sealed class ContainerFeatureUI(Vector2 corner, int clearRows, int innerRows) : Widget
{
    const int Rows = 6;
    const float RowStep = 124, ColumnStep = 166;

    /// <summary>From the top of the field: under the header, and six rows end above the quest panel and the speed button.</summary>
    public const float Top = -140;

    readonly List<(Widget button, int order)> m_buttons = [];

    /// <param name="order">Lower ones come first.</param>
    public T Add<T>(T button, int order) where T : Widget
    {
        m_buttons.Insert(m_buttons.FindLastIndex(entry => entry.order <= order) + 1, (button, order));
        return Add(button);
    }

    /// <summary>The column and row of the nth shown button: 0 is the edge.</summary>
    public (int column, int row) PlaceOf(int index)
    {
        if (index < clearRows) return (0, index);
        index -= clearRows;
        if (index < innerRows) return (1, index);
        index -= innerRows;
        if (index < Rows - clearRows) return (0, clearRows + index);
        index -= Rows - clearRows;
        return (1 + (innerRows + index) / Rows, (innerRows + index) % Rows);
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        float inward = corner.X == 0 ? ColumnStep : -ColumnStep;
        int place = 0;
        foreach (var (button, _) in m_buttons)
        {
            if (!button.Active) continue;
            var (column, row) = PlaceOf(place++);
            button.At(corner, column * inward, row * -RowStep);
        }
    }
}
