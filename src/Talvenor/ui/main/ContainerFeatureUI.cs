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
/// <param name="drawerTop">The highest row a drawer opens in: further in, the stage caption and the wave bar hold the top.</param>
/// <param name="moreIcon">The drawer button's picture: where both edges fold, each drawer looks its own too.</param>
/// <param name="drawerDrop">How far the open drawer stands under its rows: the left one's runs along the wave bar's foot,
/// whose marker bobs down to the row's top.</param>
public sealed class ContainerFeatureUI(Vector2 corner, int clearRows, int innerRows, string moreKey = "FEATURE_MORE", int drawerTop = 1,
    string moreIcon = "feature_more", float drawerDrop = 0)
    : Widget
{
    const float RowStep = 124, ColumnStep = 166;
    // Wide enough round a button for the widest caption's tag; its top a little under the disc's, off the wave bar's
    // marker, which stands just over the drawer of the left edge.
    const float TrayX = 32, TrayTop = -10, TrayFoot = 10, TrayInk = 6;

    /// <summary>From the top of the field: under the header, and six rows end above the quest panel and the speed button.</summary>
    public const float Top = -140;

    // Each with itself as a feature button if it is one: the hints and the asking buttons are looked for in every frame,
    // and asking each button its kind there walked its type's ancestry. A button's kind never changes.
    readonly List<(Widget button, int order, FeatureButton? feature)> m_buttons = [];
    readonly HashSet<Widget> m_folded = [];
    readonly List<Widget> m_shown = [];
    readonly List<FeatureButton> m_foldedFeatures = [];
    FeatureButton? m_more;
    bool m_open;
    // The open drawer's tray: its own part and the part joining it to its button, each an inked well with a fill over
    // the seam where the two meet, so the pair reads as one shape.
    Image[]? m_tray;
    bool m_laying;
    // Which shown buttons asked for the player's eye at the last laying out, one bit each.
    ulong m_asking;
    // Which shown buttons had a hand beside them at the last laying out.
    ulong m_hinted;
    bool m_underSheet;

    /// <summary>How many buttons stand in sight, the "More" button among them once some fold.</summary>
    public int places => m_edgeRows + innerRows;

    /// <summary>
    /// What the edge's lowest rows keep off: the quest panel grows up from the field's corner as its words wrap, and a
    /// button under it lost its name. The edge then ends a row higher, and what no longer fits folds.
    /// </summary>
    public Widget? keepAbove { get; set; }

    readonly int m_clearRows = clearRows;
    int m_edgeRows = clearRows;
    (Rect off, Rect top) m_keptOff;

    /// <summary>The button that opens the drawer of what does not fit; shown only while something folds.</summary>
    public FeatureButton more => m_more ?? BuildMore();

    public bool isOpen => m_open;

    /// <param name="order">Lower ones come first.</param>
    public T Add<T>(T button, int order) where T : Widget
    {
        m_buttons.Insert(m_buttons.FindLastIndex(entry => entry.order <= order) + 1, (button, order, button as FeatureButton));
        return Add(button);
    }

    /// <summary>The column and row of the nth shown button: 0 is the edge.</summary>
    public (int column, int row) PlaceOf(int index) =>
        index < m_edgeRows ? (0, index) : (1, index - m_edgeRows);

    /// <summary>
    /// Each button in sight, or an open drawer's tray: the closed drawer's buttons are not drawn. With
    /// <paramref name="captions"/>, each with its shown parts, a caption wider than its disc. Asked in every frame and at
    /// every kill, so it is counted through without a list.
    /// </summary>
    public Shown InSight(bool captions) => new(this, captions);

    /// <summary>What the buttons in sight cover together, as <see cref="InSight"/> counts them, or nothing where none is.</summary>
    public Rect? ShownExtent(bool captions)
    {
        Rect? extent = null;
        foreach (var rect in InSight(captions))
            extent = extent is { } known ? Rect.Between(Vector2.Min(known.Min, rect.Min), Vector2.Max(known.Max, rect.Max)) : rect;
        return extent;
    }

    /// <summary>
    /// <see cref="ShownExtent"/> as it was first asked for in this frame. Every hit's number, walker and skill effect asks,
    /// several times each in a frame, and walking the buttons' parts for each was a sixth of a heavy battle's step. What
    /// stands by the column once, as a notice, asks <see cref="ShownExtent"/>: a drawer opened in this frame moves it.
    /// The walk is kept from frame to frame while nothing in the column has moved, resized, shown or hidden and the column
    /// stands where it stood: in a calm battle the column stands still for minutes, and its walk was a fifth of the step.
    /// </summary>
    public Rect? ShownExtentOfFrame(bool captions)
    {
        ref var known = ref captions ? ref m_captionedExtent : ref m_plainExtent;
        if (known.frame == Time.Frame && known.world == World.Current) return known.extent;
        var place = WorldMatrix;
        if (TakeReshaped()) (m_shapes, m_steady) = (m_shapes + 1, HoldsOnlyWidgets(this));
        var extent = m_steady && known.world == World.Current && known.shape == m_shapes && known.place == place
            ? known.extent : ShownExtent(captions);
        known = (World.Current, Time.Frame, m_shapes, place, extent);
        return extent;
    }

    // What the column's walk found, kept while the column's marks stay clear. Anything but a widget may follow a bone or
    // another node, moving with no mark, so a column that holds one is walked in every frame.
    (World? world, long frame, long shape, Matrix3x2 place, Rect? extent) m_plainExtent = (null, -1, -1, default, null),
        m_captionedExtent = (null, -1, -1, default, null);
    long m_shapes;
    bool m_steady;

    // Counted through: the list's interface would allocate an enumerator at every change.
    static bool HoldsOnlyWidgets(Node node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is not Widget || !HoldsOnlyWidgets(children[i])) return false;
        return true;
    }

    public readonly struct Shown(ContainerFeatureUI column, bool captions)
    {
        public Walk GetEnumerator() => new(column, captions);
    }

    public struct Walk(ContainerFeatureUI column, bool captions)
    {
        int m_index = -1;
        // Each button's place in the world is made from the column's, as its own world matrix would make it.
        Matrix3x2? m_world;

        public Rect Current { get; private set; }

        public bool MoveNext()
        {
            var children = column.Children;
            while (++m_index < children.Count)
            {
                if (children[m_index] is not Widget { IsShown: true } button || column.IsFolded(button)) continue;
                m_world ??= column.WorldMatrix;
                var world = button.LocalMatrix * m_world.Value;
                Current = captions ? ClearPlace.WithParts(button, world) : button.LocalRect.Transformed(world);
                return true;
            }
            return false;
        }
    }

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
        var button = new FeatureButton("more", moreIcon, moreKey);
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
        // Showing or hiding a child calls back here.
        if (m_laying) return;
        m_laying = true;
        try { Lay(); }
        finally { m_laying = false; }
    }

    void Lay()
    {
        if (m_tray is null)
        {
            m_tray = [Tray("panel_well"), Tray("panel_well"), Tray("panel_well_fill"), Tray("panel_well_fill")];
            foreach (var part in m_tray) Add(part);
        }
        foreach (var part in m_tray) part.Active = false;
        m_shown.Clear();
        foreach (var (button, _, _) in m_buttons)
            if (button.Active) m_shown.Add(button);
        foreach (var button in m_folded) button.InputEnabled = true;
        m_folded.Clear();
        m_foldedFeatures.Clear();
        // Which buttons fold decides what is in sight.
        Reshaped();
        bool folds = m_shown.Count > places;
        if (!folds) m_open = false;
        // Setting Active calls back here, so it changes only when it must.
        if (folds != (m_more?.Active ?? false)) more.Active = folds;

        float inward = corner.X == 0 ? ColumnStep : -ColumnStep;
        int inSight = folds ? places - 1 : m_shown.Count;
        m_asking = Asking();
        // What runs out or has something ready keeps its place in sight, and a quieter one folds instead: a one-day
        // offer or a gift waiting in a closed drawer is one the player never sees. Each part keeps its order.
        if (folds)
        {
            int asking = System.Numerics.BitOperations.PopCount(m_asking);
            int askRoom = Math.Min(asking, inSight), quietRoom = inSight - askRoom;
            var sight = new List<Widget>(m_shown.Count);
            var rest = new List<Widget>(m_shown.Count);
            for (int i = 0; i < m_shown.Count; i++)
            {
                bool asks = (m_asking & 1UL << i) != 0;
                bool kept = asks ? askRoom-- > 0 : quietRoom-- > 0;
                (kept ? sight : rest).Add(m_shown[i]);
            }
            m_shown.Clear();
            m_shown.AddRange(sight);
            m_shown.AddRange(rest);
        }
        m_hinted = Hinted();
        ClearBesideHints(inSight, folds ? inSight + 1 : inSight);
        for (int i = 0; i < inSight; i++)
        {
            var (column, row) = PlaceOf(i);
            m_shown[i].At(corner, column * inward, row * -RowStep);
        }
        if (!folds) return;

        var (moreColumn, moreRow) = PlaceOf(inSight);
        // Open, the cross goes down with the drawer it folds, in one row with its buttons.
        more.At(corner, moreColumn * inward, moreRow * -RowStep - (m_open ? drawerDrop : 0));
        int folded = m_shown.Count - inSight;
        // The drawer stands in the columns further in, ending level with its button, from its top row down: a drawer
        // taller than that room runs on into the next column.
        int top = Math.Min(drawerTop, moreRow), perColumn = moreRow - top + 1;
        int first = Math.Max(0, perColumn - folded);
        int lastColumn = moreColumn + 1 + (first + folded - 1) / perColumn;
        for (int i = 0; i < folded; i++)
        {
            var button = m_shown[inSight + i];
            int slot = first + i;
            button.At(corner, (moreColumn + 1 + slot / perColumn) * inward, (top + slot % perColumn) * -RowStep - drawerDrop);
            if (m_open) continue;
            m_folded.Add(button);
            button.InputEnabled = false;
            if (FeatureOf(button) is { } feature) m_foldedFeatures.Add(feature);
        }
        // While open, its button shows the cross that folds it.
        more.Icon.Sprite = Sprite.Get(m_open ? "icon_close" : moreIcon);
        more.Icon.Size(m_open ? 56 : 88);
        if (!m_open) return;
        // Behind the drawer, and along the button's row from the button to it.
        int firstRow = top + (folded < perColumn ? first : 0);
        PlaceTray(0, moreColumn + 1, lastColumn, firstRow, moreRow);
        PlaceTray(1, moreColumn, lastColumn, moreRow, moreRow);
    }

    /// <summary>
    /// A button with a hand beside it stands where nothing stands on its field side: at the edge in a row that the inner
    /// column leaves empty, or further in. Beside another button the hand and its words lay over that one, and seemed to
    /// point at it.
    /// </summary>
    void ClearBesideHints(int inSight, int places)
    {
        if (m_hinted == 0) return;
        // The edge's rows that have a button (or the drawer's) beside them.
        int covered = Math.Clamp(places - m_edgeRows, 0, m_edgeRows);
        for (int i = 0; i < Math.Min(covered, inSight); i++)
        {
            if (!HandBeside(m_shown[i])) continue;
            int free = -1;
            // The lowest free row of the edge first, then a place further in; never onto another hinted one.
            for (int j = Math.Min(m_edgeRows, inSight) - 1; j >= covered && free < 0; j--)
                if (!HandBeside(m_shown[j])) free = j;
            for (int j = m_edgeRows; j < inSight && free < 0; j++)
                if (!HandBeside(m_shown[j])) free = j;
            if (free >= 0) (m_shown[i], m_shown[free]) = (m_shown[free], m_shown[i]);
        }
    }

    static bool HandBeside(Widget button) => FeatureOf(button)?.HandBeside == true;

    /// <summary>The button itself, or the feature button that it holds.</summary>
    static FeatureButton? FeatureOf(Widget button) => button as FeatureButton ?? button.Find<FeatureButton>();

    /// <summary>The shown buttons, in their order, with a hand beside them: one bit each.</summary>
    ulong Hinted()
    {
        ulong bits = 0;
        int index = 0;
        foreach (var (button, _, feature) in m_buttons)
        {
            if (!button.Active || button == m_more) continue;
            if (index < 64 && (feature ?? FeatureOf(button))?.HandBeside == true) bits |= 1UL << index;
            index++;
        }
        return bits;
    }

    Image Tray(string sprite) => new Image(sprite).Named("tray").Hidden();

    /// <summary>Sets a part of the tray round the columns and rows given, with its fill over the seams.</summary>
    void PlaceTray(int part, int fromColumn, int toColumn, int fromRow, int toRow)
    {
        float step = corner.X == 0 ? ColumnStep : -ColumnStep, outward = corner.X == 0 ? -1 : 1;
        float width = (toColumn - fromColumn) * ColumnStep + 104 + 2 * TrayX, height = (toRow - fromRow) * RowStep + 118 + TrayTop + TrayFoot;
        float x = fromColumn * step + outward * TrayX, y = -fromRow * RowStep + TrayTop - drawerDrop;
        m_tray![part].At(corner, x, y).Size(width, height).Active = true;
        m_tray[part + 2].At(corner, x - outward * TrayInk, y - TrayInk).Size(width - 2 * TrayInk, height - 2 * TrayInk).Active = true;
    }

    /// <summary>The shown buttons, in their order, that run out or have something ready: one bit each.</summary>
    ulong Asking()
    {
        ulong bits = 0;
        int index = 0;
        foreach (var (button, _, kept) in m_buttons)
        {
            if (!button.Active || button == m_more) continue;
            if (index < 64 && (kept ?? FeatureOf(button)) is { } feature
                && (feature.TimerShown || feature.Dot.Active || feature.AdMark.Active))
                bits |= 1UL << index;
            index++;
        }
        return bits;
    }

    protected override void OnUpdate()
    {
        KeepAbove();
        // A bottom-bar popup stands over the field from the bar up to under the header: the main screen's buttons that
        // peeked in the strip between (a badge, a disc's rim) read as a panel that does not fit, and took taps there.
        bool underSheet = GameScene.current is { } scene && (scene.bar.openType is not null || UnderHeaderPanel.AnyShown)
            && (scene.main.leftColumn == this || scene.main.rightColumn == this);
        if (underSheet != m_underSheet) (m_underSheet, InputEnabled) = (underSheet, !underSheet);
        // A button that starts or stops asking moves in or out of sight.
        if (m_more is { Active: true } && Asking() != m_asking || Hinted() != m_hinted) Relayout();
        if (m_more is not { Active: true }) return;
        // Whatever waits in the drawer shows its dot on the button that opens it.
        bool dot = false;
        foreach (var feature in m_foldedFeatures) dot |= feature.Dot.Active || feature.AdMark.Active;
        m_more.Dot.Active = dot;
        // A tap in the drawer opens a panel, and the drawer folds behind it.
        if (m_open && Veil.Covers(m_more)) Open(false);
    }

    // Looked at again only when the panel kept off or the first row moves or grows, as it is asked in every frame.
    void KeepAbove()
    {
        if (keepAbove is null || m_shown.Count == 0) return;
        var off = keepAbove.IsShown ? keepAbove.WorldRect : default;
        var top = m_shown[0].WorldRect;
        if (m_shown[0] is FeatureButton { Caption: { IsShown: true } caption })
            top = Rect.Between(Vector2.Min(top.Min, caption.WorldRect.Min), Vector2.Max(top.Max, caption.WorldRect.Max));
        if ((off, top) == m_keptOff) return;
        m_keptOff = (off, top);
        int rows = m_clearRows;
        if (keepAbove.IsShown)
            for (int row = 0; row < m_clearRows; row++)
                if ((top with { Y = top.Y - row * RowStep }).Overlaps(off))
                {
                    rows = row;
                    break;
                }
        if (rows == m_edgeRows) return;
        m_edgeRows = rows;
        Relayout();
    }

    // Drawn in every frame, so counted through: the list's interface would allocate an enumerator each time.
    protected override void DrawChildren(DrawList list)
    {
        if (m_underSheet) return;
        var children = Children;
        // The tray first, whatever joined the column after it.
        if (m_tray is not null)
            foreach (var part in m_tray) part.Draw(list);
        for (int i = 0; i < children.Count; i++)
        {
            if (i + 1 < children.Count) Prefetch(children[i + 1]);
            if (children[i] is not Widget widget || !m_folded.Contains(widget) && Array.IndexOf(m_tray!, widget) < 0) children[i].Draw(list);
        }
    }
}
