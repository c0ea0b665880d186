namespace Talvenor.Engine;

/// <summary>The root of a field. A shake moves only the picture of its children, so no rule can feel it.</summary>
public class Camera : Node
{
    float m_strength, m_seconds;
    double m_shakeEnd;

    float Amplitude => Time.Seconds < m_shakeEnd ? m_strength * (float)(m_shakeEnd - Time.Seconds) / m_seconds : 0;

    /// <summary>Whether a node is shown and any of a rectangle in its space is on the screen, with a window or without.</summary>
    public static bool Sees(Node node, Rect local) => node.IsShown && Screen.Bounds.Overlaps(local.Transformed(node.WorldMatrix));

    /// <summary>Shakes by so many units, dying down. A weaker shake never cuts a stronger one short.</summary>
    public void Shake(float strength = 12, float seconds = 0.3f)
    {
        if (strength >= Amplitude) (m_strength, m_seconds, m_shakeEnd) = (strength, seconds, Time.Seconds + seconds);
    }

    protected override void DrawChildren(DrawList list)
    {
        list.Transform = Shaken(list.Transform);
        base.DrawChildren(list);
    }

    /// <summary>The transform of the children's picture, moved by the running shake.</summary>
    protected Matrix3x2 Shaken(Matrix3x2 transform)
    {
        if (Amplitude is not (> 0 and var amplitude)) return transform;
        var offset = amplitude * new Vector2((float)Math.Sin(Time.Seconds * 83), (float)Math.Sin(Time.Seconds * 107));

        // Zooming in by as much keeps the field's edges out of sight.
        return Maths.Place(offset, 0, new Vector2(1 + 2 * amplitude / Screen.Width)) * transform;
    }
}
