/*
 * Plays looting through its interface: most tests click widgets by name, wait for the popups to
 * open or close, and then compare the screen with LootModel, LootRewards and the balances.
 * OpenLoot and PlaceHero bring a fresh game to the loot map, and StoreTwoLevels puts something
 * there to claim. Where waiting would take long, a test writes storage or experience straight into
 * the model and, if the screen has to know, calls the controller's update as well. Waits are in
 * game seconds and must outlast the animation or period before them. CastleTests follows a full
 * storage out to the castle's dot and gauge.
 */
namespace Talvenor.Tests;

public sealed class LootPopupTests
{
    static TestGame OpenLoot(TestGame game)
    {
        // Goes through the castle only when its selection is not on show yet, so a test may call
        // this again from there after closing the loot popup.
        if (!game.IsShown<PopupCastleSelection>()) game.Click("bar/castle");
        return game.Click("CastleSelection/looting").Wait(0.5f);
    }

    /// <summary>
    /// Upgrades Area1 from its locked state, sends the hero that the chooser has selected at first,
    /// which is the default character, and goes back twice: out of the chooser and out of the
    /// area's dialog. It ends on the loot map, so one more Back closes the popup.
    /// </summary>
    static TestGame PlaceHero(TestGame game) => OpenLoot(game).Click("loot-map/Area1").Click("upgrade").Wait(0.3f)
        .Click("hero-slot").Wait(0.3f).Click("send").Wait(0.2f).Back().Wait(0.3f).Back().Wait(0.3f);

