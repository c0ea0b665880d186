/*
 * Plays the season's screens as a player would and checks that text, colours and buttons agree
 * with the model behind them. Most tests follow one path: Play starts a season, the balances are
 * set, Show or OpenSecondZonePopup brings up the screen, and clicks then change ModeEventModel,
 * which is read back beside the widgets. Frost is used where companions or the season's own hero
 * matter, Ember where hero partners do. Balances and config changes come before the screen opens
 * unless the test is about a live update.
 */
namespace Talvenor.Tests;

public class SeasonHeroScreenTests : SeasonTest
{
    /// <summary>
    /// The renewal test sets the diamonds to one below this and then to exactly this, so it has to
    /// equal the price that the popup charges.
    /// </summary>
    const int RenewCost = 20;

    // A page opens as players open it: the collection's tab, then the page's own tab.
    static void Show(Widget page)
    {
        var bar = GameScene.current!.season.bar;
        // The hero page has a tab of its own on the bar, so it needs no second step inside the
        // collection.
        if (page == HeroSeasonPages.heroTab)
        {
            bar.TabOnClick(EventLOPopupManager.TAB_HERO);
            return;
        }
        bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
        bar.collection.OpenTab(page.Parent!.Children.Where(child => child is not Label).ToList().IndexOf(page));
    }

    // A companion at a level that gives nothing names what the next level brings rather than show "+0%".
    [Fact]
    public void A_companion_hero_that_gives_nothing_yet_names_the_next_levels_bonus()
    {
        var config = Play(Ember);
        Show(HeroSeasonPages.heroTab);
        game.Wait(0.6f);
        // The progression table is indexed by level, so the entry after the current level holds
        // the bonus still to come.
        var next = config.levelProgression[ModeEventModel.CharacterLevel() + 1].ownedEffect;
        string shown = game.Text("season-hero/companion-effect");
        Assert.DoesNotContain("+0%", shown);
        Assert.Equal(Strings.Get("SEASON_NEXT_EFFECT", ("effect", $"{ItemText.NameOf(PlayerStats.ATK)} +{GameUtils.PercentText(next)}")), shown);
    }

    // An information opened from a page stands over it, and closing it leaves the player on that page, not on the field.
    [Fact]
    public void A_pages_information_opens_over_the_page_and_closes_back_to_it()
    {
        Play(Frost);
        foreach (var (page, info) in new (Widget, string)[] { (HeroSeasonPages.learn, "EventLOLearnFeatureInfor"), (HeroSeasonPages.tree, "EventLOTreeDescription") })
        {
            Show(page);
            game.Wait(0.6f);
            // The button is sought among this page's descendants, so a button of the same name on
            // another page cannot be clicked instead.
            game.Click(page.Descendants().OfType<Button>().First(button => button.Name == "page-info")).WaitFor(info).Wait(0.5f);
            Assert.True(page.IsShown, info);
            game.Click($"{info}/close").WaitUntilGone(info);
            Assert.True(page.IsShown, info);
            Assert.Equal(EventLOPopupManager.TAB_COLLECTION, GameScene.current!.season.bar.currentTab);
            // A click on the tab that is already open closes it. Without this, the click in the
            // next Show would close the collection instead of opening it.
            GameScene.current.season.bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
        }
    }

    [Fact]
    public void A_card_costs_every_item_up_to_it_and_buys_them_one_after_another()
    {
        var config = Play(Frost);
        var items = config.learnItems.items;
        (items[0].cost, items[1].cost, items[2].cost) = (3, 4, 5);
        // Ten tickets fall between the running totals: costs 3, 4 and 5 add up to 3, 7 and 12, so
        // the first two rows can be paid and the third turns red.
        Tickets(EventResourceType.LearnTicket, 10);
        Show(HeroSeasonPages.learn);
        game.Step();

        Assert.Equal(["3", "7", "12"], Enumerable.Range(0, 3).Select(i => game.Text($"learn-item[{i}]/cost")));
        Assert.Equal([Color.White, Color.White, Palette.Bad], Enumerable.Range(0, 3).Select(i => game.Find<Label>($"learn-item[{i}]/cost").Color));

        // The second row stands for two purchases, 3 + 4 = 7 tickets, which leaves the 3 checked
        // below.
        game.Click("learn-tab/learn-item[1]/buy");
        // Each new item is announced, and the run waits for the announcement to close before the next.
        for (int bought = 1; bought <= 2; bought++)
        {
            game.WaitFor("EventLOLearnNewItemUnlock/ok");
            // The item is counted while its announcement is still open, and the count must not run
            // ahead to the next item until that closes.
            Assert.Equal(bought, ModeEventModel.collectedLearnItem);
            game.Click("EventLOLearnNewItemUnlock/ok").WaitUntilGone("EventLOLearnNewItemUnlock");
        }
        game.WaitUntil(() => HeroSeasonPages.learn.CanBuyItem, limit: 10);
        Assert.Equal(3, ModeEventModel.GetResource(EventResourceType.LearnTicket));
        Assert.Equal([config.companions[0].itemID], ModeEventModel.partnerIds);
        Assert.Single(ModeEventModel.currentSkills);
        // Two items are gone from the head of the path, so the first row shows index 2.
        Assert.Equal(items[2], game.FindAll<EventLOLearnItem>()[0].data);
    }

