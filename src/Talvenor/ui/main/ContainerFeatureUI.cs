namespace Talvenor;

/// <summary>
/// Feature buttons down one edge of the field. Hidden ones leave no gap. The fight stands between the columns, so the
/// edge takes buttons only as far down as nothing stands under it, and beside them only where the sky above the
/// fighters is free. What does not fit folds behind a "More" button, whose drawer opens beside it on a tap: a second
/// column standing over the fight would hide the enemies, and the fight's effects would cross its names.
/// </summary>
/// <param name="clearRows">How many rows of the edge are free of fighters: the hero's pets stand low at the left.</param>
/// <param name="innerRows">How many rows beside the edge stay above the fighters' heads and off the stage caption.</param>
/// <param name="moreKey">The drawer button's name: where both edges fold, each says what its drawer holds.</param>
public sealed class ContainerFeatureUI(Vector2 corner, int clearRows, int innerRows, string moreKey = "FEATURE_MORE") : Widget
{
    const int Rows = 6;
    const float RowStep = 124, ColumnStep = 166;

    /// <summary>From the top of the field: under the header, and six rows end above the quest panel and the speed button.</summary>
    public const float Top = -140;

    readonly List<(Widget button, int order)> m_buttons = [];
    readonly HashSet<Widget> m_folded = [];
    readonly List<Widget> m_shown = [];
    readonly List<FeatureButton> m_foldedFeatures = [];
    FeatureButton? m_more;
    bool m_open;

    /// <summary>How many buttons stand in sight, the "More" button among them once some fold.</summary>
    public int places => clearRows + innerRows;

    /// <summary>The button that opens the drawer of what does not fit; shown only while something folds.</summary>
    public FeatureButton more => m_more ?? BuildMore();

    public bool isOpen => m_open;

    /// <param name="order">Lower ones come first.</param>
    public T Add<T>(T button, int order) where T : Widget
    {
        m_buttons.Insert(m_buttons.FindLastIndex(entry => entry.order <= order) + 1, (button, order));
        return Add(button);
    }

    /// <summary>The column and row of the nth shown button: 0 is the edge.</summary>
    public (int column, int row) PlaceOf(int index) =>
        index < clearRows ? (0, index) : (1, index - clearRows);

    /// <summary>Whether the button stands in the closed drawer, out of sight and out of reach.</summary>
    public bool IsFolded(Widget button) => m_folded.Contains(button);

    /// <summary>The column that holds this node folded away, if any.</summary>
    public static ContainerFeatureUI? FoldedAround(Node node)
    {
        for (Node? child = node; child?.Parent is { } parent; child = parent)
            if (parent is ContainerFeatureUI column && child is Widget button && column.IsFolded(button)) return column;
        return null;
    }

    public void Open(bool open)
    {
        if (m_open == open) return;
        m_open = open;
        Relayout();
    }

    FeatureButton BuildMore()
    {
        var button = new FeatureButton("more", "feature_more", moreKey);
        button.OnClick(() =>
        {
            SoundManager.PlayClick();
            Open(!m_open);
        });
        button.Active = false;
        // Kept before it joins, as joining lays the column out again.
        m_more = button;
        Add(button);
        return button;
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        Relayout();
    }

    void Relayout()
    {
        m_shown.Clear();
        foreach (var (button, _) in m_buttons)
            if (button.Active) m_shown.Add(button);
        foreach (var button in m_folded) button.InputEnabled = true;
        m_folded.Clear();
        m_foldedFeatures.Clear();
        bool folds = m_shown.Count > places;
        if (!folds) m_open = false;
        // Setting Active calls back here, so it changes only when it must.
        if (folds != (m_more?.Active ?? false)) more.Active = folds;

        float inward = corner.X == 0 ? ColumnStep : -ColumnStep;
        int inSight = folds ? places - 1 : m_shown.Count;
        for (int i = 0; i < inSight; i++)
        {
            var (column, row) = PlaceOf(i);
            m_shown[i].At(corner, column * inward, row * -RowStep);
        }
        if (!folds) return;

        var (moreColumn, moreRow) = PlaceOf(inSight);
        more.At(corner, moreColumn * inward, moreRow * -RowStep);
        int folded = m_shown.Count - inSight;
        // The drawer stands in the next column in, ending level with its button where there is room above.
        int first = Math.Max(0, moreRow - folded + 1);
        for (int i = 0; i < folded; i++)
        {
            var button = m_shown[inSight + i];
            int slot = first + i;
            button.At(corner, (moreColumn + 1 + slot / Rows) * inward, slot % Rows * -RowStep);
            if (m_open) continue;
            m_folded.Add(button);
            button.InputEnabled = false;
            if ((button as FeatureButton ?? button.Find<FeatureButton>()) is { } feature) m_foldedFeatures.Add(feature);
        }
    }

    protected override void OnUpdate()
    {
        if (m_more is not { Active: true }) return;
        // Whatever waits in the drawer shows its dot on the button that opens it.
        bool dot = false;
        foreach (var feature in m_foldedFeatures) dot |= feature.Dot.Active || feature.AdMark.Active;
        m_more.Dot.Active = dot;
        // A tap in the drawer opens a panel, and the drawer folds behind it.
        if (m_open && Veil.Covers(m_more)) Open(false);
    }

    // Drawn in every frame, so counted through: the list's interface would allocate an enumerator each time.
    protected override void DrawChildren(DrawList list)
    {
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is not Widget widget || !m_folded.Contains(widget)) children[i].Draw(list);
    }
}
