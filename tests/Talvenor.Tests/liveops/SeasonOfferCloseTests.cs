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
        screen.Active = false;
        game.Step();
        screen.Active = true;

        game.Wait(1).Back().Wait(1);

        Assert.False(game.IsShown("season-suggest-lose"));
    }
}
