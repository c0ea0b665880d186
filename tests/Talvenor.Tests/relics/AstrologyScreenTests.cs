/*
 * Plays the astrology screen in a simulated game and checks both what the player sees and what the
 * model records. Most tests first set the save through the balance, `SetFree`, `Complete` or
 * `AstrologyController`, then call `Open`, click nodes by their path, and compare `AstrologyModel`
 * with the texts, rectangles and visibility of the nodes. All of them work on one shared `game`
 * and `config` plus static model state, so the order of steps within a test matters. The waits
 * between clicks let an opening, a spin or a zoom finish, because the screen refuses taps on its
 * sky while a zoom runs.
 */
namespace Talvenor.Tests;

public class AstrologyScreenTests : AstrologyTest
{
    /// <summary>
    /// Goes through the castle menu as a player would and waits out the opening. It returns the
    /// game, so a caller can go on clicking in the same chain.
    /// </summary>
    TestGame Open() => game.Click("bar/castle").Click("castle-selection/astrology").Wait(0.6f);

    /// <summary>
    /// `UpdateFreeObserver` takes a change and not a total, so the wanted count is turned into a
    /// difference: with 4 left, `SetFree(1)` passes -3 and leaves 1.
    /// </summary>
    static void SetFree(int free) => AstrologyModel.UpdateFreeObserver(free - AstrologyModel.remainObserverFreePerDay);

