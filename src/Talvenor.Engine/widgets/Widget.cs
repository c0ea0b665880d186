namespace Talvenor.Engine;

/// <summary>
/// A node with a rectangle. Unless it is given a size it fits its content. A plain widget lays its children over one another
/// inside its padding; a <see cref="Floating"/> child hangs on its anchors instead, in any parent.
/// </summary>
public partial class Widget : Node
{
    public Widget() { }
    public Widget(string name) : base(name) { }

    /// <summary>The size as laid out. Setting it fixes both sides.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve();
            return m_size;
        }
        set => (FixedWidth, FixedHeight) = (value.X, value.Y);
    }

    public float Width { get => Size.X; set => FixedWidth = value; }
    public float Height { get => Size.Y; set => FixedHeight = value; }

    /// <summary>Wins over stretching, growing and the content; null gives the width back to them.</summary>
    public float? FixedWidth { get; set => Change(ref field, value); }

    /// <inheritdoc cref="FixedWidth"/>
    public float? FixedHeight { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The room kept free inside the edges. Floating children ignore it.</summary>
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>The room kept free outside the edges; for a widget stretched between anchors, its edge offsets.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>Its share of the spare length of a row or column; 0 keeps its own length.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchors: it takes no room in its parent and adds nothing to the parent's size.</summary>
    public bool Floating
    {
        get;
        set
        {
            if (field != value) (Parent as Widget)?.InvalidateFlow();
            Change(ref field, value);
        }
    }

    /// <summary>A floating widget stretches on an axis where its two anchors differ.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Where it sits in its room, instead of stretching; if floating, its point on the anchor.</summary>
    public Vector2? SelfAlignment { get; set => Change(ref field, value); }

    /// <summary>Where the children sit. They stretch only on an axis on which this is centred.</summary>
    public Vector2 ChildAlignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Its origin, about which it scales and turns. Changing it does not move the rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>How far it is moved from where the layout puts it. Animating this costs no layout, in a row too.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    public sealed override Vector2 Position
    {
        get => Home + AnchoredPosition;
        set => AnchoredPosition = value - Home;
    }

    /// <summary>Its rectangle in its own space.</summary>
    public Rect LocalRect
    {
        get
        {
            Resolve();
            return new Rect(-Pivot.X * m_size.X, -Pivot.Y * m_size.Y, m_size.X, m_size.Y);
        }
    }

    /// <summary>Its rectangle inside the padding, in its own space.</summary>
    public Rect ContentRect => Padding.Shrink(LocalRect);

    public Rect WorldRect => LocalRect.Transformed(WorldMatrix);

    /// <summary>Children are neither drawn nor hit outside this rectangle.</summary>
    public bool Clips { get; set => Repaint(ref field, value); }

    /// <summary>
    /// Above 0, this subtree is drawn and hit after the whole tree and after lower layers, free of its parents' clipping.
    /// It keeps its place, and still hides and fades with its parents.
    /// </summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Redrawn();
            World.Get<LiftedWidgets>().Update(this);
        }
    }

    internal bool IsLifted => Layer > 0;

    // A lifted widget is drawn apart from its parents.
    private protected override bool HoldsStill => Layer <= 0;

    public override void Draw(DrawList list)
    {
        if (!IsShown || IsLifted && World.Get<LiftedWidgets>().NowDrawing != this) return;
        if (!IsOutOfView(list)) base.Draw(list);
    }

    protected override void DrawChildren(DrawList list)
    {
        var plain = default(PlainChildren);
        DrawChildrenClipped(list, ref plain);
    }

    /// <summary>Draws the children under the widget's clip, each as the drawer does.</summary>
    private protected void DrawChildrenClipped<T>(DrawList list, ref T drawer) where T : struct, IChildDrawer
    {
        var clip = list.Clip;
        if (Clips) list.Clip = clip.Intersection(LocalRect.Transformed(list.Transform));
        if (!list.Clip.IsEmpty) DrawEachChild(list, ref drawer);
        list.Clip = clip;
    }

    /// <summary>Only the cells of lists are judged by their rectangle: anything else may carry children far outside it.</summary>
    bool IsOutOfView(DrawList list)
    {
        const float overhang = 80;
        return IsArranged && !list.Sees(LocalRect.Expanded(overhang).Transformed(LocalMatrix));
    }
}
