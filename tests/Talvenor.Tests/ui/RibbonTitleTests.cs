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
        string[] panels = [Strings.Get("INFO_SUMMON_RATES"), Strings.Get("TRAIT_CHANCES")];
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
}
