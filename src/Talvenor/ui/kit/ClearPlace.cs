namespace Talvenor;

/// <summary>
/// What the things laid over a screen (a notice, the power banner, a tooltip, a tutorial step's words) keep off, and the
/// nearest place clear of it: one rule for all of them, since with a list each a screen was clear for one and not for
/// the next.
/// </summary>
public static class ClearPlace
{
    /// <summary>Marks a panel's picture that says as much as its words, such as a track of chests: it is kept clear too.</summary>
    public sealed class KeptClear : Component;

    /// <summary>Marks the part <see cref="KeptClear"/>, and gives it back for a layout written as one expression.</summary>
    public static T Kept<T>(T part) where T : Widget
    {
        part.Attach(new KeptClear());
        return part;
    }

    /// <summary>Whether a label shows words on the screen: one scrolled out of its list does not.</summary>
    public static bool Seen(Label label)
    {
        if (!label.IsShown || label.Text.Length == 0) return false;
        for (var parent = label.Parent; parent is not null; parent = parent.Parent)
            if (parent is ScrollView view && !view.WorldRect.Overlaps(label.WorldRect)) return false;
        return true;
    }

    /// <summary>Whether a part says something the player reads: a title ribbon, words in sight, a picture kept clear.</summary>
    public static bool Says(Widget part) =>
        part.IsShown && (part is Ribbon || part is Label label && Seen(label) || part.Get<KeptClear>() is not null);

    /// <summary>
    /// What a panel holds that floaters keep off besides its words: its frame while no card lies over it, and its cells.
    /// Without <paramref name="frames"/>, the cells alone, for what stands inside the panel.
    /// </summary>
    public static bool Holds(Widget part, bool frames = true) =>
        part.IsShown && (frames && part is Dialog { Covered: false } || part is ItemCell);

    /// <summary>The parts under these layers that say something.</summary>
    public static List<Rect> Words(params Node[] layers)
    {
        // A loop rather than a query: a query that ends in rectangles is compiled when the first notice shows.
        var words = new List<Rect>();
        foreach (var layer in layers)
            foreach (var node in layer.Descendants())
                if (node is Widget part && Says(part)) words.Add(part.WorldRect);
        return words;
    }

    /// <summary>
    /// The first of the heights where the box, moved there from <paramref name="from"/>, stays inside the screen and off
    /// every part to keep off; none where each is taken.
    /// </summary>
    public static float? Nearest(Rect box, float from, IEnumerable<float> heights, IReadOnlyList<Rect> keepOff)
    {
        foreach (float y in heights)
        {
            var place = box with { Y = box.Y + y - from };
            if (Screen.Bounds.Contains(place) && !keepOff.Any(part => part.Overlaps(place))) return y;
        }
        return null;
    }

    /// <summary>From a height up and down by turns, a step further each time: the nearest first.</summary>
    public static IEnumerable<float> Outward(float from, float step, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            yield return from + i * step;
            if (i > 0) yield return from - i * step;
        }
    }

    /// <summary>
    /// The heights where the box, moved there from <paramref name="from"/>, stands just above or just below one of the parts:
    /// a gap between two parts a little taller than the box is passed over by a search in steps.
    /// </summary>
    public static IEnumerable<float> Flush(Rect box, float from, IEnumerable<Rect> parts, float gap)
    {
        foreach (var part in parts)
        {
            yield return from + part.Top + gap - box.Bottom;
            yield return from + part.Bottom - gap - box.Top;
        }
    }

    /// <summary>The shown buttons of a column with their captions, which may stand wider than the buttons.</summary>
    public static List<Rect> ColumnRects(ContainerFeatureUI column)
    {
        List<Rect> rects = [];
        foreach (var rect in column.InSight(captions: true)) rects.Add(rect);
        return rects;
    }

    /// <summary>
    /// The right column's inner edge, captions and all: what floats over the field (a notice, a kill's coins, a hit's
    /// number) stays left of it. The screen's right where no button shows.
    /// </summary>
    public static float RightColumnEdge(MainScreen main) => EdgeOf(main.rightColumn.ShownExtent(captions: true));

    /// <summary><see cref="RightColumnEdge"/> as it was first asked for in this frame, for what asks in every frame.</summary>
    public static float RightColumnEdgeOfFrame(MainScreen main) => EdgeOf(main.rightColumn.ShownExtentOfFrame(captions: true));

    static float EdgeOf(Rect? column) => column?.Left ?? Screen.Bounds.Right;

    /// <summary>
    /// The buttons in sight that a hand pointing at the target keeps off, with its words: one under it seems to be the one
    /// pointed at. Not the target, what holds it or lies in it, nor what stands in front of the hand and hides it; nor a
    /// catcher as big as a panel, such as a mask or a tap-anywhere, which is no button to point at.
    /// </summary>
    public static void OtherControls(Node hand, Node target, List<(Button button, Rect rect)> found)
    {
        found.Clear();
        World.Root.FindAll(m_buttons);
        float most = Screen.Bounds.Width * Screen.Bounds.Height / 6;
        foreach (var button in m_buttons)
        {
            if (!button.InputEnabled || !Drawn(button) || target.IsInside(button) || button.IsInside(target)
                || button.IsInside(hand) || Veil.IsInFront(button, hand) || Veil.Covers(button) && !Veil.Covers(hand)) continue;
            // Only the part of it that its list shows.
            var rect = button.WorldRect;
            for (var parent = button.Parent; parent is not null && !rect.IsEmpty; parent = parent.Parent)
                if (parent is ScrollView view) rect = rect.Intersection(view.WorldRect);
            if (!rect.IsEmpty && button.WorldRect.Width * button.WorldRect.Height < most) found.Add((button, rect));
        }
        m_buttons.Clear();
    }

    static readonly List<Button> m_buttons = [];

    // Not faded out, nor in a panel that steps out of sight under another.
    static bool Drawn(Node node)
    {
        float alpha = 1;
        for (var it = node; it is not null; it = it.Parent)
        {
            if (it is Dialog { Covered: true, ShowsUnderShade: false }) return false;
            if (it is Widget widget) alpha *= widget.Alpha;
        }
        return alpha > 0.05f;
    }

    /// <summary>A widget with its shown parts, such as a bar's arrow below it or a button's caption.</summary>
    /// <remarks>
    /// Every walker asks once a frame, and every coin of a kill, so the parts are counted through without a list, and each
    /// part's place in the world is made from its parent's, as its own world matrix would make it, not from the root again.
    /// </remarks>
    public static Rect WithParts(Widget button) => WithParts(button, button.WorldMatrix);

    /// <summary>As <see cref="WithParts(Widget)"/>, for a button whose world matrix is known.</summary>
    public static Rect WithParts(Widget button, in Matrix3x2 world) => WithShown(button, button.LocalRect.Transformed(world), world);

    static Rect WithShown(Node node, Rect rect, in Matrix3x2 world)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Active) continue;
            var childWorld = child.LocalMatrix * world;
            if (child is Widget { IsShown: true } part)
            {
                var partRect = part.LocalRect.Transformed(childWorld);
                rect = Rect.Between(Vector2.Min(rect.Min, partRect.Min), Vector2.Max(rect.Max, partRect.Max));
            }
            rect = WithShown(child, rect, childWorld);
        }
        return rect;
    }
}
