/*
 * Covers the diamond membership: its checkout, the diamonds it pays at purchase and each new day,
 * how long it lasts, and the premium shop with its daily limits and refresh. Some tests click
 * through the shop page by widget path, others call DiamondMembershipController directly and read
 * DiamondMembershipModel. Balances are often set to an exact amount first, so that a wrong payment
 * or charge shows up as a plain difference. Time moves only through the game's clock, by setting
 * it or with NextDay.
 */
namespace Talvenor.Tests;

public sealed class MembershipTests
{
    static double diamonds => MainModel.GetResource(ResourceType.Diamond);

    static TestGame OpenPremiumTab(TestGame game) => game.Click("bar/summon").Click("tabs/premium");

    /// <summary>
    /// Waits for the buy button because the checkout is not there at once, then gives the purchase
    /// a frame to be paid.
    /// </summary>
    static void Checkout(TestGame game) => game.WaitFor("purchase/buy").Click("purchase/buy").Step();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_checkout_names_the_membership_and_the_bank_in_the_players_language(int language)
    {
        using var game = Quiet.Start(Saves.LateGame);
        TLLocalizationManager.ChangeLanguage(language);

        OpenPremiumTab(game).Click("membership-pack/buy").WaitFor("purchase/buy");
        Assert.Equal(Strings.Get("MEMBERSHIP_TITLE"), game.Text("purchase/product"));
        Assert.Equal(IAPManager.GetProduct(DiamondMembershipConstant.PRODUCT_ID)!.priceText, game.Text("purchase/price"));
        // With its card's emblem in the well, as every pack's checkout shows its picture.
        Assert.True(game.IsShown("purchase/picture"));
        game.Click("purchase/cancel").Step().Back();

        // Without firstClicked the button would open the bank's explanation instead, and an empty
        // bank could not be bought.
        PiggyBankModel.firstClicked = true;
        PiggyBankController.UpdatePoint(PiggyBankModel.GetCapacity(PiggyBankModel.currentLevel));
        game.Click("main/piggy").Wait(1).Click("piggy-bank/buy").WaitFor("purchase/buy");
        Assert.Equal(Strings.Get("CONST_PIGGY_BANK"), game.Text("purchase/product"));
    }

    [Fact]
    public void The_offer_bought_over_the_shop_card_pays_once_and_a_new_day_pays_the_daily_share_shown_at_a_quiet_moment()
    {
        using var game = OpenPremiumTab(Quiet.Start(Saves.LateGame));
        Assert.True(game.IsShown("membership-pack/buy"));
        SetBalance(ResourceType.Diamond, 0);
        IAPManager.firstPurchase = true;

        GameController.OpenSecondZonePopup(SecondZonePopupType.DiamondMembershipSuggestion, playAnim: false);
        // A tap right after the popup opens must not reach the checkout; the same tap a second
        // later does.
        game.Click("diamond-membership-suggestion/buy").Step();
        Assert.False(game.IsShown("purchase"));
        game.Wait(1).Click("diamond-membership-suggestion/buy");
        Checkout(game);

        // The purchase pays 2,000 and counts as the first day's claim. Each later day adds 200,
        // giving 2,200 and then 2,400.
        Assert.Equal(2_000, diamonds);
        game.Click("receive-resource");
        Assert.True(DiamondMembershipModel.hasClaimDaily);
        // The clock has run on since the purchase, so up to one second may be missing from the 28
        // days.
        Assert.InRange(DiamondMembershipModel.endTimeDiamondMembership - game.Clock.UtcNow,
            TimeSpan.FromDays(28) - TimeSpan.FromSeconds(1), TimeSpan.FromDays(28));
        Assert.True(game.IsShown("diamond-membership-suggestion/applied"));
        Assert.False(game.IsShown("membership-pack/buy"));

        game.NextDay().Wait(2);
        // The daily share is in the balance at once, but its popup waits while the offer is still
        // open.
        Assert.Equal(2_200, diamonds);
        Assert.False(game.IsShown("receive-resource"));
        // Opened without its growing, the offer goes at once when closed.
        Assert.False(game.Click("diamond-membership-suggestion/close").Step().IsShown("diamond-membership-suggestion"));
        game.Wait(1).Click("bar/summon").Wait(2);
        Assert.True(game.IsShown("receive-resource"));
        // Showing the popup pays nothing more; it only reports what was already added.
        Assert.Equal(2_200, diamonds);
        // The third day comes with a restart, which must not pay a share twice.
        game.Click("receive-resource").NextDay().Restart().Wait(2);
        Assert.Equal(2_400, diamonds);
    }

