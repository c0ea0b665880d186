namespace Talvenor.Engine;

/// <summary>A tapering ribbon along the way that this node has come. It learns that way only while it is drawn.</summary>
public sealed class Trail : Node
{
    readonly Sprite m_band = Sprite.Get("fx_band");
    // Room for the points of a way drawn at every step, so that a new trail does not grow its list while it flies.
    readonly List<(Vector2 Point, double Time)> m_points = new(16);

    public float Width { get; set; } = 36;

    /// <summary>How long a point of the way lasts.</summary>
    public float Seconds { get; set; } = 0.18f;

    public Color Tint { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>Forgets the way so far, so that a jump leaves no streak. Hiding does the same.</summary>
    public void Clear() => m_points.Clear();

    protected override void OnHidden() => Clear();

    protected override void OnDraw(DrawList list)
    {
        var transform = list.Transform;
        while (m_points.Count > 0 && Time.Seconds - m_points[0].Time > Seconds) m_points.RemoveAt(0);
        if (m_points.Count == 0 || Vector2.Distance(m_points[^1].Point, transform.Translation) > 1)
            m_points.Add((transform.Translation, Time.Seconds));

        list.Transform = Matrix3x2.Identity;
        for (int i = 1; i < m_points.Count; i++)
        {
            var (from, to, fromSide, toSide) = (m_points[i - 1].Point, m_points[i].Point, Side(i - 1), Side(i));
            var paint = new Paint(Tint.WithAlpha(Tint.A * Freshness(i)), Blend, Detail: 1);
            list.Add(m_band, new Corners(from - fromSide, to - toSide, to + toSide, from + fromSide), Beam.BandUv, paint);
        }

        list.Transform = transform;
    }

    float Freshness(int index) => 1 - (float)(Time.Seconds - m_points[index].Time) / Seconds;

    Vector2 Side(int index)
    {
        var along = m_points[Math.Min(index + 1, m_points.Count - 1)].Point - m_points[Math.Max(index - 1, 0)].Point;
        return Maths.Direction(along.Angle() + 90) * Width / 2 * Freshness(index);
    }
}
