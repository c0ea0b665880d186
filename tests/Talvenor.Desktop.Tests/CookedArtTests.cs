/*
 * Checks that a cooked drawing is taken only while the files it was made from are unchanged, and
 * that sprites draw the same pixels whether or not theirs is taken. Two tests write a small art
 * folder, cook it into one file, then alter the art or damage the cooked file and ask what is
 * still taken. WriteArt must run before Cook, which catalogues the files on disk. The other tests
 * need no such folder: one draws the built-in white square, one reads the cooked file beside the
 * test binaries.
 */
using SkiaSharp;

namespace Talvenor.Desktop.Tests;

public sealed class CookedArtTests : IDisposable
{
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case changes art in a folder of its
    /// own, deleted when it ends.
    /// </summary>
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("talvenor-cooked");

    public void Dispose() => m_folder.Delete(recursive: true);

    string Art => Path.Combine(m_folder.FullName, "art");
    string Cooked => Path.Combine(m_folder.FullName, CookedArt.FileName);

    void Write(string path, string body)
    {
        path = Path.Combine(Art, path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"{Svg}{body}</svg>");
    }

    // A gem with a shared gradient and a whole picture in it, that picture, a figure with a part, and a leaf of its own.
    void WriteArt()
    {
        Write("shared/defs.svg", """<linearGradient id="shine"><stop offset="0" stop-color="#fe8"/><stop offset="1" stop-color="#a52"/></linearGradient>""");
        Write("a/gem.svg", """<circle cx="20" cy="20" r="14" fill="url(#shine)"/><use href="#coin"/>""");
        Write("a/coin.svg", """<rect x="4" y="4" width="12" height="12" fill="#3c9"/>""");
        Write("b/leaf.svg", """<path d="M4 36C4 10 20 4 36 4 36 20 30 36 4 36z" fill="#5b3"/>""");
        File.WriteAllText(Path.Combine(Art, "b/imp.svg"), $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-rig="walker">
            <g id="body" data-pivot="20 30"><rect x="10" y="10" width="20" height="24" fill="#c44"/></g></svg>
            """);
    }

    /// <summary>
    /// A figure's parts are sprites with names of their own, such as imp#body, so they are cooked
    /// and checked beside the whole figures.
    /// </summary>
    static Sprite[] SpritesOf(SpriteCatalogue catalogue) =>
    [
        .. catalogue.All,
        .. catalogue.All.SelectMany(figure => figure.Parts, (_, part) => part.Sprite),
    ];

    void Cook() =>
        CookedArt.Write(Cooked, Art, SpritesOf(new SpriteCatalogue(Art)).Select(sprite =>
        {
            // Record fills this list as it reads, and the tuple is built left to right, so it is
            // complete when handed on. The gem's names coin.svg too, which is why changing the
            // coin also retires the gem.
            List<string> madeFrom = [];
            return (sprite, Drawing.Record(sprite, madeFrom: madeFrom), (IEnumerable<string>)madeFrom);
        }).ToList());

    /// <summary>
    /// The bitmap matches the 40 by 40 view box and is cleared first, so pixels left undrawn
    /// compare equal. Bytes is a copy and outlives the bitmap.
    /// </summary>
    static byte[] Pixels(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(40, 40);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap.Bytes;
    }

    static void Draw(Drawings drawings, SKCanvas canvas, Sprite sprite)
    {
        using var opened = drawings.Open(sprite);
        opened.Draw(canvas);
    }

    /// <summary>The sprites whose cooked drawings are taken; every one is drawn as its file reads now all the same.</summary>
    string[] TakenAndDrawnAsRead()
    {
        // All of these are made afresh on each call, so that they see the files as they stand now
        // and not as they were before a change.
        var catalogue = new SpriteCatalogue(Art);
        var cooked = CookedArt.Read(Cooked);
        var sources = new SourceDigests();
        using var drawings = new Drawings(Cooked);
        List<string> taken = [];
        foreach (var sprite in SpritesOf(catalogue))
        {
            if (cooked.Take(sprite, sources) != null) taken.Add(sprite.Name);
            // Compared even when nothing was taken: the drawing must then come from the SVG file
            // and still match.
            using var read = Drawing.Record(sprite);
            Assert.True(Pixels(read.Draw).AsSpan().SequenceEqual(Pixels(canvas => Draw(drawings, canvas, sprite))), sprite.Name);
        }
        // Ordinal order gives the expected lists one fixed form on any machine, with imp before
        // imp#body.
        return [.. taken.Order(StringComparer.Ordinal)];
    }

    [Theory]
    [InlineData("", "coin gem imp imp#body leaf")]
    [InlineData("a/gem.svg", "coin imp imp#body leaf")]
    [InlineData("a/coin.svg", "imp imp#body leaf")]
    [InlineData("b/imp.svg", "coin gem leaf")]
    // A file of shared parts may lend any picture an id, so each is read again.
    [InlineData("shared/defs.svg", "")]
    [InlineData("b/defs.svg", "")]
    public void A_drawing_whose_files_changed_since_cooking_is_read_from_them(string changed, string taken)
    {
        WriteArt();
        Cook();
        // b/defs.svg is not among the written art, so it is added as a new file. Any other path
        // gains a blue circle at the origin; in a picture a quarter of it shows, so a stale
        // drawing would also fail the pixel comparison.
        if (changed == "b/defs.svg") Write(changed, """<g id="spare"/>""");
        else if (changed != "") File.WriteAllText(Path.Combine(Art, changed),
            File.ReadAllText(Path.Combine(Art, changed)).Replace("</svg>", """<circle r="9" fill="#00f"/></svg>"""));

        Assert.Equal(taken, string.Join(' ', TakenAndDrawnAsRead()));
    }

    [Fact]
    public void A_damaged_or_missing_file_of_cooked_art_costs_only_what_it_damaged()
    {
        WriteArt();
        Cook();
        byte[] whole = File.ReadAllBytes(Cooked);
        // Entries lie by name, and the file ends with the leaf's digest. The gem's drawing lies some way after its name.
        int inGem = whole.AsSpan().IndexOf("\u0003gem"u8) + 80;
        var damaged = (byte[])whole.Clone();
        // XOR with a non-zero value is sure to change the byte, whatever it held.
        damaged[inGem] ^= 0x5a;
        File.WriteAllBytes(Cooked, damaged);
        Assert.DoesNotContain("gem", TakenAndDrawnAsRead());

        // One byte short, only the leaf at the end is lost; the entries before it are still taken.
        File.WriteAllBytes(Cooked, whole[..^1]);
        Assert.Equal(["coin", "gem", "imp", "imp#body"], TakenAndDrawnAsRead());

        // Forty bytes hold no entry whole, so everything is drawn from its file.
        File.WriteAllBytes(Cooked, whole[..40]);
        Assert.Empty(TakenAndDrawnAsRead());

        File.Delete(Cooked);
        Assert.Empty(TakenAndDrawnAsRead());
    }

    [Fact]
    public void The_white_square_draws_as_its_document_does()
    {
        // Nothing was cooked in this test, so the square has to draw without a cooked file.
        using var drawings = new Drawings(Cooked);
        using var read = Drawing.Record(Sprite.White);
        foreach (float density in new[] { 0.13f, 0.4f, 1f })
        {
            void Scaled(SKCanvas canvas, Action<SKCanvas> draw)
            {
                canvas.Scale(density);
                draw(canvas);
            }
            Assert.Equal(Pixels(canvas => Scaled(canvas, read.Draw)), Pixels(canvas => Scaled(canvas, each => Draw(drawings, each, Sprite.White))));
        }
    }

    // The build cooks the game's art, so that a game never loads the SVG reader for it.
    [Fact]
    public void Every_sprite_of_the_game_comes_cooked_with_it()
    {
        var cooked = CookedArt.Read(Path.Combine(AppContext.BaseDirectory, CookedArt.FileName));
        var sources = new SourceDigests();
        // Names are gathered rather than asserted one by one, so that a failure lists every sprite
        // whose cooked drawing is absent or out of date.
        string[] missing =
        [
            .. SpritesOf(SpriteCatalogue.Current).Where(sprite => cooked.Take(sprite, sources) == null)
                .Select(sprite => sprite.Name),
        ];

        Assert.Empty(missing);
    }
}
