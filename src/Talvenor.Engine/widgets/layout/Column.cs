/*
 * Stacks the children of Flow downwards, measuring its height from them and then sharing out the
 * height it is given. Both passes sort them alike: a child with Grow and no fixed height takes a
 * share, and the rest keep their own height.
 */
namespace Talvenor.Engine;

/// <summary>Children from the top down, each as wide as the column.</summary>
public class Column : Widget
{
    public Column(params IEnumerable<Node?> children) => this.With(children).ChildAlignment = Anchor.Top;
    public Column(float gap, params IEnumerable<Node?> children) : this(children) => Gap = gap;

    public float Gap { get; set => Change(ref field, value); }

    private protected override bool Arranges => true;

    protected override float MeasureHeight(float width)
    {
        float height = Gaps, shares = 0, tallestShare = 0;
        foreach (var child in Flow)
        {
            float own = child.OuterHeight(width, ChildAlignment);
            if (Grows(child))
            {
                shares += child.Grow;
                tallestShare = Math.Max(tallestShare, own / child.Grow);
            }
            else height += own;
        }

        // The neediest child sets the share: with Grow 1 needing 50 and Grow 2 needing 60, a share
        // is 50 and both take 150.
        return height + shares * tallestShare;
    }

    private protected override void Arrange(Rect area)
    {
        float spare = area.Height - Gaps, shares = 0;
        foreach (var child in Flow)
        {
            if (Grows(child)) shares += child.Grow;
            else spare -= child.OuterHeight(area.Width, ChildAlignment);
        }

        // Spare room is left over only when nothing grows; the alignment then decides how much of
        // it lies above.
        float top = area.Top - (shares > 0 ? 0 : spare * (1 - ChildAlignment.Y));
        foreach (var child in Flow)
        {
            float height = Grows(child)
                ? Math.Max(child.MinSize.Y + child.Margin.Vertical, spare * child.Grow / shares)
                : child.OuterHeight(area.Width, ChildAlignment);
            // Y is the lower edge, hence top less height.
            child.PlaceIn(area with { Y = top - height, Height = height }, ChildAlignment, filledAxis: 1);
            top -= height + Gap;
        }
    }

    float Gaps => Gap * Math.Max(0, Flow.Count - 1);

    static bool Grows(Widget child) => child is { Grow: > 0, FixedHeight: null };
}
