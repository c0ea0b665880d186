using System.Runtime.InteropServices;

namespace Talvenor.Engine;

/// <summary>A frame's picture as a flat list of quads, back to front. It is all that a renderer sees of the game.</summary>
public sealed class DrawList
{
    readonly List<Quad> m_quads = new(4096);

    public DrawList() => Clear();

    // What the nodes above the one now drawing have made of place, opacity and clipping.
    public Matrix3x2 Transform { get; set; }
    public float Alpha { get; set; }
    public Rect Clip { get; set; }

    /// <summary>Toward where what is drawn fades out; the renderer shades each corner, so a fade costs no draw call.</summary>
    public Fade Fade { get; set; }

    /// <summary>How much images lighten, inside the button under the mouse.</summary>
    public float Highlight { get; set; }

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(m_quads);

    public void Clear()
    {
        m_quads.Clear();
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
        // Made where it stays: a quad is too large to pass along by value as cheaply.
        int count = m_quads.Count;
        CollectionsMarshal.SetCount(m_quads, count + 1);
        CollectionsMarshal.AsSpan(m_quads)[count] =
            new Quad(picture, corners, uv, paint with { Color = paint.Color.WithAlpha(alpha) }, Clip, Fade);
    }
}