    [Fact]
    public void The_membership_lasts_to_the_second_and_a_new_purchase_restarts_it()
    {
        using var game = TestGame.Start();
        DiamondMembershipController.GrantMembership();
        var end = DiamondMembershipModel.endTimeDiamondMembership;

        Assert.Equal(TimeSpan.FromDays(28), end - game.Clock.UtcNow);
        game.Clock.UtcNow = end.AddSeconds(-1);
        Assert.True(DiamondMembershipModel.HasDiamondMembership);
        // The end is exclusive: one second before it the membership holds, at that very moment it
        // is over and no daily share can be claimed.
        game.Clock.UtcNow = end;
        Assert.False(DiamondMembershipModel.HasDiamondMembership);
        Assert.False(DiamondMembershipModel.CanClaimDaily);

        DiamondMembershipController.GrantMembership();
        Assert.Equal(game.Clock.UtcNow.AddDays(28), DiamondMembershipModel.endTimeDiamondMembership);
    }

    [Fact]
    public void Cells_sell_to_their_daily_limit_refuse_short_purchases_and_renew_with_the_day_or_the_free_refresh()
    {
        using var game = TestGame.Start();
        var config = DiamondMembershipModel.shopConfig;
        var fragments = config.shopPremiumItems.Find(item => item.resourceType == ResourceType.SlimeFragment)!;
        var gear = config.shopPremiumSpecialItems.Find(item => item.itemType == ShopPremiumSpecialItemType.Gear)!;
        int slot = config.SlotOf(fragments);
        // Exactly enough for all the fragments and the gear, so the balance must end at 0.
        SetBalance(ResourceType.Diamond, fragments.price * fragments.maxPurchase + gear.price);
        // The cell's resource is looked up for today, so it is read once here and used to check
        // what arrived.
        var kind = fragments.resourceToday;

        for (int i = 0; i < fragments.maxPurchase; i++)
            Assert.Equal(PremiumBuyResult.Bought, DiamondMembershipController.TryBuy(slot, fragments, default));
        Assert.Equal(PremiumBuyResult.SoldOut, DiamondMembershipController.TryBuy(slot, fragments, default));
        Assert.Equal(fragments.amount * fragments.maxPurchase, MainModel.GetResource(kind));
        Assert.Equal(PremiumBuyResult.Bought, DiamondMembershipController.TryBuy(0, gear, default));
        // The balance is 0 by now, yet the answer is SoldOut: the limit is checked before the
        // price.
        Assert.Equal(PremiumBuyResult.SoldOut, DiamondMembershipController.TryBuy(0, gear, default));
        Assert.True(DiamondMembershipModel.currentGear!.isCollected);
        Assert.Equal(0, diamonds);
        // Nothing was bought from this slot, so here the empty balance is the reason for the
        // refusal.
        Assert.Equal(PremiumBuyResult.NotEnoughDiamond, DiamondMembershipController.TryBuy(slot + 1, config.shopPremiumItems[1], default));

        // The free refresh needs a membership. Using it empties the bought counts and spends it
        // until the next day.
        Assert.False(DiamondMembershipModel.CanRefresh);
        DiamondMembershipController.GrantMembership();
        DiamondMembershipController.RefreshShop();
        Assert.Equal(0, DiamondMembershipModel.GetShopBoughtSlots(slot));
        Assert.False(DiamondMembershipModel.CanRefresh);

        // One purchase gives the slot a count above 0, so that the new day has something to reset.
        SetBalance(ResourceType.Diamond, fragments.price);
        DiamondMembershipController.TryBuy(slot, fragments, default);
        game.NextDay();
        Assert.Equal(0, DiamondMembershipModel.GetShopBoughtSlots(slot));
        Assert.True(DiamondMembershipModel.CanRefresh);
    }

