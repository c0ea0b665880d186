/*
 * Checks how Strings fills placeholders from local and global variables, how a nested text takes
 * its locale from the text around it, and that both fonts cover the characters of the string
 * tables.
 */
namespace Talvenor.Engine.Tests;

public sealed class StringsTests : EngineTest
{
    const string Countdown = "AD_COUNTDOWN";

    [Fact]
    public void Locals_win_over_globals_and_an_unknown_placeholder_stays()
    {
        Assert.Equal("Reward in {seconds}s", Strings.Get(Countdown, ("minutes", 1)));

        Strings.SetGlobal("seconds", 9);

        Assert.Equal("Reward in 9s", Strings.Get(Countdown));
        Assert.Equal("Reward in 2.5s", Strings.Get(Countdown, ("seconds", 2.5f)));
        Assert.Equal("Reward in {seconds}s", Strings.Raw(Countdown));
        Assert.Equal("", Strings.Get("NO_SUCH_KEY") + Strings.Get(null));
    }

    [Theory]
    [InlineData("{a:0.#}% of {global.g}", "1.3% of 7")]
    [InlineData("{0} /0/ {color}{a:0}} {", "{0} /0/ {color}1} {")]
    [InlineData("{typed}", "{a}")]
    public void Placeholders_are_filled_once(string text, string expected)
    {
        Strings.SetGlobal("g", 7);

        // Filled values are not searched again, so the braces that come in with "typed" stay; 1.26
        // in the format 0.# becomes 1.3.
        Assert.Equal(expected, Strings.Format(text, 0, ("a", 1.26), ("typed", "{a}")));
    }

    [Fact]
    public void A_nested_text_has_its_own_variables_and_follows_the_locale_asked_for()
    {
        var nested = new LocalText(Countdown).With("seconds", 3);
        string spanish = Strings.Raw(Countdown, locale: 1);

        // The nested text must use Spanish, the locale passed to GetIn, though the current locale
        // is 0 and stays so.
        Assert.Equal(
            spanish.Replace("{seconds}", spanish.Replace("{seconds}", "3")), Strings.GetIn(1, Countdown, ("seconds", nested)));
        Assert.Equal(0, Strings.Locale);
    }

    [Fact]
    public void The_fonts_have_every_character_of_every_table()
    {
        var characters = Enumerable.Range(0, Strings.Locales.Count).SelectMany(locale => Strings.Table(locale).Values)
            .SelectMany(text => text).Distinct().Where(character => character != '\n');

        // A character missing from either font fails the test.
        Assert.DoesNotContain(characters, character => !Font.Black.Has(character) || !Font.Bold.Has(character));
    }
}
