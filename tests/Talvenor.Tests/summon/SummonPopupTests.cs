/*
 * Checks the summon popup as a player meets it: buying packs, the result with its repeat and Auto
 * buttons, advertisements, locks, store tabs, talismans, toys and magic items. Most tests start
 * from a save, set a balance, click by widget path and then compare the models with the screen.
 * Balances are chosen to the unit, so that what is left tells which packs were paid: a small gear
 * or skill pack costs 500 gems and a big one 1,500. A reveal takes time, so tests wait for
 * result/close before they count cells or close the result.
 */
namespace Talvenor.Tests;

public class SummonPopupTests
{
    /// <summary>
    /// Quiet.Start loads the save, and the click opens the popup on its first tab. The caller
    /// disposes of the game.
    /// </summary>
    static TestGame Open(Saves save = Saves.MidGame) => Quiet.Start(save).Click("bar/summon");

    /// <summary>
    /// The close button appears when the reveal has ended, for which up to 30 seconds are allowed.
    /// The short wait after it lets the button settle before the click.
    /// </summary>
    static TestGame CloseResult(TestGame game) => game.WaitFor("result/close", 30).Wait(0.3f).Click("result/close");

    [Fact]
    public void Beside_Close_the_result_shows_the_balance_that_its_repeat_buttons_would_spend()
    {
        using var game = Open(Saves.LateGame);
        game.Click("summon/toy/ad").WaitFor("result/close", 30).Wait(0.6f);
        // The repeat button is grey because the Heart Gems do not cover another pack, which is
        // when the player needs to see the balance.
        Assert.True(game.IsShown("result/balance") && game.Find<KitButton>("result/small").Grey);
        Assert.Equal(GameUtils.DoubleToString(MainModel.GetResource(ResourceType.HeartGem)), game.Text("result/balance"));
    }

    // The refusal of a repeat comes while the result stands: it keeps off the words that name the best item.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_refused_repeat_is_told_clear_of_the_results_words(int locale)
    {
        using var game = Open();
        Strings.Locale = locale;
        // Exactly the price of the small pack: the first purchase goes through and leaves nothing,
        // so the big repeat is refused.
        SetBalance(ResourceType.Gem, 500);
        game.Click("gear/small").WaitFor("result/close", 30).Wait(1);
        game.Click("result/big").Wait(0.5f);
        // Searched with hidden parts included, so that a notice that did not appear fails at the
        // check of IsShown below and not at Single.
        var notice = GameScene.current!.notices.FindAll<Widget>(includeHidden: true).Single(part => part.Name == "notice");
        Assert.True(notice.IsShown);
        var words = game.FindAll<Widget>("result").Where(ClearPlace.Says).ToList();
        // Without words in the result the overlap check would have nothing to compare.
        Assert.NotEmpty(words);
        Assert.DoesNotContain(words, part => part.WorldRect.Overlaps(notice.WorldRect));
    }

    [Fact]
    public void A_pack_is_paid_revealed_and_bought_again_and_closing_announces_the_level()
    {
        using var game = Open();
        var (done, needed) = SummonController.GetProgress(SummonType.Gear);
        // Leaves the level 20 summons short. The small pack gives 11, so 9 are missing, and the
        // big one gives 35, which passes the level by 26.
        MainModel.CollectSummonItem(SummonType.Gear, needed - done - 20);
        // Pays a small and a big pack, 500 + 1,500, and leaves 100, too little for another small
        // one.
        SetBalance(ResourceType.Gem, 2_100);

        game.Click("gear/small");
        // Cards are dealt one after another, so right after the click the 11 cannot all be there.
        Assert.InRange(game.Count("result/cell"), 0, 10);
        Assert.Equal(11, game.WaitFor("result/close").Wait(1).Count("result/cell"));
        Assert.Equal(35, game.Click("result/big").WaitFor("result/close", 30).Wait(1).Count("result/cell"));
        // This repeat cannot be paid: the 100 gems stay as they are.
        game.Click("result/small");
        Assert.Equal(100, MainModel.totalGem);

        Assert.True(game.Find<KitButton>("result/small").Grey);
        // Adds to the balance: 100 + 400 is the price of a small pack, and the button answers
        // without a frame in between.
        GameController.UpdateTotalGem(400);
        Assert.False(game.Find<KitButton>("result/small").Grey);

        // The level was reached during the big pack, but its announcement is held until the result
        // closes.
        Assert.True(game.Click("result/close").IsShown("level-up"));
        Assert.StartsWith("26/", game.Text("gear/progress"));
        game.WaitUntilGone("level-up");
    }

