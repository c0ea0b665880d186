using System.Buffers.Binary;
using System.IO.Compression;

namespace Talvenor.Desktop.Tests;

public sealed class DrawingPartsTests
{
    static byte[] Pixels(Drawing drawing, Sprite sprite, float density, Action? between = null) =>
        SpritePixels.Of(sprite, density, canvas =>
        {
            using var opened = drawing.Open();
            opened.Draw(canvas, between);
        });

    // Every sprite of the game's art that is cut, drawn from its written parts, at a small size, a middling one and a close
    // look's: every byte as the whole drawing gives it, and a stop between each two parts.
    [Fact]
    public void The_arts_pictures_in_parts_draw_the_same_pixels_as_whole()
    {
        List<string> cut = [], differ = [];
        foreach (var sprite in SpriteCatalogue.Current.All)
        {
            using var parted = Drawing.Record(sprite);
            int parts;
            using (var opened = parted.Open()) parts = opened.Parts;
            if (parts == 1) continue;
            cut.Add(sprite.Name);
            using var whole = Drawing.Record(sprite, inParts: false);
            float fit = MathF.Sqrt(250_000 / (sprite.Size.X * sprite.Size.Y));
            foreach (float density in new[] { fit, 0.37f * fit, 2.1f * fit })
            {
                int stops = 0;
                if (!Pixels(whole, sprite, density).AsSpan().SequenceEqual(Pixels(parted, sprite, density, () => stops++)))
                    differ.Add($"{sprite.Name} at {density:0.###}");
                Assert.Equal(parts - 1, stops);
            }
        }
        Assert.Empty(differ);
        // The whole view's backdrops, the slowest to draw, are among them; icons are not.
        Assert.Contains("astro_sky_backdrop", cut);
        Assert.Contains("hero_celebration", cut);
        Assert.InRange(cut.Count, 4, SpriteCatalogue.Current.All.Count / 10);
    }

    // A cut inside a clip and a matrix: the second part opens both again, as the whole had them there, and closes them. The
    // layer is never cut, and what follows the clip's end is drawn without it.
    [Fact]
    public void A_cut_opens_the_saves_in_force_again_and_never_cuts_a_layer()
    {
        SpritePixels.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 600">
            <linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#124"/><stop offset="1" stop-color="#8ac"/></linearGradient>
            <clipPath id="c"><rect x="20" y="20" width="560" height="560" rx="90"/></clipPath>
            <g clip-path="url(#c)" transform="rotate(7 300 300)">
            <rect width="600" height="600" fill="url(#g)"/>
            <g opacity=".6"><rect x="-50" y="100" width="700" height="500" fill="#f80"/><circle cx="300" cy="300" r="280" fill="#0f8"/></g>
            <rect x="0" y="300" width="600" height="300" fill="#318" opacity=".8"/>
            <circle cx="200" cy="250" r="260" fill="#fe3" opacity=".5"/>
            </g>
            <rect width="600" height="600" fill="#fff" opacity=".25"/>
            </svg>
            """, sprite =>
        {
            using var parted = Drawing.Record(sprite);
            using var whole = Drawing.Record(sprite, inParts: false);
            using (var opened = parted.Open()) Assert.InRange(opened.Parts, 2, 6);
            using (var opened = whole.Open()) Assert.Equal(1, opened.Parts);
            foreach (float density in new[] { 0.21f, 0.83f, 1.7f })
                Assert.Equal(Pixels(whole, sprite, density), Pixels(parted, sprite, density));
        });
    }

    // A damaged header of parts, after the mark: the count and sizes as written, then so many bytes more. Each is told as
    // damage, never read past the drawing's end nor opened as a drawing of no parts.
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new int[0], 2)]
    [InlineData(new[] { -1 }, 64)]
    [InlineData(new[] { 0 }, 64)]
    [InlineData(new[] { int.MaxValue }, 64)]
    [InlineData(new[] { 2, 8 }, 0)]
    [InlineData(new[] { 1, 0 }, 64)]
    [InlineData(new[] { 1, -8 }, 64)]
    [InlineData(new[] { 1, 65 }, 64)]
    [InlineData(new[] { 1, int.MaxValue - 8 }, 64)]
    public void A_damaged_header_of_parts_is_told_as_damage(int[] header, int more)
    {
        var mark = "Talvenor parts\n"u8;
        var bytes = new byte[mark.Length + header.Length * sizeof(int) + more];
        mark.CopyTo(bytes);
        for (int i = 0; i < header.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(mark.Length + i * sizeof(int)), header[i]);
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(bytes.Length)];
        Assert.True(BrotliEncoder.TryCompress(bytes, packed, out int length));
        using var drawing = Drawing.FromWritten(packed[..length], bytes.Length);
        Assert.Throws<InvalidDataException>(() => drawing.Open().Dispose());
    }

    // An art thread stops between parts only while a fill holds the queue, and never for a picture that the frame awaits; it
    // goes on as the hold ends or the queue closes.
    [Fact]
    public void An_art_thread_stops_between_parts_only_while_held()
    {
        using var rasteriser = new Rasteriser();
        var queue = new RasterQueue(rasteriser, 1);
        var job = new RasterJob();
        Assert.Equal(0, queue.StopForFill(job));

        queue.Hold(true);
        Assert.Equal(0, queue.StopForFill(new RasterJob { Awaited = true }));
        long waited = -1;
        var stopped = Stopping(() => waited = queue.StopForFill(job));
        Assert.True(SpinWait.SpinUntil(() => queue.Paused == 1, 5000));
        Assert.False(stopped.Join(50));
        queue.Hold(false);
        Assert.True(stopped.Join(5000));
        Assert.True(waited > 0);
        Assert.Equal(0, queue.Paused);

        queue.Hold(true);
        var closing = Stopping(() => queue.StopForFill(job));
        Assert.True(SpinWait.SpinUntil(() => queue.Paused == 1, 5000));
        queue.Dispose();
        Assert.True(closing.Join(5000));
        Assert.Equal(0, queue.StopForFill(job));
    }

    static Thread Stopping(Action stop)
    {
        var thread = new Thread(() => stop()) { IsBackground = true };
        thread.Start();
        return thread;
    }
}
