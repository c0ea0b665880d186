using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>Puts a draw list on the graphics card's current target, in as few draw calls as its textures allow.</summary>
public sealed class Renderer : IDisposable
{
    static readonly Xna.Color m_backdrop = new(0x12, 0x0C, 0x22);

    readonly GraphicsDevice m_device;
    readonly TriangleBatch m_batch;
    readonly Atlas m_atlas;
    readonly Polygon m_polygon = new();

    public Renderer(GraphicsDevice device)
    {
        m_device = device;
        m_batch = new TriangleBatch(device);
        m_atlas = new Atlas(device, beforeEviction: m_batch.Flush);
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => m_batch.DrawCalls;

    public void Draw(DrawList list, Letterbox box)
    {
        m_device.Clear(ClearOptions.Target, m_backdrop, 0, 0);
        m_device.Viewport = new Viewport(box.Left, box.Top, box.Width, box.Height);
        m_atlas.BeginFrame(box.Scale);
        m_batch.Begin(box.Layout);
        foreach (ref readonly var quad in list.Quads) Add(quad);
        m_batch.Flush();
    }

    public void Dispose()
    {
        m_atlas.Dispose();
        m_batch.Dispose();
    }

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

    void Add(in Quad quad)
    {
        var (tint, blend, form, detail) = quad.Paint;
        var entry = m_atlas.Get(quad.Picture, detail > 0 ? detail : MeasureDetail(quad), form);

        // With premultiplied alpha, light that covers nothing is added: glow needs no draw call of its own.
        float alpha = Math.Min(tint.A, 1);
        var color = new Xna.Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, blend == Engine.Blend.Additive ? 0 : alpha);
        var (at, uv) = (quad.Corners, quad.Uv);
        m_polygon.Set(ToCorner(at.A, uv.A), ToCorner(at.B, uv.B), ToCorner(at.C, uv.C), ToCorner(at.D, uv.D));
        m_polygon.CutTo(new(quad.Clip.Min, entry.Min.X, entry.Min.Y), new(quad.Clip.Max, entry.Max.X, entry.Max.Y));
        m_batch.Add(m_polygon.Corners, entry, color);
    }
}
