namespace Talvenor.Harness;

/// <summary>Where a player could press a widget, as the game's own hit-testing sees it.</summary>
public static class Reach
{
    static readonly float[] m_fractions = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f, 0.02f, 0.98f];

    /// <summary>A point that reaches the widget itself or else a control in or around it; the middle if that will do.</summary>
    public static Vector2? PointOn(Widget widget)
    {
        Vector2? second = null;
        foreach (float y in m_fractions)
            foreach (float x in m_fractions)
            {
                var point = widget.ToWorld(widget.LocalRect.Min + widget.Size * new Vector2(x, y));
                if (Input.HitAt(point) is not { AcceptsInput: true } hit) continue;
                if (hit == widget || (!widget.BlocksInput && hit is Button && widget.IsInside(hit))) return point;
                if (hit.IsInside(widget)) second ??= point;
            }
        return second;
    }

    /// <summary>Scrolls each list around the widget, as far as a player could, until the widget is in it.</summary>
    public static void ScrollTo(Widget widget)
    {
        // A feature button folded behind a column's "More" is brought out as the player would, by opening the drawer.
        ContainerFeatureUI.FoldedAround(widget)?.Open(true);
        for (var list = widget.Parent?.FindAbove<ScrollView>(); list != null; list = list.Parent?.FindAbove<ScrollView>())
            if (list is { PlayerScrolls: true, AcceptsInput: true }) list.FocusOn(widget);
    }

    public static string WhyNot(Node node)
    {
        if (node is not Widget widget) return $"{node.Path} is no widget";
        var middle = widget.WorldRect.Center;
        if (!widget.AcceptsInput) return $"{widget.Path} takes no input";
        if (!Screen.Bounds.Contains(middle)) return $"{widget.Path} is off the screen, at {middle}";
        return Input.HitAt(middle) is { } hit && !widget.IsInside(hit)
            ? $"{widget.Path} is covered by {hit.Path}"
            : $"{widget.Path} is clipped, has no size or is not a control";
    }
}