    [Fact]
    public void A_closed_result_lets_go_of_its_cards_and_the_next_pack_deals_anew()
    {
        using var game = Open();
        // Enough for exactly two big packs, the one that is closed and the one dealt after it.
        SetBalance(ResourceType.Gem, 2 * 1_500);

        game.Click("gear/big").WaitFor("result/close", 30).Wait(1);
        Assert.Equal(35, game.Count("result/cell"));
        CloseResult(game).WaitUntilGone("level-up");
        // The search includes hidden widgets: the cards must have left the tree, since hiding them
        // would keep them in memory.
        Assert.Empty(World.Root.FindAll<SummonResultItem>(includeHidden: true));

        Assert.Equal(35, game.Click("gear/big").WaitFor("result/close", 30).Wait(1).Count("result/cell"));
    }

    [Fact]
    public void A_result_closed_by_the_back_key_mid_reveal_lets_go_of_its_cards()
    {
        using var game = Open();
        SetBalance(ResourceType.Gem, 2 * 1_500);

        game.Click("gear/big").Wait(1);
        // A missing close button proves that the reveal is still running when the back key comes.
        Assert.False(game.IsShown("result/close"));
        game.Back().Wait(1);
        Assert.False(game.IsShown("result"));
        Assert.Empty(World.Root.FindAll<SummonResultItem>(includeHidden: true));

        // A full deal of 35 shows that the interrupted reveal left nothing behind that disturbs
        // the next.
        Assert.Equal(35, game.Click("gear/big").WaitFor("result/close", 30).Wait(1).Count("result/cell"));
    }

    [Fact]
    public void A_pack_that_the_balance_cannot_pay_says_what_it_takes_and_spends_nothing()
    {
        using var game = Open();
        // One gem short of the big pack, the nearest balance that must be refused.
        SetBalance(ResourceType.Gem, 1_499);
        string? told = null;
        GameController.showNotificationEvent.Subscribe((text, _) => told = text);

        game.Click("gear/big");

        Assert.Equal((1_499, false), (MainModel.totalGem, game.IsShown("result")));
        // The notice names the full price beside the gem icon, not the single gem that is missing.
        Assert.Equal(Strings.Get("SUMMON_NOT_ENOUGH", ("cost", $"{Sprite.Get("icon_gem").Inline} 1500")), told);
    }

    [Fact]
    public void Auto_buys_big_packs_until_it_is_stopped_or_the_gems_run_short()
    {
        using var game = Open();
        // Pays the small pack that opens the result and four big ones. The 7 left over cannot be
        // mistaken for the change of a pack.
        SetBalance(ResourceType.Gem, 500 + 4 * 1_500 + 7);

        // The stop button can still be clicked after the back key, so that key does not end Auto.
        game.Click("skill/small").WaitFor("result/close").Wait(1).Click("result/auto").Back().Click("result/stop");
        game.WaitUntilGone("result/stop", 30);
        // Of four big packs one was paid. Stopping lets the running one finish and buys no other.
        Assert.Equal(3 * 1_500 + 7, MainModel.totalGem);

        // Started again, Auto pays for the remaining three and then stops by itself, as 7 gems buy
        // nothing.
        game.Wait(1).Click("result/auto").WaitUntilGone("result/stop", 90);
        Assert.Equal(7, MainModel.totalGem);
        Assert.False(game.IsShown("result/auto"));
    }

    [Fact]
    public void Closing_the_popup_over_a_running_result_ends_it_and_releases_the_tutorial()
    {
        using var game = Open();
        var (waits, completed) = (false, 0);
        // Both events are recorded from before the purchase: the first tells whether the tutorial
        // must wait, the second how often a result was completed.
        GameController.waitSummonTutorialEvent.Subscribe(wait => waits = wait);
        GameController.summonResultCompleteEvent.Subscribe(_ => completed++);
        game.Click("gear/small").WaitFor("result/close").Wait(1).Click("result/auto").Wait(0.5f);
        Assert.True(waits);
        // Taken while Auto is already running, so its first pack is paid and any later one would
        // show as a difference.
        double gems = MainModel.totalGem;

        // The first click closes the popup over the result. Ten seconds are time enough for Auto
        // to buy again if it had survived. The second click opens the popup anew.
        game.Click("bar/summon").Wait(10).Click("bar/summon").Wait(0.5f);

        // The tutorial is released, completion was reported once and not again on reopening, and
        // no further pack was paid.
        Assert.Equal((false, 1, gems), (waits, completed, MainModel.totalGem));
        Assert.False(MainModel.hasCustomZonePopupDisplayed);
        Assert.True(game.CanClick("gear/small"));
    }

