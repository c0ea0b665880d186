using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvenor.Desktop;

/// <summary>Turns sprites and glyphs into pixels, on any thread.</summary>
sealed class Rasteriser : IDisposable
{
    const int MaxSide = 4094;
    public const float MaxArea = 2560 * 2560;

    readonly Dictionary<Font, SKTypeface> m_typefaces = [];

    public Drawings Drawings { get; } = new();

    /// <param name="density">Pixels per unit of the picture's native size.</param>
    public Raster Draw(Picture picture, float density, Form form)
    {
        using var drawn = Draw(picture, density);
        return Trim(drawn, form);
    }

    /// <summary>
    /// On the thread that will give the raster back, as its pool keeps buffers for the thread that returned them, unless the
    /// raster takes a block of its own.
    /// </summary>
    public static Raster Trim(Drawn drawn, Form form, bool ownBlock = false) =>
        new(MemoryMarshal.Cast<byte, uint>(drawn.Bitmap.GetPixelSpan()), drawn.Bitmap.Width, form, drawn.DrawnIn, ownBlock);

    /// <summary>The picture fills a whole number of pixels exactly, so art that reaches its edge stays opaque there.</summary>
    /// <param name="between">Called between the parts of a large picture drawn in parts.</param>
    public Drawn Draw(Picture picture, float density, Action? between = null)
    {
        var size = picture.Size;
        density = Math.Min(density, MathF.Sqrt(MaxArea / (size.X * size.Y)));
        var pixels = Vector2.Clamp(Vector2.Round(size * density), Vector2.One, new Vector2(MaxSide));
        var drawn = new Drawn((int)pixels.X, (int)pixels.Y);
        try
        {
            // The memory comes clear: a page that nothing draws on is never touched, and a figure's part leaves most of its
            // bitmap so.
            using var canvas = new SKCanvas(drawn.Bitmap);
            var scale = pixels / size;
            canvas.Scale(scale.X, scale.Y);
            if (picture is Glyph glyph) DrawGlyph(canvas, glyph);
            else
            {
                var sprite = (Sprite)picture;
                using var opened = Drawings.Open(sprite);
                if (sprite.IsPart) drawn.DrawnIn = Around(opened.CullRect, scale, pixels);
                opened.Draw(canvas, between);
            }
            return drawn;
        }
        catch
        {
            drawn.Dispose();
            throw;
        }
    }

    /// <summary>The pixels that a drawing of these bounds may reach, its smoothing included.</summary>
    static PixelRect? Around(SKRect bounds, Vector2 scale, Vector2 whole)
    {
        const int Margin = 3;
        if (!float.IsFinite(bounds.Left + bounds.Top + bounds.Right + bounds.Bottom)) return null;
        if (bounds.IsEmpty) return new(0, 0, 0, 0);
        return new(Within(MathF.Floor(bounds.Left * scale.X) - Margin, whole.X),
            Within(MathF.Floor(bounds.Top * scale.Y) - Margin, whole.Y),
            Within(MathF.Ceiling(bounds.Right * scale.X) + Margin, whole.X),
            Within(MathF.Ceiling(bounds.Bottom * scale.Y) + Margin, whole.Y));

        static int Within(float edge, float side) => (int)Math.Clamp(edge, 0, side);
    }

    public void Dispose()
    {
        Drawings.Dispose();
        foreach (var typeface in m_typefaces.Values) typeface.Dispose();
    }

    void DrawGlyph(SKCanvas canvas, Glyph glyph)
    {
        SKTypeface? typeface;
        lock (m_typefaces)
            if (!m_typefaces.TryGetValue(glyph.Font, out typeface))
                m_typefaces[glyph.Font] = typeface = SKTypeface.FromFile(glyph.Font.Path);
        using var font = new SKFont(typeface, glyph.FontSize) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(font.GetGlyph(glyph.Character));
        if (path is null) return;

        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(glyph.Origin.X, glyph.Size.Y - glyph.Origin.Y);
        canvas.DrawPath(path, paint);
        if (glyph.Outline <= 0) return;
        paint.IsStroke = true;
        paint.StrokeWidth = 2 * glyph.Outline;
        canvas.DrawPath(path, paint);
    }
}

/// <summary>
/// A picture's pixels before trimming, in memory that comes clear: the C library gives a large block fresh from the system,
/// whose pages cost nothing until they are first written.
/// </summary>
sealed unsafe class Drawn : IDisposable
{
    void* m_memory;

    public Drawn(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        m_memory = NativeMemory.AllocZeroed((nuint)info.BytesSize64);
        Bitmap = new SKBitmap();
        if (Bitmap.InstallPixels(info, (IntPtr)m_memory, info.RowBytes)) return;
        Dispose();
        throw new InvalidOperationException($"A bitmap of {width} by {height} could not be made.");
    }

    public SKBitmap Bitmap { get; }

    /// <summary>Where all that was drawn lies, if known.</summary>
    public PixelRect? DrawnIn { get; set; }

    public void Dispose()
    {
        Bitmap.Dispose();
        NativeMemory.Free(m_memory);
        m_memory = null;
    }
}
