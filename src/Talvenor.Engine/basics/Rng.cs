namespace Talvenor.Engine;

/// <summary>The game's one random source.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    static Random Source => World.Current.Random;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle => MathF.Sqrt(Value) * Maths.Direction(Range(0f, 360f));

    /// <summary>Excludes the top; an empty range gives its minimum.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>Includes the top.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }

    /// <summary>Makes draws that are the same for the same seed, without disturbing the main sequence.</summary>
    public static T WithSeed<T>(int seed, Func<T> draw)
    {
        var main = Source;
        World.Current.Random = new Random(seed);
        try { return draw(); }
        finally { World.Current.Random = main; }
    }
}