    [Fact]
    public void A_result_that_is_empty_or_comes_while_the_popup_is_closed_leaves_the_pages_on()
    {
        using var game = Open();
        // An empty list, null and a result sent to a closed popup must each be dropped. Were one
        // accepted, the result would cover the pages and block the click below.
        GameController.ShowSummonResult([], new());
        GameController.ShowSummonResult(null!, new());
        game.Click("bar/summon");
        GameController.ShowSummonResult([ConfigLoader.gearConfig.weapons[0]], new());

        Assert.True(game.Click("bar/summon").Wait(0.5f).CanClick("gear/small"));
    }

    [Fact]
    public void Advertisements_give_one_more_each_time_with_a_wait_between_and_three_a_day()
    {
        using var game = Open();
        // The panel offers 11 summons first, and each advertisement watched adds one for the next
        // time.
        for (int amount = 11; amount <= 13; amount++)
        {
            Assert.Equal($"x{amount}", game.Click("gear/ad").Text("ad-panel/amount"));
            game.Click("ad-panel/get").WaitFor("result/close", 30);
            Assert.Equal(amount, game.Count("result/cell"));
            // The back key closes the result, and a second advertisement is refused straight away,
            // so its panel stays shut.
            Assert.False(game.Back().Click("gear/ad").IsShown("ad-panel"));
            // After the first two a wait of about 600 seconds runs. After the third there is none,
            // because the day's limit now holds the button back.
            Assert.Equal(amount < 13, MainModel.summonWithAdRemainTime[SummonType.Gear] > 550);
            // The restart comes 600 seconds later, which ends the wait. The panel that greets a
            // returning player has to be closed before the popup can be reached.
            game.Restart(TimeSpan.FromSeconds(600)).CloseWelcomeBack().Wait(2).Click("bar/summon");
        }
        // The wait is over here, so this refusal comes from the limit of three a day.
        Assert.False(game.Click("gear/ad").IsShown("ad-panel"));

        game.NextDay().Restart().CloseWelcomeBack();
        // A new day gives the advertisements back but keeps the amount reached: after 11, 12 and
        // 13 comes 14.
        Assert.Equal("x14", game.Click("bar/summon").Click("gear/ad").Text("ad-panel/amount"));
    }

    [Fact]
    public void The_back_key_takes_the_advertisement_panel_away_at_once_and_in_silence()
    {
        // The wait lets the panel finish opening, so that no opening sound falls into the
        // recording.
        using var game = Open().Click("gear/ad").Wait(0.4f);

        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        // Checked with no frame in between: the panel goes at once, without a closing animation.
        Assert.False(game.IsShown("ad-panel"));
        Assert.True(game.IsShown("gear/small"));
    }

    [Fact]
    public void A_reward_that_comes_at_once_keeps_the_results_entry_for_the_back_key()
    {
        using var game = Open().Click("gear/ad");
        // With advertisements removed the reward is granted inside the click. The panel closes and
        // the result opens in the same moment, and both have an entry for the back key.
        GameController.BuyRemoveAdForever();

        // The back key must take away the result and leave the popup under it, as the two checks
        // below show.
        game.Click("ad-panel/get").Back();

        Assert.False(game.IsShown("result"));
        Assert.True(game.IsShown("gear/small"));
    }

    [Fact]
    public void Locks_cover_their_pages_and_a_locked_tab_tells_its_condition()
    {
        using var game = TestGame.Start().AtQuest(8);
        string? told = null;
        GameController.showNotificationEvent.Subscribe((text, _) => told = text);

        // Asks for the talismans' tab, which is locked at quest 8. The player is told the
        // condition, and the popup opens on its first tab instead.
        GameController.FakePopupClick(PopupType.Summon, PopupSummon.PremiumTab);

        Assert.Equal(Unlock.Named("talismans").text, told);
        Assert.True(game.Wait(0.5f).CanClick("gear/ad"));
        // The skill page lies on the same tab as gear but is still covered by its lock.
        Assert.False(game.CanClick("skill/ad"));
    }

