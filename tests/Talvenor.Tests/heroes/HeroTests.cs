/*
 * Drives the hero list and the screens around it through a running game. A test starts a game from
 * a save, sets balances or model fields, clicks and holds widgets by path, then checks the models
 * together with what is shown. The models are read through static members, so the game has to be
 * started before a test reads or changes them. Where a result must survive on disk as well as in
 * memory, the test calls Restart and reads the models again. Tests that count offers, notices or
 * popups subscribe to the event before the click that raises it, because an earlier event would be
 * missed.
 */
namespace Talvenor.Tests;

public partial class HeroTests
{
    /// <summary>
    /// Starts at level 1 and checks the single press first, because the hold that follows would
    /// blur how much one shard gives.
    /// </summary>
    [Fact]
    public void A_press_spends_one_shard_and_a_hold_goes_on_until_an_unlock_stops_it()
    {
        using var game = TestGame.Start(Saves.Fresh);
        SetBalance(ResourceType.EXPShard, 100);

        OpenList(game).Click("hero-list/upgrade");
        // One shard is worth 50 experience here, which is already enough for level 2.
        Assert.Equal((50, 2), (CharacterModel.CharacterExp("wendel"), Hero("wendel").level));
        Assert.Equal(99, MainModel.GetResource(ResourceType.EXPShard));

        game.Hold("hero-list/upgrade", 3);
        Assert.True(game.IsShown<PanelActiveBonusEffect>());
        // Restarting before the checks shows that the levels, points and bonus were saved. Four
        // mastery points fit one for each level gained, from 1 to 5.
        game.Restart();
        Assert.Equal(5, Hero("wendel").level);
        Assert.Equal(4, MainModel.GetResource(ResourceType.CommonMasteryPoint));
        // The unlock that stopped the hold is the hero's first owned effect, so the passive ATK
        // bonus must equal its value alone.
        Assert.Equal(Hero("wendel").ownedEffects[0].statsValue, BonusOf(StatsSource.CharacterPassive, PlayerStats.ATK));
    }

    [Fact]
    public void A_deep_link_to_the_summons_closes_the_hero_list_with_a_click()
    {
        using var game = TestGame.Start(Saves.Fresh);
        OpenList(game);

        // The sounds are collected only while the deep link runs, so the clicks that opened the
        // list cannot satisfy the check.
        var heard = ClickSoundTests.Heard(() => GameController.FakePopupClick(PopupType.Summon));

        Assert.Contains(GameConstant.AUDIO_CLICK, heard);
        Assert.False(game.IsShown<CharacterUIManager>());
    }

    [Fact]
    public void Every_hero_cell_shows_its_level_and_step_also_for_a_hero_not_yet_collected()
    {
        using var game = TestGame.Start(Saves.Fresh);
        OpenList(game);

        // This hero is not collected in the fresh save, so the cell must show the text for level 0
        // and a visible step ending in 0, where it might have hidden both.
        var cell = game.Find<CharacterUIItem>("suzuvi");
        var (level, step) = ((Label)cell.FindByName("level")!, (Label)cell.FindByName("step")!);
        Assert.Equal((GameUtils.LevelText(0), true), (level.Text, step.IsShown));
        Assert.EndsWith("0", step.Text);
    }

    /// <summary>
    /// The hold lasts a whole second and the list of offers is compared as a whole, so a hold that
    /// asked again on each repeat would fail with more than one entry.
    /// </summary>
    [Fact]
    public void Without_shards_a_hold_asks_for_the_offer_once()
    {
        using var game = TestGame.Start(Saves.Fresh);
        List<object?> offers = [];
        GameController.suggestIAPEvent.Subscribe(offers.Add);

        OpenList(game).Hold("hero-list/upgrade", 1);

        Assert.Equal(["product-character-18"], offers);
        Assert.Equal(0, CharacterModel.CharacterExp("wendel"));
    }

    [Fact]
    public void Two_unlocks_in_one_press_leave_no_dead_entry_for_the_back_key()
    {
        using var game = TestGame.Start(Saves.Fresh);
        SetBalance(ResourceType.EXPShard, 1);
        // Gives the experience for levels 1 to 20 beforehand, so that the one shard left carries
        // the hero past two unlocks in a single press.
        CharacterModel.IncreaseCharacterExp("wendel", Enumerable.Range(1, 20).Sum(Hero("wendel").GetLevelUpCondition));

        // This Back comes right after the press and must not close the effect. Two seconds later
        // two more are sent, and the list must then be on top: an entry left behind by a closed
        // effect would take its place.
        OpenList(game).Click("hero-list/upgrade").Back();
        Assert.True(game.IsShown<PanelActiveBonusEffect>());
        game.Wait(2).Back().Back();

        Assert.IsType<CharacterUIManager>(UIStackManager.top);
        // Twenty levels gained in one press still pay twenty points, so none is lost when levels
        // are skipped through together.
        Assert.Equal(20, MainModel.GetResource(ResourceType.CommonMasteryPoint));
    }

