using System.Runtime.CompilerServices;

namespace Talvenor.Engine;

public enum Blend : byte { Normal, Additive }

/// <summary>Flash is the picture's shape in plain white.</summary>
public enum Form : byte { Normal, Grey, Flash }

/// <summary>How a picture is put on the screen.</summary>
/// <param name="Detail">The multiple of its native size at which the picture rests; 0 takes it from the quad.
/// Whatever is scaled by an animation names it, so that it is rasterised once.</param>
public readonly record struct Paint(Color Color, Blend Blend = Blend.Normal, Form Form = Form.Normal, float Detail = 0)
{
    public static implicit operator Paint(Color color) => new(color);
}

/// <summary>Four corners, counter-clockwise from the lower left.</summary>
public readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Corners(Rect rect) =>
        new(rect.Min, new Vector2(rect.Right, rect.Bottom), rect.Max, new Vector2(rect.Left, rect.Top));

    // Asked for each quad of every frame.
    public Rect Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Rect.Between(
            Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)), Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Corners Transformed(in Matrix3x2 m) =>
        new(Vector2.Transform(A, m), Vector2.Transform(B, m), Vector2.Transform(C, m), Vector2.Transform(D, m));
}

/// <summary>
/// A fade toward a height of the world: whole up to <see cref="Depth"/> below <see cref="Top"/>, and from there gone at
/// <see cref="Top"/>. A depth of nought fades nothing.
/// </summary>
public readonly record struct Fade(float Top, float Depth)
{
    public bool IsNone => Depth <= 0;
    public float Start => Top - Depth;

    /// <summary>The opacity left at a height.</summary>
    public float At(float y) => IsNone ? 1 : Math.Clamp((Top - y) / Depth, 0, 1);
}

/// <summary>One drawn piece. Corners, clip and fade are in the world; uv runs from 0 to 1 over the picture, v up.</summary>
public readonly record struct Quad(Picture Picture, Corners Corners, Corners Uv, Paint Paint, Rect Clip, Fade Fade = default);