    // The store's pages are made as their tabs are first chosen: each tab pays for its own, which then stays, in the tabs'
    // order among the pages, as when the popup made them all.
    [Fact]
    public void A_store_tab_chosen_later_makes_its_own_page_once_in_its_place()
    {
        using var game = Open(Saves.LateGame);
        // The tab bar is reached through one of its tabs, so that the array can be indexed with
        // the popup's tab constants.
        var tabs = ((TabBar)game.Find<SummonTab>("tabs/summons").Parent!).Tabs.Cast<SummonTab>().ToArray();
        var summons = tabs[PopupSummon.SummonsTab].page!;
        Assert.True(summons.IsShown);
        // The end of a range is exclusive, hence the + 1 to include the premium tab. These tabs
        // know that they have a page but have not made it.
        Assert.All(tabs[PopupSummon.PacksTab..(PopupSummon.PremiumTab + 1)], tab => Assert.True(tab.page is null && tab.hasPage));
        // Hidden widgets are searched too, so the page's content does not exist anywhere yet.
        Assert.Null(World.Root.Find<ShopSpecialManager>(includeHidden: true));

        game.Click("tabs/special").Wait(0.3f);
        var special = tabs[PopupSummon.SpecialTab].page!;
        Assert.True(special.IsShown && special.Find<ShopSpecialManager>() is { IsShown: true });
        Assert.False(summons.IsShown);
        // Opening one tab must not make the page of another.
        Assert.Null(tabs[PopupSummon.PacksTab].page);

        game.Click("tabs/packs").Wait(0.3f);
        var packs = tabs[PopupSummon.PacksTab].page!;
        Assert.True(packs.IsShown && !special.IsShown);
        Assert.NotNull(packs.Find<PackLootStorageInShop>());
        // The special page was made before the packs page, yet packs stands in front of it: the
        // place follows the tabs and not the order of the visits.
        Assert.Equal([summons, packs, special], packs.Parent!.Children.Take(3));

        game.Click("tabs/special").Wait(0.3f);
        // Coming back finds the same object. The single manager below confirms that no second page
        // was made.
        Assert.Same(special, tabs[PopupSummon.SpecialTab].page);
        Assert.True(special.IsShown && !packs.IsShown);
        Assert.Single(World.Root.FindAll<ShopSpecialManager>(includeHidden: true));
    }

    [Theory]
    [InlineData(PopupSummon.PacksTab, "packs")]
    [InlineData(PopupSummon.SpecialTab, "special")]
    public void A_feature_that_sends_the_player_to_a_list_of_offers_opens_it_at_its_top(int tab, string name)
    {
        using var game = Quiet.Start(Saves.LateGame);
        GameController.FakePopupClick(PopupType.Summon, tab);
        var list = game.Wait(0.5f).Find<SummonTab>($"tabs/{name}").page as ScrollView;
        // A list that fits its frame has an offset of 0 in any case, and the check at the end
        // would prove nothing.
        Assert.True(list is { Range.Y: > 0 }, "the list is too short to scroll");
        // The list is left at its end and the popup closed. As pages are kept, the old position
        // would still be there on the next visit.
        list!.ScrollToEnd();
        game.Click("bar/summon").Wait(0.3f);

        GameController.FakePopupClick(PopupType.Summon, tab);

        Assert.True(game.Wait(0.3f).Find<SummonTab>($"tabs/{name}").page!.IsShown);
        Assert.Equal(0, list.Offset.Y);
    }

    [Fact]
    public void A_summon_quest_leads_to_the_first_tab_and_points_at_its_pack()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // Leaves the popup closed on the premium tab, so that opening it without a tab has to go
        // back to the first one.
        GameController.FakePopupClick(PopupType.Summon, PopupSummon.PremiumTab);
        game.Click("bar/summon");

        GameController.FakePopupClick(PopupType.Summon);
        // The hand points at the pack that the balance can pay: the big one with 1,500 gems and
        // the small one with 500.
        SetBalance(ResourceType.Gem, 1_500);
        GameController.ShowHandDirectionQuest(QuestPropertyType.SummonCompanion, new PointingHand());
        Assert.True(game.Step().IsShown("companion/big/hand"));