    [Fact]
    public void A_gear_of_the_day_that_left_the_tables_is_drawn_again_and_a_cell_with_nothing_to_give_takes_nothing()
    {
        using var game = TestGame.Start();
        var gear = DiamondMembershipModel.shopConfig.shopPremiumSpecialItems[0];
        // An id that is in no table. The restart must notice it and draw a legendary gear in its
        // place.
        DiamondMembershipModel.currentGearId = "gone";
        game.Restart();
        Assert.Equal(ItemRarity.Legendary, DiamondMembershipModel.currentGear!.rarity);

        // This time there is no restart, so the missing gear is still missing when the purchase is
        // tried. The price must stay with the player and the slot's count at 0.
        DiamondMembershipModel.currentGearId = "gone";
        SetBalance(ResourceType.Diamond, gear.price);
        Assert.Equal(PremiumBuyResult.Unavailable, DiamondMembershipController.TryBuy(0, gear, default));
        Assert.Equal(gear.price, diamonds);
        Assert.Equal(0, DiamondMembershipModel.GetShopBoughtSlots(0));
    }

    [Fact]
    public void The_refresh_buttons_words_fit_beside_its_emblem_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            // Declared inside the loop, so each game is disposed before the next language starts
            // its own.
            using var game = Quiet.Start(Saves.LateGame);
            // Set before the tab is opened, so that the page is built with this language's words.
            Strings.Locale = locale;
            OpenPremiumTab(game).Step(1);
            var words = game.Find<Label>("premium-shop/refresh-count");
            Assert.Equal(Strings.Get("MEMBERSHIP_REFRESH_MEMBERS"), words.Text);
            // Two ways not to fit: words too long for their own label, and a label that lies over
            // the emblem.
            Assert.False(words.Overflows, $"{words.Text} in locale {locale}");
            Assert.False(words.WorldRect.Overlaps(game.Find<Image>("premium-shop/refresh/emblem").WorldRect), words.Text);
        }
    }

    [Fact]
    public void The_shop_page_refreshes_for_free_once_for_a_member_and_offers_the_membership_otherwise()
    {
        using var game = OpenPremiumTab(Quiet.Start(Saves.LateGame));
        var stock = DiamondMembershipModel.shopConfig.shopPremiumItems;
        // Locked items get no cell, so the count is compared with the unlocked ones only.
        Assert.Equal(stock.Count(item => item.IsUnlocked), game.Count("premium-shop/premium-cell"));
        Assert.True(game.IsShown("premium-shop/refresh/emblem"));
        Assert.Equal(Strings.Get("MEMBERSHIP_REFRESH_MEMBERS"), game.Text("premium-shop/refresh-count"));
        // Without a membership the button leads to the offer and refreshes nothing.
        game.Click("premium-shop/refresh");
        Assert.True(game.IsShown("diamond-membership-suggestion"));
        game.Wait(1).Back().Wait(1);

        DiamondMembershipController.GrantMembership();
        // Granting the membership raises a popup, which has to be closed before the refresh button
        // can be used.
        game.Click("receive-resource");
        string gear = DiamondMembershipModel.currentGearId;
        // Draws 20 ids and counts those that differ from the current gear. At least one must, or a
        // refresh could never change the gear.
        int drawn = Enumerable.Range(0, 20).Count(_ => DiamondMembershipModel.GetCurrentGearId() != gear);
        Assert.Equal(Strings.Get("CONST_FREE"), game.Text("premium-shop/refresh-count"));
        game.Click("premium-shop/refresh");
        Assert.Equal(1, DiamondMembershipModel.dailyRefreshed);
        // Used: grey, saying so (the time to the next free one stands once beside it, as the new stock's), and a tap says
        // when rather than nothing.
        Assert.True(game.Find<KitButton>("premium-shop/refresh").Grey);
        // Worked out before the tap, so that it matches the time left that the notice will show.
        string next = GameUtils.TimeToString((GameUtils.EndOfDay(Clock.UtcNow) - Clock.UtcNow).TotalSeconds);
        Assert.Equal(Strings.Get("MEMBERSHIP_REFRESH_SPENT"), game.Text("premium-shop/refresh-count"));
        game.Click("premium-shop/refresh");
        Assert.Equal(1, DiamondMembershipModel.dailyRefreshed);
        // The labels of the notice are joined, so the test does not depend on which of them holds
        // the time.
        Assert.Contains(next, string.Join(" ", game.Find<Widget>("notices/notice").Descendants().OfType<Label>().Select(label => label.Text)));
        Assert.True(drawn > 0);
    }
}
