/*
 * Compares RelicTexts.WithoutLinks with a regular expression that serves as the reference. One
 * test takes chosen edge cases and the other 2000 random strings, and both require exactly the
 * same output.
 */
using System.Text.RegularExpressions;

namespace Talvenor.Tests;

public class RelicTextTests
{
    // The links' pattern as the effect's texts were once cleaned with, kept as the measure of the loop that replaced it.
    static readonly Regex m_links = new("</?link[^>]*>");

    /// <summary>
    /// An unclosed tag stays, as the pattern needs its closing bracket. Any tail after link is
    /// taken, so &lt;linker&gt; goes, while &lt;/ link&gt; and &lt;Link=up&gt; stay.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no tags at all")]
    [InlineData("Deals <link=\"skill_fire\">Fireball</link> damage")]
    [InlineData("<link=a><link=b>twice</link></link> and <b>bold</b> kept")]
    [InlineData("<<link=x>>  </ link> <linker> </linkage x> <Link=up>")]
    [InlineData("cut <link=\"never closed")]
    [InlineData("a < b and <link=y>c</link> > d")]
    [InlineData("</link")]
    [InlineData("<li")]
    [InlineData("<")]
    public void Effects_lose_their_link_tags_as_the_pattern_took_them(string text) =>
        Assert.Equal(m_links.Replace(text, ""), RelicTexts.WithoutLinks(text));

    [Fact]
    public void Random_mixes_of_tags_and_text_come_out_as_the_pattern_gives()
    {
        // Pieces such as lin and k can join into a link tag across their borders.
        string[] pieces = ["<", "/", "link", ">", "=\"a\"", "x", " ", "<b>", "lin", "k"];
        var random = new Random(57);
        for (int round = 0; round < 2000; round++)
        {
            // Next(12) gives 0 to 11 pieces, so empty text comes up too.
            string text = string.Concat(Enumerable.Range(0, random.Next(12)).Select(_ => pieces[random.Next(pieces.Length)]));
            Assert.Equal(m_links.Replace(text, ""), RelicTexts.WithoutLinks(text));
        }
    }
}
