namespace Talvenor.Engine;

/// <summary>Something that the renderer can rasterise. The engine knows only its size.</summary>
public abstract class Picture
{
    /// <summary>The native size in layout units.</summary>
    public abstract Vector2 Size { get; }
}
