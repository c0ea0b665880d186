namespace Talvenor.Tests;

public class RibbonTitleTests
{
    /// <summary>
    /// The longest titles the game puts on a panel's ribbon and on a band's, in each language: every ribbon's words stand at
    /// one size, so a long one widens its ribbon (a band's up to the screen's edges) or is worded to fit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_long_title_keeps_the_size_of_every_other_ribbon(int locale)
    {
        using var game = Quiet.Start();
        Strings.Locale = locale;
        string[] panels = [.. ((string[])["INFO_SUMMON_RATES", "TRAIT_CHANCES", "PIGGY_INFO", "ALCHEMY_TOOLTIP_TITLE", "GIANT_SEASON_RESULT",
            "TRAIT_AUTO_TITLE"]).Select(key => Strings.Get(key))];
        string[] bands = [Strings.Get("VIP_DAILY_GIFT", ("day", 28), ("days", 28))];
        foreach (var (text, band) in panels.Select(text => (text, false)).Concat(bands.Select(text => (text, true))))
        {
            var ribbon = new Ribbon(null);
            if (band) ribbon.Band();
            GameScene.current!.overlays.Add(ribbon.At(0, 0));
            ribbon.Title.Text = text;
            game.Step(1);
            Assert.True(ribbon.Title.ShownFontSize == ribbon.Title.FontSize, $"\"{text}\" shrinks to {ribbon.Title.ShownFontSize}");
            Assert.InRange(ribbon.WorldRect.Width, 0, Screen.Width);
            ribbon.Destroy();
        }
    }

    /// <summary>A panel's ribbon widens only as far as its X leaves it room, whatever the title.</summary>
    [Theory]
    [InlineData("Probabilidades")]
    [InlineData("Probabilidades de la invocación de equipo")]
    public void A_panel_ribbons_words_stay_clear_of_its_close_button(string title)
    {
        using var game = Quiet.Start();
        GameScene.current!.overlays.Add(new PanelSummonInfo()).Init(SummonType.Gear);
        game.Step(2);
        var dialog = game.FindAll<Dialog>().Single(each => each.IsShown);
        dialog.Title.Text = title;
        game.Step(2);
        var close = dialog.Descendants().OfType<KitButton>().Single(button => button.Name == "close");
        Assert.False(dialog.Title.WorldRect.Overlaps(close.WorldRect), $"{dialog.Title.WorldRect} under {close.WorldRect}");
    }
}