    [Fact]
    public void An_observation_spins_reveals_and_is_paid_by_a_free_one_before_crystal_balls()
    {
        // Both means of payment are at hand, so the test can tell which goes first: the expected
        // 3, 0 and 1 mean untouched balls, no free observation left and one observation made.
        Holdings.SetBalance(ResourceType.CrystalBall, 3);
        SetFree(1);
        Open().Click("astrology/observe").WaitFor("astrology/close-result");

        Assert.Equal((3, 0, 1), ((int)MainModel.GetResource(ResourceType.CrystalBall), AstrologyModel.remainObserverFreePerDay,
            AstrologyModel.observeTime));
        Assert.True(AstrologyModel.IsStarDiscovered(config.allStars[0].starID));
        Assert.Equal(1, game.Count("astrology/result"));
        // The cards stand alone over the shade, the level's header out of sight under them until the result closes.
        Assert.False(game.IsShown("astrology/level-display"));
        game.Click("astrology/close-result");
        Assert.Equal("Observe x10", game.Text("astrology/observe-many/caption"));
        Assert.True(game.IsShown("astrology/level-display"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_during_the_spin_still_grants_and_pays_the_draw_once(bool quits)
    {
        Holdings.SetBalance(ResourceType.CrystalBall, 12);
        SetFree(0);
        // An outcome that pays crystal balls would blur the sum at the end. Without such outcomes,
        // 12 balls less a draw of 10 leave exactly 2, whatever is drawn.
        config.observerOptions.RemoveAll(option => option.resourceType == ResourceType.CrystalBall);
        Open().Click("astrology/observe-many").Wait(0.5f);
        // Half a second in, the spin is still running and nothing is counted yet. This proves that
        // the ten observations checked below come from leaving.
        Assert.Equal(0, AstrologyModel.observeTime);

        // The two ways out are a restart in the middle of the spin and the back key. The back key
        // closes the screen over some frames, so the test waits until the popup is gone before it
        // reads the model.
        if (quits) game.Restart();
        else game.Back().WaitUntil(() => !game.IsShown<PopupAstrology>());
        Assert.Equal((10, 2), (AstrologyModel.observeTime, (int)MainModel.GetResource(ResourceType.CrystalBall)));
        Assert.Equal(10, DailyQuestModel.GetCollectQuest(DailyQuestPropertyType.ObserveAstrology));
        // A second restart loads the save again: a draw left pending would be granted or paid
        // twice here, and one never saved would be lost.
        game.Restart();
        Assert.Equal((10, 2), (AstrologyModel.observeTime, (int)MainModel.GetResource(ResourceType.CrystalBall)));
    }

    [Fact]
    public void Out_of_observations_two_advertisements_pay_and_a_third_asks_for_the_offer()
    {
        SetFree(0);
        List<object?> offers = [];
        // Subscribed before any click, so that the list holds every offer raised during the test,
        // and the single entry expected below also proves that the first two advertisements raised
        // none.
        GameController.suggestIAPEvent.Subscribe(offers.Add);
        Open();
        Assert.False(game.IsShown("astrology/observe"));

        for (int ad = 0; ad < 2; ad++)
        {
            // The wait outlasts the advertisement by a second, and the observation it pays for
            // then spins by itself. Its result has to be closed before the observe buttons take
            // the next tap.
            game.Click("astrology/observe-ad").Wait(AdCard.Seconds + 1).WaitFor("astrology/close-result").Click("astrology/close-result");
        }
        Assert.Equal((2, 2), (AstrologyModel.observerWithAdCount, AstrologyModel.observeTime));

        // With two advertisements used, the same button raises the purchase offer and starts no
        // advertisement.
        game.Click("astrology/observe-ad");
        Assert.Equal(["product-astrology"], offers);
        Assert.False(game.IsShown<AdCard>());
        // A new day clears the advertisement count and fills the free observations up to the daily
        // number.
        game.NextDay();
        Assert.Equal((0, AstrologyModel.dailyObserverFree), (AstrologyModel.observerWithAdCount, AstrologyModel.remainObserverFreePerDay));
    }

    [Fact]
    public void The_crystal_balls_and_the_free_observations_count_apart_and_levels_read_as_elsewhere()
    {
        SetFree(3);
        // Tuple elements are evaluated from left to right, so `Open()` has shown the screen before
        // the second text is read.
        Assert.Equal(("0", "3/4"), (Open().Text("astrology/crystal-balls"), game.Text("astrology/observations")));
        Holdings.SetBalance(ResourceType.CrystalBall, 40);
        // The balls are counted under the icon that the odds list names them by, and the free ones apart.
        Assert.Equal(("40", "3/4"), (game.Wait(0.2f).Text("astrology/crystal-balls"), game.Text("astrology/observations")));

        Complete("lantern");
        var skill = (EquippableItem)config.allStars[0].eligibles[0];
        var (_, remaining, cost, _) = skill.CheckEnhanceable();
        // Collects far more copies than one level costs, to show that the bar stops at the cost.
        // With a cost of 10 and 3 remaining, 47 are collected, and the bar must still read 10/10.
        GameController.CollectEquippableItem(skill.itemID, cost * 5 - remaining);
        game.Click("astrology/constellation[0]/open").Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        Assert.Equal($"{cost}/{cost}", game.Text("star-equipment/candidate[0]/bar/amount"));
        // Levels are stored from zero and shown from one, so a skill at level 0 reads "Lv 1".
        Assert.Equal($"Lv {skill.level + 1}", game.Text("star-equipment/candidate[0]/level"));
        // The level chip is what a holder needs, and the row says so beside the star's own level.
        Assert.True(game.IsShown("star-equipment/chips/needs"));
        Assert.Contains(GameUtils.LevelText(config.allStars[0].levelCondition), game.FindAll<Label>("star-equipment/chips").Select(label => label.Text));
    }

    [Fact]
    public void The_castle_marks_astrology_while_a_found_star_could_take_something_not_for_observations_left()
    {
        // Four free observations are left, yet the dot must stay off: only a found star that could
        // take an item may raise it.
        SetFree(4);
        AstrologyController.UpdateObseverTime(1);
        game.Click("bar/castle").Wait(0.3f);
        Assert.False(game.IsShown("castle-selection/astrology/dot"));

        AstrologyController.DiscoverStar(config.allStars[0].starID);
        Assert.True(game.Wait(0.2f).IsShown("castle-selection/astrology/dot"));
        // Takes the first eligible item that the model lets this star hold. Filling the star
        // leaves nothing to equip, so the dot goes out again.
        AstrologyController.EquipItemOnStar(config.allStars[0].starID, AstrologyModel.IdOf(
            config.allStars[0].eligibles.First(eligible => AstrologyModel.CanEquip(config.allStars[0], eligible))));
        Assert.False(game.Wait(0.2f).IsShown("castle-selection/astrology/dot"));
    }

    [Fact]
    public void A_held_item_moves_to_another_star_only_when_the_warning_is_answered_yes()
    {
        Complete("lantern");
        // The item must be one the player owns. The test also relies on it being the first
        // candidate listed for the second star, since `candidate[0]` is what gets clicked below.
        var skill = ConfigLoader.skillConfig.GetAllSkills().First(each => each.isCollected);
        var (first, second) = (config.allStars[0].starID, config.allStars[1].starID);
        AstrologyController.EquipItemOnStar(first, skill.itemID);

        Open().Click("astrology/constellation[0]/open").Wait(0.8f).Click("astrology/star[1]").Wait(0.8f);
        game.Click("star-equipment/candidate[0]").Click("astrology/equip");
        // The warning names what would move.
        Assert.Contains(game.Texts(), text => text.Contains(skill.GetName()) && text.Contains(config.allStars[0].starName));
        game.Click("confirm/cancel");
        // Cancelling leaves the item where it was. The candidate stays chosen, which is why the
        // next step can press Equip again without another pick.
        Assert.Equal(first, AstrologyModel.StarHasItem(skill.itemID));

        game.Click("astrology/equip").Click("confirm/ok");
        Assert.Equal(second, AstrologyModel.StarHasItem(skill.itemID));
        // An item has one holder at a time, so the move must also empty the first star.
        Assert.False(AstrologyModel.IsStarHasItem(first));
        Assert.True(game.IsShown("astrology/remove"));

        game.Click("astrology/remove");
        Assert.False(AstrologyModel.IsStarHasItem(second));
    }

    /// <summary>Focused, a star that holds something has it chosen already: Remove takes it off at the first tap.</summary>
    [Fact]
    public void A_focused_star_starts_with_its_holder_chosen_and_Remove_ready()
    {
        Complete("lantern");
        var skill = ConfigLoader.skillConfig.GetAllSkills().First(each => each.isCollected);
        AstrologyController.EquipItemOnStar(config.allStars[0].starID, skill.itemID);

        Open().Click("astrology/constellation[0]/open").Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        // The pair reads Equip, then Remove: Equip is grey because the chosen item is already on
        // this star, and Remove is live without any pick.
        Assert.Equal((true, false), (game.Find<KitButton>("astrology/equip").Grey, game.Find<KitButton>("astrology/remove").Grey));
        game.Click("astrology/remove");
        Assert.False(AstrologyModel.IsStarHasItem(config.allStars[0].starID));
    }

    [Fact]
    public void After_an_equip_the_same_point_of_the_star_holds_no_Remove()
    {
        Complete("lantern");
        Open().Click("astrology/constellation[0]/open").Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        // The point is taken before equipping, because the test is about a place on the screen and
        // not about whichever button stands there afterwards.
        var equip = game.Click("star-equipment/candidate[0]").PointOn("astrology/equip");

        // The second tap lands on the same point once Remove is live. If Remove had taken Equip's
        // place, a quick double tap would strip the star again and the last check would fail.
        game.ClickAt(equip).WaitFor("astrology/remove").ClickAt(equip);

        Assert.True(AstrologyModel.IsStarHasItem(config.allStars[0].starID));
    }

    [Fact]
    public void Equip_and_Remove_stand_as_a_centred_pair_and_the_one_that_does_not_apply_refuses()
    {
        Complete("lantern");
        string star = config.allStars[0].starID;
        Open().Click("astrology/constellation[0]/open").Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        game.Click("star-equipment/candidate[0]");
        var (equip, remove) = (game.Find<KitButton>("astrology/equip"), game.Find<KitButton>("astrology/remove"));
        Assert.True(equip.IsShown && remove.IsShown);
        // The midpoint between the two button centres must be the panel's centre, to one decimal:
        // centres at 40 and 60 fit a panel centred on 50.
        Assert.Equal(game.Find<Widget>("star-equipment").WorldRect.Center.X, (equip.WorldRect.Center.X + remove.WorldRect.Center.X) / 2, 1);

        // The star is empty here, so Remove is the button that does not apply and its tap must
        // change nothing.
        game.Click("astrology/remove");
        Assert.False(AstrologyModel.IsStarHasItem(star));
        // The first tap equips and the second must be refused. A button that toggled would leave
        // the star empty.
        game.Click("astrology/equip").Click("astrology/equip");
        Assert.True(AstrologyModel.IsStarHasItem(star));
        game.Click("astrology/remove");
        Assert.False(AstrologyModel.IsStarHasItem(star));
    }

    [Fact]
    public void An_undiscovered_star_sits_in_the_middle_of_the_sky_over_its_slim_panel()
    {
        Complete("lantern");
        Open().Click("astrology/constellation[1]/open").Wait(0.8f).Click("astrology/star[1]").Wait(1);
        var star = game.Find<StarView>("astrology/star[1]");
        Assert.False(AstrologyModel.IsStarDiscovered(star.star.starID));
        // Y grows upwards from the middle of the screen, so `Screen.Height / 2` is the top edge
        // and `sky` is the height left above the panel. On a screen 1000 high with the panel's top
        // at -200, `sky` is 700 and the star's centre must lie between 45 and 255.
        float panelTop = game.Find<Widget>("star-equipment").WorldRect.Top, sky = Screen.Height / 2 - panelTop;
        Assert.InRange(star.WorldRect.Center.Y, panelTop + sky * 0.35f, panelTop + sky * 0.65f);
    }

    [Fact]
    public void The_sky_zooms_one_level_at_a_time_and_refuses_to_while_a_zoom_runs()
    {
        Complete("lantern");
        Open().Click("astrology/constellation[0]/open");
        // There is deliberately no wait after the tap that opens the constellation: its zoom is
        // still under way, so neither the way out nor a star may take a click.
        Assert.False(game.CanClick("astrology/zoom-out"));
        Assert.False(game.CanClick("astrology/star[0]"));

        game.Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        Assert.True(PopupAstrology.hasFocusStar);
        Assert.True(game.IsShown("star-equipment/candidate"));
        // The first step out goes from the star to its constellation, where zoom-out is still
        // offered. The second reaches the whole sky, where the observe buttons are back and
        // zoom-out is gone.
        game.Click("astrology/zoom-out").Wait(0.8f);
        Assert.False(PopupAstrology.hasFocusStar);
        Assert.True(game.IsShown("astrology/zoom-out"));
        game.Click("astrology/zoom-out").Wait(0.8f);
        Assert.True(game.IsShown("astrology/observe"));
        Assert.False(game.IsShown("astrology/zoom-out"));
    }

    [Fact]
    public void The_help_names_each_outcome_alone_with_its_chance_and_closes_from_its_last_page_with_the_muted_click()
    {
        Open().Click("astrology/info").Wait(0.5f);
        var help = game.Find<AstrologyTooltip>();
        game.Click("astrology-help/next").Click("astrology-help/next");
        // Each outcome of EXP says how much it brings beyond every observation's own, so no two rows read the same.
        var exps = config.observerOptions.Where(option => option.observerType == ObserverType.AstrologyExp).ToList();
        // With a single EXP outcome, the check that no two rows share a name would prove little.
        Assert.True(exps.Count > 1);
        foreach (var exp in exps) Assert.Contains(AstrologyObserverItem.ExpText(exp.value), game.Texts("astrology-help"));
        var names = game.FindAll<AstrologyObserveChanceDisplay>().Select(row => ((Label)row.FindByName("name")!).Text).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Coins are left out because their row is named by hours of income and not by a plain
        // amount.
        var resource = config.observerOptions.First(option => option.observerType == ObserverType.Resource
            && option.resourceType != ResourceType.Coin);
        Assert.Contains(Strings.Get(ConfigLoader.resourceConfig.GetResource(resource.resourceType)!.NameKey(resource.value)) + " "
            + GameUtils.AmountText(GameUtils.AmountNumber(resource.value)), game.Texts("astrology-help"));
        // The exp that every card names beside its outcome is said once under the chances.
        Assert.True(config.observerOptions.All(option => option.exp > 0));
        Assert.Equal(Strings.Get("ASTRO_HELP_EXP_NOTE"), game.Text("astrology-help/exp-note"));
        // A star or exp icon stands smaller than a resource's.
        Assert.Equal(config.observerOptions.Select(option => option.observerType == ObserverType.Resource ? 1 : 0.7f),
            game.FindAll<AstrologyObserveChanceDisplay>().Select(row => row.FindByName("icon")!.Scale.X));
        // Remembers the players already active, so that only those added by the last click are
        // examined. Players without a clip are skipped, as they have no name to read.
        var before = PoolManager.activeAudio.ToHashSet();
        game.Click("astrology-help/next");
        Assert.Contains(GameConstant.AUDIO_CLICK_DISABLE,
            PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null).Select(player => player.clip!.Name));
        game.Wait(0.5f);
        Assert.False(help.IsShown);
    }

    [Fact]
    public void A_constellation_with_a_star_still_hidden_greys_its_buffs_and_a_complete_one_lights_them()
    {
        // At least two stars must be hidden: one is discovered below and another stays hidden,
        // which gives the partly found state the grey colour stands for.
        var constellation = config.constellations.First(each => each.stars.Count(star => !AstrologyModel.IsStarDiscovered(star.starID)) >= 2);
        Open();
        var buffs = (Label)game.Find<PopupAstrology>().FindByName("buffs")!;
        AstrologyController.DiscoverStar(constellation.stars.First(star => !AstrologyModel.IsStarDiscovered(star.starID)).starID);
        Assert.Equal(Color.Parse("#7B7B7B"), buffs.Color);
        Complete(constellation.constellationID);
        Assert.Equal(Color.Parse("#FF9EF8"), buffs.Color);
    }

    [Fact]
    public void A_constellation_still_hiding_stars_shows_its_buffs_alone_and_its_dot_follows_an_equip_while_focused()
    {
        var hidden = config.constellations[2];
        Open().Click("astrology/constellation[2]/open").Wait(0.8f);
        Assert.Equal(string.Join("\n", hidden.buffs.Select(buff => buff.GetDescription())), game.Text("astrology/buff-display/buffs"));
        // Its hidden stars read their level too, none yet.
        Assert.Equal(Enumerable.Repeat("Lv 0", hidden.stars.Count), hidden.stars.Select((_, index) => game.Text($"astrology/constellation[2]/field/star[{index}]/level")));
        game.Click("astrology/zoom-out").Wait(0.8f);

        var lantern = Complete("lantern");
        game.Click("astrology/constellation[0]/open").Wait(0.8f);
        Assert.False(game.IsShown("astrology/constellation[0]/open/dot"));
        var star = lantern.stars[0];
        AstrologyController.EquipItemOnStar(star.starID, AstrologyModel.IdOf(star.eligibles.First(each => AstrologyModel.CanEquip(star, each))));
        // One filled star leaves others in the constellation that can still take something. The
        // dot must agree with the model at once, without a zoom or another opening.
        Assert.True(AstrologyModel.HasStarAvailableToEquip(lantern));
        Assert.True(game.IsShown("astrology/constellation[0]/open/dot"));
    }

    [Fact]
    public void Results_come_in_under_the_earlier_ones_and_the_claim_brings_the_observe_buttons_back()
    {
        Holdings.SetBalance(ResourceType.CrystalBall, 10);
        SetFree(0);
        Open().Click("astrology/observe-many").WaitFor("astrology/close-result");

        // Equal outcomes share a card that counts them.
        var items = game.FindAll<AstrologyObserverItem>();
        // Cards are fewer than observations when outcomes repeat, so the counts are summed: three
        // equal outcomes make one card that counts 3 and reads as such, while a single one shows
        // no count.
        Assert.Equal(10, items.Sum(item => item.count));
        Assert.Equal(items.Count, items.DistinctBy(item => item.key).Count());
        Assert.All(items, item => Assert.Equal(item.count > 1 ? GameUtils.AmountText(item.count) : "",
            item.FindByName("count")!.IsShown ? ((Label)item.FindByName("count")!).Text : ""));
        // The very first observation finds the first star, and it stays on top; the rarest new find stands large in the middle.
        Assert.Contains(config.allStars[0].starName, game.Text("astrology/result[0]/description"));
        // A card's key holds the star's ID between slashes. Matching the slashes too keeps an ID
        // from being found inside a longer one.
        var found = config.allStars.Where(star => items.Any(item => item.key.Contains($"/{star.starID}/"))).ToList();
        // Rarities are compared and not the stars themselves, because several finds can share the
        // highest rarity and any of them may be the large one.
        Assert.Equal(found.Max(star => star.starRarity), found.Single(star => star.starName == game.Text("astrology/find/name")).starRarity);
        var list = game.Find<ScrollView>("astrology/result-list");
        // The offset equals the full range, so the list is scrolled to its end, where the latest
        // results are.
        Assert.Equal(list.Range.Y, list.Offset.Y, 1);
        // With y growing upwards, a list bottom above the star's top means that the list and the
        // large star do not cover each other.
        Assert.True(list.WorldRect.Bottom > game.Find<Widget>("astrology/find/star").WorldRect.Top);
        Assert.True(game.IsShown("astrology/observe-display"));
        // Behind the results they take no tap until the results are closed.
        Assert.False(game.CanClick("astrology/observe-many"));
    }

    [Fact]
    public void The_back_key_closes_the_help_without_a_sound()
    {
        Open().Click("astrology/info").Wait(0.5f);
        var help = game.Find<AstrologyTooltip>();
        var before = PoolManager.activeAudio.ToHashSet();
        game.Back();
        var played = PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null).Select(player => player.clip!.Name);
        // `played` is evaluated only here, so it reads the active players right after the back
        // key. Moved behind the wait, it could miss a sound that had already ended.
        Assert.DoesNotContain(played, clip => clip is GameConstant.AUDIO_CLICK or GameConstant.AUDIO_CLICK_DISABLE or GameConstant.AUDIO_UI_CLOSE);
        game.Wait(0.5f);
        Assert.False(help.IsShown);
        Assert.True(game.IsShown<PopupAstrology>());
    }

    [Fact]
    public void A_focused_star_grows_and_shrinks_back_smoothly_when_left()
    {
        Complete("lantern");
        Open().Click("astrology/constellation[0]/open").Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        var star = game.FindAll<StarView>().Single(each => each.focused);
        Assert.InRange(star.Scale.X, 1.3f, 2);

        game.Click("astrology/zoom-out").Wait(0.2f);
        // Partway through the zoom the scale must lie strictly between resting and focused size. A
        // star that snapped back would already be at 1.
        Assert.InRange(star.Scale.X, 1.01f, 1.99f);
        game.Wait(0.8f);
        Assert.Equal(1, star.Scale.X, 2);
    }

    // The sky is made as the game loads, before the save changes under it; each opening shows the save as it then is.
    [Fact]
    public void The_sky_opens_on_the_stars_found_and_held_since_the_game_loaded_and_so_does_the_next_opening()
    {
        var lantern = Complete("lantern");
        var (held, free) = (lantern.stars[0], lantern.stars[1]);
        var eligible = held.eligibles.First(each => AstrologyModel.CanEquip(held, each));
        AstrologyController.EquipItemOnStar(held.starID, AstrologyModel.IdOf(eligible));

        Open();
        // The second pass runs after leaving and entering again, so the views must be brought up
        // to date at each opening and not just at the first.
        for (int opening = 0; opening < 2; opening++)
        {
            var views = game.FindAll<StarView>().ToList();
            var (heldView, freeView) = (views.Single(view => view.star == held), views.Single(view => view.star == free));
            Assert.False(heldView.FindByName("lock")!.IsShown);
            Assert.Equal(eligible.GetIcon(), ((Image)heldView.FindByName("item")!).Sprite);
            Assert.True(heldView.FindByName("halo")!.IsShown);
            Assert.False(freeView.FindByName("lock")!.IsShown || freeView.FindByName("item")!.IsShown);
            var constellation = game.FindAll<ConstellationView>().Single(view => view.constellation == lantern);
            // `FindByName` reaches hidden nodes, while `FindAll` must pass over them: the hidden
            // locks read above belong to this same constellation.
            Assert.DoesNotContain(constellation.FindAll<Node>(), node => node.Name == "lock");
            game.Back().WaitUntil(() => !game.IsShown<PopupAstrology>()).Click("castle-selection/astrology").Wait(0.6f);
        }
    }

    [Fact]
    public void A_hero_star_lists_every_hero_with_its_level_also_before_it_is_collected()
    {
        var lantern = Complete("lantern");
        int index = lantern.stars.FindIndex(star => star.eligibles.FirstOrDefault() is Character);
        Open().Click("astrology/constellation[0]/open").Wait(0.8f).Click($"astrology/star[{index}]").Wait(0.8f);

        var cells = game.FindAll<StarEquipmentCharacter>();
        // Needs at least one hero not yet collected, as `First` throws when there is none. Such a
        // hero reads "Lv 0" in red, below the "Lv 1" that a stored level of 0 shows for an owned
        // item.
        var missing = cells.First(cell => !((Character)cell.equipment).isCollected);
        var level = (Label)missing.FindByName("level")!;
        Assert.Equal(("Lv 0", new Color(1, 0, 0)), (level.PlainText, level.Color));
    }

    [Fact]
    public void Every_gift_names_its_prize_with_its_amount_as_the_odds_list_does()
    {
        // Star outcomes are left out because they need a star to describe, while the other kinds
        // can be given null for it. Card and odds row are built directly, without opening the
        // screen.
        foreach (var gift in config.observerOptions.Where(option => option.observerType != ObserverType.DiscoverStar))
        {
            var item = new AstrologyObserverItem().Init(gift, null);
            string description = ((Label)item.FindByName("description")!).Text;
            string named = new AstrologyObserveChanceDisplay().Init(gift, 1).FindAll<Label>().First(label => label.Name == "name").Text;

            Assert.Equal(named, description.Split('\n')[0]);
            // Its two lines never read as one reward listed twice: every gift's second line is the one sentence that
            // says the EXP is what observing brings.
            Assert.Equal(Strings.Get("ASTROLOGY_EXP_FOR_OBSERVING", ("exp", AstrologyObserverItem.ExpText(gift.exp))), description.Split('\n')[1]);
            // A coin prize is worth a number of hours, so its name must carry the hours text. The
            // other names must contain the bare value.
            Assert.Contains(gift.resourceType == ResourceType.Coin ? GameUtils.HoursText(gift.value) : $"{gift.value}", named);
        }
    }

    [Fact]
    public void A_star_found_twice_in_one_observation_is_new_once_and_then_rises()
    {
        var option = config.observerOptions.First(each => each.observerType == ObserverType.DiscoverStar);
        var star = config.allStars.First(each => each.starRarity == option.starRarity);
        var (first, again) = (new AstrologyObserverItem().Init(option, star), new AstrologyObserverItem().Init(option, star, foundBefore: true));

        Assert.Equal((Strings.Get("CONST_OBSERVE_NEW_STAR"), Strings.Get("CONST_OBSERVE_OLD_STAR")),
            (((Label)first.FindByName("title")!).Text, ((Label)again.FindByName("title")!).Text));
        // Cards with equal keys are merged into one with a count. The keys must differ here, or
        // the new find and its repeat would share a card under a single title.
        Assert.NotEqual(first.key, again.key);
    }

    [Fact]
    public void The_observe_buttons_are_free_while_free_observations_last_and_then_ask_the_balls_they_spend()
    {
        Holdings.SetBalance(ResourceType.CrystalBall, 40);
        SetFree(4);
        Open();
        // 40 balls and 4 free observations can pay for 44, so the larger button offers the last
        // listed count within that. This relies on the list being in ascending order. The free
        // ones are spent first: for a count of 10, the button asks 6 balls.
        int many = AstrologyModel.config.multipleObserveValues.Last(count => count <= 44);
        Assert.Equal(Strings.Get("CONST_FREE"), game.Text("astrology/observe/detail"));
        Assert.EndsWith($"{many - 4}", game.Text("astrology/observe-many/detail"));

        SetFree(0);
        Holdings.SetBalance(ResourceType.CrystalBall, 39);
        game.Wait(0.2f);
        Assert.Equal("1", game.Text("astrology/observe/detail"));
    }

    [Fact]
    public void A_found_star_opens_on_grey_Equip_and_Remove_that_say_what_to_do_and_hides_the_other_stars_marks()
    {
        var lantern = Complete("lantern");
        int index = lantern.stars.FindIndex(star => star.eligibles.FirstOrDefault() is Character);
        Open().Click("astrology/constellation[0]/open").Wait(0.8f);
        // At least one mark must show before a star is focused, or finding none afterwards would
        // prove nothing.
        Assert.Contains(Enumerable.Range(0, lantern.stars.Count), each => game.IsShown($"astrology/constellation[0]/field/star[{each}]/dot"));
        game.Click($"astrology/star[{index}]").Wait(0.8f);

        var (equip, remove) = (game.Find<KitButton>("astrology/equip"), game.Find<KitButton>("astrology/remove"));
        Assert.True(equip is { IsShown: true, Grey: true } && remove is { IsShown: true, Grey: true });
        // A grey button still takes the tap, and answers with a notice that says what to do first.
        game.Click("astrology/equip").Wait(0.3f);
        Assert.Equal(Strings.Get("ASTRO_PICK_FIRST"), game.Text("notices/notice"));
        Assert.DoesNotContain(Enumerable.Range(0, lantern.stars.Count), each => game.IsShown($"astrology/constellation[0]/field/star[{each}]/dot"));
        // The refusal stands off the list it asks the player to pick from, and goes with the pick.
        // Nor on the star chosen, nor on the buttons.
        var list = game.Find<ScrollView>("star-equipment/candidate-list");
        var notice = game.Find<Widget>("notices/notice").WorldRect;
        Assert.False(notice.Overlaps(list.WorldRect));
        var chosen = game.FindAll<StarView>().Single(star => star.focused);
        Assert.DoesNotContain(new Widget[] { chosen, equip, remove }, part => part.WorldRect.Overlaps(notice));
        Assert.True(Screen.Bounds.Contains(notice), $"{notice}");
        // A single frame is enough: the notice has to go with the pick itself and not when its own
        // time runs out.
        game.Click("star-equipment/candidate[0]").Step();
        Assert.False(game.IsShown("notices/notice"));

        // The list ends on whole rows.
        float rows = list.Height / StarEquipmentCharacter.CellSize;
        Assert.Equal(MathF.Round(rows), rows, 2);
    }

    [Fact]
    public void A_focused_star_keeps_its_constellation_and_levels_on_screen_and_uncovered_and_an_unfound_one_shows_its_picture()
    {
        // Every constellation but the last, found in full: those at the sky's end rise past where it stops scrolling.
        var found = config.constellations.SkipLast(1).ToList();
        foreach (var each in found) Complete(each.constellationID);
        Open();
        var screen = game.Find<PopupAstrology>().WorldRect;
        var band = game.Find<Widget>("astrology/title-band");
        foreach (var constellation in found)
        {
            // Focusing through the controller reaches a constellation wherever the sky is
            // scrolled, while a tap would need its button on screen.
            AstrologyController.FocusConstellation(game.FindAll<ConstellationView>().Single(view => view.constellation == constellation), true);
            game.Wait(0.8f);
            FramesEachStar(constellation, screen, band);
            game.Click("astrology/zoom-out").Wait(0.8f);
        }

        // The last constellation was left out of the completed ones, so there is one with no star
        // found. `FindIndex` would otherwise give -1 and the path below would match nothing.
        int hidden = config.constellations.FindIndex(each => each.stars.All(star => !AstrologyModel.IsStarDiscovered(star.starID)));
        game.Click($"astrology/constellation[{hidden}]/open").Wait(0.8f).Click("astrology/star[0]").Wait(0.8f);
        Assert.True(game.IsShown("star-equipment/unfound") && game.IsShown("star-equipment/lock-text"));
        var focused = game.FindAll<StarView>().Single(star => star.focused);
        Assert.True(focused.WorldRect.Bottom > game.Find<StarEquipment>().WorldRect.Top);
    }

    /// <summary>
    /// Expects the constellation to be in focus already. Each pass zooms into one star and back out
    /// to the constellation, so the caller needs just one more zoom-out to reach the sky.
    /// </summary>
    void FramesEachStar(Constellation constellation, Rect screen, Widget band)
    {
        for (int index = 0; index < constellation.stars.Count; index++)
        {
            game.Click($"astrology/star[{index}]").Wait(0.8f);
            var panel = game.Find<StarEquipment>();
            var views = game.FindAll<StarView>().Where(star => star.constellationView.constellation == constellation).ToList();
            var focus = views.Single(star => star.focused);
            // Its body: the points of a star leave the corners of its box empty.
            var body = Rect.Around(focus.WorldRect.Center, focus.WorldRect.Size * 0.8f);
            foreach (var star in views)
            {
                var level = ((Widget)star.FindByName("level")!).WorldRect;
                string name = $"{focus.star.starName}: {star.star.starName}";
                Assert.True(star.WorldRect.Left >= screen.Left && star.WorldRect.Right <= screen.Right, name);
                // Top and bottom limits of the visible sky: no star may rise above the lower edge
                // of the title band, and no level label may sink below the panel's top.
                Assert.True(star.WorldRect.Top <= band.WorldRect.Bottom && level.Bottom >= panel.WorldRect.Top, $"{name} {level} {star.WorldRect} {band.WorldRect} {panel.WorldRect}");
                // The negative expansion shrinks the neighbour's box by a fifth of its width,
                // since its corners are empty too. Boxes that merely touch at the corners
                // therefore do not count as covering.
                if (star != focus) Assert.False(body.Overlaps(level) || body.Overlaps(star.WorldRect.Expanded(-star.WorldRect.Width * 0.2f)), name);
            }
            // The lines run under every star.
            var field = focus.constellationView.field.Children.ToList();
            // Later children are drawn over earlier ones, so the last connector must come before
            // the first star.
            Assert.True(field.FindLastIndex(node => node is AstrologyStarConnector) < field.FindIndex(node => node is StarView), focus.star.starName);
            game.Click("astrology/zoom-out").Wait(0.8f);
        }
    }

    [Fact]
    public void The_level_table_marks_the_players_level_and_each_page_names_the_next()
    {
        Open().Click("astrology/info").Wait(0.5f);
        Assert.Equal(Strings.Get("ASTRO_HELP_TO_LEVELS"), game.Text("astrology-help/next/caption"));
        game.Click("astrology-help/next");
        int level = AstrologyModel.CalculateLevelProgress(AstrologyModel.astrologyExp).level;
        // The stored level counts from zero, so the row marked as the player's own shows one more.
        Assert.Equal($"{level + 1}", game.Text("astrology-help/current-level/level"));
        Assert.Equal(Strings.Get("ASTRO_HELP_TO_CHANCES"), game.Text("astrology-help/next/caption"));
    }

    [Fact]
    public void The_sky_opens_on_three_constellations_whole_between_the_level_and_the_observe_buttons()
    {
        Open();
        var (level, buttons) = (game.Find<Widget>("astrology/level-display").WorldRect, game.Find<Widget>("astrology/observation-count").WorldRect);
        var views = game.FindAll<ConstellationView>().Take(3).ToList();
        // With fewer than three views the loop would check less and still pass, so the count is
        // checked first.
        Assert.Equal(3, views.Count);
        foreach (var view in views)
        {
            var open = ((Widget)view.FindByName("open")!).WorldRect;
            var name = ((Widget)view.FindByName("name")!).WorldRect;
            // The open area is the highest part of a constellation and the name its lowest, so
            // these two bounds hold the whole of it between the level display and the observation
            // count.
            Assert.True(open.Top <= level.Bottom && name.Bottom >= buttons.Top, $"{view.constellation.constellationID}: {open} {name}");
        }
    }
}
