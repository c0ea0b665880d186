namespace Talvenor.Engine;

/// <summary>Something that the renderer can rasterise. The engine knows only its size.</summary>
public abstract class Picture
{
    static int s_made;

    /// <summary>The native size in layout units.</summary>
    // Kept by the picture itself: a frame reads it for most of its quads, and a call to find it would read another object.
    public Vector2 Size { get; protected init; }

    /// <summary>
    /// Told out as pictures are made, so that no two alive share one: the renderer finds its recent pictures by it, and
    /// consecutive numbers fill its table without clashing.
    /// </summary>
    public int Number { get; } = Interlocked.Increment(ref s_made);
}
