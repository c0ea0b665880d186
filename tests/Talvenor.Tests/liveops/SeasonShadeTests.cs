/*
 * Opens one of four popups inside a running Frost Crown season and measures the dimming layer
 * behind it. The theory's popup name picks the route by which the popup comes up, and one set of
 * assertions then compares the single shown Veil image with the field's rectangle and the bottom
 * bar's. The base class starts the game and disposes of it.
 */
namespace Talvenor.Tests;

/// <summary>The season's popups dim what lies behind them, as every dialog does, and leave the bar bright and in reach.</summary>
public sealed class SeasonShadeTests : SeasonTest
{
    public static TheoryData<string> Popups => ["settings", "shop", "leaderboard", "card-rules"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_season_popup_shades_the_field_and_the_panel_it_opened_from_but_not_the_bar(string popup)
    {
        Play(Frost);
        var bar = GameScene.current!.season.bar;
        switch (popup)
        {
            case "settings": game.Click("season-menu"); break;
            case "shop": ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Shop, false); break;
            case "leaderboard": ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Leaderboard, false); break;
            default:
                bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
                var page = HeroSeasonPages.bonus;
                // The tab's number is worked out from the page's place among its siblings, labels
                // left out, so a reordered panel still opens the right tab.
                bar.collection.OpenTab(page.Parent!.Children.Where(child => child is not Label).ToList().IndexOf(page));
                game.Wait(0.6f).Click("card-panel/rules");
                break;
        }
        game.Wait(1);

        var shades = GameScene.current.season.secondZone.FindAll<Image>().Where(image => image.Get<Veil>() is not null && image.IsShown).ToList();
        var shade = Assert.Single(shades);
        Assert.Equal(1, shade.Alpha);
        var field = GameScene.current.season.overField.WorldRect;
        Assert.True(shade.WorldRect.Top >= field.Top && shade.WorldRect.Bottom <= field.Bottom, popup);
        // Together with the check above, the shade's lower edge must lie between the bar's top,
        // less one unit for rounding, and the field's bottom.
        Assert.True(shade.WorldRect.Bottom >= GameScene.current.season.bottomBar.WorldRect.Top - 1, popup);
        if (popup == "card-rules")
            Assert.Equal(0, ((Widget)game.Find("event-tabs/tab-mask")).Alpha);
    }
}
