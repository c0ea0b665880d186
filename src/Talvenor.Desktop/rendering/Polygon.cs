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
        for (int axis = 0; axis < 4; axis++)
        {
            if (low[axis] < min[axis]) Cut(axis, min[axis], 1);
            if (high[axis] > max[axis]) Cut(axis, max[axis], -1);
        }
    }

    void Cut(int axis, float limit, float side)
    {
        int count = 0;
        for (int i = 0, before = m_count - 1; i < m_count; before = i++)
        {
            Vector4 from = m_corners[before], to = m_corners[i];
            float fromDepth = (from[axis] - limit) * side, toDepth = (to[axis] - limit) * side;
            if (fromDepth < 0 != toDepth < 0)
            {
                float t = fromDepth / (fromDepth - toDepth);
                m_spare[count++] = from + (to - from) * t;
            }
            if (toDepth >= 0) m_spare[count++] = to;
        }
        (m_corners, m_spare, m_count) = (m_spare, m_corners, count);
    }
}
