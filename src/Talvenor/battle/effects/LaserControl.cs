namespace Talvenor;

/// <summary>A level beam, with its collider, that always reaches from its origin to beyond the screen's right edge.</summary>
public sealed class LaserControl : Node
{
    const float Overshoot = 100;

    public LaserControl(float width, Color tint)
    {
        beam = Add(new Beam { Width = width, Tint = tint });
        collider = Attach(Collider.Box(Vector2.Zero, detects: BattleLayers.Enemy));
    }

    public Beam beam { get; }
    public Collider collider { get; }

    protected override void OnShown() => OnUpdate();

    protected override void OnUpdate()
    {
        beam.End = new(Math.Abs(Screen.Bounds.Right + Overshoot - WorldPosition.X), 0);
        (collider.Offset, collider.Size) = (beam.End / 2, beam.End with { Y = beam.Width });
    }
}
