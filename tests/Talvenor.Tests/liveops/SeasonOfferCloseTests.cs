/*
 * Checks that the offer shown after a defeat can still be closed, and makes room for other tabs,
 * when its appearance is interrupted. Both tests enter the season through SeasonPlay and watch the
 * offer by its widget name.
 */
namespace Talvenor.Tests;

public sealed class SeasonOfferCloseTests
{
    [Fact]
    public void A_defeat_offer_hidden_while_it_appears_still_closes_by_the_back_key_once_it_is_back()
    {
        using var game = SeasonPlay.Enter(Quiet.Start());
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.SuggestLose, false);
        game.Step(2);
        var screen = World.Root.Find<EventScreen>(includeHidden: true)!;
        // Hidden after two frames, while the offer is still appearing; the back key must work even
        // though that appearance was cut short.
        screen.Active = false;
        game.Step();
        screen.Active = true;

        game.Wait(1).Back().Wait(1);

        Assert.False(game.IsShown("season-suggest-lose"));
    }

    [Fact]
    public void A_defeat_offer_gives_way_to_the_tab_the_player_opens_and_comes_back_when_it_closes()
    {
        using var game = SeasonPlay.Enter(Quiet.Start());
        ModeEventController.showSuggestLoseEvent.Raise();
        game.Wait(1);
        Assert.True(game.IsShown("season-suggest-lose"));

        var collection = World.Root.Find<EventLOPopupCollection>(includeHidden: true)!;
        game.Click("event-bar/collection").Wait(1);
        Assert.True(collection.IsShown);
        Assert.False(game.IsShown("season-suggest-lose"));

        // The same button closes the tab, and the offer returns without a new event.
        game.Click("event-bar/collection").Wait(1);
        Assert.False(collection.IsShown);
        Assert.True(game.IsShown("season-suggest-lose"));
    }
}
