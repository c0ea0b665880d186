namespace Talvenor.Engine;

[Flags]
public enum Axes { Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>
/// A window on larger content, which starts at its top left. It grows to the spare room of a row or column; where there is
/// none to measure by, give it a size or a maximum size.
/// </summary>
public sealed partial class ScrollView : Widget
{
    Vector2 m_range;

    public ScrollView(Widget content, Axes axes = Axes.Vertical)
    {
        (Axes, Clips, BlocksInput, Grow) = (axes, true, true, 1);
        Content = Add(content);
    }

    public Widget Content { get; }
    public Axes Axes { get; }

    /// <summary>Whether a drag can pull the content past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Off, only code moves the content; the controls in it still work.</summary>
    public bool PlayerScrolls { get; set; } = true;

    /// <summary>The content has moved, for whatever reason. Raised at most once a step.</summary>
    public Event Scrolled { get; } = new();

    /// <summary>How far it can scroll on each axis.</summary>
    public Vector2 Range
    {
        get
        {
            // Asking for the content's size brings the arrangement, and with it the range, up to date.
            _ = Content.Size;
            return m_range;
        }
    }

    /// <summary>How far it has scrolled from the top left, right and down. Setting it ends any motion.</summary>
    public Vector2 Offset
    {
        get
        {
            _ = Range;
            return Shift;
        }
        set
        {
            Stop();
            Shift = Clamp(value);
        }
    }

    /// <summary>The offset from 0 to 1, measured like an anchor: y is 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => ToNormalized(Offset);
        set => Offset = ToOffset(value);
    }

    public void ScrollToStart() => Offset = Vector2.Zero;
    public void ScrollToEnd() => Offset = Range;

    /// <summary>Brings an item as near to the middle as the ends allow: at once, or in a glide of that many seconds.</summary>
    public void FocusOn(Widget item, float seconds = 0) => GlideTo(OffsetOf(item), seconds);

    /// <summary>The offset that centres an item, or that lays another point of the item on the same point of the view.</summary>
    public Vector2 OffsetOf(Widget item, Vector2? anchor = null)
    {
        var at = anchor ?? Anchor.Center;

        // Summed up to the content only, so that it holds while a popup is still scaled to nothing.
        var point = item.LocalRect.Min + item.Size * at;
        for (Node? node = item; node is not null && node != Content; node = node.Parent)
            point = Vector2.Transform(point, node.LocalMatrix);
        return OffsetOf(point, at);
    }

    /// <summary>The offset that centres a point of the content's own space, or lays it on another point of the view.</summary>
    public Vector2 OffsetOf(Vector2 contentPoint, Vector2? anchor = null)
    {
        var fromTopLeft = contentPoint - Content.LocalRect.Min - Content.Size * Anchor.TopLeft;
        var inView = ContentRect.Size * ((anchor ?? Anchor.Center) - Anchor.TopLeft);
        return Clamp((fromTopLeft - inView) * new Vector2(1, -1) + new Vector2(Content.Margin.Left, Content.Margin.Top));
    }

    public Vector2 ToOffset(Vector2 normalized) => new Vector2(normalized.X, 1 - normalized.Y) * Range;

    public Vector2 ToNormalized(Vector2 offset) =>
        new(Range.X > 0 ? offset.X / Range.X : 0, Range.Y > 0 ? 1 - offset.Y / Range.Y : 1);

    private protected override bool Arranges => true;

    private protected override void Arrange(Rect area)
    {
        var size = area.Size;
        if (Moves(0)) size.X = Math.Max(size.X, Content.OuterWidth);
        if (Moves(1)) size.Y = Math.Max(size.Y, Content.OuterHeight(size.X, ChildAlignment));
        Content.PlaceIn(new Rect(area.Left, area.Top - size.Y, size.X, size.Y), ChildAlignment);

        var range = size - area.Size;
        if (range == m_range) return;
        m_range = range;
        if (!IsDragged) Shift = Vector2.Clamp(Shift, Vector2.Zero, range);
    }

    /// <summary>The offset as it stands, past the ends too.</summary>
    Vector2 Shift
    {
        get => Content.AnchoredPosition * new Vector2(-1, 1);
        set => Content.AnchoredPosition = value * new Vector2(-1, 1);
    }

    bool Moves(int axis) => (Axes & (axis == 0 ? Axes.Horizontal : Axes.Vertical)) != 0;

    Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);
}
