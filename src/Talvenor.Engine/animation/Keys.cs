using System.Globalization;

namespace Talvenor.Engine;

/// <summary>
/// A smooth curve written as "percent:value" pairs, such as "0:0 60:1.2 100:1". It never overshoots a key.
/// Without a key at 100 it closes into a cycle.
/// </summary>
public sealed class Keys
{
    readonly Vector2[] m_points;
    readonly float[] m_slopes;

    public Keys(string text)
    {
        Vector2[] keys = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseKey)];
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw new FormatException($"\"{text}\" needs keys in rising order.");

        bool cycles = keys[^1].X < 1;
        m_points = cycles
            ? [.. keys.Select(key => key - Vector2.UnitX), .. keys, .. keys.Select(key => key + Vector2.UnitX)]
            : keys;
        m_slopes = [.. m_points.Select((_, i) => SlopeAt(i))];
    }

    public static implicit operator Keys(string text) => new(text);

    /// <summary>The value at a progress from 0 to 1.</summary>
    public float At(float progress)
    {
        int next = 0;
        while (next < m_points.Length && m_points[next].X < progress) next++;
        if (next == 0) return m_points[0].Y;
        if (next == m_points.Length) return m_points[^1].Y;

        var (from, to) = (m_points[next - 1], m_points[next]);
        float span = to.X - from.X, t = (progress - from.X) / span, rest = 1 - t;
        return float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t)) + span * t * rest * (m_slopes[next - 1] * rest - m_slopes[next] * t);
    }

    static Vector2 ParseKey(string key) =>
        key.Split(':') is [var time, var value]
        && float.TryParse(time, CultureInfo.InvariantCulture, out float percent) && percent is >= 0 and <= 100
        && float.TryParse(value, CultureInfo.InvariantCulture, out float number)
            ? new Vector2(percent / 100, number)
            : throw new FormatException($"\"{key}\" is not percent:value.");

    // Flat at every turning point; elsewhere the harmonic mean, which keeps the curve between its keys.
    float SlopeAt(int index)
    {
        if (m_points.Length == 1) return 0;
        float before = Rise(Math.Max(index - 1, 0)), after = Rise(Math.Min(index, m_points.Length - 2));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);

        float Rise(int i) => (m_points[i + 1].Y - m_points[i].Y) / (m_points[i + 1].X - m_points[i].X);
    }
}
