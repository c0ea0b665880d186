namespace Talvenor.Engine;

/// <summary>
/// A box or a circle that moves and scales with its node and counts while it is shown. A box stays upright: when its node
/// turns, it covers the turned box. Layers are bits, which the game names.
/// </summary>
public sealed class Collider : Component
{
    readonly List<Collider> m_contacts = [];

    Collider() { }

    /// <summary>Something on a layer of <see cref="Detects"/> has come to touch this. Raised after the step's movement.</summary>
    public Event<Collider> Entered { get; } = new();

    /// <summary>Follows every <see cref="Entered"/>: when the two part, or at once when either is hidden.</summary>
    public Event<Collider> Left { get; } = new();

    /// <summary>What this is; 0 for a zone that nothing needs to find.</summary>
    public int Layer { get; set; }

    /// <summary>The layers whose entering and leaving this reports.</summary>
    public int Detects { get; set; }

    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; }
    public float Radius { get; set; }

    /// <summary>What has entered and not yet left.</summary>
    public IReadOnlyList<Collider> Contacts => m_contacts;

    internal Shape Shape
    {
        get
        {
            var world = Node.WorldMatrix;
            var box = Rect.Around(Offset, Size).Transformed(world);
            float scale = Math.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
            return new Shape(box.Center, box.Size / 2, Radius * scale);
        }
    }

    public static Collider Box(Vector2 size, Vector2 offset = default, int layer = 0, int detects = 0) =>
        new() { Size = size, Offset = offset, Layer = layer, Detects = detects };

    public static Collider Circle(float radius, Vector2 offset = default, int layer = 0, int detects = 0) =>
        new() { Radius = radius, Offset = offset, Layer = layer, Detects = detects };


    protected override void OnShown() => World.Get<Overlaps>().Add(this);

    protected override void OnHidden()
    {
        World.Get<Overlaps>().Remove(this);
        while (m_contacts.Count > 0) Release(m_contacts[0]);
    }

    /// <param name="place">This one's place among <paramref name="others"/>.</param>
    internal void Sense(Overlaps pass, List<Collider> others, int place)
    {
        var shape = pass.ShapeInPass(place);
        for (int i = 0; i < others.Count; i++)
        {
            if (!IsLive) return;
            var other = others[i];
            if (other == this) continue;
            bool touches = (other.Layer & Detects) != 0 && other.IsLive && shape.Touches(pass.ShapeInPass(i));
            if (!touches) Release(other);
            else if (!m_contacts.Contains(other))
            {
                m_contacts.Add(other);
                pass.Raising();
                Entered.Raise(other);
            }
        }
    }

    internal void Release(Collider other)
    {
        if (!m_contacts.Remove(other)) return;
        World.Find<Overlaps>()?.Raising();
        Left.Raise(other);
    }
}
