using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Talvenor.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Tools;

/// <summary>
/// The yardstick: a frame's quads through a plain <see cref="SpriteBatch"/>. They are looked up, trimmed and clipped before the
/// clock starts, so it fills the same pixels from the same textures and does nothing else.
/// </summary>
sealed class BareReplay(OffscreenRenderer screen) : IDisposable
{
    readonly record struct Piece(Texture2D Texture, Xna.Rectangle Source, Xna.Color Color, Vector2 At, float Turn, Vector2 Scale);

    readonly SpriteBatch m_batch = new(screen.Target.GraphicsDevice);
    readonly List<Piece> m_pieces = new(4096);

    public TimeSpan Time(DrawList list)
    {
        m_pieces.Clear();
        foreach (ref readonly var quad in list.Quads) Prepare(quad);

        long start = Stopwatch.GetTimestamp();
        var device = m_batch.GraphicsDevice;
        device.SetRenderTarget(screen.Target);
        // The colour alone, as the game's frames without the depth test clear.
        device.Clear(ClearOptions.Target, Xna.Color.Black, 1, 0);
        m_batch.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var (texture, source, color, at, turn, scale) in m_pieces)
            m_batch.Draw(texture, at, source, color, turn, Vector2.Zero, scale, SpriteEffects.None, 0);
        m_batch.End();
        device.SetRenderTarget(null);
        screen.Finish();
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose() => m_batch.Dispose();

    /// <summary>The map from the unit square onto three corners, with y turned down as textures and windows have it.</summary>
    static Matrix3x2 Span(in Corners corners, Vector2 topLeft)
    {
        var (origin, across, up) = (corners.A - topLeft, corners.B - corners.A, corners.D - corners.A);
        return new(across.X, -across.Y, up.X, -up.Y, origin.X, -origin.Y);
    }

    void Prepare(in Quad quad)
    {
        var outline = screen.Renderer.Cut(quad, out var entry);
        if (outline.Length < 3 || !Matrix3x2.Invert(Span(quad.Uv, Vector2.UnitY), out var fromPicture)) return;
        var toWindow = fromPicture * Span(quad.Corners, new(Screen.Bounds.Left, Screen.Bounds.Top))
            * Matrix3x2.CreateScale(SceneBench.Scale);

        Vector2 low = Vector2.PositiveInfinity, high = Vector2.NegativeInfinity;
        foreach (var corner in outline)
            (low, high) = (Vector2.Min(low, new(corner.Z, corner.W)), Vector2.Max(high, new(corner.Z, corner.W)));
        var texels = new Vector2(entry.Texture.Width, entry.Texture.Height);
        var from = Vector2.Round((entry.Offset + low * entry.Scale) * texels);
        var size = Vector2.Max(Vector2.Round((high - low) * entry.Scale * texels), Vector2.One);

        var across = new Vector2(toWindow.M11, toWindow.M12);
        var scale = new Vector2(across.Length(), toWindow.GetDeterminant() / across.Length()) * (high - low) / size;
        m_pieces.Add(new(entry.Texture, new((int)from.X, (int)from.Y, (int)size.X, (int)size.Y), Renderer.ColorOf(quad.Paint),
            Vector2.Transform(low, toWindow), MathF.Atan2(across.Y, across.X), scale));
    }
}