    /// <summary>Stores some offerings in the first area with the experience of the next two looting levels.</summary>
    static List<LevelLootingData> StoreTwoLevels(TestGame _)
    {
        // The unused parameter lets callers write StoreTwoLevels(PlaceHero(game)): the argument is
        // evaluated first, so the area has its hero before its storage is overwritten.
        var levels = LootModel.levelUpLootingConfig.levelDatas;
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: 10);
        LootModel.UpdateAreaXpCollected(LootAreaName.Area1, levels[1].requirementXP + levels[2].requirementXP);
        return levels;
    }

    static double Copper => MainModel.GetResource(ResourceType.CopperOffering);

    [Fact]
    public void The_castle_opens_looting_and_a_locked_place_names_its_condition_and_takes_no_click()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var looting = Unlock.Named("looting");
        // One quest short of the condition keeps the place locked, and the exact value opens it
        // further down. The game restarts after each change, so that the castle is built from the
        // new count.
        QuestModel.totalQuestCompleted = looting.conditionValue - 1;
        game.Restart().Click("bar/castle");

        Assert.Equal(looting.text, game.Text("looting/lock/condition"));
        game.Click("looting/lock").Wait(0.5f);
        Assert.False(game.IsShown<PopupLoot>());

        QuestModel.totalQuestCompleted = looting.conditionValue;
        game.Restart().Click("bar/castle").Click("CastleSelection/looting").Wait(0.5f);
        Assert.True(game.IsShown<PopupLoot>());
    }

    [Fact]
    public void The_first_visit_gives_copper_once_and_spent_copper_never_comes_back()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game);
        // The balance equals the gift exactly, so the save brings no copper of its own and the
        // later sums can start from the gift.
        Assert.Equal(LootModel.StarterCopper, Copper);

        game.Click("loot-map/Area1").Click("upgrade").Wait(0.3f);
        // The cost is asked for level 1, the level being bought, not the level 0 that the area
        // has.
        Assert.Equal(LootModel.StarterCopper - LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!.GetCostUpgrade(1), Copper);
        // The hero level that the area asks for.
        Assert.Contains($"Lv {LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!.requirementLevelHero}", game.Texts());
        // The area and its level head the dialog on its ribbon.
        var ribbon = game.FindAll<Ribbon>().Single(each => each.IsShown && each.FindAbove<LootPopupAreaInfo>() is not null);
        Assert.Equal(Strings.Get("LOOT_AREA_TITLE", ("name", Strings.Get(LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!.localeNameKey)),
            ("level", 1)), ribbon.Title.Text);
        // An empty balance looks like that of a player who was never given any. Opening the popup
        // after a restart must still give nothing, so the gift has to be remembered apart from the
        // balance.
        Holdings.SetBalance(ResourceType.CopperOffering, 0);
        game.Back().Wait(0.3f).Back().Wait(0.5f);
        OpenLoot(game.Restart());

        Assert.Equal(0, Copper);
    }

    [Fact]
    public void A_hero_loots_while_the_popup_is_closed_and_a_claim_pays_once_also_when_the_game_closes_first()
    {
        using var game = TestGame.Start(Saves.LateGame);
        PlaceHero(game).Back().Wait(0.5f);
        var area = LootModel.GetArea(LootAreaName.Area1);
        Assert.Equal(CharacterModel.defaultCharacter.characterID, area.characterId);

        // The loot popup is closed by now, so this period is earned by the looting itself and not
        // by anything on show.
        game.Wait(LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!.timePerSeconds + 1);
        Assert.Equal(area.amount, LootModel.GetStorageCurrent(LootAreaName.Area1));

        OpenLoot(game).Click("loot-map/Area1/bubble").Wait(0.5f);
        Assert.True(game.IsShown<LootRewardClaimDisplay>());
        // Read while the claim's display is still open, before the copper has been added. Closing
        // the game at this moment must neither lose the claim nor pay it twice: the first restart
        // adds it, the second changes nothing.
        double before = Copper;
        game.Restart();

        Assert.Equal(before + area.amount, Copper);
        Assert.Equal(0, LootModel.GetStorageCurrent(LootAreaName.Area1));
        OpenLoot(game.Restart());
        Assert.Equal(before + area.amount, Copper);
    }

    /// <summary>
    /// Both ways to claim open the same display, which brings its own sound. The button must
    /// therefore leave out its click, or two sounds would be heard.
    /// </summary>
    [Theory]
    [InlineData("loot-map/Area1/bubble")]
    [InlineData("claim-all")]
    public void A_claim_is_heard_as_its_displays_reward_alone(string claim)
    {
        using var game = TestGame.Start(Saves.LateGame);
        PlaceHero(game);
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: 10);

        var heard = ClickSoundTests.Heard(() => game.Click(claim));

        Assert.Equal(["reward"], heard);
    }

    [Fact]
    public void Claim_all_is_grey_and_refuses_with_nothing_stored_and_turns_green_as_an_area_fills()
    {
        using var game = TestGame.Start(Saves.LateGame);
        PlaceHero(game);
        var claimAll = game.Find<KitButton>("claim-all");
        Assert.True(claimAll.Grey);
        Assert.Equal([GameConstant.AUDIO_CLICK_DISABLE], ClickSoundTests.Heard(() => game.Click("claim-all")));

        // Writing to the model does not tell the screen, so the two controller calls announce the
        // new storage and the full area, and one step lets the button take its new look.
        var area = LootModel.GetArea(LootAreaName.Area1);
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: area.cap);
        LootController.UpdateStorageCurrent(LootAreaName.Area1);
        LootController.NotiFullStorage(LootAreaName.Area1);
        game.Step();
        // Asks for both at once: the button is no longer grey, and it shows no dot either.
        Assert.False(claimAll.Grey || claimAll.Dot.IsShown);

        game.Click("claim-all").Wait(0.5f);
        Assert.True(claimAll.Grey);
    }

    [Fact]
    public void Each_new_looting_level_shows_after_the_claim_and_is_granted_as_it_is_tapped_away()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var levels = StoreTwoLevels(PlaceHero(game));
        // Taken before the claim, so that every later difference counts gems from the level
        // rewards alone.
        double gems = MainModel.GetResource(ResourceType.Gem);

        game.Click("claim-all").Wait(0.5f);
        Assert.False(game.IsShown<LootRewardLevelUpDisplay>());
        game.Click("claim-display").Wait(0.6f);
        Assert.True(game.IsShown<LootRewardLevelUpDisplay>());
        // The first reward must be gems for this test to mean anything. If the configuration gave
        // something else, the expected -1 would fail here, while 0 says that showing the level has
        // not granted it yet.
        Assert.Equal(levels[1].rewardType == LevelLootingRewardType.Gem ? 0 : -1, MainModel.GetResource(ResourceType.Gem) - gems);

        game.Click("level-up-display").Wait(0.6f);
        // The tap has granted level 2, and level 3 waits for its own display.
        Assert.Equal([3], LootRewards.unclaimedLevels);
        // Going back counts as tapping away: it grants the remaining level too, so none is left
        // unclaimed.
        game.Back().Wait(0.6f).Back().Wait(0.6f);

        Assert.Empty(LootRewards.unclaimedLevels);
        // Both levels are granted, but the gems grew by the first reward only, so the second one
        // is of another kind.
        Assert.Equal(levels[1].rewardAmount, MainModel.GetResource(ResourceType.Gem) - gems);
    }

    [Fact]
    public void A_pack_is_granted_once_and_reaches_a_full_area()
    {
        using var game = TestGame.Start(Saves.LateGame);
        PlaceHero(game);
        var area = LootModel.GetArea(LootAreaName.Area1);
        // Fills the area under its old cap, the state in which production has stopped. The
        // purchase has to raise the cap and also set the area going again.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: area.cap);
        double gems = MainModel.GetResource(ResourceType.Gem);

        Assert.True(LootController.CompletePackPurchase(LootConstant.FIRST_PACK));
        // A repeated completion of the same purchase returns false and grants nothing, as the gem
        // count below confirms.
        Assert.False(LootController.CompletePackPurchase(LootConstant.FIRST_PACK));

        Assert.Equal(LootPacks.FirstPackGems, MainModel.GetResource(ResourceType.Gem) - gems);
        Assert.Equal(LootConstant.SECOND_PACK, LootPacks.offered);
        Assert.True(LootModel.CheckAreaIsActive(LootAreaName.Area1));
        game.Wait(LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!.timePerSeconds + 1);
        // The area was read before the purchase, so its cap here is the old one. Going one amount
        // above it shows that the larger cap is in use.
        Assert.Equal(area.cap + area.amount, LootModel.GetStorageCurrent(LootAreaName.Area1));
    }

    [Fact]
    public void The_packs_are_bought_in_turn_from_the_loot_popup_and_then_its_button_goes()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game);
        double gems = MainModel.GetResource(ResourceType.Gem);

        game.Click("pack");
        Assert.Equal("x24A", game.Text("LootPackPanel/gems"));
        // The first click only opens the purchase dialog; the one on purchase/buy completes it.
        game.Click("LootPackPanel/buy").Click("purchase/buy").Wait(0.5f);
        Assert.True(LootModel.firstBonusPurchased);
        // The first purchase of a game brings its own gift first.
        if (game.IsShown("first-purchase")) game.Back().Wait(0.5f);
        // The same panel stays and turns to the second pack, which is bought with the same two
        // clicks.
        Assert.Equal(Strings.Get("CONST_IAP_LOOT_BONUS_2"), game.Text("LootPackPanel/title"));
        Assert.Equal("x28A", game.Text("LootPackPanel/gems"));
        game.Click("LootPackPanel/buy").Click("purchase/buy").Wait(0.5f);

        Assert.True(LootModel.secondBonusPurchased);
        // The gift of the first purchase has to leave the gems alone for this sum to hold, as it
        // counts the two packs only.
        Assert.Equal(LootPacks.FirstPackGems + LootPacks.SecondPackGems, MainModel.GetResource(ResourceType.Gem) - gems);
        Assert.Equal(12, LootModel.storageFactor);
        Assert.False(game.IsShown("LootPackPanel"));
        Assert.False(game.IsShown("PopupLoot/panel/pack"));
    }

    /// <summary>
    /// The same two packs as in the loot popup, sold from the shop. The offer must move on to the
    /// second pack after the first and vanish after that, with a storage factor of 6 and then 12.
    /// </summary>
    [Fact]
    public void The_shop_sells_the_packs_in_turn_once_each_and_then_drops_its_offer()
    {
        using var game = TestGame.Start(Saves.LateGame);
        double gems = MainModel.GetResource(ResourceType.Gem);
        game.Click("bar/summon").Click("tabs/packs");

        game.Click("loot-pack/buy").Click("purchase/buy").Wait(0.5f);
        if (game.IsShown("first-purchase")) game.Back().Wait(0.5f);
        Assert.Equal(6, LootModel.storageFactor);
        Assert.Equal(Strings.Get("CONST_IAP_LOOT_BONUS_2"), game.Text("loot-pack/name"));
        game.Click("loot-pack/buy").Click("purchase/buy").Wait(0.5f);

        Assert.Equal(12, LootModel.storageFactor);
        Assert.Equal(LootPacks.FirstPackGems + LootPacks.SecondPackGems, MainModel.GetResource(ResourceType.Gem) - gems);
        Assert.False(game.IsShown("loot-pack"));
    }

    [Fact]
    public void The_boost_adds_an_hour_per_advertisement_up_to_three_and_halves_the_period()
    {
        using var game = TestGame.Start(Saves.LateGame);
        PlaceHero(game);
        // The extra second lets the advertisement run out before Back closes the panel. Each round
        // adds 3600 seconds to what is left of the rounds before.
        for (int hour = 1; hour <= 3; hour++) game.Click("boost").Click("watch").Wait(AdCard.Seconds + 1).Back().Wait(0.3f);

        // The boost runs down while the advertisements play, so up to a minute may be missing from
        // the three hours.
        Assert.InRange(LootModel.timeBoostRemaining, 3 * 3600 - 60, 3 * 3600);
        game.Click("boost").Wait(0.3f);
        Assert.False(game.IsShown("watch"));
        // A full boost reads as its bar and time alone, with no line of its own.
        Assert.Equal([Strings.Get("LOOT_BOOST_INFO"), GameUtils.TimeToString(LootModel.timeBoostRemaining), Strings.Get("LOOT_BOOST_TITLE")],
            game.Find<LootPopupProductionBoost>().FindAll<Label>().Where(label => label.IsShown && label.PlainText.Trim() != "")
                .Select(label => label.PlainText.Trim()));

        var config = LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!;
        int before = LootModel.GetStorageCurrent(LootAreaName.Area1);
        // Half a period and a second is enough only with the boost: at 30 seconds that is 16,
        // where a plain period would still be running.
        game.Back().Wait(config.timePerSeconds / 2f + 1);
        Assert.True(LootModel.GetStorageCurrent(LootAreaName.Area1) > before);
    }

    /// <summary>
    /// Each row names the button that opens a panel. With "none", nothing is opened and Back closes
    /// the loot popup itself.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("boost")]
    [InlineData("levels")]
    [InlineData("tooltip")]
    [InlineData("pack")]
    [InlineData("loot-map/Area1")]
    [InlineData("hero-slot")]
    public void Each_panel_over_the_map_closes_with_the_closing_sound(string opener)
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game);
        // The hero slot lies inside the area's dialog and needs an upgraded area, so the way there
        // is clicked first.
        if (opener == "hero-slot") game.Click("loot-map/Area1").Click("upgrade").Wait(0.3f);
        if (opener != "none") game.Click(opener).Wait(0.3f);

        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
    }

    [Fact]
    public void The_hero_list_names_each_hero_with_its_level_and_promotion_also_before_it_is_collected()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var heroes = CharacterModel.characterConfig.GetCharacters(false);
        var missing = heroes.First(hero => !hero.isCollected);
        OpenLoot(game).Click("loot-map/Area1").Click("upgrade").Wait(0.3f).Click("hero-slot").Wait(0.3f);

        // One collected hero and one missing hero are enough, as only being collected is meant to
        // make a difference to the list.
        foreach (var hero in new[] { heroes.First(hero => hero.isCollected), missing })
        {
            Assert.Equal(hero.characterName, game.Text($"heroes/{hero.characterID}/hero-name"));
            Assert.True(game.IsShown($"heroes/{hero.characterID}/hero-level"));
        }
        Assert.Contains($"{missing.promoteLevel}", game.Text($"heroes/{missing.characterID}/hero-level"));
    }

    [Fact]
    public void Loot_and_Remove_keep_places_of_their_own_so_a_second_tap_does_not_call_the_hero_back()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game).Click("loot-map/Area1").Click("upgrade").Wait(0.3f).Click("hero-slot").Wait(0.3f);
        // Keeps the place of the button and not its name. The later taps go to that point, as a
        // player's finger would, whatever stands there by then.
        var send = game.PointOn("send");
        Assert.NotEqual(send, game.PointOn("remove"));
        Assert.True(game.Find<KitButton>("remove").Grey);

        game.ClickAt(send).Wait(0.2f);
        string hero = CharacterModel.defaultCharacter.characterID;
        Assert.Equal(hero, LootModel.GetArea(LootAreaName.Area1).characterId);
        Assert.True(game.Find<KitButton>("send").Grey);
        Assert.Equal(send, game.PointOn("send"));

        // The tap after Loot lands on the greyed Loot again and says why; the hero stays.
        game.ClickAt(send).Wait(0.2f);
        Assert.Contains(Strings.Get("LOOT_ALREADY_HERE"), game.Texts());
        Assert.Equal(hero, LootModel.GetArea(LootAreaName.Area1).characterId);

        // Only the button of its own calls the hero back, and after that Loot can be used again.
        game.Click("remove").Wait(0.2f);
        Assert.False(LootModel.GetArea(LootAreaName.Area1).hasCharacter);
        Assert.False(game.Find<KitButton>("send").Grey);
    }

    /// <summary>The hero looting an area stands inside the chooser's panel, clear of its border and its close button.</summary>
    [Fact]
    public void The_looting_heros_figure_stands_inside_the_chooser()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game).Click("loot-map/Area1").Click("upgrade").Wait(0.3f).Click("hero-slot").Wait(0.3f).Click("send").Wait(0.5f);
        var chooser = game.Find<LootPopupSelectCharacter>();
        var figure = chooser.FindAll<HeroFigure>().Single(figure => figure.IsShown).figure;
        // The figure's bounds are in its own space, so they are moved into the world, where the
        // panel's and the button's rectangles are. Both corners being inside the panel means that
        // the whole box is.
        var box = figure.Bounds.Transformed(figure.WorldMatrix);
        var panel = chooser.FindAll<Widget>().First(widget => widget.Name == "panel").WorldRect;
        Assert.True(panel.Contains(box.Min) && panel.Contains(box.Max), $"figure {box}, panel {panel}");
        Assert.False(box.Overlaps(game.Find<Widget>("LootPopupSelectCharacter/close").WorldRect));
    }

    [Fact]
    public void The_tips_stand_at_once_and_shrink_away()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game).Click("tooltip").Step();
        var panel = game.Find<Widget>("PanelTooltip/panel");
        // Full size after a single step shows that the tips do not pop in.
        Assert.Equal(1, panel.Scale.X);
        // One step after Back the panel is still on show, because closing takes time; 0.3 seconds
        // later it must be gone.
        game.Back().Step();
        Assert.True(game.IsShown("PanelTooltip"), "it shrinks away");
        game.Wait(0.3f);
        Assert.False(game.IsShown("PanelTooltip"));
    }

    [Fact]
    public void A_finished_quest_lights_the_banners_frames()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenLoot(game);
        var banner = game.Find<Button>("loot-quest");
        Assert.False(LootModel.isQuestComplete);
        Assert.Equal(Color.White, banner.Color);
        Assert.False(game.IsShown("loot-quest/claim"));

        var quest = LootModel.GetQuestData();
        // Finishes whichever quest comes first in the way it asks. The looting level is set by an
        // index from 0, so a quest for level 2 needs index 1; an area is upgraded until it has the
        // level.
        if (quest.questType == LootQuestType.LvUpLooting) LootModel.CheatLevelLooting(quest.requirementLevel - 1);
        else
            while (LootModel.GetAreaLevel(quest.requirementArea) < quest.requirementLevel) LootModel.UpgradeArea(quest.requirementArea);
        // The model's changes do not light the banner by themselves here, so the controller is
        // told to refresh it, and the step lets it draw.
        LootController.UpdateUIQuestCompleted();
        game.Step();

        Assert.Equal((Palette.Gold, Palette.Gold), (banner.Color, game.Find<Image>("loot-quest/reward-frame").Color));
        // The title, the quest, its reward's amount and the claim on it, with a tick for a mark: done is said, not only lit.
        Assert.Equal(4, game.Texts("loot-quest").Count);
        Assert.True(game.IsShown("loot-quest/claim"));
        Assert.Equal("icon_tick", game.Find<Image>("loot-quest/mark").Sprite?.Name);
    }

    [Fact]
    public void The_level_list_lights_the_current_level_and_fades_those_reached()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Index 2 is level 3, so level 2 is behind, level 3 is the current one and level 4 is
        // still to come.
        LootModel.CheatLevelLooting(2);
        OpenLoot(game).Click("levels").Wait(0.3f);

        Assert.Equal(Palette.Dim, game.Find<Image>("levels/level-2").Color);
        Assert.Equal(Palette.Gold, game.Find<Image>("levels/level-3").Color);
        Assert.Equal(Color.White, game.Find<Image>("levels/level-4").Color);
        // A row reads its level and its reward's amount, or the new area's tag, and no more.
        foreach (var row in LootModel.levelUpLootingConfig.levelDatas)
            Assert.Equal(row.rewardType == LevelLootingRewardType.NewArea
                ? [$"{row.level}", Strings.Get("CONST_LOOT_NEW_AREA")] : [$"{row.level}", GameUtils.AmountText(row.rewardAmount)],
                game.Texts($"levels/level-{row.level}"));
    }

    [Fact]
    public void A_looting_level_shrinks_away_before_the_next_one_pops_in()
    {
        using var game = TestGame.Start(Saves.LateGame);
        StoreTwoLevels(PlaceHero(game));
        // The last wait is long enough for the first level to have popped in fully, so that the
        // scale of 1 below is its resting size.
        game.Click("claim-all").Wait(0.5f).Click("claim-display").Wait(0.7f);
        var panel = game.Find<Widget>("level-up-display/panel");
        Assert.Equal(1, panel.Scale.X, 0.01f);
        // The title with its level, the reward's amount or the new area's tag, which of the two it is, and the hint to go on.
        Assert.Equal(4, game.Texts("level-up-display").Count);
        Assert.Equal(["Reward 1 of 2"], game.Texts("level-up-display/step"));

        // Near the end of the shrinking, the first level is still on show and almost gone.
        game.Click("level-up-display").Wait(0.27f);
        Assert.InRange(panel.Scale.X, 0, 0.6f);
        // The reward is granted at the tap, not at the end of the shrinking: level 2 is already
        // off the list while its panel is still to be seen.
        Assert.Equal([3], LootRewards.unclaimedLevels);
        // This covers the rest of the shrinking and the whole pop-in of the next level, which uses
        // the same panel.
        game.Wait(0.5f);
        Assert.Equal(1, panel.Scale.X, 0.01f);
        Assert.Equal(["Reward 2 of 2"], game.Texts("level-up-display/step"));
    }
}

