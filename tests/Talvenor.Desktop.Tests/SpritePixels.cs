using SkiaSharp;

namespace Talvenor.Desktop.Tests;

/// <summary>Sprites drawn to bytes, so that two ways of drawing one can be compared to the byte.</summary>
static class SpritePixels
{
    /// <summary>The bytes of what <paramref name="draw"/> puts on a clear canvas in the sprite's units, at a density.</summary>
    public static byte[] Of(Sprite sprite, float density, Action<SKCanvas> draw)
    {
        int width = Math.Max(1, (int)MathF.Round(sprite.Size.X * density));
        int height = Math.Max(1, (int)MathF.Round(sprite.Size.Y * density));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        draw(canvas);
        return bitmap.Bytes;
    }

    /// <summary>Runs a test on a sprite read from one file of its own, in a folder that is gone afterwards.</summary>
    public static void FromSvg(string svg, Action<Sprite> test)
    {
        var folder = Directory.CreateTempSubdirectory("talvenor-sprite");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "sprite.svg"), svg);
            test(new SpriteCatalogue(folder.FullName).Get("sprite"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