        SetBalance(ResourceType.Gem, 500);
        GameController.ShowHandDirectionQuest(QuestPropertyType.SummonCompanion, new PointingHand());
        Assert.True(game.Step().IsShown("companion/small/hand"));
    }

    [Fact]
    public void Two_talisman_summons_a_day_are_free_and_the_magic_page_gives_its_Diamonds_once()
    {
        using var game = Quiet.Start(Saves.LateGame);
        (MagicItemModel.firstSummon, MagicItemModel.firstBonusDiamondGiven) = (false, false);
        MainModel.dailyGemClaimed = true;
        // Starting from zero, the 200 Diamonds seen further down can only be the page's gift.
        SetBalance(ResourceType.Diamond, 0);
        int magicItems = MagicItemModel.items.Count;

        game.Click("bar/summon").Click("tabs/premium");
        for (int i = 0; i < 2; i++)
        {
            // The result of a free summon offers no repeat that would cost something.
            Assert.False(game.Click("talisman/free").WaitFor("result/close", 30).IsShown("result/big"));
            CloseResult(game);
        }
        // Two free summons of 35 make 70, and then the free button is gone for the day.
        Assert.Equal((70, false), (MainModel.GetSummonItemAmount(SummonType.Talisman), game.IsShown("talisman/free")));
        Assert.False(GameScene.current!.dots.IsOn(BarDot.Shop));
        Assert.Equal("200", game.Wait(1).Text("summon/balance"));

        // Two clicks bring one item and a balance of 0: the gift pays for a single summon and is
        // not given a second time.
        game.Click("magic-item/big").Click("magic-item/small");
        Assert.Equal((0, magicItems + 1), (MainModel.GetResource(ResourceType.Diamond), MagicItemModel.items.Count));
    }

    [Fact]
    public void A_members_summons_stand_in_for_the_advertisement_and_last_for_the_day()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // One summon is left to the member, and while it lasts its button takes the place of the
        // advertisement's.
        VipSweepModel.UpdateTalismanSummon(1);
        Assert.False(game.Click("bar/summon").Click("tabs/premium").IsShown("talisman/ad"));

        // The second tap of a double click must not draw again: 35 talismans and a quantity of 0,
        // not 70 or -1.
        CloseResult(game.DoubleClick("talisman/vip"));
        Assert.Equal((35, 0), (MainModel.GetSummonItemAmount(SummonType.Talisman), VipSweepModel.talismanSummonQuantity));
        Assert.Equal((false, true), (game.IsShown("talisman/vip"), game.IsShown("talisman/ad")));

        // Two summons are left unused over the night. The new day sets the configured quantity and
        // does not add to them.
        VipSweepModel.UpdateTalismanSummon(2);
        game.NextDay().Restart().Wait(1);
        Assert.Equal(VipSweepModel.config.dailyBonus.summonTalismanQuantity, VipSweepModel.talismanSummonQuantity);
    }

    [Fact]
    public void The_VIP_summon_and_the_hero_gift_are_only_for_those_who_have_paid()
    {
        using var game = Open(Saves.LateGame);
        List<object?> offers = [];
        GameController.suggestIAPEvent.Subscribe(offers.Add);
        (VipSweepModel.startVipSweep, VipSweepModel.talismanSummonQuantity) = (0, 1);

        game.Click("tabs/premium");
        Assert.True(game.IsShown("talisman/ad"));
        // Without a membership the tap leads to the offer, once, and draws nothing.
        game.Click("talisman/vip");
        Assert.Equal(["product-vip-sweep"], offers);
        Assert.False(game.IsShown("result"));
        Assert.True(game.Wait(1).IsShown("vip-sweep-suggestion/buy"));
        game.Back().Wait(1).Click("summon/first-purchase");
        // The gift can be looked at before a purchase, but its button is grey.
        Assert.True(game.Find<KitButton>("first-purchase/receive").Grey);
        game.Back();

        IAPManager.firstPurchase = true;
        // The popup is closed and opened again after the purchase flag is set, and then the hero
        // can be received.
        game.Click("bar/summon").Click("bar/summon").Click("summon/first-purchase").Click("first-purchase/receive");
        Assert.True(CharacterModel.firstPurchaseCharacterCollected);
        Assert.False(game.IsShown("summon/first-purchase"));
    }

    [Fact]
    public void The_first_toy_goes_from_the_gift_through_the_summon_and_the_Drivers_into_the_heros_hands()
    {
        using var game = Quiet.Start();
        MainModel.highestStage = Unlock.Named("toys").conditionValue;
        // The toys' condition is met by the stage just set, and the start that follows gives the
        // Heart Gems for the first summon.
        game.Restart();
        // Nothing but Rare toys, the first that have an option to change.
        ConfigLoader.summonConfig.GetSummonRateConfig(SummonType.Toy)!.values[0] = new(20, 0, 0, 100, 100, 100, 100, 100);

        // The first small pack is paid with the 10 Heart Gems of the gift. Drivers are offered
        // when the popup is opened again.
        CloseResult(game.Click("bar/summon").Click("summon/toy/small"));
        game.Click("bar/summon").Click("BonusResource/claim").WaitUntilGone("BonusResource");
        Assert.Equal((0, 10), (MainModel.GetResource(ResourceType.HeartGem), MainModel.GetResource(ResourceType.Driver)));

        // Read before the toy is equipped: owning it is not enough, the attack must rise through
        // the equipping.
        double attack = MainModel.totalStats[PlayerStats.ATK];
        Assert.True(game.Click("bar/hero").IsShown("slot-toy/dot"));
        game.Click("slot-toy").Click("toys/cell").Click("toys/equip");
        Assert.True(MainModel.totalStats[PlayerStats.ATK] > attack);
        // Changing an option spends Drivers. Leaving the hero popup afterwards brings up the toy
        // track for the first time.
        game.Click("toys/change-option").Click("options/change").Click("confirm/ok").Wait(1).Click("bar/hero").Wait(1);
        Assert.True(game.IsShown("toy-iap-progress"));
        game.Click("toy-iap-progress/close").Wait(1);
        Assert.False(MainModel.hasPopupDisplayed || ToyModel.hasNews);

        // A second toy is paid from a balance set by hand, to show that the Drivers' gift does not
        // come again.
        SetBalance(ResourceType.HeartGem, 10);
        CloseResult(game.Click("bar/hero").Click("toys/summon").Click("summon/toy/small")).Click("bar/summon").Wait(1);
        Assert.False(game.IsShown("BonusResource"));
        game.Restart();
        // After the restart there are two toys, and 5 of the 10 Drivers are left from the one
        // change.
        Assert.Equal((2, 5), (ToyModel.toys.Count(), MainModel.GetResource(ResourceType.Driver)));
    }

    [Fact]
    public void Either_toy_pack_ends_the_Heart_Gem_gift_and_a_full_inventory_refuses()
    {
        using var game = Quiet.Start();
        MainModel.highestStage = Unlock.Named("toys").conditionValue;
        game.Restart();
        Assert.Equal(10, MainModel.GetResource(ResourceType.HeartGem));

        // The big pack takes all 100 Heart Gems. If the gift were still open, the restart would
        // bring the balance back to 10.
        SetBalance(ResourceType.HeartGem, 100);
        CloseResult(game.Click("bar/summon").Click("summon/toy/big")).Restart();
        Assert.Equal((10, 0), (ToyModel.toys.Count(), MainModel.GetResource(ResourceType.HeartGem)));

        // With the 10 from the pack this makes 150 toys, which leaves no room for one more.
        SummonController.Summon(SummonType.Toy, 140);
        SetBalance(ResourceType.HeartGem, 10);
        // The balance would pay for the pack, so the dialog comes from the full inventory, and the
        // gems are not touched.
        Assert.True(game.Click("bar/summon").Click("summon/toy/small").IsShown("confirm"));
        Assert.Equal(10, MainModel.GetResource(ResourceType.HeartGem));
    }

    [Fact]
    public void Toy_advertisements_never_wait_and_keep_the_mark_lit()
    {
        using var game = Open(Saves.LateGame);
        ToyModel.UpdateFirstSummonToyStatus();
        GameController.BuyRemoveAdForever();
        // The other types have used up their three for the day, and toys have two left, so the
        // mark depends on the toys alone.
        MainModel.summonWithAdCount.SetAll(3);
        MainModel.summonWithAdCount[SummonType.Toy] = 1;

        // One advertisement is still open after this summon and no wait precedes it, so the mark
        // stays lit.
        Assert.True(CloseResult(game.Click("summon/toy/ad")).IsShown("tabs/ad-mark"));
        // With ads removed the summon is free: the mark reads as the free dot, never as an advertisement.
        Assert.Equal("dot", game.Find<Image>("tabs/ad-mark").Sprite?.Name);
        // The third summon reaches the day's limit and puts the mark out.
        Assert.False(CloseResult(game.Click("summon/toy/ad")).IsShown("tabs/ad-mark"));
    }

    /// <summary>
    /// A count of 2 means sold out for both packs. With 1 and 2 the monthly pack is offered, with 2
    /// and 1 the weekly one, and with 2 and 2 the refusal makes no offer.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "product-monthly-accessory")]
    [InlineData(2, 1, "product-weekly-accessory")]
    [InlineData(2, 2, null)]
    public void A_toy_pack_short_of_Heart_Gems_offers_the_accessory_pack_that_is_not_sold_out(
        int monthly, int weekly, string? offer)
    {
        using var game = Quiet.Start();
        MainModel.highestStage = Unlock.Named("toys").conditionValue;
        game.Restart();
        // Marks the first toy summon as done, so that its gift does not interfere with the empty
        // balance.
        ToyModel.UpdateFirstSummonToyStatus();
        SetBalance(ResourceType.HeartGem, 0);
        IAPManager.UpdateMonthlyPackBought(IAPManager.PRODUCT_ACCESSORY_MONTHLY_1, monthly);
        IAPManager.UpdateWeeklyPackBought(IAPManager.PRODUCT_ACCESSORY_WEEKLY_1, weekly);
        List<object?> offers = [];
        using var _ = GameController.suggestIAPEvent.Subscribe(offers.Add);

        game.Click("bar/summon").Click("summon/toy/small");

        // The whole list is compared, so a second offer, or one too many for null, fails as well.
        Assert.Equal(offer is null ? [] : [offer], offers);
    }

    [Theory]
    [InlineData(ItemRarity.Rare, null)]
    [InlineData(ItemRarity.Epic, "summon_epic")]
    [InlineData(ItemRarity.Legendary, "summon_legendary")]
    [InlineData(ItemRarity.Mythic, null)]
    public void Only_Epic_and_Legendary_cards_sound_as_they_turn(ItemRarity rarity, string? sound)
    {
        using var game = Open();
        // Builds a row that yields a single rarity: bounds below it are 0 and the rest 100. For
        // Epic that is 0, 0, 0, 100, 100, 100, 100, so a roll above 0 lands in the Epic band.
        float[] bounds = [.. Enumerable.Range(0, 7).Select(index => index < (int)rarity ? 0f : 100f)];
        var rows = ConfigLoader.summonConfig.GetSummonRateConfig(SummonType.Gear)!.values;
        // The row of the current level is replaced. Levels past the end of the table use the last
        // row, hence Math.Min.
        rows[Math.Min(MainModel.GetSummonLevel(SummonType.Gear), rows.Count - 1)] =
            new(1000, bounds[0], bounds[1], bounds[2], bounds[3], bounds[4], bounds[5], bounds[6]);
        SetBalance(ResourceType.Gem, 500);
        HashSet<string> heard = [];

        game.Click("gear/small");
        // A sound is listed only while it plays, so the players are read each frame until the
        // reveal ends. The limit of 2,000 frames keeps a reveal that hangs from looping forever.
        for (int frame = 0; frame < 2000 && !game.IsShown("result/close"); frame++)
        {
            heard.UnionWith(PoolManager.activeAudio.Select(player => player.clip?.Name).OfType<string>());
            game.Step();
        }

        // Other sounds of the game are filtered out. The name summon_cell is kept in the list so
        // that a sound for ordinary cards would fail the test.
        Assert.Equal(sound is null ? [] : [sound], heard.Intersect(["summon_cell", "summon_epic", "summon_legendary"]));
    }

    [Fact]
    public void The_first_magic_item_from_either_pack_clears_the_first_summon_dot_at_once()
    {
        using var game = Quiet.Start(Saves.LateGame);
        (MagicItemModel.firstSummon, MagicItemModel.firstBonusDiamondGiven) = (false, true);
        // The gift of Diamonds counts as given already, so the balance is exactly one big pack.
        SetBalance(ResourceType.Diamond, SummonController.config.magicItems.big.price);

        game.Click("bar/summon").Click("tabs/premium");
        Assert.True(game.IsShown("magic-item/small/dot"));
        game.Click("magic-item/big");

        // The dot sits on the small pack, yet buying the big one clears it, and without waiting a
        // frame.
        Assert.False(game.IsShown("magic-item/small/dot"));
    }
}
