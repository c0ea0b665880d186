using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop.Tests;

/// <summary>A process makes one window well: a second one after it has crashed the driver.</summary>
public sealed class Window : IDisposable
{
    public OffscreenRenderer Screen { get; } = new();

    public void Dispose() => Screen.Dispose();
}

public sealed class RenderingTests(Window window) : IClassFixture<Window>
{
    const uint HalfRed = 0x80000080;
    const int SmallestOfSecondHalf = 280;

    [Theory]
    [InlineData(Form.Normal, HalfRed)]
    [InlineData(Form.Grey, 0x80262626)]
    [InlineData(Form.Flash, 0x80808080)]
    public void A_raster_drops_empty_margins_and_repeats_an_edge_that_the_art_reaches(Form form, uint expected)
    {
        uint[] pixels = new uint[8 * 8];
        pixels[4 * 8] = HalfRed;

        using var raster = new Raster(pixels, 8, form);

        Assert.Equal((new Vector2(0, 3), new Vector2(2, 6)), (raster.Min, raster.Max));
        Assert.Equal([0, 0, 0, 0, expected, expected, 0, 0, 0, 0, 0, 0], raster.Pixels[4..16].ToArray());
    }

    // Small rasters come from the shared pool, large ones from blocks of their own that go back to the system: each pixel
    // of either is its own, its frame a copy of the edge beside it.
    [Theory]
    [InlineData(8, Form.Normal, 0u)]
    [InlineData(200, Form.Normal, 0u)]
    [InlineData(200, Form.Grey, 0x80262626)]
    [InlineData(200, Form.Flash, 0x80808080)]
    public void A_raster_of_any_size_holds_its_pixels_framed(int side, Form form, uint formed)
    {
        uint[] pixels = new uint[side * side];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = form == Form.Normal ? 0xFF000000 | (uint)i : HalfRed;

        using var raster = new Raster(pixels, side, form);

        Assert.Equal((side + 2, side + 2), (raster.Width, raster.Height));
        var framed = raster.Pixels;
        for (int y = 0; y < raster.Height; y++)
            for (int x = 0; x < raster.Width; x++)
            {
                uint source = pixels[Math.Clamp(y - 1, 0, side - 1) * side + Math.Clamp(x - 1, 0, side - 1)];
                if (framed[y * raster.Width + x] != (form == Form.Normal ? source : formed)) Assert.Fail($"({x}, {y}) of {side}");
            }
    }

    [Fact]
    public void Cutting_on_the_screen_and_in_the_picture_keeps_the_two_in_step()
    {
        var polygon = new Polygon();
        polygon.Set(new(0, 0, 0, 0), new(100, 0, 1, 0), new(100, 100, 1, 1), new(0, 100, 0, 1));

        polygon.CutTo(new(25, -500, 0, 0), new(500, 500, 1, 0.5f));

        Vector4[] expected = [new(25, 0, 0.25f, 0), new(25, 50, 0.25f, 0.5f), new(100, 0, 1, 0), new(100, 50, 1, 0.5f)];
        Assert.Equal(expected, polygon.Corners.ToArray().OrderBy(corner => corner.X).ThenBy(corner => corner.Y));
    }

    [Fact]
    public void Packed_pictures_stay_on_the_page_and_apart()
    {
        var (packer, random, placed) = (new ShelfPacker(512), new Random(1), new List<Rect>());
        for (int i = 0; i < 500; i++)
        {
            int width = random.Next(1, 80), height = random.Next(1, 80);
            if (!packer.TryPlace(width, height, out int x, out int y)) continue;
            var rect = new Rect(x, y, width, height);
            Assert.True(new Rect(0, 0, 512, 512).Contains(rect));
            Assert.DoesNotContain(placed, rect.Overlaps);
            placed.Add(rect);
        }
        Assert.InRange(placed.Sum(rect => rect.Width * rect.Height), 512 * 512 / 2, 512 * 512);
    }

    // Some four hundred of these glyphs fill an atlas page: the first half leaves no room for the second. Where the driver
    // can copy within a texture the pictures move on the page itself, otherwise to a new page.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Art_drawn_before_and_after_the_atlas_renews_its_page_looks_the_same(bool inPlace)
    {
        // A driver without the copy would only test the other way twice.
        Assert.True(!inPlace || PageCompaction.Supported, "This driver cannot copy within a texture.");
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(
            device, 540, 960, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        using var renderer = new Renderer(device, window.Screen.Rasteriser, atlasMovesInPlace: inPlace);
        var kept = Font.Bold.GlyphOf('K', 300);
        var place = Rect.Around(new(-350, 700), kept.Size);

        uint[] Frame(bool keeps, int smallest = 0, int largest = 0)
        {
            list.Clear();
            if (keeps) list.Add(kept, place, new Paint(Color.White, Detail: 1));
            for (int size = smallest; size < largest; size += 20)
                foreach (char letter in "ABCDEFGHIJLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz")
                    list.Add(Font.Bold.GlyphOf(letter, size), Rect.Around(new(250, 0), new(size)), new Paint(Color.White, Detail: 1));
            var pixels = MemoryMarshal.Cast<byte, uint>(Capture(renderer, target, list));
            return [.. pixels.ToArray().Where((_, i) => i % 540 < 200 && i / 540 < 200)];
        }

        Frame(keeps: false, 200, SmallestOfSecondHalf);
        uint[] before = Frame(keeps: true);
        Assert.Contains(before, pixel => (pixel & 0xFF) > 0x80);
        Assert.Equal(0, renderer.AtlasRenewals);
        Assert.Equal(before, Frame(keeps: true, SmallestOfSecondHalf, 380));
        Assert.Equal(1, renderer.AtlasRenewals);

        // Sampled from another place on the page, a pixel may round the other way.
        var after = MemoryMarshal.AsBytes(Frame(keeps: true).AsSpan()).ToArray();
        Assert.InRange(MemoryMarshal.AsBytes(before.AsSpan()).ToArray().Zip(after, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    // A fade is drawn by the corners' colours, within the draw call of what it fades, as a fade made of strips was not.
    [Fact]
    public void A_fade_thins_what_it_covers_toward_its_top_in_the_same_draw_call()
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var renderer = new Renderer(device, window.Screen.Rasteriser);
        var bar = Font.Bold.GlyphOf('I', 300);
        list.Add(bar, Rect.Around(new(-200, 0), new(300, 1000)), new Paint(Color.White, Detail: 1));
        list.Fade = new(400, 200);
        list.Add(bar, Rect.Around(new(200, 0), new(300, 1000)), new Paint(Color.White, Detail: 1));

        var pixels = MemoryMarshal.Cast<byte, uint>(Capture(renderer, target, list)).ToArray();
        float Red(float x, float y) => pixels[(int)((Screen.Size.Y / 2 - y) / 2) * 540 + (int)((x + Screen.Size.X / 2) / 2)] & 0xFF;

        Assert.Equal(1, renderer.DrawCalls);
        float backdrop = Red(0, 800);
        foreach (var (y, left) in new[] { (-300f, 1f), (150f, 1f), (300f, 0.5f), (380f, 0.1f), (450f, 0f) })
        {
            Assert.True(Red(-200, y) > 0xF0, $"{Red(-200, y)} unfaded at {y}");
            Assert.InRange((Red(200, y) - backdrop) / (Red(-200, y) - backdrop), left - 0.03f, left + 0.03f);
        }
    }

    // Art rasterised aside is taken in before the frame draws, in the order that drawing would take it in: it must land on
    // the page where it would have, across a renewal too, or a pixel may round the other way. The last frame's art fills
    // the page by itself.
    [Fact]
    public void Art_taken_in_before_the_frame_draws_lands_where_drawing_would_put_it()
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        var kept = Font.Bold.GlyphOf('K', 300);

        void Frame(bool keeps, int smallest, int largest, float detail = 1)
        {
            list.Clear();
            for (int size = smallest; size < largest; size += 20)
                foreach (char letter in "ABCDEFGHIJLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz")
                    list.Add(Font.Bold.GlyphOf(letter, size), Rect.Around(new(250, 0), new(size * 1.3f, size * 1.1f)),
                        new Paint(Color.White, Detail: detail));
            if (keeps) list.Add(kept, Rect.Around(new(-350, 700), kept.Size * 0.7f), new Paint(Color.White, Detail: 0.7f));
            Assert.Equal(Capture(inline, target, list), Capture(aside, target, list));
        }

        Frame(keeps: true, 200, SmallestOfSecondHalf);
        Frame(keeps: false, 0, 0);
        Frame(keeps: true, SmallestOfSecondHalf, 380);
        Assert.Equal((1, 1), (inline.AtlasRenewals, aside.AtlasRenewals));
        Frame(keeps: true, 200, 380, detail: 1.3f);
    }

    // A large picture is trimmed, and so coloured, on the thread that drew it: in each form it must look as drawn in the frame.
    [Fact]
    public void A_large_picture_drawn_aside_keeps_its_form()
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        var (sky, row) = (Sprite.Get("astro_sky_backdrop"), Sprite.Get("row_boss_rush"));
        list.Add(sky, Rect.Around(new(0, -200), new(800, 800)), new Paint(Color.White, Form: Form.Grey));
        list.Add(row, Rect.Around(new(0, 500), row.Size), new Paint(Color.White, Form: Form.Flash));
        list.Add(row, Rect.Around(new(0, 300), row.Size), new Paint(Color.White));
        AssertSame(Capture(inline, target, list), Capture(aside, target, list), 0);
    }

    // Frames that want art on the page, new art, the same art twice and art too large for the page, in every mix, across
    // many renewals, both ways of renewing, and with the art that a renewal lets go of while the frame still shows it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frames_that_take_art_in_first_look_as_those_that_take_it_in_as_they_draw(bool inPlace)
    {
        Assert.True(!inPlace || PageCompaction.Supported, "This driver cannot copy within a texture.");
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser, atlasMovesInPlace: inPlace);
        using var aside = new Renderer(device, window.Screen.Rasteriser, atlasMovesInPlace: inPlace);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        var random = new Random(7);
        for (int frame = 0; frame < 40; frame++)
        {
            AddGlyphs(list, random, fewest: 20, ownTextureOdds: 30);
            AssertSame(Capture(inline, target, list), Capture(aside, target, list), frame);
        }
        Assert.True(aside.AtlasRenewals >= 3, $"{aside.AtlasRenewals} renewals");
        // What a renewal let go of and the frame still shows was rasterised aside again, all of it at once.
        Assert.Equal(0, aside.RasterisedHere);
        Assert.NotEqual(0, inline.RasterisedHere);
    }

