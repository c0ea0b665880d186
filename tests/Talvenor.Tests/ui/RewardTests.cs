/*
 * Follows rewards from the controller call that announces them to the balance, the icons in
 * flight, the receive screen, the chest and the power banner. The controller is given a callback
 * that does the paying, and the tests check when it runs: when an icon lands, when the screen is
 * clicked away, or at once if nothing flies. Most of them start with the battle standing still, so
 * balances move only by what the test does. Times are given in game seconds and sit on either side
 * of a moment, such as just before the first icon lands and shortly after.
 */
namespace Talvenor.Tests;

public class RewardTests
{
    [Fact]
    public void A_gain_is_paid_when_its_first_icon_lands_and_the_counter_then_counts_up()
    {
        using var game = Quiet.Start(Saves.Fresh);
        // The payment sits in the callback, so the balance tells exactly when the first icon
        // landed: still 0 after 0.9 seconds, paid within the next 1.2.
        GameController.UpdateResourceUI(ResourceType.Coin, Vector2.Zero, 0, () => GameController.UpdateTotalCoin(900));
        game.Wait(0.9f);
        Assert.Equal(0, MainModel.totalCoin);

        game.WaitUntil(() => MainModel.totalCoin > 0, 1.2f).Wait(0.4f);
        // The balance is already 900 while the counter is on its way there, so its text must lie
        // strictly between the two ends.
        Assert.InRange(int.Parse(game.Text("main/counters/coin")), 1, 899);
        Assert.Equal("900", game.Wait(2).Text("main/counters/coin"));
        Assert.Equal(0, game.Count("flying-icon"));
    }

