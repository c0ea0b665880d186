namespace Talvenor.Engine;

/// <summary>A value that each particle picks for itself: written as one number, or as [least, most].</summary>
readonly record struct Spread(float Min, float Max)
{
    public Spread(float value) : this(value, value) { }

    public float Pick(ref Dice dice) => float.Lerp(Min, Max, dice.Next());
}

/// <summary>Chance for the picture alone: a seed always rolls the same, and the game's own source is left alone.</summary>
struct Dice(uint seed)
{
    uint m_state = seed;

    /// <summary>Other dice, as unlike these as for any other index.</summary>
    public readonly Dice For(long index) => new(Mix(m_state ^ Mix((uint)index + 1)));

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Next() => (Mix(m_state += 0x9E3779B9) >> 8) / (float)(1 << 24);

    public int Next(int count) => (int)(Next() * count);

    /// <summary>A point in a box around the origin.</summary>
    public Vector2 Inside(Vector2 size) => new Vector2(Next() - 0.5f, Next() - 0.5f) * size;

    static uint Mix(uint x)
    {
        x = (x ^ x >> 16) * 0x7FEB352D;
        x = (x ^ x >> 15) * 0x846CA68B;
        return x ^ x >> 16;
    }
}