    // A renewal in the middle of a frame lets go of what the frame drew two frames ago and shows again below. Moving in place,
    // the page copies those pictures off before the move and puts each back where a new raster of it would have gone; renewed
    // by drawing onto a new page, they are rasterised again. Both give the same pixels, the first without rasterising.
    [Fact]
    public void Art_let_go_of_by_a_renewal_and_shown_again_in_the_frame_is_put_back_as_it_was()
    {
        Assert.True(PageCompaction.Supported, "This driver cannot copy within a texture.");
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(
            device, 540, 960, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        using var copies = new Renderer(device, window.Screen.Rasteriser);
        using var draws = new Renderer(device, window.Screen.Rasteriser, atlasMovesInPlace: false);
        copies.RasteriseAside(Timeout.InfiniteTimeSpan);
        draws.RasteriseAside(Timeout.InfiniteTimeSpan);

        void Glyphs(int smallest, int largest, string letters, float x) => AddGlyphs(list, smallest, largest, letters, x);
        list.Clear();
        Glyphs(200, SmallestOfSecondHalf, Letters, -250);
        AssertSame(Capture(draws, target, list), Capture(copies, target, list), 0);
        list.Clear();
        list.Add(Sprite.White, Rect.Around(Vector2.Zero, new(100)), new Paint(Color.White));
        AssertSame(Capture(draws, target, list), Capture(copies, target, list), 1);
        // New glyphs fill the page before the old ones come again, some of them twice.
        list.Clear();
        Glyphs(SmallestOfSecondHalf, 380, Letters, 250);
        Glyphs(200, SmallestOfSecondHalf, Letters[..30], -250);
        Glyphs(200, 240, Letters[..10], 0);
        var (drawnInRenewal, copiedInRenewal) = (Capture(draws, target, list), Capture(copies, target, list));
        AssertSame(drawnInRenewal, copiedInRenewal, 2);
        Assert.Equal((1, 1), (draws.AtlasRenewals, copies.AtlasRenewals));
        Assert.True(draws.DrawCalls > 1 && copies.DrawCalls > 1, $"{draws.DrawCalls} and {copies.DrawCalls} calls");
        Assert.Equal(0, draws.PutBackAfterRenewal);
        Assert.InRange(copies.PutBackAfterRenewal, 30, 10 * 30);
        // The next frame draws them from the page as any other, in one call that the driver is given only as it ends; the
        // renewal's frame, cut into calls at the renewal and the first handed over before the page moved, looks the same,
        // but for the rounding of a picture's place read from the old page: a level now and then, where a glyph or a draw
        // call lost or drawn from the moved page would be whole letters.
        var drawn = Capture(draws, target, list);
        Assert.Equal(1, draws.DrawCalls);
        AssertSame(drawn, Capture(copies, target, list), 3);
        foreach (var renewed in new[] { drawnInRenewal, copiedInRenewal })
        {
            var levels = drawn.Zip(renewed, (a, b) => Math.Abs(a - b)).Where(level => level > 0).ToList();
            Assert.True(levels.Count < 64 && levels.DefaultIfEmpty().Max() <= 1, $"{levels.Count} bytes differ");
        }
    }

    const string Letters = "ABCDEFGHIJLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>Letters of growing sizes in a column: enough of them fill the atlas page.</summary>
    static void AddGlyphs(DrawList list, int smallest, int largest, string letters, float x)
    {
        for (int size = smallest; size < largest; size += 20)
            foreach (char letter in letters)
                list.Add(Font.Bold.GlyphOf(letter, size), Rect.Around(new(x, size * 4 - 900), new(size)),
                    new Paint(Color.White, Detail: 1));
    }

    // With a timed wait, new art that overflows the page renews it as it is taken in, before anything of the frame is drawn:
    // the move waits for no draw of the frame, and all that the frame shows stays in place, so nothing is put back and the
    // frame is one draw call, the same to the byte as the next one. Beside a frame that rasterised everything itself, its
    // pictures lie elsewhere on the page, which rounds their places differently: a level now and then, not whole letters.
    [Fact]
    public void New_art_that_overflows_the_page_in_a_timed_frame_renews_it_before_the_frame_draws()
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        // Never told when its frames begin, it waits the whole minute: every frame is whole.
        aside.RasteriseAside(TimeSpan.FromMinutes(1));

        void Glyphs(int smallest, int largest, string letters, float x) => AddGlyphs(list, smallest, largest, letters, x);
        list.Clear();
        Glyphs(200, SmallestOfSecondHalf, Letters, -250);
        AssertSame(Capture(inline, target, list), Capture(aside, target, list), 0);
        list.Clear();
        list.Add(Sprite.White, Rect.Around(Vector2.Zero, new(100)), new Paint(Color.White));
        AssertSame(Capture(inline, target, list), Capture(aside, target, list), 1);
        list.Clear();
        Glyphs(SmallestOfSecondHalf, 380, Letters, 250);
        Glyphs(200, SmallestOfSecondHalf, Letters[..30], -250);
        var renewed = Capture(aside, target, list);
        Assert.Equal(1, aside.DrawCalls);
        Assert.Equal(0, aside.PutBackAfterRenewal);
        Capture(inline, target, list);
        Assert.Equal((1, 1), (inline.AtlasRenewals, aside.AtlasRenewals));
        Assert.True(inline.DrawCalls > 1, $"{inline.DrawCalls} calls");
        AssertSame(renewed, Capture(aside, target, list), 3);
        Assert.Equal(0, aside.LeftOut);
        var levels = Capture(inline, target, list).Zip(renewed, (a, b) => Math.Abs(a - b)).Where(level => level > 0).ToList();
        Assert.True(levels.Count < 64 && levels.DefaultIfEmpty().Max() <= 1, $"{levels.Count} bytes differ");
    }

    // A timed frame with nothing new, after another such frame, renews a page whose rows near its end, so that the next new art
    // finds room without a renewal in its own frame; the frame shows the same, but for a level where a picture's new place
    // rounds otherwise. A page that what is on show fills by itself is renewed once, not in every quiet frame. An endless
    // wait, the gallery's, renews only where new art overflows, as before.
    [Fact]
    public void A_filling_page_is_renewed_in_a_quiet_frame_before_the_next_new_art_needs_the_room()
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var endless = new Renderer(device, window.Screen.Rasteriser);
        using var timed = new Renderer(device, window.Screen.Rasteriser);
        endless.RasteriseAside(Timeout.InfiniteTimeSpan);
        // Never told when its frames begin, it waits the whole minute: every frame is whole.
        timed.RasteriseAside(TimeSpan.FromMinutes(1));

