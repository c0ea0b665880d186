/*
 * Plays through the season's offers: packs and bonus tickets bought through a checkout, the offers
 * after a defeat and at the start, and shop items paid in diamonds. Each test enters a running
 * season, opens popups through Open and reads balances back from the models. Limits per season are
 * kept as bought counts in IAPManager, which some tests raise directly to sell a pack out without
 * paying. EventLOOffers decides from those counts what is still on sale.
 */
using static Talvenor.Harness.Holdings;

namespace Talvenor.Tests;

public sealed class EventOfferTests
{
    /// <summary>
    /// Read anew on each use, so it gives the balance at the moment of the assertion.
    /// </summary>
    static double diamonds => MainModel.GetResource(ResourceType.Diamond);

    /// <summary>
    /// Needs a game already in a season. It opens the popup through the controller, waits for it,
    /// then lets Dismiss clear the way; the popup asked for stays open for the clicks that follow.
    /// </summary>
    static TestGame Open(TestGame game, EventLOSecondZonePopupType type)
    {
        ModeEventController.OpenSecondZonePopup(type, false);
        return SeasonPlay.Dismiss(game.Wait(1));
    }

    /// <summary>
    /// The step after the click lets the purchase be granted before a test reads the balances.
    /// </summary>
    static void Checkout(TestGame game) => game.WaitFor("purchase/buy").Click("purchase/buy").Step();

    [Fact]
    public void A_pack_pays_its_diamonds_and_tickets_three_times_a_season_and_a_purchase_finished_after_closing_still_pays()
    {
        using var game = Open(SeasonPlay.Enter(Quiet.Start()), EventLOSecondZonePopupType.Shop);
        // Starting from 0 lets the diamonds be compared with the pack's own amount, then with
        // twice that.
        SetBalance(ResourceType.Diamond, 0);
        IAPManager.firstPurchase = true;
        var pack = EventLOOffers.Packs[0];
        game.Click("season-shop/season-pack[0]/buy");
        Checkout(game);
        Assert.Equal(pack.diamonds, diamonds);
        Assert.Equal(pack.throwTickets, SeasonPlay.Balance(EventResourceType.ThrowTicket));
        SeasonPlay.Dismiss(game);
        Assert.Contains("(1/3)", game.Text("season-shop/season-pack[0]/name"));

        // The checkout is still open when the shop goes: the purchase is granted and counted all the same, once.
        game.Click("season-shop/season-pack[0]/buy").WaitFor("purchase/buy");
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.Shop, false);
        game.Click("purchase/buy").Step();
        Assert.Equal(2 * pack.diamonds, diamonds);
        Assert.Equal(2, EventLOOffers.Bought(pack));

        // This adds to the count without a checkout: 2 + 1 reaches the limit of 3, so the next
        // click on the pack opens no purchase.
        IAPManager.UpdateEventLiveOpsSeasonProductBought(SeasonPlay.Running, pack.productId, 1);
        SeasonPlay.Dismiss(Open(game, EventLOSecondZonePopupType.Shop));
        game.Click("season-shop/season-pack[0]/buy").Step();
        Assert.False(game.IsShown("purchase"));

