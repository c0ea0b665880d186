/*
 * Lists pictures of the ticket shop. Each goes through Open, which sets the ticket balances and
 * then clicks to the shop's tab, so the amounts shown do not depend on the save.
 */
namespace Talvenor.Tools;

sealed class EventShopShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("red", Saves.LateGame, game => Open(game).Click("ticket-cell[1]/buy"), Settle: 3),
        new("pink", Saves.LateGame, game => Open(game).Click("ticket-shop/tabs/pink"), Settle: 1),
        new("locked", Saves.MidGame, game =>
        {
            // A player who has only just opened the shop has earned no tickets of the tabs still ahead.
            MainModel.highestStage = Unlock.Named("event-shop").conditionValue;
            Open(game);
            // Comes after Open, whose own balances would otherwise replace this zero.
            Holdings.SetBalance(ResourceType.BlueTicket, 0);
            game.Click("ticket-shop/tabs/blue");
        }, Settle: 1),
        new("exchange", Saves.LateGame, game => Open(game).Click("ticket-shop/rainbow").Click("row-red/plus").Click("row-red/plus")
            .Click("row-pink/plus"), Settle: 1),
    ];

    static TestGame Open(TestGame game)
    {
        // Balances are set before the clicks, so the shop opens with them already in place.
        foreach (var kind in EventShopController.TicketKinds) Holdings.SetBalance(kind, 45);
        Holdings.SetBalance(ResourceType.RainbowTicket, 6);
        return game.Click("bar/summon").Click("tabs/tickets");
    }
}
