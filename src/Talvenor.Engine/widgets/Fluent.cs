namespace Talvenor.Engine;

/// <summary>Setters that return their widget with its type, so that a screen is one expression. x is right and y is up.</summary>
public static partial class Fluent
{
    /// <summary>Appends children; a null is skipped, so a child can be conditional.</summary>
    public static T With<T>(this T node, params IEnumerable<Node?> children) where T : Node
    {
        foreach (var child in children) child?.SetParent(node);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Hidden<T>(this T node, bool hidden = true) where T : Node
    {
        node.Active = !hidden;
        return node;
    }

    /// <summary>Sets whatever has no setter of its own.</summary>
    public static T Set<T>(this T node, Action<T> change) where T : Node
    {
        change(node);
        return node;
    }

    /// <summary>Keeps the node in a field while it goes on into its parent's expression.</summary>
    public static T Into<T>(this T node, out T field) where T : Node => field = node;

    public static T Size<T>(this T widget, float width, float height) where T : Widget => widget.Width(width).Height(height);

    public static T Size<T>(this T widget, float side) where T : Widget => widget.Size(side, side);

    public static T Width<T>(this T widget, float width) where T : Widget
    {
        widget.FixedWidth = width;
        return widget;
    }

    public static T Height<T>(this T widget, float height) where T : Widget
    {
        widget.FixedHeight = height;
        return widget;
    }

    public static T MinSize<T>(this T widget, float width = 0, float height = 0) where T : Widget
    {
        widget.MinSize = new Vector2(width, height);
        return widget;
    }

    public static T MaxSize<T>(this T widget, float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        where T : Widget
    {
        widget.MaxSize = new Vector2(width, height);
        return widget;
    }

    /// <inheritdoc cref="Widget.Grow"/>
    public static T Grow<T>(this T widget, float share = 1) where T : Widget
    {
        widget.Grow = share;
        return widget;
    }

    public static T Padding<T>(this T widget, float all) where T : Widget => widget.Padding(all, all);

    public static T Padding<T>(this T widget, float x, float y) where T : Widget => widget.Padding(x, y, x, y);

    public static T Padding<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Widget
    {
        widget.Padding = new Insets(left, top, right, bottom);
        return widget;
    }

    public static T Margin<T>(this T widget, float all) where T : Widget => widget.Margin(all, all);

    public static T Margin<T>(this T widget, float x, float y) where T : Widget => widget.Margin(x, y, x, y);

    public static T Margin<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Widget
    {
        widget.Margin = new Insets(left, top, right, bottom);
        return widget;
    }

    /// <inheritdoc cref="Widget.SelfAlignment"/>
    public static T AlignSelf<T>(this T widget, Vector2 anchor) where T : Widget
    {
        widget.SelfAlignment = anchor;
        return widget;
    }

    /// <inheritdoc cref="Widget.ChildAlignment"/>
    public static T AlignChildren<T>(this T widget, Vector2 anchor) where T : Widget
    {
        widget.ChildAlignment = anchor;
        return widget;
    }

    /// <inheritdoc cref="Widget.Pivot"/>
    public static T Pivot<T>(this T widget, Vector2 anchor) where T : Widget
    {
        widget.Pivot = anchor;
        return widget;
    }

    /// <inheritdoc cref="Widget.AnchoredPosition"/>
    public static T Nudge<T>(this T widget, float x, float y) where T : Widget
    {
        widget.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>Floats inside that corner or edge of the parent, moved by x and y.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.Between(anchor, anchor).Nudge(x, y);

    /// <summary>Floats with its centre at x and y from the parent's centre.</summary>
    public static T At<T>(this T widget, float x, float y) where T : Widget => widget.At(Anchor.Center, x, y);

    /// <summary>Floats with its centre on that corner or edge of the parent, as a badge does.</summary>
    public static T Pin<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.At(anchor, x, y).AlignSelf(Anchor.Center);

    /// <summary>Floats over the whole parent; with no widget for a parent, over the whole screen.</summary>
    public static T Fill<T>(this T widget, float inset = 0) where T : Widget => widget.Fill(inset, inset, inset, inset);

    /// <inheritdoc cref="Fill{T}(T, float)"/>
    public static T Fill<T>(this T widget, float x, float y) where T : Widget => widget.Fill(x, y, x, y);

    /// <inheritdoc cref="Fill{T}(T, float)"/>
    public static T Fill<T>(this T widget, float left, float top, float right, float bottom) where T : Widget =>
        widget.Between(Anchor.BottomLeft, Anchor.TopRight).Margin(left, top, right, bottom);

    /// <summary>Floats along the whole of one edge of the parent: Top, Bottom, Left or Right.</summary>
    public static T Dock<T>(this T widget, Vector2 edge, float inset = 0) where T : Widget => edge.X == 0.5f
        ? widget.Between(edge with { X = 0 }, edge with { X = 1 }).Margin(inset)
        : widget.Between(edge with { Y = 0 }, edge with { Y = 1 }).Margin(inset);

    /// <summary>Floats stretched from a lower left to an upper right anchor.</summary>
    public static T Between<T>(this T widget, Vector2 min, Vector2 max) where T : Widget
    {
        (widget.Floating, widget.AnchorMin, widget.AnchorMax, widget.SelfAlignment) = (true, min, max, null);
        return widget;
    }

    /// <inheritdoc cref="Widget.Clips"/>
    public static T Clipped<T>(this T widget) where T : Widget
    {
        widget.Clips = true;
        return widget;
    }

    /// <summary>Keeps the pointer from what lies behind it.</summary>
    public static T Blocking<T>(this T widget) where T : Widget
    {
        widget.BlocksInput = true;
        return widget;
    }

    /// <inheritdoc cref="Widget.Layer"/>
    public static T Lifted<T>(this T widget, int layer) where T : Widget
    {
        widget.Layer = layer;
        return widget;
    }
}
