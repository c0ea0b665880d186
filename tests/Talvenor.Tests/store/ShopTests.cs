/*
 * Plays the store through its screens: opens a tab, taps a card, pays at the checkout, then
 * compares balances, owned items and shown cards with what they were before. Open and Buy carry
 * the shared path, and Buy also closes the screens that can follow a payment, which would
 * otherwise stand over the next tap. The save a test starts from decides what is unlocked, and
 * where a test needs another state it writes to the models directly. The last two tests open no
 * page: they check the countdowns and the table of packs.
 */
namespace Talvenor.Tests;

public sealed class ShopTests
{
    static TestGame Open(TestGame game, string tab) => game.Click("bar/summon").Click($"tabs/{tab}");

    /// <summary>Buys through the card's button, past the first purchase's hero panel.</summary>
    static TestGame Buy(TestGame game, string card)
    {
        // The reward panel goes first, then the hero panel. Both steps do nothing when their
        // screen is absent, so the same call serves a first purchase and later ones. The card's
        // tab must already be open.
        game.Click($"{card}/buy").Click("purchase/buy").Step().TakeReward();
        return game.IsShown<PanelFirstPurchaseCharacter>() ? game.Back() : game;
    }

    /// <summary>
    /// Reads the balance afresh on each use, so a test has to copy it before buying to have
    /// something to compare with.
    /// </summary>
    static double Gems => MainModel.GetResource(ResourceType.Gem);

    [Fact]
    public void Free_gems_come_once_a_day_then_an_advertisement_pays_even_with_advertisements_removed()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Bought first, so that the advertisement card is tested while advertisements are removed
        // for good.
        GameController.BuyRemoveAdForever();
        double before = Gems;

        Open(game, "gems").Click("free-gem");
        Assert.False(game.IsShown("free-gem"));
        // The wait outlasts the advertisement by one second, so its reward is in before the sum is
        // read: 200 for the free gems and 250 for the advertisement.
        game.Click("ad-gem").Wait(AdCard.Seconds + 1);
        Assert.Equal(before + 200 + 250, Gems);

