namespace Talvenor.Engine;

public enum ImageMode
{
    /// <summary>Stretch for a nine-slice or plain white sprite, Fit for any other.</summary>
    Auto,

    /// <summary>As large as fits, keeping its shape.</summary>
    Fit,

    /// <summary>Over the whole rectangle, keeping its shape and losing what sticks out.</summary>
    Cover,

    /// <summary>Over the whole rectangle; nine-slice borders keep their size.</summary>
    Stretch,

    /// <summary>Repeated from the lower left corner.</summary>
    Tile,
}

/// <summary>The way in which an image appears as its fill rises. The round ones start at twelve o'clock.</summary>
public enum FillDirection { Right, Left, Up, Down, Clockwise, CounterClockwise }

/// <summary>A sprite in a rectangle: an icon at its native size, or a nine-slice panel around its children.</summary>
public partial class Image(Sprite? sprite = null) : Widget
{
    /// <summary>Null draws nothing.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            InvalidateMeasure();
        }
    } = sprite;

    public ImageMode Mode { get; set => Change(ref field, value); }
    public Color Color { get; set => Repaint(ref field, value); } = Color.White;
    public Blend Blend { get; set => Repaint(ref field, value); }
    public virtual bool Grey { get; set => Repaint(ref field, value); }
    public FillDirection FillDirection { get; set => Repaint(ref field, value); }

    /// <summary>Kept between 0 and 1; a ratio of 0 to 0 is empty.</summary>
    public float FillAmount { get; set => Repaint(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>The size of nine-slice borders and of tiles, as a multiple of their native size.</summary>
    public float PatternScale { get; set => Repaint(ref field, value); } = 1;

    /// <summary>How far the tiles are moved; raise it steadily for a scrolling picture.</summary>
    public Vector2 TileOffset { get; set => Repaint(ref field, value); }

    /// <summary>A plain box of one colour.</summary>
    public static Image Solid(Color color) => new(Sprite.White) { Color = color };

    ImageMode ActualMode => Mode != ImageMode.Auto ? Mode
        : Sprite is { Slice.IsEmpty: true } && Sprite != Sprite.White ? ImageMode.Fit
        : ImageMode.Stretch;

    protected override bool Stretches => ActualMode != ImageMode.Fit;

    /// <summary>On for an image that has a picture of its own for being grey, which is then never drawn grey.</summary>
    protected bool HasGreyPicture { get; init; }

    bool DrawsGrey => !HasGreyPicture && Grey;

    // Where it is drawn grey, a type's own flag is read as it draws.
    private protected override bool HoldsStill =>
        base.HoldsStill && (HasGreyPicture || (m_enginesGrey ??= KeptQuads.IsEngines(GetType(), "get_Grey")));

    bool? m_enginesGrey;

    /// <summary>A panel is as large as what it holds; a picture is at least as large as it was drawn.</summary>
    Vector2 NativeSize => Sprite is null || Sprite == Sprite.White || Stretches && Flow.Count > 0 ? Vector2.Zero : Sprite.Size;

    protected override float MeasureWidth()
    {
        float own = NativeSize.X;
        if (!Stretches && FixedHeight is { } fixedHeight && Sprite is { Size: var size }) own = fixedHeight * size.X / size.Y;
        return Math.Max(own - Padding.Horizontal, base.MeasureWidth());
    }

    protected override float MeasureHeight(float width)
    {
        float own = NativeSize.Y;
        if (!Stretches && FixedWidth is { } fixedWidth && Sprite is { Size: var size }) own = fixedWidth * size.Y / size.X;
        return Math.Max(own - Padding.Vertical, base.MeasureHeight(width));
    }
}