        // The bonus ticket has no limit and counts nowhere.
        for (int i = 0; i < 2; i++)
        {
            game.Click("season-shop/bonus-buy");
            Checkout(game);
            SeasonPlay.Dismiss(game);
        }
        Assert.Equal(2, SeasonPlay.Balance(EventResourceType.BonusTicket));
        // Two tickets were paid out above, yet the product's season count is still 0.
        Assert.Equal(0, IAPManager.GetEventLiveOpsSeasonProductBought(SeasonPlay.Running, EventLOOffers.PRODUCT_BONUS_TICKET));
    }

    [Fact]
    public void The_defeat_offer_shows_the_first_pack_not_sold_out_then_the_bonus_ticket()
    {
        using var game = SeasonPlay.Enter(Quiet.Start());
        foreach (var (index, pack) in EventLOOffers.Packs.Index())
        {
            Open(game, EventLOSecondZonePopupType.SuggestLose);
            Assert.Equal(1, game.Count("season-suggest-lose/season-pack"));
            // The label goes on after the pack's name, so its start alone is compared, with the
            // placeholder cut from the text.
            Assert.StartsWith(Strings.Get(pack.nameKey).Replace("/0/", "").Trim(), game.Text("season-suggest-lose/season-pack/name"));
            game.Click("season-suggest-lose/close").Wait(1);
            Assert.False(game.IsShown("season-suggest-lose"));
            // Sells this pack out, which makes the next round of the loop meet the next pack.
            // After the last round the bonus ticket is left.
            IAPManager.UpdateEventLiveOpsSeasonProductBought(SeasonPlay.Running, pack.productId, EventLOOffers.MaxPackPerSeason);
        }
        Open(game, EventLOSecondZonePopupType.SuggestLose);
        Assert.False(game.IsShown("season-suggest-lose/season-pack"));
        Assert.True(game.IsShown("season-suggest-lose/bonus-ticket"));
    }

    [Fact]
    public void The_start_offer_remembers_when_it_was_shown_and_a_new_season_sells_every_pack_again()
    {
        using var game = SeasonPlay.Enter(Quiet.Start());
        // The wait puts the season's start well outside the two seconds allowed below, so a time
        // remembered from entering would not pass. Open's own wait of 1 still fits.
        game.Wait(30);
        Open(game, EventLOSecondZonePopupType.SuggestStart);
        Assert.Equal(game.Clock.UtcNow, ModeEventModel.lastTimeOpenSuggestStartEvent, TimeSpan.FromSeconds(2));
        IAPManager.UpdateEventLiveOpsSeasonProductBought(SeasonPlay.Running, EventLOOffers.Packs[0].productId, 3);
        Assert.Same(EventLOOffers.Packs[1], EventLOOffers.FirstOnSale());
        // Ending and starting the same season must clear its bought counts, or the first pack
        // would stay sold out at 3.
        ModeEventModel.EndSeason(SeasonPlay.Running);
        Assert.True(SeasonCalendar.Start(SeasonPlay.Running));
        Assert.Same(EventLOOffers.Packs[0], EventLOOffers.FirstOnSale());
    }

    [Fact]
    public void A_diamond_item_shows_its_price_on_its_button_greyed_while_it_cannot_be_paid()
    {
        using var game = Open(SeasonPlay.Enter(Quiet.Start()), EventLOSecondZonePopupType.Shop);
        var item = ModeEventModel.currentConfig!.shopDiamondItems[0];
        var buy = game.Find<EventLOShopItemDiamondUI>().Descendants().OfType<KitButton>().Single();
        // A balance equal to the price is enough. Going back to 0 checks that the button turns
        // grey again and not just at first.
        foreach (var (balance, affordable) in new[] { (0d, false), (item.price, true), (0d, false) })
        {
            SetBalance(ResourceType.Diamond, balance);
            game.Step();
            Assert.True(buy.Caption.IsShown);
            Assert.EndsWith($" {item.price}", buy.Caption.Text);
            Assert.Equal(!affordable, buy.Grey);
        }
    }

    [Fact]
    public void A_diamond_item_pays_a_resource_or_hours_of_season_coins_and_refuses_what_cannot_be_paid()
    {
        using var game = SeasonPlay.Enter(Quiet.Start());
        var items = ModeEventModel.currentConfig!.shopDiamondItems;
        var idle = items.First(item => item.rewardType == EventResourceType.IdleReward);
        var shard = items.First(item => item.rewardType == EventResourceType.ExpShard);
        // Exactly one item's price, so the purchase of the idle reward leaves 0 and the shard
        // after it must be refused.
        SetBalance(ResourceType.Diamond, idle.price);
        // A bonus that leaves a fraction of a coin: the season gets it all, the display shows the whole coins.
        ModeEventController.UpdateBonusStats(StatsSource.Relic, PlayerStats.AbsenceReward, 3.7f);
        double coins = ModeEventModel.totalCoin, idleCoins = ModeEventModel.GetIdleGoldByTime(PerTime.Hours, idle.rewardValue);
        // Guards the test itself: with a whole number of coins, the floored and the full amount
        // would be equal and the next checks could not tell them apart.
        Assert.NotEqual(Math.Floor(idleCoins), idleCoins);
        Assert.True(EventLOOffers.BuyDiamondItem(idle, out double granted));
        Assert.Equal(Math.Floor(idleCoins), granted);
        Assert.Equal(coins + idleCoins, ModeEventModel.totalCoin);
        Assert.False(EventLOOffers.BuyDiamondItem(shard, out _));
        Assert.Equal(0, SeasonPlay.Balance(EventResourceType.ExpShard));
        Assert.Equal(0, diamonds);
    }
}