        game.NextDay().Step();
        Assert.True(game.IsShown("free-gem"));
    }

    // The checkout stands over the shelf it came from, with the pack's picture: the field bare behind it read as another place.
    [Fact]
    public void The_checkout_keeps_the_store_behind_it_and_shows_what_is_bought()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The checks below ask for an alpha of exactly 0, so the checkout gets half a second to
        // settle.
        Open(game, "gems").Click("gem-3/buy").WaitFor("purchase/buy").Wait(0.5f);
        Assert.True(game.IsShown<PopupSummon>());
        Assert.True(game.IsShown("purchase/picture"));
        // The card's ribbon is the one title: the store's steps back, and the field's stage caption that it hid steps back
        // with it, as alone above the store's frame it read as the store's title.
        var store = game.Find<PopupSummon>().FindAll<Dialog>().Single(dialog => dialog.ShowsUnderShade);
        Assert.Equal(0, store.Title.FindAbove<Ribbon>()!.Alpha);
        // Only captions that overlap the store's frame have to vanish; those elsewhere on the
        // field may stay visible.
        Assert.All(LevelDisplay.shown.Where(stage => stage.caption.WorldRect.Overlaps(store.WorldRect)),
            stage => Assert.Equal(0, stage.caption.Alpha));
        // The close button may be missing or merely transparent; either passes.
        Assert.DoesNotContain(store.FindAll<KitButton>(), button => button.Name == "close" && button.Alpha > 0);
        game.Click("purchase/cancel").Step();
        Assert.True(game.IsShown("gem-3/buy"));
    }

    [Fact]
    public void A_gem_pack_pays_every_time_and_the_first_purchase_opens_the_hero_panel()
    {
        using var game = TestGame.Start(Saves.MidGame);
        double before = Gems;

        // Spelled out in place of Buy, which would close the hero panel before the test could see
        // it.
        Open(game, "gems").Click("gem-3/buy").Click("purchase/buy").Step().TakeReward();
        Assert.True(game.IsShown<PanelFirstPurchaseCharacter>());
        game.Back();
        Buy(game, "gem-3");

        Assert.Equal(before + 2 * 42000, Gems);
        // A gem pack is not counted as a one-time product: its count stays 0 while the purchase
        // list holds its id twice.
        Assert.Equal(0, IAPManager.GetOnceProductBought(IAPManager.PRODUCT_ID_GEM_3));
        Assert.Equal([IAPManager.PRODUCT_ID_GEM_3, IAPManager.PRODUCT_ID_GEM_3], IAPManager.productBought);
    }

    [Fact]
    public void A_one_time_pack_grants_its_hero_and_vanishes_also_after_a_restart()
    {
        using var game = TestGame.Start(Saves.MidGame);
        double shards = MainModel.GetResource(ResourceType.EXPShard);
        // Reaches the shelf by way of the hero list, whose obtain button must lead to the card on
        // sale.
        HeroTests.OpenList(game).Click("character-limited-1").Click("obtain");
        Assert.True(game.IsShown("limited/character-limited-1"));

        Buy(game, "character-limited-1");
        // The hero's reveal may stand over the shop, so it is closed before the card is looked
        // for.
        if (game.IsShown<CharacterCollectionEffect>()) game.Back();

        Assert.True(CharacterModel.IsCharacterCollected("character-limited-1"));
        Assert.Equal(shards + 150, MainModel.GetResource(ResourceType.EXPShard));
        Assert.False(game.IsShown("limited/character-limited-1"));
        // The page's own lock check must not bring a sold-out card back.
        GameController.stageCompleteEvent.Raise();
        Assert.False(game.IsShown("limited/character-limited-1"));
        game.Restart();
        Open(game, "packs");
        Assert.False(game.IsShown("limited/character-limited-1"));
        // Shows that the shelf itself is there after the restart, so the hero's card is hidden
        // because it was sold and not because the page is empty.
        Assert.True(game.IsShown("limited/mythic-package"));
    }

    [Fact]
    public void An_item_pack_hands_out_its_gear_with_the_owned_effect_of_a_new_item()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The purchase must change this very object, since isCollected is read from it again
        // afterwards. The first check makes sure that the save does not own it already.
        var axe = ConfigLoader.gearConfig.GetWeapon("dbcbd6ad-b443-4b3c-8f3e-997910e366c4")!;
        Assert.False(axe.isCollected);

        Buy(Open(game, "packs"), "mythic-package");

        Assert.True(axe.isCollected);
        Assert.True(Holdings.BonusOf(StatsSource.Weapon, axe.impactStats[0]) > 0);
    }

    [Fact]
    public void A_daily_pack_stops_at_its_limit_and_sells_again_the_next_day()
    {
        using var game = TestGame.Start(Saves.LateGame);
        double gems = Gems, tickets = MainModel.GetResource(ResourceType.BossRushTicket);
        Open(game, "packs");

        // Two purchases reach the limit of 2. Each pays 3000 gems and 3 tickets, which gives the
        // 6000 and 6 expected below.
        Buy(game, "daily/key-daily-1");
        Assert.Contains("(1/2)", game.Text("key-daily-1/name"));
        Buy(game, "daily/key-daily-1");
        Assert.Contains("(2/2)", game.Text("key-daily-1/name"));
        // At its limit the button takes no taps: no checkout, and no notice either.
        game.Click("key-daily-1/buy").Wait(0.2f);
        Assert.False(game.IsShown("purchase"));
        Assert.False(game.IsShown("notice"));

        Assert.Equal(gems + 6000, Gems);
        Assert.Equal(tickets + 6, MainModel.GetResource(ResourceType.BossRushTicket));
        game.NextDay().Step();
        Assert.Contains("(0/2)", game.Text("key-daily-1/name"));
        // The count in the name and the state of the button are checked apart, since both have to
        // renew.
        Assert.False(game.Find<PackCard>("key-daily-1")!.button.Grey);
    }

    [Fact]
    public void A_purchase_that_completes_after_its_page_closed_is_still_granted()
    {
        using var game = TestGame.Start(Saves.MidGame);
        double before = Gems;
        Open(game, "gems").Click("gem-1/buy");

        // Hides the popup directly while its checkout is open, as no tap can reach the page then.
        // The payment comes after that, so the 6000 gems must arrive without the page being shown.
        World.Root.Find<PopupSummon>()!.Active = false;
        game.Step().Click("purchase/buy").Step();

        Assert.False(game.IsShown<ShopGemManager>());
        Assert.Equal(before + 6000, Gems);
    }

    [Fact]
    public void The_loot_packs_are_sold_on_the_packs_tab_once_looting_opens_one_after_the_other()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The threshold is read from the unlock's own config, so the test tries one quest below it
        // and then the exact number, whatever that is.
        int looting = Unlock.Named("looting").conditionValue;
        QuestModel.totalQuestCompleted = looting - 1;
        Open(game, "packs");
        Assert.False(game.IsShown("loot-pack"));

        QuestModel.totalQuestCompleted = looting;
        // The quest total was written directly, so the tab is opened again to show the new state.
        game.Back().Click("bar/summon").Click("tabs/packs");
        Buy(game, "loot-pack");
        Assert.True(LootModel.firstBonusPurchased);
        // One card sells both packs in turn: it stays after the first purchase to offer the
        // second, and leaves after that.
        Assert.True(game.IsShown("loot-pack"));
        Buy(game, "loot-pack");
        Assert.True(LootModel.secondBonusPurchased);
        Assert.False(game.IsShown("loot-pack"));
    }

    [Fact]
    public void A_diamond_pack_pays_its_first_bonus_once()
    {
        using var game = TestGame.Start(Saves.LateGame);
        double before = MainModel.GetResource(ResourceType.Diamond);
        Open(game, "premium");
        Assert.True(game.IsShown("diamond-1/w-text"));

        // Does not use Buy, because that would close a reward panel whose absence is checked
        // below.
        game.Click("diamond-1/buy").Click("purchase/buy").Step().Wait(0.5f);
        // The Diamonds fly to their counter; no panel lists them.
        Assert.Equal(before + 100 + 100, MainModel.GetResource(ResourceType.Diamond));
        Assert.False(game.IsShown("receive-resource"));
        if (game.IsShown<PanelFirstPurchaseCharacter>()) game.Back();
        Assert.False(game.IsShown("diamond-1/w-text"));
        Buy(game, "diamond-1");

        // The first purchase pays 100 plus a bonus of 100, the second 100 plus 10, so 310 in all.
        Assert.Equal(before + (100 + 100) + (100 + 10), MainModel.GetResource(ResourceType.Diamond));
    }

    [Fact]
    public void Days_without_advertisements_add_up_and_the_pack_for_good_leaves_once_bought()
    {
        using var game = TestGame.Start(Saves.MidGame);
        double before = Gems;
        Open(game, "special");

        Buy(game, "special-3");
        Buy(game, "special-3");
        // Twice three days is 518400 seconds. The lower bound is 5 less because the time runs down
        // while the test plays.
        Assert.InRange(MainModel.removeAdRemainTime, 2 * 259200 - 5, 2 * 259200);
        Assert.Equal(before + 6000, Gems);

        Buy(game, "special-forever");
        Assert.True(MainModel.removeAd);
        Assert.False(game.IsShown("special-forever"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_limited_hero_pack_brings_the_hero_picked_and_moves_on_to_the_next(int language)
    {
        using var game = TestGame.Start(Saves.LateGame);
        TLLocalizationManager.ChangeLanguage(language);
        // With no season running, both passes' heroes are on sale.
        BattlePassModel.StartSeason(BattlePassModel.config.GetSeasonBattlePass("season-1")!, new DateTime(2026, 1, 1));
        var page = Open(game, "special").Find<ShopSpecialManager>()!;
        // A copy, because the page's list loses the hero that is bought and the test still needs
        // both ids afterwards.
        var heroes = page.limitedCharacters.ToList();
        Assert.True(heroes.Count > 1);
        string Name(string id) => Strings.Get(CharacterModel.characterConfig.GetCharacter(id)!.nameKey);

        game.Click("swap");
        var picker = game.Find<PanelSwapCharacter>();
        Assert.Equal(Strings.Get("STORE_SWAP_HERO"), game.Text("panel-swap-character/ribbon/title"));
        Assert.All(heroes, id => Assert.True(game.CanClick($"heroes/{id}")));
        Assert.True(picker.Parent is PopupSummon, "the picker covers the popup, not the page's list");
        Assert.Equal(Name(heroes[0]), game.Text("chosen/name"));

        // A tap takes the hero and closes the picker.
        game.Click($"heroes/{heroes[1]}").WaitUntilGone("panel-swap-character");
        Assert.Equal(heroes[1], page.chosenCharacter);
        Assert.Equal(Name(heroes[1]), game.Text("character-limited-2/stage/name"));
        game.Click("swap");
        Assert.Equal(Name(heroes[1]), game.Text("chosen/name"));
        // Leaving the picker without a tap must keep the earlier choice.
        game.Back().WaitUntilGone("panel-swap-character");
        Assert.Equal(heroes[1], page.chosenCharacter);
        // The second hero is bought, not the first, so that the return to heroes[0] afterwards is
        // a real change of choice.
        Buy(game, "character-limited-2");

        Assert.True(CharacterModel.IsCharacterCollected(heroes[1]));
        Assert.DoesNotContain(heroes[1], page.limitedCharacters);
        Assert.Equal(heroes[0], page.chosenCharacter);
        Assert.False(game.IsShown("swap"));
    }

    [Theory]
    [InlineData(0, "Store")]
    [InlineData(1, "Tienda")]
    public void The_store_keeps_one_name_on_every_shop_tab_and_leaves_the_shelf_to_the_tab(int language, string store)
    {
        using var game = TestGame.Start(Saves.LateGame);
        TLLocalizationManager.ChangeLanguage(language);
        game.Click("bar/summon");
        var tabs = game.Find<PopupSummon>().Descendants().OfType<Tab>().Where(tab => tab.IsShown && !tab.Locked).ToList();
        // Keeps the loop below from passing on too few tabs.
        Assert.True(tabs.Count >= 5);

        // AsEnumerable selects the LINQ Reverse, which yields a reversed sequence; the list's own
        // Reverse works in place and returns nothing to loop over.
        foreach (var tab in tabs.AsEnumerable().Reverse())
        {
            game.Click($"tabs/{tab.Name}");
            Assert.Equal(tab.Name == "summons" ? Strings.Get("BAR_SUMMON") : store, game.Text("summon/ribbon/title"));
        }
    }

    /// <summary>
    /// Periods end just short of midnight, so four hours before the change read "3 h 59 m" and not
    /// "4 h". 14 March 2027 is a Sunday: from 20:00 to the end of Saturday the 20th leaves 6 days
    /// and a little under 4 hours, shown as "6 d 3 h". 30 December is a Thursday, yet only "1 d 11
    /// h" remain, because the week's number also changes at the new year, before Saturday ends.
    /// </summary>
    [Theory]
    // The week renews as Saturday turns to Sunday, when its number changes.
    [InlineData(PeriodicType.Weekly, "2027-03-14T20:00:00", "6 d 3 h")]
    [InlineData(PeriodicType.Weekly, "2027-03-15T20:00:00", "5 d 3 h")]
    [InlineData(PeriodicType.Weekly, "2027-03-20T20:00:00", "3 h 59 m")]
    [InlineData(PeriodicType.Weekly, "2027-12-30T12:00:00", "1 d 11 h")]
    [InlineData(PeriodicType.Monthly, "2027-03-31T12:00:00", "11 h 59 m")]
    [InlineData(PeriodicType.Monthly, "2027-03-30T12:00:00", "1 d 11 h")]
    [InlineData(PeriodicType.Daily, "2027-03-30T12:00:00", "11 h 59 m")]
    public void Countdowns_run_to_the_moment_their_period_renews(PeriodicType period, string now, string shown)
    {
        using var game = TestGame.Start();
        // The text names no time zone, so AdjustToUniversal leaves the hour as written and the
        // result does not depend on the machine's zone.
        var time = DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal);

        Assert.EndsWith(shown, PeriodicPackPage.Countdown(period, PeriodicPackPage.TimeLeft(period, time)));
    }

    [Fact]
    public void Every_pack_is_in_the_price_table_and_a_limited_one_names_its_count()
    {
        using var game = TestGame.Start();
        var packs = StoreShop.packs;
        Assert.All([.. packs.all.Select(pack => pack.product), .. packs.diamonds.Select(pack => pack.product)],
            id => Assert.NotNull(IAPManager.GetProduct(id)));
        // The raw text is read because "/0/" is the slot that the count fills, as in "(1/2)".
        // Diamond packs are checked for a price only.
        Assert.All(packs.all.Where(pack => pack.period != PeriodicType.None),
            pack => Assert.Contains("/0/", Strings.Raw(pack.name)));
    }
}
