namespace Talvenor;

/// <summary>Feature buttons down one edge of the field. Hidden ones leave no gap; a full column starts another.</summary>
public sealed class ContainerFeatureUI(Vector2 corner) : Widget
{
    const int Rows = 5;
    const float RowStep = 134, ColumnStep = 136;

    readonly List<(Widget button, int order)> m_buttons = [];

    /// <param name="order">Lower ones come first.</param>
    public T Add<T>(T button, int order) where T : Widget
    {
        m_buttons.Insert(m_buttons.FindLastIndex(entry => entry.order <= order) + 1, (button, order));
        return Add(button);
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        float inward = corner.X == 0 ? ColumnStep : -ColumnStep;
        int place = 0;
        foreach (var (button, _) in m_buttons)
        {
            if (!button.Active) continue;
            button.At(corner, place / Rows * inward, place % Rows * -RowStep);
            place++;
        }
    }
}