        void Glyphs(int smallest, int largest, string letters, float x) => AddGlyphs(list, smallest, largest, letters, x);
        void Shown() => Glyphs(320, 340, Letters, 250);
        byte[] Both(int frame)
        {
            var drawn = Capture(endless, target, list);
            AssertSame(drawn, Capture(timed, target, list), frame);
            return drawn;
        }

        list.Clear();
        Glyphs(200, 320, Letters, -250);
        Both(0);
        list.Clear();
        Shown();
        Both(1);
        var quiet = Both(2);
        Assert.Equal((0, 0), (endless.AtlasRenewals, timed.AtlasRenewals));
        var renewed = Capture(timed, target, list);
        Assert.Equal((1, 1), (timed.AtlasRenewals, timed.DrawCalls));
        // Packed in page order, each kept picture moved up or left: none had to be copied off and put back, or drawn again.
        Assert.Equal((0, 0), (timed.PutBackAfterRenewal, timed.RasterisedHere));
        var levels = quiet.Zip(renewed, (a, b) => Math.Abs(a - b)).Where(level => level > 0).ToList();
        Assert.True(levels.Count < 64 && levels.DefaultIfEmpty().Max() <= 1, $"{levels.Count} bytes differ");
        Capture(endless, target, list);

        // The earlier glyphs were let go of: new ones fit the timed page, and overflow the other.
        list.Clear();
        Shown();
        Glyphs(340, 400, Letters, -250);
        Capture(endless, target, list);
        Capture(timed, target, list);
        Assert.Equal((1, 1), (endless.AtlasRenewals, timed.AtlasRenewals));
        Assert.Equal(0, timed.LeftOut);