    [Fact]
    public void A_kills_coins_rise_to_the_counter_clear_of_the_right_column_and_fade_out_before_the_stage_caption()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var main = GameScene.current!.main;
        // Folded buttons are left out: they take no room in the column, and their rectangles would
        // move its left edge.
        var buttons = main.rightColumn.Children.OfType<Widget>().Where(button => button.IsShown && !main.rightColumn.IsFolded(button)).ToList();
        // Their discs, captions and marks, which stand wider than the buttons.
        var parts = buttons.SelectMany(button => button.Descendants().OfType<Widget>().Where(part => part.IsShown).Append(button))
            .Select(part => part.WorldRect).ToList();
        float column = buttons.Min(button => button.WorldRect.Left);
        var caption = main.stage.Descendants().OfType<Label>().Where(ClearPlace.Seen).ToList();
        Assert.NotEmpty(caption);
        for (int kill = 0; kill < 8; kill++)
            GameController.UpdateResourceUI(ResourceType.Coin, new Vector2(column - 40 + 30 * kill, 300 + 20 * kill), 0, null);
        int seen = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            game.Step();
            // An icon faded to 0.02 or less can no longer be seen and may pass over anything.
            foreach (var icon in GameScene.current!.Descendants().OfType<Image>().Where(icon => icon.Name == "flying-icon" && icon.IsShown && icon.Alpha > 0.02f))
            {
                seen++;
                Assert.DoesNotContain(caption, label => label.WorldRect.Overlaps(icon.WorldRect));
                // One unit of tolerance for rounding at the column's edge.
                Assert.True(icon.WorldRect.Right <= column + 1, $"{icon.WorldRect} past the column at {column}");
                Assert.DoesNotContain(parts, part => part.Overlaps(icon.WorldRect));
            }
        }
        // Guards the loop: without a single visible icon its checks would never have run.
        Assert.True(seen > 0);
    }

    [Theory]
    [InlineData(ResourceType.Tear, 12, CurrencyEffectPosition.Zone2, 5)]
    [InlineData(ResourceType.Tear, 2.5, CurrencyEffectPosition.Zone2, 3)]
    [InlineData(ResourceType.BossRushTicket, 12, CurrencyEffectPosition.Zone1, 12)]
    [InlineData(ResourceType.Tear, 0, CurrencyEffectPosition.Zone2, 0)]
    [InlineData(ResourceType.Tear, 3, CurrencyEffectPosition.Zone1, 0)]
    public void The_callback_runs_once_however_many_icons_fly(
        ResourceType type, double value, CurrencyEffectPosition zone, int icons)
    {
        using var game = Quiet.Start(Saves.Fresh);
        int calls = 0;
        GameController.UpdateResourceUI(type, Vector2.Zero, value, () => calls++, zone);
        // Read before any step: without icons the callback has already run, since nothing would
        // land to call it; with icons it has not run yet.
        Assert.Equal((icons, icons == 0 ? 1 : 0), (game.Count("flying-icon"), calls));
        game.Wait(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void What_still_waits_for_an_icon_or_a_click_is_saved_when_the_game_closes()
    {
        using var game = Quiet.Start(Saves.Fresh);
        double gems = MainModel.totalGem;
        GameController.UpdateResourceUI(ResourceType.Gem, Vector2.Zero, 5, () => GameController.UpdateTotalGem(5));
        GameController.ShowReceiveSomething([("icon_gem", 20)], callBack: () => GameController.UpdateTotalGem(20));
        // Neither the icon nor the click has come, so both callbacks are still owed. Closing must
        // run them before the save: 5 and 20 make the 25 found after the restart.
        game.Restart();
        Assert.Equal(gems + 25, MainModel.totalGem);
    }

    [Fact]
    public void Lists_shown_together_share_a_screen_and_each_callback_runs_once()
    {
        using var game = Quiet.Start();
        List<string> calls = [];
        GameController.ShowReceiveSomething([("icon_gem", 1)], callBack: () => calls.Add("first"));
        GameController.ShowReceiveSomething([("icon_coin", 2)], callBack: () => calls.Add("second"));
        GameController.ShowReceiveResource([(ResourceType.Tear, 3)]);
        // Five seconds pass and the screen is still there with a cell from each of the three
        // lists; it goes by a click, not by time.
        Assert.Equal((3, true), (game.Wait(5).Count("receive-resource/cell"), MainModel.hasCustomZonePopupDisplayed));

        game.Click("receive-resource");
        GameController.ShowReceiveResource([(ResourceType.Tear, 3)]);
        // The click emptied the screen, so the next list starts with its own cell alone.
        Assert.Equal(1, game.Count("receive-resource/cell"));
        game.Click("receive-resource");
        // The callbacks run in the order of their lists, and the later click does not run them
        // again.
        Assert.Equal(["first", "second"], calls);
        Assert.False(MainModel.hasCustomZonePopupDisplayed);
    }

    [Fact]
    public void Rewards_of_one_kind_show_as_one_cell_of_their_sum_and_a_count_out_folds_into_it_once_counted()
    {
        using var game = Quiet.Start();
        GameController.ShowReceiveSomething([("icon_gem", 1), ("icon_coin", 3), ("icon_gem", 1), ("icon_coin", 2)]);
        GameController.ShowReceiveSomething([("icon_gem", 4)]);
        GameController.ShowReceiveResource([(ResourceType.Tear, 200), (ResourceType.Tear, 200)]);
        game.Wait(2);
        // Sums run across separate calls, in the order each kind first came: gems 1+1+4, coins
        // 3+2, tears 200+200.
        Assert.Equal(["x6", "x5", "x400"], game.Find<Widget>("receive-resource").Descendants().OfType<ItemReward>().Select(cell => cell.Amount.Text));

        game.Click("receive-resource");
        // With eachApart the five cells stand on their own while they are counted out, seen at 0.9
        // seconds, and are one cell of 5 × 200 a second later.
        GameController.ShowReceiveResource([.. Enumerable.Repeat((ResourceType.Gem, 200.0), 5)], eachApart: true);
        game.Wait(0.9f);
        Assert.Equal(Enumerable.Repeat("x200", 5), game.Find<Widget>("receive-resource").Descendants().OfType<ItemReward>().Select(cell => cell.Amount.Text));
        game.Wait(1);
        Assert.Equal(["x1000"], game.Find<Widget>("receive-resource").Descendants().OfType<ItemReward>().Select(cell => cell.Amount.Text));

        game.Click("receive-resource");
        var gem = Sprite.Get("icon_gem");
        // Cells merge when their icons match, 5+7 making 12; the one without an icon keeps its own
        // cell between them.
        GameController.ShowResourceReward(ResourceRewardType.Materials, "", null, [new(Sprite.White, gem, 5), new(Sprite.White, null, 1), new(Sprite.White, gem, 7)]);
        game.Wait(1);
        Assert.Equal(["x12", "x1"], game.Find<ResourceRewardDisplay>().Descendants().OfType<ItemCell>().Select(cell => cell.Amount.Text));
    }

    [Fact]
    public void Resources_wear_the_title_they_are_given_and_icons_without_one_read_as_a_bonus()
    {
        using var game = Quiet.Start();
        GameController.ShowReceiveResource([(ResourceType.Tear, 3)]);
        Assert.False(game.IsShown("receive-resource/ribbon"));

        game.Click("receive-resource");
        GameController.ShowReceiveSomething([("icon_gem", 1)]);
        // This call was given no title and still gets a ribbon, unlike the resource list above.
        Assert.Equal(Strings.Get("CONST_RECEIVED_A_BONUS"), game.Text("receive-resource/ribbon/title"));

        game.Click("receive-resource");
        GameController.ShowReceiveResource([(ResourceType.Tear, 3)], Strings.Get("CONST_VIP_MEMBERSHIP"));
        Assert.Equal(Strings.Get("CONST_VIP_MEMBERSHIP"), game.Text("receive-resource/ribbon/title"));
    }

    // Low on the screen it stood on the upgrade rows' levels and Enhance buttons.
    [Fact]
    public void Over_the_main_screen_the_chest_stands_in_the_field_clear_of_the_quest_and_the_rows()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.CollectItemUIEffect(Sprite.Get("icon_elixir"), 4, new Vector2(200, 300));
        game.Wait(0.6f);
        var chest = game.Find<Figure>("chest-effect/chest");
        // The chest's bounds are in its own space and must be carried into the world before they
        // can be compared with the widgets' rectangles.
        var box = chest.Bounds.Transformed(chest.WorldMatrix);
        var main = GameScene.current!.main;
        Assert.True(main.overField.WorldRect.Contains(box), $"{box} outside {main.overField.WorldRect}");
        // What the chest must not cover: shown buttons and visible labels of the upgrade rows and
        // the skill bar, and the quest panel as a whole.
        var kept = main.upgrades.Descendants().Concat(main.skillBar.Descendants()).OfType<Widget>()
            .Where(part => part is Button { IsShown: true } || part is Label label && ClearPlace.Seen(label)).Append(main.quest).ToList();
        Assert.DoesNotContain(kept, part => part.WorldRect.Overlaps(box));
    }

    [Fact]
    public void The_chest_stays_until_the_last_icon_of_every_purchase_is_in()
    {
        using var game = Quiet.Start();
        GameController.CollectItemUIEffect("icon_gem", 2, Vector2.Zero, exactlyAmount: true);
        game.Wait(0.9f);
        // The second purchase comes while the first is under way, so a chest that kept only the
        // first one's time would leave too early.
        GameController.CollectItemUIEffect("icon_gem", 2, Vector2.Zero, exactlyAmount: true);
        game.WaitUntilGone("chest-effect/flying-icon");
        // Checked just as the last icon is gone: the chest must still be nearly opaque, then fade
        // out within 0.6 seconds.
        Assert.InRange(game.Find("chest-effect/chest").Alpha, 0.85f, 1);
        game.WaitUntilGone("chest-effect/chest", limit: 0.6f);
    }

    [Fact]
    public void The_banner_tells_which_way_the_power_went()
    {
        using var game = Quiet.Start(Saves.Fresh);
        // A health bonus leaves the attack power alone, so the banner stays away.
        GameController.UpdateBonusStats(StatsSource.Armor, PlayerStats.HP, 100);
        Assert.False(game.IsShown("attack-change/banner"));

        foreach (var (percent, arrow) in new[] { (100, "icon_up"), (-100, "icon_down") })
        {
            GameController.UpdateBonusStats(StatsSource.Weapon, PlayerStats.ATK, percent);
            Assert.Contains(arrow, game.Wait(0.5f).Find<Label>("attack-change").Text);
            Assert.Equal(GameUtils.DoubleToString(MainModel.attackPower), game.Text("main/power"));
        }
        game.WaitUntilGone("attack-change/banner", limit: 2);

        // A rise that would read "↑ 0" is no news.
        double before = MainModel.attackPower;
        GameController.UpdateBonusStats(StatsSource.Weapon, PlayerStats.ATK, 2);
        // Proves that the power did rise, by less than one, so the missing banner is not due to a
        // bonus that had no effect.
        Assert.InRange(MainModel.attackPower - before, 0.01, 0.99);
        Assert.False(game.Wait(0.5f).IsShown("attack-change/banner"));
    }
}