    [Fact]
    public void Raising_a_hero_partner_counts_the_steps_to_the_next_new_item_down()
    {
        var config = Play(Ember);
        var items = config.learnItems.items;
        // The first item is a hero partner and needs a chosen hero, so it is bought through the
        // call that takes one. The second needs no choice.
        ModeEventController.BuyHeroLearnItem(items[0], config.characters[0]);
        ModeEventController.BuyLearnItem(items[1]);
        // The test rests on this shape of the path: the third item raises a hero already held, and
        // the fourth is the next new one. If the table changes, it stops here rather than at a
        // puzzling step count.
        Assert.True(items[2] is { isHero: true, isNew: false } && items[3].level == 1);
        Tickets(EventResourceType.LearnTicket, 50);
        Show(HeroSeasonPages.learn);
        game.Step();
        // The steps include the new item itself: the third item, then the fourth, make 2. Once the
        // third is bought, 1 remains and the singular text takes over.
        Assert.Equal(Strings.Get("LEARN_STEP_TO_NEW_ITEM", ("steps", 2)), game.Text("learn-tab/steps"));

        game.Click("learn-tab/learn-item[0]/buy").Wait(0.2f);
        // Two purchases from the setup and this one make 3.
        Assert.Equal(3, ModeEventModel.collectedLearnItem);
        Assert.Equal(Strings.Get("LEARN_STEP_TO_NEW_ITEM_ONE"), game.Text("learn-tab/steps"));
    }

    // The season's queue hands a popup its data before it is shown: a readable item is drawn, anything else closes it.
    [Fact]
    public void A_new_item_announcement_shows_its_item_and_closes_on_data_it_cannot_read()
    {
        var config = Play(Frost);
        var item = config.learnItems.items[0];
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnNewItemUnlocked, data: new NewLearnItemData(item, null));
        game.WaitFor("EventLOLearnNewItemUnlock/ok");
        Assert.Equal(item.GetItemName(), game.Text("EventLOLearnNewItemUnlock/item-name"));
        Assert.Same(game.Find<EventLOLearnNewItemUnlock>(), UIStackManager.top);
        game.Click("EventLOLearnNewItemUnlock/ok").WaitUntilGone("EventLOLearnNewItemUnlock");

