/*
 * Opens a season's popups and hero panels in a running game and checks how they are drawn by
 * reading the widget tree. Each test calls Play first, because GameScene.current, its season and
 * the config are taken from there. It then opens a panel through the controller, the bar or a
 * click, and waits before it measures, so that the opening has had time to run. Places are
 * compared as world rectangles in which heights grow upwards, so a Top is the larger number and a
 * Bottom the smaller.
 */
namespace Talvenor.Tests;

/// <summary>The season's popups: a shade behind each that leaves the bar bright and in reach, and the pictures and frames they show.</summary>
public sealed class SeasonPopupLookTests : SeasonTest
{
    /// <summary>
    /// The last name has no case of its own in the switch: it takes the default branch. A misspelt
    /// name would land there too, and would skip the checks of the sheet's mask and ribbon at the
    /// end.
    /// </summary>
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
                // OpenTab counts pages only, so labels under the same parent are dropped before
                // the index is taken: with a label and two pages, the second page is 1, not 2.
                bar.collection.OpenTab(page.Parent!.Children.Where(child => child is not Label).ToList().IndexOf(page));
                game.Wait(0.6f).Click("card-panel/rules");
                break;
        }
        game.Wait(1);

        var shades = GameScene.current.season.secondZone.FindAll<Image>().Where(image => image.Get<Veil>() is not null && image.IsShown).ToList();
        var shade = Assert.Single(shades);
        Assert.Equal(1, shade.Alpha);
        var field = GameScene.current.season.overField.WorldRect;
        // The shade must cover the field whole, its top no lower and its bottom no higher than the
        // field's.
        Assert.True(shade.WorldRect.Top >= field.Top && shade.WorldRect.Bottom <= field.Bottom, popup);
        // It may reach at most 1 unit into the bar: with the bar's top at 200, a shade ending at
        // 199 passes and one at 198 fails.
        Assert.True(shade.WorldRect.Bottom >= GameScene.current.season.bottomBar.WorldRect.Top - 1, popup);
        if (popup == "card-rules")
        {
            // One dim and one title: the sheet's mask and ribbon step back behind the card's.
            Assert.Equal(0, ((Widget)game.Find("event-tabs/tab-mask")).Alpha);
            Assert.Equal(0, ((Widget)game.Find("collection/ribbon")).Alpha);
        }
    }

    // The defeat offer's picture shows the season's fighter fallen, a companion as much as a hero.
    [Theory]
    [InlineData(Frost)]
    [InlineData(Ember)]
    public void The_defeat_offer_shows_the_seasons_fighter_fallen(string season)
    {
        Play(season);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.SuggestLose, false);
        game.Wait(1);
        var figure = Assert.Single(game.FindAll<Figure>("season-suggest-lose/picture"));
        Assert.Equal("dead", figure.Clip);
    }

    [Fact]
    public void The_hero_panel_carries_the_heros_name_on_its_ribbon_and_the_rules_card_opens_below_its_button()
    {
        Play(Frost);
        var bar = GameScene.current!.season.bar;
        bar.TabOnClick(EventLOPopupManager.TAB_HERO);
        game.Wait(0.6f);
        Assert.Equal(CharacterModel.characterConfig.GetCharacter(ModeEventModel.currentConfig!.mainAttackerID)!.characterName,
            game.Text("season-hero/ribbon/title"));

        bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
        var page = HeroSeasonPages.bonus;
        bar.collection.OpenTab(page.Parent!.Children.Where(child => child is not Label).ToList().IndexOf(page));
        game.Wait(0.6f).Click("card-panel/rules").Wait(1);
        var rules = ((Widget)game.Find("card-panel/rules")).WorldRect;
        var card = game.Find<EventLOPopupCardComboInfor>().Find<Dialog>()!;
        var ribbon = card.Find<Ribbon>()!;
        // The ribbon's top must lie under the button's lower edge: a button from 500 to 560 needs
        // a ribbon that starts below 500.
        Assert.True(ribbon.WorldRect.Top < rules.Bottom, $"{ribbon.WorldRect} {rules}");
    }

    // A page's dot stays whole beside the chosen tab, whose highlight grows past its own edge as it punches.
    [Fact]
    public void A_collection_tabs_dot_stands_clear_of_the_chosen_tab_beside_it()
    {
        Play(Frost);
        var bar = GameScene.current!.season.bar;
        bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
        for (int chosen = 0; chosen < 3; chosen++)
        {
            bar.collection.OpenTab(chosen);
            game.Wait(1);
            var highlight = ((Widget)game.Find("collection/highlight")).WorldRect;
            for (int tab = 0; tab < 3; tab++)
            {
                // The highlight lies on the chosen tab itself, so only the other two dots are
                // measured, six pairs over the three choices.
                if (tab == chosen) continue;
                var dot = ((Widget)game.Find($"collection/page-{tab}")).Children.OfType<Image>().Single(child => child.Name == "dot");
                Assert.False(dot.WorldRect.Overlaps(highlight), $"tab {tab} beside {chosen}: {dot.WorldRect} {highlight}");
            }
        }
    }
}