        // What is on show fills the page now: the next renewal has to wait for the page to fill further.
        for (int frame = 0; frame < 6; frame++) Capture(timed, target, list);
        Assert.InRange(timed.AtlasRenewals, 1, 2);
        int after = timed.AtlasRenewals;
        for (int frame = 0; frame < 6; frame++) Capture(timed, target, list);
        Assert.Equal(after, timed.AtlasRenewals);
    }

    // The driver begins filling a frame's first draw call while the rest is put in: the same draws in the same order, so the
    // same pixels. Each glyph of a frame of many calls, among pictures on the page and in textures of their own, sits in a
    // cell of its own and must look as in a frame of one call, which the driver is given only as it ends.
    [Fact]
    public void A_frame_handed_to_the_driver_before_it_ends_is_the_same_to_the_byte()
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, 540, 960);
        using var renderer = new Renderer(device, window.Screen.Rasteriser);
        renderer.RasteriseAside(Timeout.InfiniteTimeSpan);
        var random = new Random(11);
        byte[] backdrop = Capture(renderer, target, list);
        int severalCalls = 0;
        for (int frame = 0; frame < 12; frame++)
        {
            var cells = Enumerable.Range(0, 24).Where(_ => random.Next(3) > 0).Select(cell =>
            {
                // A glyph large enough for a texture of its own, drawn as small as one on the page.
                int size = random.Next(4) == 0 ? 900 + 100 * random.Next(3) : 100 + 20 * random.Next(6);
                var at = new Vector2(-405 + 270 * (cell % 4), 800 - 320 * (cell / 4));
                return (Glyph: Font.Bold.GlyphOf(Letters[random.Next(Letters.Length)], size), Place: Rect.Around(at, new(240)));
            }).ToArray();
            list.Clear();
            foreach (var (glyph, place) in cells) list.Add(glyph, place, new Paint(Color.White, Detail: 0.9f));
            byte[] drawn = Capture(renderer, target, list);
            if (renderer.DrawCalls > 1) severalCalls++;

            byte[] expected = [.. backdrop];
            foreach (var (glyph, place) in cells)
            {
                list.Clear();
                list.Add(glyph, place, new Paint(Color.White, Detail: 0.9f));
                byte[] alone = Capture(renderer, target, list);
                Assert.Equal(1, renderer.DrawCalls);
                for (int i = 0; i < alone.Length; i += 4)
                    if (!alone.AsSpan(i, 4).SequenceEqual(backdrop.AsSpan(i, 4))) alone.AsSpan(i, 4).CopyTo(expected.AsSpan(i));
            }
            AssertSame(expected, drawn, frame);
        }
        Assert.InRange(severalCalls, 6, 12);
    }

    /// <summary>A frame of random glyphs, now and then one large enough for a texture of its own.</summary>
    static void AddGlyphs(DrawList list, Random random, int fewest, int ownTextureOdds)
    {
        list.Clear();
        int count = random.Next(fewest, 200);
        for (int i = 0; i < count; i++)
        {
            int size = random.Next(ownTextureOdds) == 0 ? 900 + 100 * random.Next(3) : 100 + 20 * random.Next(26);
            var glyph = Font.Bold.GlyphOf(Letters[random.Next(Letters.Length)], size);
            var at = new Vector2(random.Next(-500, 500), random.Next(-900, 900));
            list.Add(glyph, Rect.Around(at, new(size * 0.9f)), new Paint(Color.White, Detail: 0.9f));
        }
    }

    static void AssertSame(byte[] expected, byte[] drawn, int frame) =>
        Assert.True(expected.AsSpan().SequenceEqual(drawn),
            $"Frame {frame}: {expected.Zip(drawn).Count(pair => pair.First != pair.Second)} bytes differ");

    // The screen is cleared once the frame's new art is on the page, after the atlas may have made a page or a texture.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1422)]
    public void A_frame_that_takes_new_art_in_first_still_shows_the_backdrop_where_nothing_is_drawn(int width, int height)
    {
        var (device, list) = (window.Screen.Target.GraphicsDevice, new DrawList());
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        byte[] backdrop = [0x12, 0x0C, 0x22, 0xFF];

        list.Add(Sprite.White, Rect.Around(Vector2.Zero, Screen.Size), new Paint(new Color(1, 0, 0)));
        Assert.Equal([0xFF, 0, 0, 0xFF], Capture(aside, target, list)[..4]);
        foreach (int size in new[] { 200, 1600 })
        {
            // A new small glyph goes on the page, a large one into a texture of its own.
            list.Clear();
            var glyph = Font.Bold.GlyphOf('W', size);
            list.Add(glyph, Rect.Around(Vector2.Zero, glyph.Size * 0.5f), new Paint(Color.White, Detail: 0.5f));
            var pixels = Capture(aside, target, list);
            Assert.Equal(backdrop, pixels[..4]);
            Assert.Equal(backdrop, pixels[^4..]);
            Assert.Contains(MemoryMarshal.Cast<byte, uint>(pixels).ToArray(), pixel => pixel == 0xFFFFFFFF);
        }
        Assert.Equal(0, aside.LeftOut);
    }

    // The drawing library's own write waits for the graphics card after every picture.
    [Fact]
    public void Pixels_written_without_waiting_land_where_asked_and_leave_the_bound_texture_bound()
    {
        var device = window.Screen.Target.GraphicsDevice;
        var writer = TextureWriter.Create();
        Assert.NotNull(writer);
        using var texture = new Texture2D(device, 8, 8);
        texture.SetData(new uint[64]);
        using var other = new Texture2D(device, 1, 1);
        other.SetData(new uint[1]);
        var place = new Xna.Rectangle(2, 3, 4, 2);
        uint[] pixels = [.. Enumerable.Range(1, 8).Select(i => 0xFF000000 | (uint)i), .. new uint[8]];
        int bound = writer.Bound;
        Assert.NotEqual(TextureWriter.NameOf(texture), bound);

        writer.Write(texture, place, pixels);

        Assert.Equal(bound, writer.Bound);
        uint[] read = new uint[64];
        texture.GetData(read);
        for (int i = 0; i < 64; i++)
        {
            var (x, y) = (i % 8, i / 8);
            uint expected = place.Contains(x, y) ? pixels[(y - place.Y) * place.Width + x - place.X] : 0;
            Assert.True(expected == read[i], $"({x}, {y}) is {read[i]:X8}, not {expected:X8}");
        }
    }

    // Each texel holds its own place, so a copy read from the wrong place or overwritten too soon shows.
    [Fact]
    public void Pictures_moved_within_a_page_keep_their_pixels_whatever_their_places_cover()
    {
        Assert.True(PageCompaction.Supported, "This driver cannot copy within a texture.");
        const int Side = 64;
        var device = window.Screen.Target.GraphicsDevice;
        using var page = new Texture2D(device, Side, Side);
        uint[] start = [.. Enumerable.Range(0, Side * Side).Select(i => 0xFF000000 | (uint)i)];
        page.SetData(start);
        (Xna.Rectangle From, Xna.Rectangle To)[] moves =
        [
            // Two that swap places, and a third in their ring.
            (new(0, 0, 8, 8), new(16, 0, 8, 8)), (new(16, 0, 8, 8), new(32, 0, 8, 8)), (new(32, 0, 8, 8), new(0, 0, 8, 8)),
            // One whose new place covers its old.
            (new(0, 16, 10, 4), new(4, 17, 10, 4)),
            // A chain: each may move only once the next has left.
            (new(40, 40, 6, 6), new(30, 40, 6, 6)), (new(30, 40, 6, 6), new(20, 40, 6, 6)), (new(20, 40, 6, 6), new(0, 56, 6, 6)),
            // One that stays.
            (new(50, 0, 5, 5), new(50, 0, 5, 5)),
        ];
        var compaction = new PageCompaction(device);
        foreach (var (from, to) in moves) compaction.Add(from, to);

        compaction.Move(page);

        uint[] expected = [.. start];
        foreach (var (from, to) in moves)
            for (int y = 0; y < to.Height; y++)
                for (int x = 0; x < to.Width; x++)
                    expected[(to.Y + y) * Side + to.X + x] = start[(from.Y + y) * Side + from.X + x];
        uint[] moved = new uint[Side * Side];
        page.GetData(moved);
        Assert.Equal(2, compaction.Parked);
        Assert.Equal(expected, moved);
    }

    // The side modes' rows and banners fill the most paths; the glyphs have outlines.
    static Picture[] HeavyArt() =>
    [
        .. new[] { "row_gold_rush", "row_legion", "banner_legion", "banner_gold_rush", "astro_sky_backdrop", "pet_quillo" }
            .Select(Sprite.Get),
        .. "Talvenor!".Select(letter => (Picture)Font.Bold.GlyphOf(letter, 64, outline: 4)),
    ];

    // Wide round strokes, gradients and opacity; each part is drawn without a clear and trimmed only where its drawing's
    // bounds say that it lies.
    [Theory]
    [InlineData("hero_tobbin")]
    [InlineData("boss_angry_giant")]
    [InlineData("boss_thundrel")]
    public void A_figures_parts_come_out_as_drawn_whole_on_cleared_memory(string figure)
    {
        using var rasteriser = new Rasteriser();
        foreach (var part in Sprite.Get(figure).Parts)
            foreach (float density in new[] { 0.3f, 0.5f, 0.84f, 1.41f })
            {
                using var drawn = rasteriser.Draw(part.Sprite, density);
                using var raster = Rasteriser.Trim(drawn, Form.Normal);
                var (width, height) = (drawn.Bitmap.Width, drawn.Bitmap.Height);
                using var whole = new SkiaSharp.SKBitmap(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul);
                using (var canvas = new SkiaSharp.SKCanvas(whole))
                {
                    canvas.Clear(SkiaSharp.SKColors.Red);
                    canvas.Clear();
                    canvas.Scale(width / part.Sprite.Size.X, height / part.Sprite.Size.Y);
                    using (var opened = rasteriser.Drawings.Open(part.Sprite)) canvas.DrawPicture(opened.Picture);
                }
                using var expected = new Raster(MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan()), width, Form.Normal);

                Assert.Equal((expected.Min, expected.Max, expected.FullSize), (raster.Min, raster.Max, raster.FullSize));
                Assert.True(expected.Pixels.SequenceEqual(raster.Pixels), $"{part.Id} at {density}");
                var within = drawn.DrawnIn!.Value;
                Assert.True((within.Right - within.Left) * (within.Bottom - within.Top) < width * height, part.Id);
            }
    }

    // The waiting thread, with the art threads or alone, draws what the main thread would; a large picture comes trimmed, in
    // its form, as the main thread would trim it, and a small one is left for the main thread to trim.
    [Theory]
    [InlineData(3, Form.Normal)]
    [InlineData(0, Form.Normal)]
    [InlineData(3, Form.Grey)]
    [InlineData(3, Form.Flash)]
    public void Art_rasterised_on_other_threads_is_the_same_to_the_byte(int threads, Form form)
    {
        using var rasteriser = new Rasteriser();
        var art = HeavyArt();
        using var aside = new RasterQueue(rasteriser, threads);
        var jobs = art.Select(picture => aside.Start(picture, 0.7f, form, frame: 1)).ToArray();
        aside.Wait(Timeout.InfiniteTimeSpan);

        int trimmedAside = 0;
        foreach (var (picture, job) in art.Zip(jobs))
        {
            using var inline = rasteriser.Draw(picture, 0.7f);
            Assert.True(job.IsDone);
            bool large = inline.Bitmap.Width * inline.Bitmap.Height >= Raster.OwnBlockPixels;
            if (large) trimmedAside++;
            Assert.Equal((large, !large), (job.Trimmed != null, job.Result != null));
            if (job.Result is { } result)
            {
                var (mine, theirs) = (inline.Bitmap, result.Bitmap);
                Assert.Equal((mine.Width, mine.Height, inline.DrawnIn), (theirs.Width, theirs.Height, result.DrawnIn));
                Assert.True(mine.GetPixelSpan().SequenceEqual(theirs.GetPixelSpan()));
            }
            else
            {
                using var trimmed = Rasteriser.Trim(inline, form);
                var theirs = job.Trimmed!.Value;
                Assert.Equal((trimmed.Min, trimmed.Max, trimmed.FullSize), (theirs.Min, theirs.Max, theirs.FullSize));
                Assert.True(trimmed.Pixels.SequenceEqual(theirs.Pixels), picture.ToString());
            }
            aside.Release(job);
        }
        // The backdrop and banners are large, the glyphs small: both ways are seen.
        Assert.InRange(trimmedAside, 1, art.Length - 1);
    }

    [Fact]
    public void Art_threads_held_while_a_frame_fills_start_nothing_until_let_go()
    {
        using var rasteriser = new Rasteriser();
        var art = HeavyArt();
        using var aside = new RasterQueue(rasteriser, threads: 2);
        aside.Hold(true);
        var jobs = art.Select(picture => aside.Start(picture, 0.7f, Form.Normal, frame: 1)).ToArray();
        aside.Wait(TimeSpan.FromMilliseconds(300));
        Assert.All(jobs, job => Assert.False(job.IsDone));

        // Let go, the art threads start them: this thread takes none of them while it only watches.
        aside.Hold(false);
        var watch = Stopwatch.StartNew();
        while (aside.Unstarted > 0 && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Yield();
        Assert.Equal(0, aside.Unstarted);
        aside.Wait(Timeout.InfiniteTimeSpan);
        Assert.All(jobs, job => Assert.True(job.HasPixels));

        // Held again after a picture has begun, it is still finished.
        var late = aside.Start(art[0], 0.9f, Form.Normal, frame: 2);
        while (aside.Unstarted > 0) Thread.Yield();
        aside.Hold(true);
        aside.Wait(late);
        Assert.True(late.HasPixels);
        foreach (var job in jobs.Append(late)) aside.Release(job);
    }

    // A waiting frame begins no picture that its estimate, with room for the estimate's misses, says outlasts the wait, so
    // that its thread is back for the step, and draws what fits, so that the frame leaves out less.
    [Fact]
    public void A_waiting_frame_draws_what_fits_in_its_wait_and_starts_nothing_that_outlasts_it()
    {
        using var rasteriser = new Rasteriser();
        using var aside = new RasterQueue(rasteriser, threads: 0);

        // The sky's backdrop alone is far more than a millisecond's pixels; first in line, it is the one a careless
        // waiter would take.
        var sky = aside.Start(Sprite.Get("astro_sky_backdrop"), 0.7f, Form.Normal, frame: 1);
        aside.Wait(TimeSpan.FromMilliseconds(1));
        Assert.False(sky.IsDone);
        Assert.Equal(1, aside.Unstarted);

        // A mode's row is estimated at some 3.5 ms by a fresh queue's cost of a pixel, and has taken three to seven times its
        // estimate: a wait of 8 ms that began it would end long after its time.
        var row = aside.Start(Sprite.Get("row_boss_rush"), 0.7f, Form.Normal, frame: 1);
        aside.Wait(TimeSpan.FromMilliseconds(8));
        Assert.False(row.IsDone);
        Assert.Equal(2, aside.Unstarted);

        var jobs = HeavyArt().Select(picture => aside.Start(picture, 0.7f, Form.Normal, frame: 1)).Prepend(row).Prepend(sky).ToArray();
        aside.Wait(TimeSpan.FromSeconds(20));
        Assert.All(jobs, job => Assert.True(job.HasPixels));
        foreach (var job in jobs) aside.Release(job);
    }

    // A picture begun too late to be ready when the frame's wait ends is left out all the same, and would take cores from the
    // frame's fill: the art threads begin it once the frame is filled, or the fill's expected time is past, and still begin
    // at once what drawing waits for.
    [Fact]
    public void Art_threads_begin_nothing_that_outlasts_a_frames_wait_until_the_frame_is_filled()
    {
        using var rasteriser = new Rasteriser();
        using var aside = new RasterQueue(rasteriser, threads: 2);
        // Begun before the frame's wait, as the frame's quads are looked through.
        var sky = aside.Start(Sprite.Get("astro_sky_backdrop"), 0.7f, Form.Normal, frame: 1);
        while (aside.Unstarted > 0) Thread.Yield();
        aside.Wait(TimeSpan.FromMilliseconds(1), filling: TimeSpan.FromMinutes(1));

        var row = aside.Start(Sprite.Get("row_boss_rush"), 0.7f, Form.Normal, frame: 1);
        var awaited = aside.Start(Sprite.Get("pass_level_marker"), 0.7f, Form.Normal, frame: 1, awaited: true);
        aside.Wait(awaited);
        Thread.Sleep(300);
        Assert.False(row.IsDone);
        Assert.Equal(1, aside.Unstarted);

        // Filled: the rest goes on.
        aside.Hold(true);
        aside.Hold(false);
        aside.Wait(row);

        // Never told that it was filled, a frame holds them back only as long as its fill was expected to take.
        aside.Wait(sky);
        var late = aside.Start(Sprite.Get("astro_sky_backdrop"), 0.9f, Form.Normal, frame: 2);
        while (aside.Unstarted > 0) Thread.Yield();
        aside.Wait(TimeSpan.FromMilliseconds(1), filling: TimeSpan.FromMilliseconds(200));
        var next = aside.Start(Sprite.Get("row_boss_rush"), 0.9f, Form.Normal, frame: 2);
        var waited = Stopwatch.StartNew();
        while (!next.IsDone && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Yield();
        Assert.True(next.IsDone);
        Assert.True(waited.ElapsedMilliseconds >= 100);
        aside.Wait(late);
        foreach (var job in new[] { sky, row, awaited, late, next }) aside.Release(job);
    }

    // A glow with stops at .5 and 1 alone, which the drawing library would write without their places, keeps its
    // recorded form. The game's own glows give such a gradient a stop at 0 of its own, so that they come cooked.
    [Fact]
    public void Art_kept_written_out_draws_as_it_was_recorded()
    {
        var folder = Directory.CreateTempSubdirectory("talvenor-glow");
        File.WriteAllText(Path.Combine(folder.FullName, "glow.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
            <radialGradient id="g"><stop offset=".5" stop-color="#ffe066"/><stop offset="1" stop-color="#ffe066" stop-opacity="0"/></radialGradient>
            <circle cx="60" cy="60" r="60" fill="url(#g)"/></svg>
            """);
        var glow = new SpriteCatalogue(folder.FullName).Get("glow");
        foreach (var sprite in HeavyArt().OfType<Sprite>().Concat([Sprite.Get("pass_level_marker"), Sprite.Get("throw_glow_ball"), glow]))
        {
            using var written = Drawing.Record(sprite);
            Assert.Equal(sprite != glow, written.IsWritten);
            // The reader's own commands, recorded as the game records them and never written out.
            using var recorder = new SkiaSharp.SKPictureRecorder();
            var into = recorder.BeginRecording(SkiaSharp.SKRect.Create(sprite.Size.X, sprite.Size.Y), useRTree: true);
            using (var reader = new Svg.Skia.SKSvg())
                reader.FromSvg(sprite.ToSvg().ToString(System.Xml.Linq.SaveOptions.DisableFormatting))?.Playback(into);
            using var recorded = recorder.EndRecording();
            var expected = Pixels(canvas => canvas.DrawPicture(recorded));
            // Unpacked anew for each draw: the second must find its packed form whole.
            Assert.True(Pixels(written.Draw).AsSpan().SequenceEqual(expected), sprite.Name);
            Assert.True(Pixels(written.Draw).AsSpan().SequenceEqual(expected), sprite.Name);

            byte[] Pixels(Action<SkiaSharp.SKCanvas> draw)
            {
                var size = sprite.Size * 0.7f;
                using var bitmap = new SkiaSharp.SKBitmap((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
                using var canvas = new SkiaSharp.SKCanvas(bitmap);
                canvas.Clear();
                canvas.Scale(0.7f);
                draw(canvas);
                return bitmap.Bytes;
            }
        }
        folder.Delete(recursive: true);
    }

    // What a later opaque picture covers wholly is left unfilled, and the frame stays the same to the pixel: it looks as the
    // main thread's frame, which fills every quad, and fills as many pixels as that frame of the list without the quads named
    // hidden. One that lets a hundredth of the light through, is turned, is cut by its clip or adds its light hides nothing;
    // one a pixel short hides only what lies wholly inside it; a panel's opaque middle hides as a wholly opaque picture does,
    // and a backdrop over all of the view hides all before it.
    [Theory]
    [InlineData("opaque", new[] { 0, 1 })]
    [InlineData("faint", new int[0])]
    [InlineData("short", new[] { 1 })]
    [InlineData("turned", new int[0])]
    [InlineData("clipped", new int[0])]
    [InlineData("additive", new int[0])]
    [InlineData("panel", new[] { 0, 1 })]
    [InlineData("sky", new[] { 0, 1, 2, 3 })]
    public void What_a_later_opaque_picture_hides_is_left_unfilled_and_the_frame_stays_the_same(string cover, int[] hidden)
    {
        var list = new DrawList();
        list.Add(Sprite.White, Rect.Around(new(0, 300), new(400)), new Paint(new Color(0.9f, 0.2f, 0.1f)));
        list.Add(Sprite.Get("pet_quillo"), Rect.Around(new(0, 300), new(300)), new Paint(Color.White));
        list.Add(Sprite.White, Screen.Bounds, new Paint(new Color(0, 0, 0, 0.8f)));
        list.Add(Sprite.White, ((Corners)Rect.Around(new(0, -400), new(900, 500))).Transformed(Matrix3x2.CreateRotation(0.3f)),
            new Paint(new Color(0.2f, 0.6f, 1f, 0.55f)));
        // Half a pixel of the target is a layout unit: the square sticks out of the short cover by a pixel.
        var (over, colour) = (Rect.Around(new(0, 300), new(420)), new Color(0.3f, 0.5f, 0.2f));
        switch (cover)
        {
            case "opaque": list.Add(Sprite.White, over, new Paint(colour)); break;
            case "faint": list.Add(Sprite.White, over, new Paint(colour.WithAlpha(0.99f))); break;
            case "short": list.Add(Sprite.White, over with { X = over.X + 12 }, new Paint(colour)); break;
            case "turned":
                list.Add(Sprite.White, ((Corners)over).Transformed(Matrix3x2.CreateRotation(0.01f, over.Center)), new Paint(colour));
                break;
            case "clipped":
                list.Clip = Rect.Between(new(-540, -960), new(100, 960));
                list.Add(Sprite.White, over, new Paint(colour));
                list.Clip = Screen.Bounds;
                break;
            case "additive": list.Add(Sprite.White, over, new Paint(colour, Engine.Blend.Additive)); break;
            case "panel":
                // The middle of a nine-slice panel whose corners are round, so that the picture as a whole is not opaque.
                var middle = Rect.Between(new(44 / 128f, 44 / 96f), new(84 / 128f, 52 / 96f));
                list.Add(Sprite.Get("panel_notice"), over, middle, new Paint(Color.White, Detail: 1));
                break;
            case "sky": list.Add(Sprite.Get("astro_sky_backdrop"), Screen.Bounds, new Paint(Color.White)); break;
        }
        list.Add(Font.Bold.GlyphOf('T', 200), Rect.Around(new(0, 300), new(200)), new Paint(Color.White));
        var shown = new DrawList();
        for (int i = 0; i < list.Quads.Length; i++)
        {
            if (hidden.Contains(i)) continue;
            var quad = list.Quads[i];
            (shown.Clip, shown.Fade) = (quad.Clip, quad.Fade);
            shown.Add(quad.Picture, quad.Corners, quad.Uv, quad.Paint);
        }

        var device = window.Screen.Target.GraphicsDevice;
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var leaving = new Renderer(device, window.Screen.Rasteriser);
        leaving.RasteriseAside(Timeout.InfiniteTimeSpan);
        for (int frame = 0; frame < 2; frame++)
        {
            var (whole, wholeFilled) = CaptureFilled(inline, target, list);
            var (left, leftFilled) = CaptureFilled(leaving, target, list);
            Assert.Equal(whole, left);
            Assert.Equal(CaptureFilled(inline, target, shown).Filled, leftFilled);
            Assert.Equal(hidden.Length > 0, wholeFilled > leftFilled);
        }
    }

    // Covers that stand still are weighed only now and then; in the frames between, each quad is tested against them as it is
    // put in: one that moves out from under a cover is drawn again, and one that moves under it is left out.
    [Fact]
    public void A_quad_that_moves_under_covers_that_stand_still_is_left_out_only_while_under()
    {
        var (cover, colour) = (Rect.Around(new(0, 300), new(420)), new Color(0.3f, 0.5f, 0.2f));
        DrawList List(Vector2? square)
        {
            var list = new DrawList();
            if (square is { } at) list.Add(Sprite.White, Rect.Around(at, new(200)), new Paint(new Color(0.9f, 0.2f, 0.1f)));
            list.Add(Sprite.White, cover, new Paint(colour));
            list.Add(Font.Bold.GlyphOf('T', 200), Rect.Around(new(0, 300), new(200)), new Paint(Color.White));
            return list;
        }

        var device = window.Screen.Target.GraphicsDevice;
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var leaving = new Renderer(device, window.Screen.Rasteriser);
        leaving.RasteriseAside(Timeout.InfiniteTimeSpan);
        foreach (var (at, under) in new (Vector2, bool)[] { (new(0, 300), true), (new(0, -300), false), (new(40, 280), true) })
        {
            var list = List(at);
            var (left, leftFilled) = CaptureFilled(leaving, target, list);
            Assert.Equal(Capture(inline, target, list), left);
            Assert.Equal(CaptureFilled(inline, target, List(under ? null : at)).Filled, leftFilled);
        }
    }

    // With a depth buffer, what lies under a later opaque picture only in part is left to the driver's depth test: each quad
    // keeps its triangles, so the frame is the same to the byte as the main thread's, which fills every quad, and fills fewer
    // pixels than on a target without depth, counting the covers' depth as well. Under covers that are clipped or a panel's
    // middle, and across two covers that overlap, nothing that shows is left out, turned, faded and added quads included; a
    // frame with too little under its covers for the test to pay fills as it would without depth, though the frame before
    // paid, and the other way about.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_later_opaque_picture_hides_in_part_is_left_to_the_depth_test(bool muchUnder)
    {
        DrawList List(bool much)
        {
            var list = new DrawList();
            list.Add(Sprite.White, Screen.Bounds, new Paint(new Color(0, 0, 0, 0.8f)));
            if (much) ManyUnder(list);
            else
            {
                // A sixteenth of the view over a sixteenth of the dim.
                list.Add(Sprite.White, Rect.Around(new(0, 300), new(300, 450)), new Paint(new Color(0.3f, 0.5f, 0.2f)));
                list.Add(Font.Bold.GlyphOf('T', 200), Rect.Around(new(0, 300), new(600)), new Paint(Color.White));
            }
            return list;
        }
        var list = List(muchUnder);

        var device = window.Screen.Target.GraphicsDevice;
        using var plain = new RenderTarget2D(device, 540, 960);
        using var deep = new RenderTarget2D(device, 540, 960, false, SurfaceFormat.Color, DepthFormat.Depth16, 0,
            RenderTargetUsage.PreserveContents);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        // The renderer weighs the test again when its covers change; both pages take the same pictures in the same order.
        CaptureFilled(inline, deep, List(!muchUnder));
        CaptureFilled(aside, deep, List(!muchUnder));
        for (int frame = 0; frame < 2; frame++)
        {
            var whole = CaptureFilled(inline, deep, list).Pixels;
            var (flat, flatFilled) = CaptureFilled(aside, plain, list);
            var (tested, testedFilled) = CaptureFilled(aside, deep, list);
            Assert.Equal(whole, flat);
            Assert.Equal(whole, tested);
            if (muchUnder) Assert.InRange(testedFilled, 0, flatFilled * 9 / 10);
            else Assert.Equal(flatFilled, testedFilled);
        }
    }

    static void ManyUnder(DrawList list)
    {
        var colour = new Color(0.3f, 0.5f, 0.2f);
        list.Add(Sprite.Get("pet_quillo"), ((Corners)Rect.Around(new(0, 200), new(900))).Transformed(Matrix3x2.CreateRotation(0.4f)),
            new Paint(Color.White));
        list.Add(Sprite.White, Rect.Around(new(-300, 300), new(700, 500)), new Paint(new Color(0.9f, 0.2f, 0.1f, 0.9f)));
        list.Add(Sprite.White, Rect.Around(new(0, 300), new(800, 900)), new Paint(colour));
        // Over the first cover's edge, after it: filled whole.
        list.Add(Font.Bold.GlyphOf('T', 200), Rect.Around(new(0, 700), new(300)), new Paint(Color.White));
        // Not covers, over the first and under the next.
        list.Add(Sprite.White, ((Corners)Rect.Around(new(200, -100), new(500))).Transformed(Matrix3x2.CreateRotation(0.2f)),
            new Paint(colour));
        list.Fade = new Fade(-300, 200);
        list.Add(Sprite.White, Rect.Around(new(0, -300), new(900, 400)), new Paint(Color.White));
        list.Fade = default;
        list.Add(Sprite.White, Rect.Around(new(0, -200), new(1000, 300)), new Paint(colour, Engine.Blend.Additive));
        // A panel's opaque middle over both covers' seams, and a clipped cover over it.
        var middle = Rect.Between(new(44 / 128f, 44 / 96f), new(84 / 128f, 52 / 96f));
        list.Add(Sprite.Get("panel_notice"), Rect.Around(new(-100, -100), new(700, 700)), middle, new Paint(Color.White, Detail: 1));
        list.Clip = Rect.Between(new(-540, -960), new(100, 960));
        list.Add(Sprite.White, Rect.Around(new(0, -500), new(900, 600)), new Paint(new Color(0.1f, 0.1f, 0.6f)));
        list.Clip = Screen.Bounds;
        list.Add(Font.Bold.GlyphOf('W', 200), Rect.Around(new(-100, -400), new(300)), new Paint(Color.White));
    }

    // A picture of one colour, its frame too, samples the same wherever it is read: a large one is drawn at the nearest pixel,
    // in a call of its own, and must look as blending four pixels would, stretched, turned, faded, cut by a clip and tinted;
    // a small one rides with its neighbours, and a picture of more than one colour never takes the nearest pixel. Blended,
    // each large sheet is the white middle of a large letter, which is not of one colour as a whole.
    [Fact]
    public void Large_pictures_of_one_colour_look_the_same_sampled_at_the_nearest_pixel()
    {
        var (quillo, glyph, bar) = (Sprite.Get("pet_quillo"), Font.Bold.GlyphOf('W', 120), Font.Bold.GlyphOf('I', 300));
        var barMiddle = Rect.Around(new(0.5f), new(0.02f, 0.1f));
        DrawList List(bool nearest)
        {
            var list = new DrawList();
            void Sheet(in Corners at, Color color)
            {
                if (nearest) list.Add(Sprite.White, at, new Paint(color));
                else list.Add(bar, at, barMiddle, new Paint(color, Detail: 1));
            }
            list.Add(quillo, Rect.Around(new(-200, 500), new(300)), new Paint(Color.White));
            Sheet(Screen.Bounds, new Color(0, 0, 0, 0.8f));
            list.Add(Sprite.White, Rect.Around(new(100, 300), new(8, 6)), new Paint(new Color(0.9f, 0.2f, 0.1f)));
            list.Add(glyph, Rect.Around(new(100, 100), new(90)), new Paint(Color.White));
            Sheet(((Corners)Rect.Around(new(0, -200), new(900, 700))).Transformed(Matrix3x2.CreateRotation(0.3f)),
                new Color(0.2f, 0.6f, 1f, 0.55f));
            list.Clip = Rect.Around(new(0, -500), new(500, 300));
            list.Fade = new Fade(-420, 120);
            Sheet(Rect.Around(new(0, -500), new(900, 700)), new Color(1, 0.9f, 0.3f, 0.7f));
            (list.Clip, list.Fade) = (Screen.Bounds, default);
            // The page's art, stretched large: blending four pixels of it is not the nearest one.
            list.Add(quillo, Rect.Around(new(0, -700), new(1000, 200)), new Paint(Color.White));
            return list;
        }
        var (sampledNearest, blended) = (List(nearest: true), List(nearest: false));
        // Both pages first take in all the pictures of both, in one order, so that each lies in one place on both.
        var all = List(nearest: true);
        all.Add(bar, Rect.Around(Vector2.Zero, new(100)), barMiddle, new Paint(Color.White, Detail: 1));

        var device = window.Screen.Target.GraphicsDevice;
        using var target = new RenderTarget2D(device, 540, 960);
        using var nearest = new Renderer(device, window.Screen.Rasteriser);
        using var blending = new Renderer(device, window.Screen.Rasteriser);
        nearest.RasteriseAside(Timeout.InfiniteTimeSpan);
        blending.RasteriseAside(Timeout.InfiniteTimeSpan);
        Capture(nearest, target, all);
        Capture(blending, target, all);
        for (int frame = 0; frame < 2; frame++)
            Assert.Equal(Capture(blending, target, blended), Capture(nearest, target, sampledNearest));
        // The page's art, the dim with the small square, the glyph, the turned sheet with the faded one, the stretched art.
        Assert.Equal((1, 5), (blending.DrawCalls, nearest.DrawCalls));
    }

    // What the renderer found for one quad serves the next that is drawn alike, and a picture wanted lately is found again
    // without a search: a quad's look must not hang on its neighbours, on the frames before it or on the scale they had.
    // The table of recent pictures is found by each picture's number and form, two to a set: three whose numbers share a
    // set, one of them at a second detail, still draw apart, in an order that finds them in both places of the set; the
    // first greyed as well, which its form puts in a set of its own.
    [Fact]
    public void Pictures_that_share_a_place_among_the_recent_ones_each_draw_their_own()
    {
        var first = Font.Bold.GlyphOf('W', 120);
        var others = Enumerable.Range(20, 480).SelectMany(size => "AHKMNOQX".Select(letter => Font.Bold.GlyphOf(letter, size)))
            .Where(glyph => glyph.Number % 1024 == first.Number % 1024).Take(2).ToArray();
        (Picture Picture, Form Form, float Detail)[] shown =
        [
            (first, Form.Normal, 0), (others[0], Form.Normal, 0), (first, Form.Normal, 0), (others[0], Form.Normal, 0),
            (first, Form.Normal, 2), (others[1], Form.Normal, 0), (first, Form.Normal, 0), (first, Form.Normal, 2),
            (first, Form.Grey, 0),
        ];
        var (list, once) = (new DrawList(), new DrawList());
        for (int i = 0; i < shown.Length; i++)
        {
            // Each at its own size, so that all but the one told its detail are wanted at one.
            var (picture, form, detail) = shown[i];
            var at = new Vector2(-400 + 75 * i, 120 * (i % 3));
            list.Add(picture, Rect.Around(at, picture.Size), new Paint(Color.White, Form: form, Detail: detail));
            once.Add(first, Rect.Around(at, first.Size), new Paint(Color.White));
        }

        var device = window.Screen.Target.GraphicsDevice;
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        var expected = Capture(inline, target, list);
        Assert.NotEqual(expected, Capture(inline, target, once));
        for (int frame = 0; frame < 2; frame++) Assert.Equal(expected, Capture(aside, target, list));
    }

    // A quad's four corners are written lane by lane, an outline's corner by corner: a lane taken from the wrong corner
    // would draw the quad with another's picture, colour or place. Each texel of the picture is a colour of its own.
    [Fact]
    public void A_quad_is_drawn_as_the_outline_of_its_corners()
    {
        var (random, device) = (new Random(7), window.Screen.Target.GraphicsDevice);
        using var texture = new Texture2D(device, 16, 16);
        texture.SetData(Enumerable.Range(0, 256).Select(i => 0xFF000000 | (uint)(i * 0x010305 + 0x203040)).ToArray());
        using var asQuads = new RenderTarget2D(device, 540, 960);
        using var asOutlines = new RenderTarget2D(device, 540, 960);
        using var batch = new TriangleBatch(device);
        for (int frame = 0; frame < 30; frame++)
        {
            var quads = Enumerable.Range(0, 12).Select(_ =>
            {
                var middle = new Vector2(Next(-540, 540), Next(-960, 960));
                var corners = new Vector4[4];
                for (int corner = 0; corner < 4; corner++)
                    corners[corner] = new(middle + new Vector2(Next(-300, 300), Next(-300, 300)), Next(-0.5f, 1.5f), Next(-0.5f, 1.5f));
                var (offset, scale) = (new Vector2(Next(-0.5f, 0.5f)), new Vector2(Next(0.2f, 1.5f), Next(0.2f, 1.5f)));
                var color = new Xna.Color((uint)random.Next()) * Next(0.3f, 1);
                return (corners, entry: new AtlasEntry(texture, offset, scale, default, Vector2.One), color);
            }).ToArray();

            byte[] Draw(RenderTarget2D target, bool whole)
            {
                device.SetRenderTarget(target);
                device.Clear(Xna.Color.Black);
                batch.Begin(Screen.Size);
                foreach (var (corners, entry, color) in quads)
                    if (whole) batch.Add(corners[0], corners[1], corners[2], corners[3], entry, color);
                    else batch.Add(corners, entry, color);
                batch.End();
                device.SetRenderTarget(null);
                window.Screen.Finish();
                byte[] pixels = new byte[target.Width * target.Height * 4];
                target.GetData(pixels);
                return pixels;
            }
            var outlines = Draw(asOutlines, whole: false);
            Assert.Contains(outlines, channel => channel != 0);
            AssertSame(outlines, Draw(asQuads, whole: true), frame);
        }

        float Next(float low, float high) => low + (float)random.NextDouble() * (high - low);
    }

    [Fact]
    public void A_quad_looks_the_same_whatever_was_drawn_before_it()
    {
        var (quillo, glyph) = (Sprite.Get("pet_quillo"), Font.Bold.GlyphOf('W', 120));
        var stop = Rect.Around(new(0, -700), new(200));
        var (tint, faint) = (new Color(1, 0.8f, 0.6f), new Color(1, 0.8f, 0.6f, 0.5f));
        Paint[] paints = [new(tint), new(faint), new(faint, Engine.Blend.Additive), new(faint with { R = 0.5f })];
        var (alone, together) = (new DrawList(), new DrawList());
        for (int i = 0; i < paints.Length; i++)
        {
            var (place, letter) = (Rect.Around(new(-300 + 200 * i, 300), new(180 - 30 * i)), Rect.Around(new(-300 + 200 * i, 0), new(60)));
            together.Add(quillo, place, paints[i]);
            together.Add(glyph, letter, paints[i]);
            // An opaque square between them, drawn over itself, changes nothing but what the last quad was.
            alone.Add(quillo, place, paints[i]);
            alone.Add(Sprite.White, stop, new Paint(new Color(0.2f, 0.3f, 0.9f)));
            alone.Add(glyph, letter, paints[i]);
            alone.Add(Sprite.White, stop, new Paint(new Color(0.2f, 0.3f, 0.9f)));
        }
        // The frame ends, and the next begins, with the same picture at the same detail.
        together.Add(quillo, Rect.Around(new(0, -350), new(180)), paints[0]);
        alone.Add(quillo, Rect.Around(new(0, -350), new(180)), paints[0]);
        together.Add(Sprite.White, stop, new Paint(new Color(0.2f, 0.3f, 0.9f)));

        var device = window.Screen.Target.GraphicsDevice;
        using var small = new RenderTarget2D(device, 540, 960);
        using var larger = new RenderTarget2D(device, 648, 1152);
        using var inline = new Renderer(device, window.Screen.Rasteriser);
        using var aside = new Renderer(device, window.Screen.Rasteriser);
        aside.RasteriseAside(Timeout.InfiniteTimeSpan);
        var first = Capture(inline, small, alone);
        for (int frame = 0; frame < 2; frame++)
        {
            Assert.Equal(first, Capture(aside, small, alone));
            Assert.Equal(first, Capture(aside, small, together));
        }
        // At another scale, the pictures' sizes are found anew.
        using var fresh = new Renderer(device, window.Screen.Rasteriser);
        Assert.Equal(Capture(fresh, larger, together), Capture(aside, larger, together));
    }

    [Fact]
    public void A_frame_that_waits_for_art_rasterised_aside_is_the_same_to_the_pixel_and_one_that_cannot_wait_is_so_later()
    {
        var list = HeavyArtList();

        // Each way draws with an atlas of its own, into a target of its own, so the other tests' art does not count.
        var device = window.Screen.Target.GraphicsDevice;
        var rasteriser = window.Screen.Rasteriser;
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, rasteriser);
        using var waiting = new Renderer(device, rasteriser);
        using var hasty = new Renderer(device, rasteriser);
        waiting.RasteriseAside(Timeout.InfiniteTimeSpan);
        hasty.RasteriseAside(TimeSpan.Zero);

        byte[] expected = Capture(inline, target, list);
        Assert.Equal(expected, Capture(waiting, target, list));
        Assert.Equal(0, waiting.LeftOut);

        // However long the threads take, the frames after them are whole; a picture placed elsewhere may round otherwise.
        byte[] drawn = Capture(hasty, target, list);
        for (long start = Stopwatch.GetTimestamp(); hasty.LeftOut > 0 && Stopwatch.GetElapsedTime(start).TotalMinutes < 1;)
        {
            Thread.Sleep(5);
            drawn = Capture(hasty, target, list);
        }
        Assert.Equal(0, hasty.LeftOut);
        Assert.InRange(expected.Zip(drawn, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    // The heavy pictures side by side down the screen, none of them rasterised yet.
    static DrawList HeavyArtList()
    {
        var list = new DrawList();
        var art = HeavyArt();
        for (int i = 0; i < art.Length; i++)
            list.Add(art[i], Rect.Around(new(-400 + 90 * i, 700 - 150 * i), art[i].Size * 0.6f), new Paint(Color.White));
        return list;
    }

    // A frame's wait for its art ends when the frame, with what must follow the wait, would outlast one step.
    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(0, 10, 6.667)]
    [InlineData(10, 2, 4.667)]
    [InlineData(0, 20, 0)]
    [InlineData(1000, 0, 0)]
    public void A_frames_wait_is_what_its_step_leaves_after_drawing_and_filling(double msAgo, double msAfter, double expectedMs)
    {
        double ticksPerMs = Stopwatch.Frequency / 1000.0;
        long now = 5_000 * Stopwatch.Frequency;
        var wait = Renderer.WaitLeft(now - (long)(msAgo * ticksPerMs), now, msAfter * ticksPerMs, Renderer.ArtWait);
        Assert.Equal(expectedMs, wait.TotalMilliseconds, 0.01);
    }

    [Fact]
    public void A_frame_that_began_long_ago_waits_for_no_art_and_an_endless_wait_for_all_of_it_however_late()
    {
        var list = HeavyArtList();
        var device = window.Screen.Target.GraphicsDevice;
        var rasteriser = window.Screen.Rasteriser;
        using var target = new RenderTarget2D(device, 540, 960);
        using var inline = new Renderer(device, rasteriser);
        using var late = new Renderer(device, rasteriser);
        using var endless = new Renderer(device, rasteriser);
        // A minute would take all of it: only the frame's own time can leave anything out.
        late.RasteriseAside(TimeSpan.FromMinutes(1));
        endless.RasteriseAside(Timeout.InfiniteTimeSpan);
        long secondAgo = Stopwatch.GetTimestamp() - Stopwatch.Frequency;
        late.BeginFrame(secondAgo);
        endless.BeginFrame(secondAgo);

        Capture(late, target, list);
        Assert.InRange(late.LeftOut, 1, list.Quads.Length);
        Assert.Equal(Capture(inline, target, list), Capture(endless, target, list));
        Assert.Equal(0, endless.LeftOut);
    }

    [Fact]
    public void What_follows_a_frames_wait_is_learnt_only_from_frames_told_when_they_began_that_had_new_art()
    {
        var device = window.Screen.Target.GraphicsDevice;
        using var target = new RenderTarget2D(device, 540, 960);
        using var renderer = new Renderer(device, window.Screen.Rasteriser);
        renderer.RasteriseAside(TimeSpan.FromMinutes(1));
        double guess = renderer.TicksAfterPerPixel;
        var heavy = HeavyArtList();
        var marker = new DrawList();
        marker.Add(Sprite.Get("pass_level_marker"), Rect.Around(Vector2.Zero, Screen.Size), new Paint(Color.White));

        // Never told when it began, the frame waits the longest and tells nothing of what a frame costs.
        DrawAndFill(heavy);
        Assert.Equal(guess, renderer.TicksAfterPerPixel);
        // All its art at hand, it had no wait to fit.
        renderer.BeginFrame();
        DrawAndFill(heavy);
        Assert.Equal(0, renderer.LeftOut);
        Assert.Equal(guess, renderer.TicksAfterPerPixel);

        // The first frame with new art ran long, as the game's first screen takes hundreds of pictures in: the next frame
        // expects as much, but once it came short, what is learnt is its own figure, not one spoilt by the first.
        double pixels = target.Width * target.Height;
        renderer.BeginFrame();
        DrawAndFill(marker, heldBeforeFill: TimeSpan.FromMilliseconds(300));
        Assert.InRange(renderer.TicksAfterPerPixel, 0.3 * Stopwatch.Frequency / pixels, double.MaxValue);
        renderer.BeginFrame();
        DrawAndFill(Backdrop("astro_sky_backdrop"));
        Assert.InRange(renderer.TicksAfterPerPixel, 0, 0.15 * Stopwatch.Frequency / pixels);

        // A later frame with new art whose fill ran long: a frame as large expects to have no time left to wait.
        renderer.BeginFrame();
        DrawAndFill(Backdrop("row_boss_rush"), heldBeforeFill: TimeSpan.FromMilliseconds(300));
        Assert.InRange(renderer.TicksAfterPerPixel, 0.3 / 8 * Stopwatch.Frequency / pixels, double.MaxValue);
        long now = Stopwatch.GetTimestamp();
        Assert.Equal(TimeSpan.Zero, Renderer.WaitLeft(now, now, pixels * renderer.TicksAfterPerPixel, Renderer.ArtWait));

        static DrawList Backdrop(string name)
        {
            var list = new DrawList();
            list.Add(Sprite.Get(name), Rect.Around(Vector2.Zero, Screen.Size), new Paint(Color.White));
            return list;
        }

        void DrawAndFill(DrawList list, TimeSpan heldBeforeFill = default)
        {
            device.SetRenderTarget(target);
            renderer.Draw(list, new Letterbox(Screen.Size, 0, 0, target.Width, target.Height));
            device.SetRenderTarget(null);
            Thread.Sleep(heldBeforeFill);
            renderer.Fill();
        }
    }

    // The offscreen window is a speck without depth: a frame must still go whole into the target, to its far corner.
    [Fact]
    public void The_offscreen_window_keeps_no_buffers_of_its_own_and_a_frame_fills_its_whole_target()
    {
        var screen = window.Screen;
        var speck = screen.Target.GraphicsDevice.PresentationParameters;
        Assert.Equal((OffscreenRenderer.WindowSide, OffscreenRenderer.WindowSide, DepthFormat.None),
            (speck.BackBufferWidth, speck.BackBufferHeight, speck.DepthStencilFormat));
        var list = new DrawList();
        var corner = new Vector2(Screen.Size.X / 2, -Screen.Size.Y / 2);
        list.Add(Sprite.White, Rect.Around(corner - new Vector2(20, -20), new(40, 40)), Color.White);

        screen.Draw(list, Screen.Size, 0.5f);
        screen.Finish();

        uint[] pixels = new uint[screen.Target.Width * screen.Target.Height];
        screen.Target.GetData(pixels);
        Assert.Equal((540, 960), (screen.Target.Width, screen.Target.Height));
        Assert.Equal(0xFFFFFFFF, pixels[^1]);
        Assert.NotEqual(0xFFFFFFFF, pixels[^41]);
    }

    byte[] Capture(Renderer renderer, RenderTarget2D target, DrawList list) => CaptureFilled(renderer, target, list).Pixels;

    /// <summary>A frame's pixels, and how many pixels the driver filled for it: one filled twice counts twice.</summary>
    (byte[] Pixels, int Filled) CaptureFilled(Renderer renderer, RenderTarget2D target, DrawList list)
    {
        var device = target.GraphicsDevice;
        using var filled = new OcclusionQuery(device);
        device.SetRenderTarget(target);
        filled.Begin();
        renderer.Draw(list, new Letterbox(Screen.Size, 0, 0, target.Width, target.Height));
        filled.End();
        device.SetRenderTarget(null);
        window.Screen.Finish();
        // The frame was waited for, so the count is due; a driver that never gives it fails here instead of hanging.
        var asked = System.Diagnostics.Stopwatch.StartNew();
        while (!filled.IsComplete)
        {
            Assert.True(asked.Elapsed < TimeSpan.FromSeconds(10), "The driver gave no count of the pixels filled.");
            Thread.Yield();
        }
        byte[] pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        return (pixels, filled.PixelCount);
    }

    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1540, 960, 500, 0)]
    [InlineData(540, 1360, 0, 200)]
    public void The_mouse_finds_the_layout_between_the_bars(int width, int height, int left, int top)
    {
        var corner = Letterbox.Fit(width, height).ToWorld(left, top);

        Assert.InRange(Vector2.Distance(new(-539, 959), corner), 0, 0.01f);
    }
}