    [Fact]
    public void An_equip_leaves_its_mark_under_the_pointer_and_Upgrade_where_it_was()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The hero must be owned, not in play and still growing, otherwise Equip or Upgrade would
        // not be there to click. Picking by these conditions keeps the test independent of which
        // heroes the save holds.
        var hero = CharacterModel.characterConfig.GetCharacters(includeLiveOpsChar: false)
            .First(hero => hero.isCollected && !CharacterModel.IsCurrentCharacter(hero.characterID) && CharacterModel.IsGrowing(hero.characterID));
        OpenList(game).Click(hero.characterID).Wait(0.35f);
        // Both points are taken before the click, since Equip is gone afterwards and its place
        // could no longer be asked for.
        var (equip, upgrade) = (game.PointOn("hero-list/equip"), game.PointOn("hero-list/upgrade"));
        Assert.False(game.IsShown("hero-list/actions/equipped"));

        // Clicking the stored point rather than the path leaves the pointer exactly where the mark
        // is then expected.
        game.ClickAt(equip).Wait(0.35f);
        Assert.True(CharacterModel.IsCurrentCharacter(hero.characterID));
        Assert.True(game.IsShown("hero-list/actions/equipped") && !game.IsShown("hero-list/equip"));
        Assert.True(game.Find<Widget>("hero-list/actions/equipped").WorldRect.Contains(equip));
        Assert.Equal(upgrade, game.PointOn("hero-list/upgrade"));
    }

    [Fact]
    public void A_hero_is_bought_once_celebrated_and_put_in_play()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // One gem short of the price: the purchase must be refused at the nearest amount that does
        // not suffice.
        SetBalance(ResourceType.Gem, Hero("suzuvi").gemCost - 1);
        OpenList(game).Click("suzuvi").Click("buy");
        Assert.False(Hero("suzuvi").isCollected);

        // Twice the price lets a second click succeed if nothing stops it. A cost of 300 would
        // start at 600 and end at 300 when bought once, but at 0 when bought twice; the last check
        // compares the gems with one price.
        SetBalance(ResourceType.Gem, 2 * Hero("suzuvi").gemCost);
        game.DoubleClick("buy");
        // A second hero is collected directly after the purchase, yet one click on the mask must
        // lead back to the list, with no popup still counted as displayed.
        CharacterController.CollectCharacter("noxara");
        game.Wait(2).Click("new-hero/mask");
        Assert.IsType<CharacterUIManager>(UIStackManager.top);
        Assert.False(MainModel.hasCustomZonePopupDisplayed);

        game.Click("hero-list/equip");
        Assert.Equal("hero_suzuvi", game.Find<Player>().Find<Figure>()!.Skins[0].Name);
        game.Restart();
        Assert.Equal(("suzuvi", Hero("suzuvi").gemCost), (CharacterModel.currentCharacter, MainModel.totalGem));
    }

    [Fact]
    public void Promotion_takes_its_price_raises_the_cap_and_replaces_the_last_bonus()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var (hero, steps) = (Hero("wendel"), CharacterModel.characterConfig.promotions);
        // The promotion bonus that exists before this hero is promoted is kept apart, so that the
        // final sum can be checked for this hero's share.
        double others = BonusOf(StatsSource.CharacterPromotion, PlayerStats.ATK);
        // One tear short, so confirming must leave the hero unpromoted and bring up an offer,
        // which has to be closed before the next try.
        SetBalance(ResourceType.Tear, steps[0].tear - 1);
        OpenList(game).Click("promote").Click("confirm");
        Assert.Equal(0, hero.promoteLevel);
        game.Wait(1).Back().Wait(1); // the promotion pack's offer

        SetBalance(ResourceType.Tear, steps[0].tear);
        game.Click("confirm");
        Assert.Equal((1, 0), (hero.promoteLevel, MainModel.GetResource(ResourceType.Tear)));
        game.Wait(3).Back();
        Assert.IsType<CharacterUIManager>(UIStackManager.top);

        SetBalance(ResourceType.PromotionMasteryPoint, 0);
        // Spends shards until one is refused, which must happen exactly at the cap of the first
        // promotion. Points were set to zero just before, so they count only these levels: one for
        // each level above 100, for example 20 at level 120.
        while (CharacterController.SpendShard(hero)) { }
        Assert.Equal(steps[0].maxCharacterLevel, hero.level);
        Assert.Equal(hero.level - 100, MainModel.GetResource(ResourceType.PromotionMasteryPoint));
        Assert.True(CharacterController.PromoteCharacter("wendel"));
        Assert.False(CharacterController.PromoteCharacter("wendel"));
        // Only the second step's bonus is added to the others. Were the steps added up, the first
        // step's bonus would be in the sum too.
        Assert.Equal(others + steps[1].GetBonusStats(hero.rarity), BonusOf(StatsSource.CharacterPromotion, PlayerStats.ATK));
    }

    [Fact]
    public void The_first_purchase_hero_is_refused_before_a_purchase_and_given_once_after()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Before any purchase the same button must give nothing, so the refusal is checked first.
        OpenList(game).Click("corvash").Click("obtain").Click("receive");
        Assert.False(Hero("corvash").isCollected);

        IAPManager.firstPurchase = true;
        CharacterController.ShowFirstPurchase();
        game.Click("receive");
        Assert.IsType<CharacterCollectionEffect>(UIStackManager.top);
        game.Back();
        // Asking again once the hero is owned must open nothing, which is why the list and not
        // another popup is expected on top.
        CharacterController.ShowFirstPurchase();

        Assert.True(Hero("corvash").isCollected);
        Assert.IsType<CharacterUIManager>(UIStackManager.top);
    }

    [Fact]
    public void Obtain_opens_alchemy_at_once_the_league_over_a_closed_bar_and_only_the_first_season_of_a_pass_hero()
    {
        using var game = TestGame.Start(Saves.LateGame);
        List<string> seen = [];
        // Both events write to one list, so the checks cover the order in which they are raised as
        // well as their arguments.
        GameController.openSecondZonePopupEvent.Subscribe((type, animated, _) => seen.Add($"{type} {animated}"));
        GameController.fakeCloseAllPopupClickEvent.Subscribe(() => seen.Add("bar closed"));
        var season = BattlePassModel.config.battlePassConfigs[0];
        BattlePassModel.StartSeason(season, Clock.UtcNow);
        // The running season stands third, behind two ids that do not match it. As only the first
        // id counts, Obtain must pass over this season and lead to the summons.
        Hero("zahrim").battlePassIds = ["", "no-such-season", season.battlePassId];
        AngryGiantModel.RenewSeasonal();
        var crafted = CharacterModel.characterConfig.characters
            .First(hero => hero is { obtainSource: CharacterObtainSource.Alchemy, isCollected: false });

        OpenList(game).Click(crafted.characterID).Click("obtain");
        Assert.Equal(["Alchemy False"], seen);

        AngryGiantModel.hasShowStoreBuyCharacter = false;
        // Cleared before each further Obtain, so that each comparison holds just the events of one
        // click.
        seen.Clear();
        game.Back().Wait(1).Click("koggle").Click("obtain");
        // The bar has to close before the league opens, and the league is animated, unlike
        // alchemy, which opened with False.
        Assert.Equal(["bar closed", "AngryGiantNewbieLeague True"], seen);

        GameController.CloseSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(1);
        // Obtain closed the bar for the league, so the hero screen must be opened again before the
        // next hero can be picked.
        game.Click("bar/hero").Click("zahrim");
        seen.Clear();
        GameController.fakePopupClickEvent.Subscribe((type, data) => seen.Add($"{type} {data}"));
        game.Click("obtain");
        Assert.False(BattlePassModel.isShowed);
        Assert.Equal([$"Summon {PopupSummon.SpecialTab}"], seen);
    }

    [Fact]
    public void One_info_box_is_open_at_a_time()
    {
        using var game = TestGame.Start(Saves.MidGame);

        game.Click("bar/hero").Click("card/effect[0]").Click("card/effect[2]");

        Assert.Equal("Gold Gain +15% Unlocks at Lv 40", game.Text("info-box"));
    }

    [Fact]
    public void A_locked_tab_or_slot_names_its_condition()
    {
        using var game = TestGame.Start(Saves.Fresh);
        List<string> notices = [];
        GameController.showNotificationEvent.Subscribe((text, _) => notices.Add(text));

        // Both clicks are refused: each raises one notice, in the order of the clicks, and the
        // hero tab stays open.
        game.Click("bar/hero").Click("hub/tabs/mastery").Click("slot-talisman");

        Assert.Equal([Unlock.Named("mastery").text, Unlock.Named("talismans").text], notices);
        Assert.True(game.IsShown("hero-tab"));
    }

    [Fact]
    public void A_slot_shows_what_was_equipped_while_it_was_locked()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var earring = ConfigLoader.earringConfig.earrings[0];
        game.Click("bar/hero");
        GameController.EquipEarring(earring.itemID, true);
        Assert.True(game.Find<GearSlot>("slot-earring").Locked);

        // Sets the stage to exactly the required value, so the unlock must include its limit.
        // Closing and reopening the screen then lets the slot show the earring equipped while it
        // was locked.
        MainModel.highestStage = Unlock.Named("earrings").conditionValue;
        game.Back().Click("bar/hero");

        Assert.Equal(earring.GetIcon(), game.Find<GearSlot>("slot-earring").Icon.Sprite);
    }

    [Fact]
    public void A_deep_link_opens_the_list_and_the_back_key_closes_one_layer_at_a_time()
    {
        using var game = TestGame.Start(Saves.MidGame);

        GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-character");

        Assert.True(game.IsShown("hero-list"));
        Assert.True(game.Back().IsShown("hero-tab"));
        Assert.False(game.Back().IsShown("hub"));
    }

    [Fact]
    public void The_first_level_past_a_promotion_opens_the_promotion_tree()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var (hero, step) = (Hero("wendel"), CharacterModel.characterConfig.promotions[0]);
        SetBalance(ResourceType.EXPShard, 5000);
        SetBalance(ResourceType.Tear, step.tear);
        GameController.UpdateTotalCoin(step.coin);
        // Brings the hero to the cap with shards to spare, which the later hold needs: the tree
        // opens with the first level gained after the promotion, not with the promotion itself.
        while (CharacterController.SpendShard(hero)) { }

        OpenList(game).Click("promote").Back();
        Assert.True(game.Wait(1).IsShown<PanelPromotion>(), "it cannot be closed while it opens");
        game.Click("confirm").Wait(3).Back().Hold("hero-list/upgrade", 2).Back();
        game.Click("hub/tabs/mastery").Click("trees/promotion");

        Assert.True(game.IsShown("promotion-0a"));
        Assert.Equal(hero.level - 100, MainModel.GetResource(ResourceType.PromotionMasteryPoint));
    }

    [Fact]
    public void An_empty_skill_slot_shows_the_skill_tab_though_an_inventory_was_left_open()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Leaves the weapon inventory open under the hero tab, the state from which the skill slot
        // must still lead to the skills with no sub-panel in front.
        game.Click("bar/hero").Click("slot-weapon").Click("bar/hero");

        game.Click("skills/slot[3]").Wait(0.6f);

        Assert.True(game.IsShown<SkillEquipmentManager>());
        Assert.False(game.IsShown("sub-panels"));
    }

    [Fact]
    public void A_remote_look_changes_a_heros_name_and_skin_but_nothing_that_it_does()
    {
        using var game = TestGame.Start(Saves.Fresh);
        var config = CharacterModel.characterConfig;
        config.remoteCharacters.Add(Hero("noxara"));

        // The first id gives the look and the second receives it: name and skin change, while the
        // skill stays the receiver's own.
        config.MigrateRemoteableConfigData("noxara", "wendel");

        var hero = Hero("wendel");
        Assert.Equal(("Noxara", "hero_noxara", "unique-wendel"), (hero.characterName, hero.GetSkin(), hero.unitSkillId));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_bonus_cells_box_opens_over_the_whole_unique_skill_and_hides_neither_the_level_nor_its_bar(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The locale is set before the list is opened, so its texts are laid out in that language
        // when the box is measured.
        Strings.Locale = locale;
        OpenList(game).Click("brannoch").Click("promotion-effect[1]").Wait(0.5f);

        var box = game.Find<Widget>("promotion-effect[1]/info-box").WorldRect;
        // Single also checks that just one card is visible, as measuring a hidden one would prove
        // nothing.
        var card = game.FindAll<HeroCard>().Single(each => each.IsShown);
        foreach (var part in new Widget[] { (Widget)card.FindByName("level")!, (Widget)card.FindByName("progress")! })
            Assert.False(box.Overlaps(part.WorldRect), $"{part.Path} {part.WorldRect} under {box}");
        Assert.True(Screen.Bounds.Contains(box));
        // It hides the unique skill whole, never its lines cut at the box's edge.
        var skill = card.Descendants().OfType<CharacterSkillOwnedEffectDisplay>().Single().WorldRect;
        // The box is widened by one unit on comparison, so rounding at its edge does not count as
        // a cut line.
        Assert.True(box.Expanded(1).Contains(skill), $"{skill} half under {box}");
    }

    [Fact]
    public void A_closed_toy_slot_shows_the_heros_toy_faint_under_a_corner_lock()
    {
        using var game = TestGame.Start(Saves.MidGame);
        OpenList(game).Click("suzuvi");
        var slot = game.Find<WornCell>("toy");
        var shade = (Widget)slot.FindByName("lock")!;
        var padlock = shade.Children.OfType<Image>().Single();
        // Locked and grey are checked along with the sprite, because the toy must be recognisable
        // but not look worn.
        Assert.True(slot.Locked && slot.Icon.Grey);
        Assert.Equal(ToyModel.toyConfig.GetExclusiveToy("suzuvi")?.GetIcon(), slot.Icon.Sprite);
        // The lock keeps to a corner, off the middle of the toy it would otherwise hide.
        Assert.False(padlock.WorldRect.Contains(slot.Icon.WorldRect.Center));
    }
}
