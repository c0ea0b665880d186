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
        using var bitmap = Draw(picture, density);
        return Trim(bitmap, form);
    }

    /// <summary>On the thread that will give the raster back: its pool keeps buffers for the thread that returned them.</summary>
    public static Raster Trim(SKBitmap bitmap, Form form) =>
        new(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width, form);

    /// <summary>The picture fills a whole number of pixels exactly, so art that reaches its edge stays opaque there.</summary>
    public SKBitmap Draw(Picture picture, float density)
    {
        var size = picture.Size;
        density = Math.Min(density, MathF.Sqrt(MaxArea / (size.X * size.Y)));
        var pixels = Vector2.Clamp(Vector2.Round(size * density), Vector2.One, new Vector2(MaxSide));
        var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
        if (picture is Glyph glyph) DrawGlyph(canvas, glyph);
        else Drawings.Draw(canvas, (Sprite)picture);
        return bitmap;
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
