namespace Talvenor.Engine;

static class DrawDetail
{
    // A picture may be magnified a little before the next size is worth its room in the atlas.
    const float Tolerance = 1.15f;

    static ReadOnlySpan<float> Steps => [0.5f, 1, 1.5f, 2, 3];

    /// <summary>The <see cref="Paint.Detail"/> for a multiple of the native size here: one of a few, however the scale moves.</summary>
    public static float DetailOf(this DrawList list, float multiple)
    {
        float scale = multiple * MathF.Sqrt(MathF.Abs(list.Transform.GetDeterminant()));
        foreach (float step in Steps)
            if (scale <= step * Tolerance) return step;
        return Steps[^1];
    }
}
