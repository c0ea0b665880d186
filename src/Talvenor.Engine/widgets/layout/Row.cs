/*
 * Lays the children of Flow side by side, sharing out the width. Split works out one Division for
 * a given width, and both MeasureHeight and Arrange take each child's width from it, so a height
 * is measured at the width the child will get. Growing children divide spare room; when there is
 * too little, the others shrink towards their least width.
 */
namespace Talvenor.Engine;

/// <summary>Children from left to right, centred. When they don't fit, those without a fixed width give way.</summary>
public class Row : Widget
{
    public Row(params IEnumerable<Node?> children) => this.With(children);
    public Row(float gap, params IEnumerable<Node?> children) : this(children) => Gap = gap;

    public float Gap { get; set => Change(ref field, value); }

    private protected override bool Arranges => true;

    protected override float MeasureWidth()
    {
        float width = Gaps, shares = 0, widestShare = 0;
        foreach (var child in Flow)
        {
            if (Grows(child))
            {
                shares += child.Grow;
                // The widest need per unit of Grow sets the share, so that every growing child
                // fits when widths follow Grow.
                widestShare = Math.Max(widestShare, child.OuterWidth / child.Grow);
            }
            else width += child.OuterWidth;
        }

        return width + shares * widestShare;
    }

    protected override float MeasureHeight(float width)
    {
        var split = Split(width);
        float height = 0;
        foreach (var child in Flow)
            height = Math.Max(height, child.OuterHeight(split.WidthOf(child), ChildAlignment, fillWidth: true));
        return height;
    }

    private protected override void Arrange(Rect area)
    {
        var split = Split(area.Width);
        float used = Gaps;
        foreach (var child in Flow) used += split.WidthOf(child);

        // What the children leave unused goes to the left by the alignment's share; if they
        // overflow, the same sum is negative and shifts them left.
        float x = area.Left + (area.Width - used) * ChildAlignment.X;
        foreach (var child in Flow)
        {
            float width = split.WidthOf(child);
            child.PlaceIn(area with { X = x, Width = width }, ChildAlignment, filledAxis: 0);
            x += width + Gap;
        }
    }

    float Gaps => Gap * Math.Max(0, Flow.Count - 1);

    static bool Grows(Widget child) => child is { Grow: > 0, FixedWidth: null };
    /// <summary>
    /// A fixed width is its own least, so such a child adds nothing to what can be given up.
    /// </summary>
    static float Least(Widget child) => (child.FixedWidth ?? child.MinSize.X) + child.Margin.Horizontal;

    Division Split(float width)
    {
        float spare = width - Gaps, shares = 0, give = 0;
        foreach (var child in Flow)
        {
            if (Grows(child)) shares += child.Grow;
            else
            {
                spare -= child.OuterWidth;
                give += child.OuterWidth - Least(child);
            }
        }

        // Rounding must not squeeze a text that was measured to fit exactly.
        const float slack = 0.01f;
        // Children 100 wide and fixed, and 100 wide with a least of 40, in 170 without gaps: spare
        // is -30, give is 60, so the squeeze is 0.5 and the second gets 70. At 1 all are at their
        // least and the row overflows.
        return new Division(
            shares > 0 ? Math.Max(0, spare) / shares : 0, spare < -slack && give > 0 ? Math.Min(1, -spare / give) : 0);
    }

    readonly record struct Division(float Share, float Squeeze)
    {
        public float WidthOf(Widget child) =>
            Grows(child) ? Math.Max(Least(child), Share * child.Grow) : float.Lerp(child.OuterWidth, Least(child), Squeeze);
    }
}
