/*
 * Writes small SVG files into a temporary folder and reads them back through a SpriteCatalogue,
 * checking the built document, the parts of a figure and the messages for faulty art. Write must
 * come before Get, which reads the folder through a new catalogue on each call. Pictures refer to
 * one another by file name, whichever subfolder they lie in. Most checks look for fragments of the
 * SVG text, so they depend on attribute order.
 */
namespace Talvenor.Engine.Tests;

public sealed class SpriteTests : IDisposable
{
    /// <summary>
    /// The space at the end lets a further attribute be appended directly.
    /// </summary>
    const string Box = """viewBox="0 0 40 20" """;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("talvenor-art");

    public void Dispose() => m_folder.Delete(recursive: true);

    void Write(string path, string attributes, string body)
    {
        path = Path.Combine(m_folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");
    }

    Sprite Get(string name) => new SpriteCatalogue(m_folder.FullName).Get(name);

    [Fact]
    public void A_picture_placed_in_another_keeps_its_own_ids()
    {
        // "airship" begins with the local id "air" but names another file, so prefixing ids by
        // plain text replacement would break this reference.
        Write("a/hill.svg", Box, """<linearGradient id="air"/><path fill="url(#air)"/><use href="#airship"/>""");
        Write("a/airship.svg", Box, """<circle r="7"/>""");
        Write("b/banner.svg", Box, """<radialGradient id="air"/><rect fill="url(#air)"/><use href="#hill"/>""");

        string svg = Get("banner").ToSvg().ToString();

        Assert.Contains("""linearGradient id="hill.air""", svg);
        Assert.Contains("""path fill="url(#hill.air)""", svg);
        Assert.Contains("""rect fill="url(#air)""", svg);
        Assert.Contains("""circle r="7""", svg);
    }

    [Fact]
    public void A_variant_swaps_colours_at_once_and_reaches_into_shared_parts()
    {
        Write("shared/defs.svg", "", """<g id="dot" fill="#111111"/><g id="own" fill="shared"/><g id="unused"/>""");
        // The two swaps cross: done one after the other, they would leave dot and crown the same
        // colour. The swap of #fff must also leave the longer #fff7e3 alone. The picture's own
        // "own" wins over the shared one, and a shared part that nothing uses stays out.
        Write("a/gem.svg", Box + """data-slice="1 2 3 4" """, """
            <metadata><variant name="ruby" swap="#111111:#222222 #222222:#111111 #fff:#000" show="crown"/></metadata>
            <defs><g id="own" fill="mine"/></defs>
            <use href="#dot"/><use href="#own"/><g id="crown" display="none" fill="#222222" stroke="#fff7e3"/>
            """);

        var ruby = Get("ruby");
        string svg = ruby.ToSvg().ToString();

        Assert.Equal((new Vector2(40, 20), new Slice(1, 2, 3, 4)), (ruby.Size, ruby.Slice));
        Assert.Contains("""id="dot" fill="#222222""", svg);
        Assert.Contains("""id="crown" fill="#111111" stroke="#fff7e3""", svg);
        Assert.Contains("mine", svg);
        Assert.DoesNotContain("shared", svg);
        Assert.DoesNotContain("unused", svg);
    }

    [Fact]
    public void A_part_draws_only_itself_but_may_borrow_from_another()
    {
        // The hidden "back" yields no part. "head.2" belongs to the bone "head", and having no
        // pivot of its own it takes the figure's data-origin, 20 18. It borrows the horn out of
        // "body" without bringing the belly along.
        Write("a/imp.svg", Box + """data-rig="walker" data-origin="20 18" """, """
            <g id="body" data-pivot="5 6"><path id="horn"/><path id="belly"/></g>
            <g id="back" display="none"/><g id="head.2"><use href="#horn"/></g>
            """);

        var parts = Get("imp").Parts;

        Assert.Equal([("body", new Vector2(5, 6)), ("head", new Vector2(20, 18))], parts.Select(p => (p.Bone, p.Pivot)));
        Assert.Contains("""id="horn""", parts[1].Sprite.ToSvg().ToString());
        Assert.DoesNotContain("belly", parts[1].Sprite.ToSvg().ToString());
    }

    // A figure's parts are read without building the document, and must come out as a variant shows and hides them.
    [Theory]
    [InlineData("imp", "body back.2")]
    [InlineData("imp_caped", "body back head back.2")]
    [InlineData("imp_bare", "head back.2")]
    public void A_variant_shows_and_hides_parts(string name, string parts)
    {
        // Neither "rim", inside defs, nor "inner", nested in a part, may be listed. Parts keep the
        // order of the document, not the order in which show names them.
        Write("a/imp.svg", Box + """data-rig="walker" """, """
            <metadata><variant name="imp_caped" show="back head"/><variant name="imp_bare" show="head" hide="body"/></metadata>
            <defs><g id="rim"/></defs>
            <g id="body"><g id="inner" display="none"/></g><g id="back" display="none"/><g id="head" display="none"/>
            <g id="back.2"/>
            """);

        Assert.Equal(parts, string.Join(' ', Get(name).Parts.Select(part => part.Id)));
    }

    [Theory]
    [InlineData("""<metadata><variant name="imp_bald" hide="hair"/></metadata><g id="head"/>""", "hair")]
    [InlineData("""<g id="head"/><g/>""", "no id")]
    [InlineData("""<g id="head" data-pivot="3"/>""", "data-pivot of head")]
    public void A_broken_figure_names_its_file_and_the_fault(string body, string fault)
    {
        Write("a/imp.svg", Box + """data-rig="walker" """, body);

        // ToList makes the lazy query read the parts inside the asserted call; without it nothing
        // would be thrown there.
        var error = Assert.Throws<ContentException>(() => new SpriteCatalogue(m_folder.FullName).All.SelectMany(s => s.Parts).ToList());

        Assert.Contains("imp.svg", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Theory]
    [InlineData("", "", "viewBox")]
    [InlineData(Box + "data-slice='1 2'", "", "data-slice")]
    [InlineData(Box, "<g>", "Line 1")]
    [InlineData(Box, "<g fill='url(#nope)'/>", "nope")]
    [InlineData(Box, "<metadata><variant name='other'/></metadata>", "already taken")]
    public void Broken_art_names_its_file_and_the_fault(string attributes, string body, string fault)
    {
        // This file takes the name "other", which the variant in the last case then claims again.
        Write("a/other.svg", Box, "");
        Write("b/bad.svg", attributes, body);

        // ToSvg belongs inside the asserted call, so that a fault counts whether it shows on
        // lookup or on building the document.
        var error = Assert.Throws<ContentException>(() => Get("bad").ToSvg());

        Assert.Contains("bad.svg", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
