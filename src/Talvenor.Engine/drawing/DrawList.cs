namespace Talvenor.Engine;

/// <summary>A frame's picture as a flat list of quads, back to front. It is all that a renderer sees of the game.</summary>
public sealed class DrawList
{
    // A quad is too large to pass along by value as cheaply as it is made where it stays.
    Quad[] m_quads = new Quad[4096];
    int m_count;
    // How far the quads of the last frame reach, past those written since.
    int m_held;

    public DrawList() => Clear();

    // What the nodes above the one now drawing have made of place, opacity and clipping.
    public Matrix3x2 Transform { get; set; }
    public float Alpha { get; set; }
    public Rect Clip { get; set; }

    /// <summary>Toward where what is drawn fades out; the renderer shades each corner, so a fade costs no draw call.</summary>
    public Fade Fade { get; set; }

    /// <summary>How much images lighten, inside the button under the mouse.</summary>
    public float Highlight { get; set; }

    public ReadOnlySpan<Quad> Quads => m_quads.AsSpan(0, m_count);

    /// <summary>
    /// Whether a button that drew the same last time adds the quads it kept. Off, every node is drawn anew and nothing
    /// kept is read or changed: what is kept can be checked against it.
    /// </summary>
    public bool KeepsQuads { get; set; } = true;

    /// <summary>How many subtrees this frame added as they had kept them, not drawn anew.</summary>
    public int KeptAdded { get; private set; }

    /// <summary>Adds quads as a subtree added them before, under the same transform, opacity, clip and fade.</summary>
    internal void AddKept(ReadOnlySpan<Quad> quads)
    {
        KeptAdded++;
        if (m_count + quads.Length > m_quads.Length) Array.Resize(ref m_quads, Math.Max(m_quads.Length * 2, m_count + quads.Length));
        quads.CopyTo(m_quads.AsSpan(m_count));
        m_count += quads.Length;
    }

    /// <summary>
    /// Lets go of the quads added after the first ones, for a subtree that is to be drawn again, and of the kept additions
    /// counted meanwhile.
    /// </summary>
    internal void Truncate(int count, int keptAdded)
    {
        Array.Clear(m_quads, count, m_count - count);
        m_count = count;
        KeptAdded = keptAdded;
    }

    public void Clear()
    {
        // What no frame draws any more is let go of: the last frame's quads are written over by the next, and the places of
        // the frame before last that the last did not write over are cleared here, so a picture is held a frame longer at
        // most, and a frame clears only what its count of quads fell by.
        int held = Math.Max(m_held, m_count);
        Array.Clear(m_quads, m_count, held - m_count);
        m_held = m_count;
        m_count = 0;
        KeptAdded = 0;
        Transform = Matrix3x2.Identity;
        Alpha = 1;
        Highlight = 0;
        Clip = Screen.Bounds;
        Fade = default;
    }

    /// <summary>Whether any of a local rectangle would be seen.</summary>
    public bool Sees(Rect local) => Clip.Overlaps(local.Transformed(Transform));

    public void Add(Picture picture, in Corners local, in Paint paint) => Add(picture, local, Rect.Unit, paint);

    public void Add(Picture picture, in Corners local, in Corners uv, in Paint paint)
    {
        float alpha = paint.Color.A * Alpha;
        if (alpha <= 0) return;
        var corners = local.Transformed(Transform);
        var bounds = corners.Bounds;
        if (!Clip.Overlaps(bounds) || !Fade.IsNone && bounds.Bottom >= Fade.Top) return;
        if (m_count == m_quads.Length) Array.Resize(ref m_quads, m_count * 2);
        m_quads[m_count++] = new Quad(picture, corners, uv, paint with { Color = paint.Color.WithAlpha(alpha) }, Clip, Fade);
    }
}
