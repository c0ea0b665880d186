namespace Talvenor.Engine;

/// <summary>A pulsing ray with a white core, from this node's origin to a point in its space.</summary>
public sealed class Beam : Node
{
    const float CoreWidth = 0.4f, CapWidth = 2.2f;

    readonly Sprite m_band = Sprite.Get("fx_band"), m_cap = Sprite.Get("fx_glow");

    /// <summary>The middle column of the band, so that its ends stay sharp however far it is stretched.</summary>
    internal static Rect BandUv => new(0.5f, 0, 0, 1);

    public Vector2 End { get; set; }
    public float Width { get; set; } = 60;
    public Color Tint { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>The share of its width by which it flickers.</summary>
    public float Pulse { get; set; } = 0.12f;

    /// <summary>How far its glow stands out past either end, at the widest of its flicker.</summary>
    public float CapReach => Width * (1 + Pulse) * CapWidth / 2;

    protected override void OnDraw(DrawList list)
    {
        float width = Width * (1 + Pulse * (float)Math.Sin(Time.Seconds * 40));
        DrawLayer(list, width, new Paint(Tint, Blend, Detail: 1));
        DrawLayer(list, width * CoreWidth, new Paint(Color.White.WithAlpha(Tint.A), Blend, Detail: 1));
    }

    void DrawLayer(DrawList list, float width, in Paint paint)
    {
        var side = Maths.Direction(End.Angle() + 90) * width / 2;
        list.Add(m_band, new Corners(-side, End - side, End + side, side), BandUv, paint);
        list.Add(m_cap, Rect.Around(Vector2.Zero, new Vector2(width * CapWidth)), paint);
        list.Add(m_cap, Rect.Around(End, new Vector2(width * CapWidth)), paint);
    }
}
