namespace Talvenor.Engine;

/// <summary>An upright box with rounded corners in the world, which covers boxes, circles and points with one test.</summary>
readonly record struct Shape(Vector2 Center, Vector2 HalfSize, float Radius)
{
    public bool Touches(in Shape other)
    {
        var gap = Vector2.Max(Vector2.Abs(Center - other.Center) - HalfSize - other.HalfSize, Vector2.Zero);
        float reach = Radius + other.Radius;
        return gap.LengthSquared() <= reach * reach;
    }
}
