namespace Talvenor.Engine;

// Layout is pulled, never pushed: a change only marks, and whoever next asks for a size or place (a draw, a hit test, game
// code) pays for just that. So answers are always current, and hidden or undrawn widgets cost nothing.
public partial class Widget
{
    // Counts changes anywhere, so that while nothing changes a question costs one comparison.
    static long m_changes;

    List<Widget>? m_flow;
    bool m_flowStale = true;
    bool m_placeStale = true;
    bool m_arrangementStale = true;
    long m_resolvedAt = -1;
    Vector2 m_size;
    Vector2 m_home;
    float m_measuredWidth = float.NaN;
    float m_measuredHeight;
    float m_heightMeasuredAt = float.NaN;

    /// <summary>The width that it takes when nothing stretches or squeezes it.</summary>
    public float PreferredWidth
    {
        get
        {
            if (FixedWidth is { } width) return width;
            if (float.IsNaN(m_measuredWidth)) m_measuredWidth = MeasureWidth();
            return Limit(m_measuredWidth + Padding.Horizontal, 0);
        }
    }

    /// <summary>The height that it takes at a given width.</summary>
    public float PreferredHeight(float width)
    {
        if (FixedHeight is { } height) return height;
        if (m_heightMeasuredAt != width)
            (m_measuredHeight, m_heightMeasuredAt) = (MeasureHeight(Math.Max(0, width - Padding.Horizontal)), width);
        return Limit(m_measuredHeight + Padding.Vertical, 1);
    }

    /// <summary>The natural width of the content, without padding. Must not ask for this widget's own size.</summary>
    protected virtual float MeasureWidth()
    {
        float width = 0;
        foreach (var child in Flow) width = Math.Max(width, child.OuterWidth);
        return width;
    }

    /// <summary>The height of the content at a width, both without padding. Must not ask for this widget's own size.</summary>
    protected virtual float MeasureHeight(float width)
    {
        float height = 0;
        foreach (var child in Flow) height = Math.Max(height, child.OuterHeight(width, ChildAlignment));
        return height;
    }

    /// <summary>Whether it fills the room that its parent offers. An icon does not.</summary>
    protected virtual bool Stretches => true;

    /// <summary>Whether the children's places depend on one another, so that <see cref="Arrange"/> sets them all.</summary>
    private protected virtual bool Arranges => false;

    private protected virtual void Arrange(Rect area) { }

    /// <summary>To be called when what the measuring methods would answer has changed.</summary>
    protected void InvalidateMeasure()
    {
        m_changes++;
        Reshaped();
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            widget.m_measuredWidth = widget.m_heightMeasuredAt = float.NaN;
            widget.m_arrangementStale = true;
            if (widget is { FixedWidth: not null, FixedHeight: not null }) break;
            widget.m_placeStale = true;
            if (widget.Floating || !widget.Active) break;
        }
    }

    /// <summary>The setter of a property that bears on layout.</summary>
    protected void Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        m_placeStale = true;
        InvalidateMeasure();
        InvalidateChildPlaces();
        if (!Floating && Active) (Parent as Widget)?.InvalidateMeasure();
    }

    protected override void OnChildrenChanged() => InvalidateFlow();

    protected override void OnParentChanged()
    {
        m_placeStale = true;
        Reshaped();
        m_changes++;
    }

    /// <summary>The children that take room: widgets whose own flag is on and that don't float.</summary>
    internal List<Widget> Flow
    {
        get
        {
            m_flow ??= [];
            if (!m_flowStale) return m_flow;
            m_flowStale = false;
            m_flow.Clear();
            for (int i = 0; i < Children.Count; i++)
                if (Children[i] is Widget { Active: true, Floating: false } child) m_flow.Add(child);
            return m_flow;
        }
    }

    internal float OuterWidth => PreferredWidth + Margin.Horizontal;

    /// <summary>The height, margins included, that it needs in a room of that width.</summary>
    internal float OuterHeight(float roomWidth, Vector2 alignment, bool fillWidth = false) =>
        PreferredHeight(WidthIn(roomWidth - Margin.Horizontal, fillWidth || StretchesOn(0, alignment))) + Margin.Vertical;

    /// <summary>Takes its place in the room that its parent gives it, filling it by force on one axis if told so.</summary>
    internal void PlaceIn(Rect room, Vector2 alignment, int filledAxis = -1)
    {
        room = Margin.Shrink(room);
        float width = WidthIn(room.Width, filledAxis == 0 || StretchesOn(0, alignment));
        float height = FixedHeight ?? Limit(
            filledAxis == 1 || StretchesOn(1, alignment) ? room.Height : Math.Min(room.Height, PreferredHeight(width)), 1);
        Settle(room, new Vector2(width, height), SelfAlignment ?? alignment);
    }

    bool IsArranged => !Floating && Active && Parent is Widget { Arranges: true };

    /// <summary>Where the layout puts the pivot, in the parent's space.</summary>
    Vector2 Home
    {
        get
        {
            Resolve();
            return m_home;
        }
    }

    void Resolve()
    {
        if (m_resolvedAt == m_changes) return;
        m_resolvedAt = m_changes;
        var parent = Parent as Widget;
        parent?.Resolve();

        if (IsArranged)
        {
            // Should it be hidden later, it has to find a place by itself.
            m_placeStale = true;
            if (!parent!.m_arrangementStale) return;
            parent.m_arrangementStale = false;
            parent.Arrange(parent.ContentRect);
        }
        else if (m_placeStale)
        {
            m_placeStale = false;
            if (parent is null || Floating || parent.Arranges) PlaceOnAnchors(parent?.LocalRect ?? Screen.Bounds);
            else PlaceIn(parent.ContentRect, parent.ChildAlignment);
        }
    }

    void PlaceOnAnchors(Rect parent)
    {
        var room = Margin.Shrink(Rect.Between(parent.Min + parent.Size * AnchorMin, parent.Min + parent.Size * AnchorMax));
        float width = AnchorMin.X == AnchorMax.X ? PreferredWidth : FixedWidth ?? Limit(room.Width, 0);
        float height = AnchorMin.Y == AnchorMax.Y ? PreferredHeight(width) : FixedHeight ?? Limit(room.Height, 1);
        Settle(room, new Vector2(width, height), SelfAlignment ?? (AnchorMin + AnchorMax) / 2);
    }

    void Settle(Rect room, Vector2 size, Vector2 alignment)
    {
        var home = room.Min + (room.Size - size) * alignment + size * Pivot;
        if (home != m_home) Reshaped();
        m_home = home;
        if (size == m_size) return;
        Reshaped();
        m_size = size;
        InvalidateChildPlaces();
    }

    void InvalidateFlow()
    {
        m_flowStale = true;
        InvalidateMeasure();
    }

    void InvalidateChildPlaces()
    {
        m_arrangementStale = true;
        Reshaped();
        for (int i = 0; i < Children.Count; i++)
            if (Children[i] is Widget child) child.m_placeStale = true;
    }

    bool StretchesOn(int axis, Vector2 alignment) => Stretches && SelfAlignment is null && alignment[axis] == 0.5f;

    float WidthIn(float room, bool fill) => FixedWidth ?? Limit(fill ? room : Math.Min(room, PreferredWidth), 0);

    float Limit(float length, int axis) => Math.Max(MinSize[axis], Math.Min(length, MaxSize[axis]));
}
