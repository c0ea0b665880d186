using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvenor.Desktop.Tests;

public sealed class LayerBoundsTests
{
    static byte[] Pixels(SKPicture picture, Sprite sprite, float density) =>
        SpritePixels.Of(sprite, density, canvas => canvas.DrawPicture(picture));

    // Every sprite of the game's art that has a layer to bound, at a small size, a middling one and a close look's: the
    // bounded layers must leave every byte as it was.
    [Fact]
    public void The_arts_bounded_layers_draw_the_same_pixels()
    {
        Sprite[] sprites =
        [
            .. SpriteCatalogue.Current.All,
            .. SpriteCatalogue.Current.All.SelectMany(figure => figure.Parts, (_, part) => part.Sprite),
        ];
        int bounded = 0;
        List<string> differ = [];
        foreach (var sprite in sprites)
        {
            using var reader = new SKSvg();
            var read = reader.FromSvg(sprite.ToSvg().ToString(SaveOptions.DisableFormatting));
            if (read == null) continue;
            if (LayerBounds.Commands(reader) is not { } commands) continue;
            using var tight = LayerBounds.Picture(reader, commands);
            if (tight == null) continue;
            bounded++;
            float fit = MathF.Sqrt(250_000 / (sprite.Size.X * sprite.Size.Y));
            foreach (float density in new[] { fit, 0.37f * fit, 2.3f * fit })
                if (!Pixels(read, sprite, density).AsSpan().SequenceEqual(Pixels(tight, sprite, density)))
                    differ.Add($"{sprite.Name} at {density:0.###}");
        }
        Assert.Empty(differ);
        // Some hundred and fifty sprites have such a layer, the gold rush's banner among them.
        Assert.InRange(bounded, 100, sprites.Length);
    }

    // A straight line at an opacity is what the reader leaves bare: its outline has no height. Its stroke's caps lie outside
    // that outline, so a layer bounded by the outline alone would cut them off.
    [Fact]
    public void Bare_layers_bounded_keep_strokes_and_caps_whole()
    {
        SpritePixels.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
            <path d="M20 30H80" stroke="#f80" stroke-width="14" stroke-linecap="square" opacity=".6"/>
            <path d="M50 45V85" stroke="#08f" stroke-width="9" stroke-linecap="round" opacity=".7"/>
            </svg>
            """, sprite =>
        {
            using var reader = new SKSvg();
            var read = reader.FromSvg(sprite.ToSvg().ToString(SaveOptions.DisableFormatting))!;
            var commands = LayerBounds.Commands(reader);
            Assert.NotNull(commands);
            using var tight = LayerBounds.Picture(reader, commands);
            Assert.NotNull(tight);
            foreach (float density in new[] { 0.3f, 1, 3.7f, 3.906f })
                Assert.Equal(Pixels(read, sprite, density), Pixels(tight, sprite, density));
        });
    }
}
