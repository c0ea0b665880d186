namespace Talvenor.Engine;

static class DrawDetail
{
    // A picture may be magnified a little before the next size is worth its room in the atlas.
    const float Tolerance = 1.15f;

    static readonly float[] m_steps = [0.5f, 1, 1.5f, 2, 3];

    /// <summary>The <see cref="Paint.Detail"/> for a multiple of the native size here: one of a few, at any scale.</summary>
    public static float DetailOf(this DrawList list, float multiple)
    {
        float scale = multiple * MathF.Sqrt(MathF.Abs(list.Transform.GetDeterminant()));
        foreach (float step in m_steps)
            if (scale <= step * Tolerance) return step;
        return m_steps[^1];
    }
}
