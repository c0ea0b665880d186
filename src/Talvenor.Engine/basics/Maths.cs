/*
 * Converts between angles and directions, and builds steps and transforms from them.
 */
namespace Talvenor.Engine;

/// <summary>Angles are degrees, counter-clockwise from the right.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance)
    {
        float length = Vector2.Distance(from, to);
        // Never overshoots: a step of 3 from (0, 0) towards (10, 0) gives (3, 0), a step of 12
        // gives the goal. The zero test prevents a division by zero when distance is negative.
        return length <= distance || length == 0 ? to : from + (to - from) * (distance / length);
    }

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix3x2 Place(Vector2 position, float degrees, Vector2 scale)
    {
        var axis = degrees == 0 ? Vector2.UnitX : Direction(degrees);
        // At 90 degrees and scale 1, (1, 0) lands on (0, 1) plus position.
        return new Matrix3x2(axis.X * scale.X, axis.Y * scale.X, -axis.Y * scale.Y, axis.X * scale.Y, position.X, position.Y);
    }
}
