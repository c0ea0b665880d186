using System.Runtime.CompilerServices;

namespace Talvenor.Desktop;

/// <summary>
/// A quad that can be cut down to a box, on the screen and in its picture alike. Cutting here instead of on the graphics card
/// lets clipped and unclipped things share one draw call. A corner holds its position in X and Y, and its point of the
/// picture in Z and W.
/// </summary>
sealed class Polygon
{
    /// <summary>Each of the eight cuts adds one corner to a convex outline, and a few more to a twisted one.</summary>
    const int MaxCorners = 32;

    Vector4[] m_corners = new Vector4[MaxCorners], m_spare = new Vector4[MaxCorners];
    int m_count;

    public ReadOnlySpan<Vector4> Corners => m_corners.AsSpan(0, m_count);

    public void Set(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        (m_corners[0], m_corners[1], m_corners[2], m_corners[3]) = (a, b, c, d);
        m_count = 4;
    }

    public void CutTo(Vector4 min, Vector4 max)
    {
        Vector4 low = m_corners[0], high = low;
        foreach (var corner in Corners)
        {
            low = Vector4.MinNative(low, corner);
            high = Vector4.MaxNative(high, corner);
        }
        // Most quads lie wholly inside.
        if (Vector4.GreaterThanOrEqualAll(low, min) && Vector4.LessThanOrEqualAll(high, max)) return;
        CutTo(min, max, low, high);
    }

    /// <summary>As <see cref="CutTo(Vector4, Vector4)"/>, for an outline whose least and greatest corners are known.</summary>
    public void CutTo(Vector4 min, Vector4 max, Vector4 low, Vector4 high)
    {
        // Each axis is cut by code of its own, which reads its coordinate directly; most trimmed pictures are cut in one.
        if (low.X < min.X) Cut(0, min.X, 1);
        if (high.X > max.X) Cut(0, max.X, -1);
        if (low.Y < min.Y) Cut(1, min.Y, 1);
        if (high.Y > max.Y) Cut(1, max.Y, -1);
        if (low.Z < min.Z) Cut(2, min.Z, 1);
        if (high.Z > max.Z) Cut(2, max.Z, -1);
        if (low.W < min.W) Cut(3, min.W, 1);
        if (high.W > max.W) Cut(3, max.W, -1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Cut(int axis, float limit, float side)
    {
        var (corners, spare) = (m_corners, m_spare);
        int count = 0, n = m_count;
        if (n == 0) return;
        var from = corners[n - 1];
        float fromDepth = (from[axis] - limit) * side;
        for (int i = 0; i < n; i++)
        {
            var to = corners[i];
            float toDepth = (to[axis] - limit) * side;
            if (fromDepth < 0 != toDepth < 0)
            {
                float t = fromDepth / (fromDepth - toDepth);
                spare[count++] = from + (to - from) * t;
            }
            if (toDepth >= 0) spare[count++] = to;
            (from, fromDepth) = (to, toDepth);
        }
        (m_corners, m_spare, m_count) = (spare, corners, count);
    }
}