        // A string is not the NewLearnItemData that the popup reads, so it stands for any data of
        // the wrong type.
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnNewItemUnlocked, data: "rubbish");
        game.Wait(1);
        Assert.False(game.IsShown<EventLOLearnNewItemUnlock>());
        // The widget being gone is not enough: the flag must be down too, or the season would
        // still count a popup as displayed.
        Assert.False(ModeEventModel.hasSecondZonePopupDisplayed);
    }

    [Fact]
    public void The_hero_pick_says_to_tap_a_hero_while_claim_is_grey_and_keeps_its_room_once_one_is_picked()
    {
        var config = Play(Ember);
        // The popup is for a hero still to be chosen, so the row must be both a hero's and new. A
        // row that only raises a hero offers no choice.
        var item = config.learnItems.items.First(row => row.isHero && row.isNew);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnHeroSelection, data: item);
        game.WaitFor("EventLOLearnHeroSelection/hero-card-button[0]").Wait(1);
        var hint = game.Find<Label>("EventLOLearnHeroSelection/tap-hint");
        Assert.Equal(Strings.Get("LEARN_PICK_TAP"), hint.Text);
        Assert.Equal(1, hint.Alpha);
        var claim = game.Find<Widget>("EventLOLearnHeroSelection/claim").WorldRect;
        game.Click("EventLOLearnHeroSelection/hero-card-button[0]").Wait(0.5f);
        // The hint fades to nothing but keeps its place in the layout, which is why the claim
        // button must not have moved.
        Assert.Equal(0, hint.Alpha);
        Assert.Equal(claim, game.Find<Widget>("EventLOLearnHeroSelection/claim").WorldRect);
    }

    [Fact]
    public void Renewing_the_hero_pick_shows_its_diamond_price_and_is_refused_below_it()
    {
        var config = Play(Ember);
        var item = config.learnItems.items.First(row => row.isHero && row.isNew);
        // One diamond short, 19 against 20, is the nearest balance that must still be refused.
        Holdings.SetBalance(ResourceType.Diamond, RenewCost - 1);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnHeroSelection, data: item);
        game.WaitFor("EventLOLearnHeroSelection/hero-card-button[0]");
        var renew = game.Find<KitButton>("EventLOLearnHeroSelection/renew");
        // The diamonds held over the price, the held count in the colour of falling short.
        Assert.EndsWith($" <color={Palette.Short}>{RenewCost - 1}</color>/{RenewCost}", renew.Detail.Text);
        Assert.True(renew.Grey);
        // The copy is compared after the refused click: neither the diamonds nor the heroes on
        // offer may change.
        var offered = ModeEventModel.currentLearnAvailableCharacters.ToList();

        game.Click("EventLOLearnHeroSelection/renew");
        Assert.Equal(RenewCost - 1, MainModel.GetResource(ResourceType.Diamond));
        Assert.Equal(offered, ModeEventModel.currentLearnAvailableCharacters);

        Holdings.SetBalance(ResourceType.Diamond, RenewCost);
        // No step is run after the balance changes, so the button has to follow the balance at
        // once rather than on the next frame.
        Assert.False(renew.Grey);
        Assert.EndsWith($" <color={Palette.Gold}>{RenewCost}</color>/{RenewCost}", renew.Detail.Text);
        game.Click("EventLOLearnHeroSelection/renew");
        Assert.Equal(0, MainModel.GetResource(ResourceType.Diamond));
        // The renewal took all 20, and the open popup must grey its button again for the next one.
        Assert.True(renew.Grey);
    }

    [Theory]
    [InlineData(Frost)]
    [InlineData(Ember)]
    public void The_hero_popup_settles_to_what_it_shows(string season)
    {
        Play(season);
        GameController.UpdateBattleSpeed(1);
        Show(HeroSeasonPages.heroTab);
        game.Wait(1);
        // The opening stretch ends, and the panel holds only the hero's or the companion's rows, with no blank below.
        var panel = game.Find<Widget>("season-hero/panel");
        // A height still fixed here would mean that the opening stretch never handed the panel
        // back to its content.
        Assert.Null(panel.FixedHeight);
        var shown = panel.Children.OfType<Column>().Single().Children.OfType<Widget>().Where(child => child.Active).ToList();
        // Frost has to show the hero's rows and Ember must not, so the check works in both
        // directions.
        Assert.Equal(season == Frost, shown.Any(child => child.Name == "hero-effects"));
        // The height is compared with what the content asks for at this width, to one decimal
        // place, so leftover blank space fails.
        Assert.Equal(panel.PreferredHeight(panel.Width), panel.Height, 1);
    }

    [Fact]
    public void A_partner_stands_beside_the_hero_and_its_shots_count_for_the_partner_damage()
    {
        var config = Play(Frost);
        ModeEventController.EquipPartner(config.companions[0].itemID, 0);
        game.Step();
        var pet = Assert.Single(ModeEventModel.currentAttackers!);
        // The attacker carries the config's own companion object, not merely one with an equal id.
        Assert.Same(config.companions[0], pet.companion);
        Assert.True(pet.IsShown);
        double hit = EventLOPartnerSpawner.instance!.CalculateDamage(pet, false);
        Assert.True(hit > 0);
        // The total is the damage passed in plus the partner's hit, so a hit of 50 would give
        // 1050.
        Assert.Equal(1000 + hit, ModeEventModel.TotalPartnerDamage(1000));

        ModeEventController.LeaveSeason();
        // The partner does not have to vanish at once, so the check waits before expecting it
        // gone.
        game.Wait(1.4f);
        Assert.False(pet.IsShown);
    }

    [Fact]
    public void A_hero_partner_shoots_in_a_companion_season()
    {
        Play(Ember);
        ModeEventController.EquipPartner("briala", 0);
        game.Step();
        var pet = Assert.Single(ModeEventModel.currentAttackers!);
        // In this season the attacker is backed by a hero, so its identity is read from hero and
        // not from companion.
        Assert.Equal("briala", pet.hero?.characterID);
        // The expected hit is the partner bonus for level 1 times the player's attack, compared to
        // three decimals.
        Assert.Equal(ModeEventModel.currentConfig!.GetHeroPartnerBonusStats(1) * MainModel.GetStatsValue(PlayerStats.ATK),
            EventLOPartnerSpawner.instance!.CalculateDamage(pet, false), 3);
    }

    [Fact]
    public void A_double_claim_grants_one_combo_and_spends_one_ticket()
    {
        Play(Frost);
        Tickets(EventResourceType.BonusTicket, 1);
        ModeEventModel.SetHasGetCardCombo(true);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
        // The claim may only be tried on a settled hand: popup shown, seven cards present, the
        // hand cached and no card moving.
        game.WaitUntil(() => game.IsShown<EventLOPopupCardBonus>() && game.FindAll<EventLOCardBonusItemUI>().Count == 7
            && ModeEventModel.GetCachedCardCombo() is not null && !game.FindAll<EventLOCardBonusItemUI>().Any(card => card.IsMoving), limit: 10);
        game.Wait(1);
        var hand = ModeEventModel.GetCachedCardCombo();
        Assert.NotNull(hand);
        Assert.Equal(7, hand.Cards.Count);

        // Both clicks aim at the same claim. The first uses up the hand and the ticket, and the
        // second must add no further combo.
        game.DoubleClick("controls/claim");
        game.Wait(1);
        Assert.Single(ModeEventModel.GetCardComboDatas());
        Assert.Equal(0, ModeEventModel.GetResource(EventResourceType.BonusTicket));
        Assert.Null(ModeEventModel.GetCachedCardCombo());
    }

    // As the main game's rows: a price that cannot be paid greys its button, and red price and green button never meet.
    [Fact]
    public void The_hero_popups_upgrade_is_grey_without_a_shard_and_green_with_one()
    {
        Play(Ember);
        // Taking away the whole current balance gives exactly zero, whatever the season started
        // with.
        ModeEventController.UpdateResource(EventResourceType.ExpShard, -ModeEventModel.GetResource(EventResourceType.ExpShard));
        Show(HeroSeasonPages.heroTab);
        game.Step();
        var upgrade = game.Find<KitButton>("season-hero/upgrade");
        Assert.Equal(ButtonLook.Unavailable, upgrade.Look);
        // A grey button still answers a click: it explains the refusal with a notice.
        game.Click("season-hero/upgrade");
        Assert.Contains(game.Texts("notice"), text => text == "Not enough Season EXP Shard.");

        ModeEventController.UpdateResource(EventResourceType.ExpShard, 3);
        game.Step();
        Assert.Equal(ButtonLook.Confirm, upgrade.Look);
    }

    [Fact]
    public void Hiding_the_hero_popup_settles_the_levels_attack()
    {
        var config = Play(Frost);
        ModeEventModel.UpdateResource(EventResourceType.ExpShard, 40);
        Show(HeroSeasonPages.heroTab);
        game.Step();
        // The expected text is worked out from the model before the press, since upgrading changes
        // both numbers.
        var (into, need) = ModeEventModel.CalculateExp(config.levelProgression, ModeEventModel.CharacterExp(), ModeEventModel.CharacterLevel());
        Assert.Equal($"EXP {into}/{need}", game.Text("season-hero/experience/amount"));
        game.Press("season-hero/upgrade");
        game.Wait(0.5f);
        // The hero tab is already open, so this click hides the popup, and the attack bonus has to
        // be settled by then.
        GameScene.current!.season.bar.TabOnClick(EventLOPopupManager.TAB_HERO);
        game.Step();
        int level = ModeEventModel.CharacterLevel();
        // This shows that the press really raised the level. Otherwise the bonus check could pass
        // on the starting level.
        Assert.True(level > 1);
        Assert.Equal(config.levelProgression[level].ownedEffect, Bonus(StatsSource.Mastery, PlayerStats.ATK));
        Assert.Equal(50, EventLOPopupChar.ExperiencePerShard());
    }

    // A hold repeats after 0.3 s whatever the shards; the repeat that finds none ends the hold with the notice, also when the
    // press itself took the last one.
    [Theory]
    [InlineData(1, 0.1f, 0, 0)]
    [InlineData(1, 0.5f, 0, 1)]
    [InlineData(3, 1, 0, 1)]
    [InlineData(9, 0.5f, 3, 0)]
    public void Holding_the_upgrade_repeats_until_the_shards_run_out_and_then_says_so(int shards, float seconds, int left, int notices)
    {
        Play(Frost);
        // Adding the difference between the wanted and the current balance lands on exactly the
        // row's shard count.
        ModeEventController.UpdateResource(EventResourceType.ExpShard, shards - ModeEventModel.GetResource(EventResourceType.ExpShard));
        Show(HeroSeasonPages.heroTab);
        game.Step();
        int told = 0;
        // The count starts after the page is open, so only notices from the hold onwards are
        // included.
        GameController.showNotificationEvent.Subscribe(() => told++);

        // With 9 shards, half a second spends 6: one on the press and five on repeats after 0.3 s,
        // leaving 3. With 1 shard, 0.1 s ends before a repeat and stays silent, while 0.5 s
        // reaches one that finds nothing. The extra wait would reveal spending or a second notice
        // after release.
        game.Hold("season-hero/upgrade", seconds).Wait(0.5f);
        Assert.Equal((left, notices), ((int)ModeEventModel.GetResource(EventResourceType.ExpShard), told));
    }
}
