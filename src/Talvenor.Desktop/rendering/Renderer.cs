using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>Puts a draw list on the graphics card's current target, in as few draw calls as its textures allow.</summary>
sealed class Renderer : IDisposable
{
    static readonly Xna.Color m_backdrop = new(0x12, 0x0C, 0x22);

    readonly GraphicsDevice m_device;
    readonly TriangleBatch m_batch;
    readonly Atlas m_atlas;
    readonly Polygon m_polygon = new();

    /// <summary>How long a frame of the game waits for its new art.</summary>
    public static readonly TimeSpan ArtWait = TimeSpan.FromMilliseconds(12);

    // The main thread keeps a core of its own.
    static int AsideThreads => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <param name="atlasMovesInPlace">False renews the atlas page as a driver that cannot copy within a texture does.</param>
    public Renderer(GraphicsDevice device, Rasteriser rasteriser, bool atlasMovesInPlace = true)
    {
        m_device = device;
        m_batch = new TriangleBatch(device);
        m_atlas = new Atlas(device, rasteriser, beforeEviction: m_batch.Flush, afterMove: m_batch.Resume, atlasMovesInPlace);
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => m_batch.DrawCalls;

    public int AtlasRenewals => m_atlas.Renewals;

    /// <summary>How many quads the last frame left out while their pictures were being rasterised.</summary>
    public int LeftOut => m_atlas.LeftOut;

    /// <summary>
    /// Rasterises new art on other threads, and waits for it at most so long a frame. With an infinite wait, every frame is
    /// whole and the same to the pixel as without.
    /// </summary>
    public void RasteriseAside(TimeSpan wait) => m_atlas.RasteriseAside(AsideThreads, wait);

    public void Draw(DrawList list, Letterbox box)
    {
        m_device.Clear(ClearOptions.Target, m_backdrop, 0, 0);
        m_device.Viewport = new Viewport(box.Left, box.Top, box.Width, box.Height);
        m_atlas.BeginFrame(box.Scale);
        if (m_atlas.RastersAside)
        {
            foreach (ref readonly var quad in list.Quads) m_atlas.Want(quad.Picture, DetailOf(quad), quad.Paint.Form);
            m_atlas.AwaitWanted();
        }
        m_batch.Begin(box.Layout);
        var quads = list.Quads;
        if (m_atlas.RastersAside)
        {
            // Each quad's picture was looked up when it was wanted.
            for (int i = 0; i < quads.Length; i++)
            {
                ref readonly var quad = ref quads[i];
                if (m_atlas.TryGetWanted(i, out var entry)) Add(quad, entry);
            }
        }
        else
        {
            foreach (ref readonly var quad in quads)
                if (m_atlas.TryGet(quad.Picture, DetailOf(quad), quad.Paint.Form, out var entry)) Add(quad, entry);
        }
        m_batch.Flush();
    }

    public void Dispose()
    {
        m_atlas.Dispose();
        m_batch.Dispose();
    }

    /// <summary>With premultiplied alpha, light that covers nothing is added: glow needs no draw call of its own.</summary>
    public static Xna.Color ColorOf(in Paint paint)
    {
        var tint = paint.Color;
        float alpha = Math.Min(tint.A, 1);
        return new(tint.R * alpha, tint.G * alpha, tint.B * alpha, paint.Blend == Engine.Blend.Additive ? 0 : alpha);
    }

    /// <summary>Where a quad's pixels are kept, and the outline of those that show. Valid until the next call.</summary>
    public ReadOnlySpan<Vector4> Cut(in Quad quad, out AtlasEntry entry)
    {
        if (!m_atlas.TryGet(quad.Picture, DetailOf(quad), quad.Paint.Form, out entry)) return [];
        return Outline(quad, entry);
    }

    ReadOnlySpan<Vector4> Outline(scoped in Quad quad, scoped in AtlasEntry entry) => Outline(quad, entry, quad.Clip);

    ReadOnlySpan<Vector4> Outline(scoped in Quad quad, scoped in AtlasEntry entry, Rect clip)
    {
        var (at, uv) = (quad.Corners, quad.Uv);
        m_polygon.Set(ToCorner(at.A, uv.A), ToCorner(at.B, uv.B), ToCorner(at.C, uv.C), ToCorner(at.D, uv.D));
        m_polygon.CutTo(new(clip.Min, entry.Min.X, entry.Min.Y), new(clip.Max, entry.Max.X, entry.Max.Y));
        return m_polygon.Corners;
    }

    // A fading quad is cut in two at the fade's start: the part below is whole, and the part above shades its corners toward
    // the fade's top, which is exact as its opacity runs straight along the height. Both go in the same draw call.
    void Add(in Quad quad, in AtlasEntry entry)
    {
        var color = ColorOf(quad.Paint);
        var (fade, clip) = (quad.Fade, quad.Clip);
        if (fade.IsNone || quad.Corners.Bounds.Top <= fade.Start)
        {
            m_batch.Add(Outline(quad, entry, clip), entry, color);
            return;
        }
        float start = Math.Clamp(fade.Start, clip.Bottom, clip.Top), top = Math.Clamp(fade.Top, start, clip.Top);
        if (start > clip.Bottom) m_batch.Add(Outline(quad, entry, clip with { Height = start - clip.Bottom }), entry, color);
        if (top > start) m_batch.Add(Outline(quad, entry, Rect.Between(new(clip.Left, start), new(clip.Right, top))), entry, color, fade);
    }

    static float DetailOf(in Quad quad) => quad.Paint.Detail > 0 ? quad.Paint.Detail : MeasureDetail(quad);

    /// <summary>The scale at which the quad shows its picture. If stretched, the less stretched side counts most.</summary>
    static float MeasureDetail(in Quad quad)
    {
        if (quad.Picture is Sprite { Slice.IsEmpty: false }) return 1;
        var (at, uv, size) = (quad.Corners, quad.Uv, quad.Picture.Size);
        float first = (at.B - at.A).Length() / ((uv.B - uv.A) * size).Length();
        float second = (at.D - at.A).Length() / ((uv.D - uv.A) * size).Length();
        float detail = Math.Min(float.MaxNumber(first, second), 1.5f * float.MinNumber(first, second));
        return float.IsFinite(detail) ? detail : 1;
    }

    static Vector4 ToCorner(Vector2 position, Vector2 uv) => new(position, uv.X, 1 - uv.Y);
}
