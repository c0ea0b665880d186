namespace Talvenor.Engine;

/// <summary>
/// Rich text, given outright or bound to a key. It prefers the size of its text and shrinks in a smaller box. A change only
/// marks it: the text is worded, read and laid out when something next needs it.
/// </summary>
public partial class Label(TextStyle style) : Widget
{
    /// <summary>Any smaller is hard to read in a small window.</summary>
    public const float SmallestReadable = 26;

    const float ShrinkStep = 2;

    TextStyle m_style = style;
    TextLayout? m_layout;
    bool m_read;
    Rect? m_placedIn;
    float m_shownSize;
    bool m_overflows;
    Event<string>? m_linkClicked;

    public TextStyle Style
    {
        get => m_style;
        set
        {
            bool sameShape = value.Font == m_style.Font && value.Size == m_style.Size
                && value.OutlineColor.HasValue == m_style.OutlineColor.HasValue;
            if (m_style == value) return;
            m_style = value;
            Redrawn();
            if (!sameShape) Invalidate();
        }
    }

    public Color Color { get => m_style.Color; set => Style = m_style with { Color = value }; }
    public float FontSize { get => m_style.Size; set => Style = m_style with { Size = value }; }

    /// <summary>How far it may shrink to fit.</summary>
    public float MinFontSize { get; set => Reshape(ref field, value); } = SmallestReadable;

    /// <summary>Where the text sits in the box, as an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set => Reshape(ref field, value); } = Anchor.Center;

    public bool Wrap { get; set => Reshape(ref field, value); }

    /// <summary>Off for what a player typed, which is shown as it is.</summary>
    public bool ReadsTags { get; set => Reshape(ref field, value); } = true;

    /// <summary>Whether its inline sprites are grey.</summary>
    public bool Grey { get; set => Repaint(ref field, value); }

    /// <summary>Raised with the id of the link. Links stop the pointer only once somebody listens.</summary>
    public Event<string> LinkClicked => m_linkClicked ??= new();

    // Not moving with the clock: a text yet to be read may hold a sprite that plays, and an empty one draws nothing.
    private protected override bool HoldsStill =>
        base.HoldsStill && (m_read ? m_layout is { Plays: false } : Markup.IsEmpty);

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Placed();
            return m_shownSize;
        }
    }

    /// <summary>The text does not fit its box even at the least size.</summary>
    public bool Overflows
    {
        get
        {
            Placed();
            return m_overflows;
        }
    }

    /// <summary>How far from its left edge a single line has come after so many characters.</summary>
    internal float PenAfter(int count) => Read().PenAfter(count) * FontSize;

    protected override float MeasureWidth() => Math.Max(Measure(float.PositiveInfinity).X, base.MeasureWidth());

    // An empty label keeps its line, so that a screen does not jump when the text arrives.
    protected override float MeasureHeight(float width) => Math.Max(Measure(width).Y, TextLayout.LineHeight * FontSize);

    protected override void OnDraw(DrawList list)
    {
        if (!Markup.IsEmpty) Placed().Draw(list, m_style, Grey ? Form.Grey : Form.Normal);
    }

    protected internal override bool IsHit(Vector2 local) =>
        base.IsHit(local) || m_linkClicked is not null && Placed().LinkAt(local) is not null;

    protected internal override void OnTap(Vector2 point)
    {
        if (Placed().LinkAt(ToLocal(point)) is { } link) m_linkClicked?.Raise(link);
    }

    Vector2 Measure(float width)
    {
        var layout = Read();
        layout.BreakLines(Wrap ? width / FontSize : float.PositiveInfinity);
        return layout.Size * FontSize;
    }

    TextLayout Read()
    {
        m_layout ??= new();
        if (!m_read) m_layout.Read(Markup, m_style, ReadsTags);
        m_read = true;
        return m_layout;
    }

    TextLayout Placed()
    {
        var box = ContentRect;
        var layout = Read();
        if (m_placedIn == box) return layout;
        m_placedIn = box;

        for (m_shownSize = FontSize; ; m_shownSize = Math.Max(MinFontSize, m_shownSize - ShrinkStep))
        {
            layout.BreakLines(Wrap ? box.Width / m_shownSize : float.PositiveInfinity, balance: Align.X == 0.5f);
            m_overflows = !layout.Fits(box.Size / m_shownSize);
            if (!m_overflows || m_shownSize <= MinFontSize) break;
        }
        layout.Place(box, m_shownSize, Align);
        return layout;
    }

    void Reshape<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        Invalidate();
    }

    void Invalidate()
    {
        m_read = false;
        m_placedIn = null;
        InvalidateMeasure();
    }
}