public sealed class CastleTests
{
    [Fact]
    public void A_full_storage_lights_the_castle_and_its_entry_and_the_gauge_empties_with_the_claim()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The castle's other features keep quiet, so that its dot is looting's alone.
        AlchemyModel.elexirClaimed = true;
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 0);
        Holdings.SetBalance(ResourceType.MineCube, 0);
        // The restart puts the castle's dot on the new state before looting is touched, and the
        // scene is read only after it.
        game.Restart();
        LootModel.UpgradeArea(LootAreaName.Area1);
        LootController.PlaceCharacter(LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!, CharacterModel.defaultCharacter.characterID);
        var area = LootModel.GetArea(LootAreaName.Area1);
        // Leaves room for exactly one more period, so the dot is off now and must come on after a
        // single wait.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: area.cap - area.amount);
        var scene = GameScene.current!;
        Assert.False(scene.dots.IsOn(BarDot.Castle));

        game.Wait(LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!.timePerSeconds + 1).Click("bar/castle");
        Assert.True(scene.dots.IsOn(BarDot.Castle));
        Assert.True(game.IsShown("looting/dot"));
        // Added up as long, because a sum of int caps throws when it overflows.
        long caps = LootModel.areaActiveData.Sum(entry => (long)entry.area.cap);
        // The gauge measures against the caps of all areas together, so one full area shows its
        // share of them and not necessarily 100 percent.
        Assert.Equal($"{100.0 * area.cap / caps:F0}%", game.Text("looting/storage-gauge/percent"));

        game.Click("CastleSelection/looting").Wait(0.5f).Click("claim-all").Wait(0.5f);

        // The dot goes out with the claim itself, while the claim's display is still open.
        Assert.False(scene.dots.IsOn(BarDot.Castle));
        // Closes the display and then the loot popup, which leads back to the castle, where the
        // gauge and the entry's dot can be read again.
        game.Click("claim-display").Wait(0.5f).Back().Wait(0.5f);
        Assert.Equal("0%", game.Text("looting/storage-gauge/percent"));
        Assert.False(game.IsShown("looting/dot"));
    }
}
