/*
 * Checks the list of stat upgrades as a player uses it: clicks, holds, prices, locks and the hand
 * that points at a button. Each test starts its own game through Start with a known purse and
 * number of finished quests, acts on widgets found by path, and compares what they show with the
 * levels and coins in MainModel. Widgets follow the model only as frames pass, so a Step or Wait
 * often stands between a change and the check of what is shown.
 */
namespace Talvenor.Tests;

public class UpgradeListTests
{
    const string Attack = "upgrades/atk/enhance";

    /// <summary>
    /// UpdateTotalCoin adds to the purse, so the difference passed here brings it to exactly the
    /// given coins. Battle speed is set to 0 because the tests count on a purse that changes only
    /// by what they do.
    /// </summary>
    static TestGame Start(double coins, int quests = 2)
    {
        var game = TestGame.Start().AtQuest(quests);
        GameController.UpdateBattleSpeed(0);
        GameController.UpdateTotalCoin(coins - MainModel.totalCoin);
        return game;
    }

    static int Level(PlayerStats stat) => MainModel.mainCharacterStatsLevel[stat];

    [Fact]
    public void A_click_buys_one_level_and_without_coins_says_why_not()
    {
        using var game = Start(coins: 6);

        game.Click(Attack);
        // The first level costs 5 of the 6 coins. The label counts from one, so it reads Lv 2
        // while the stored level is 1.
        Assert.Equal(("Lv 2", "12", 1d), (game.Text("atk/level"), game.Text("atk/value"), MainModel.totalCoin));
        Assert.Equal(("1", "0%"), (game.Text("aspd/value"), game.Text("critical-hit-chance/value")));

        game.Click(Attack);
        Assert.True(game.Find<KitButton>(Attack).Grey);
        Assert.Contains(Strings.Get("CONST_NOT_ENOUGH_GOLD"), game.Texts());
        // The restart reads the save back: the paid level is kept and the refused click has added
        // none.
        game.Restart();
        Assert.Equal(1, Level(PlayerStats.ATK));
    }

    [Fact]
    public void A_bought_level_prices_the_row_at_the_next_level()
    {
        using var game = Start(coins: 0);
        var stats = ConfigLoader.mainStatsConfig;
        double first = stats.GetStatsPrice(PlayerStats.ATK, 0), next = stats.GetStatsPrice(PlayerStats.ATK, 1);
        // If both levels cost the same, the checks below could not tell which price the row shows.
        Assert.True(next > first);
        GameController.UpdateTotalCoin(2 * first);
        // The first wait lets the coin counter catch up with the purse, the second lets the row
        // and the counter settle after the purchase.
        game.Wait(1.2f).Click(Attack).Wait(1.2f);

        // What is left pays the first level's price again, but not the next one's.
        Assert.Equal(first, MainModel.totalCoin);
        Assert.EndsWith(GameUtils.DoubleToString(next), game.Find<KitButton>(Attack).Detail.Text);
        Assert.True(game.Find<KitButton>(Attack).Grey);
    }

    [Fact]
    public void While_the_coin_counter_counts_up_each_price_looks_affordable_exactly_when_the_counter_covers_it()
    {
        using var game = Start(coins: 3, quests: 16);
        game.Wait(1.2f);
        // The purse is now 3 + 9 = 12 at once, while the counter still has to climb there from 3.
        GameController.UpdateTotalCoin(9);
        var rows = game.FindAll<MainUpgradeItem>().Where(row => row.IsShown && row.buttonEnhance.IsShown).ToList();
        Assert.NotEmpty(rows);
        int turned = 0;
        for (int frame = 0; frame < 75; frame++)
        {
            game.Step();
            double shown = double.Parse(game.Text("main/counters/coin"));
            foreach (var row in rows)
            {
                // An abbreviated price ("5A") is far beyond this purse.
                if (!double.TryParse(row.buttonEnhance.Detail.Text.Split(' ')[^1], out double price)) price = double.MaxValue;
                // The comparison binds tighter than the equality, so this reads: grey exactly when
                // the price is above the number shown.
                Assert.True(row.buttonEnhance.Grey == price > shown, $"{row.Name} costs {price}, counter {shown}");
                // Counts prices the purse of 12 already covers but the counter does not yet.
                // Without one such row the loop would pass without having tested the wait.
                if (frame == 0 && row.buttonEnhance.Grey && price <= 12) turned++;
            }
        }
        Assert.True(turned > 0, "no price waited for the count");
        Assert.Equal("12", game.Text("main/counters/coin"));

        // A tap pays from the purse: the count is shown whole at once, not refused.
        GameController.UpdateTotalCoin(30);
        int level = Level(PlayerStats.ATK);
        // Only one frame after the coins came, so the counter is still short of the purse when the
        // click lands.
        game.Step().Click(Attack);
        Assert.Equal(level + 1, Level(PlayerStats.ATK));
        Assert.Equal(MainModel.totalCoin.ToString(), game.Step().Text("main/counters/coin"));
    }

    [Fact]
    public void A_hold_that_runs_dry_says_so_once_where_it_hides_neither_the_quest_nor_the_list()
    {
        using var game = Start(coins: 60);
        int notices = 0;
        // Subscribed before the press, so each notice raised during the hold is counted.
        GameController.showNotificationEvent.Subscribe((_, _) => notices++);

        HashSet<string> heard = [];
        game.Press(Attack);
        for (int frame = 0; frame < 180; frame++)
        {
            game.Step();
            // Gathered in every frame, since a sound that has ended may no longer be among the
            // active players at the end.
            foreach (var player in PoolManager.activeAudio) heard.Add(player.clip?.Name ?? "");
        }
        game.Release();
        Assert.Equal(1, notices);
        Assert.DoesNotContain(GameConstant.AUDIO_CLICK_DISABLE, heard);

        // A further click on the empty purse brings the notice up, and after 0.3 seconds its
        // rectangle is compared with the parts of the screen in use.
        var notice = game.Click(Attack).Wait(0.3f).Find<Widget>("notices/notice").WorldRect;
        foreach (string used in new[] { "quest-slot/quest", "upgrades", "stage-slot" })
            Assert.False(notice.Overlaps(game.Find<Widget>(used).WorldRect), used);
    }

    /// <summary>
    /// The expected totals are 1, 11 and 201 levels. Up to a second only the press itself counts;
    /// the next half second adds 10, and five seconds more add 190, which shows the growing
    /// batches.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(1.48f, 1 + 10)]
    [InlineData(6.48f, 1 + 100 + 10 * 10)]
    public void A_hold_repeats_after_a_second_in_growing_batches(float seconds, int levels)
    {
        using var game = Start(coins: 1e30);
        var finished = new List<bool>();
        GameController.finishMainStatsUpgradeEvent.Subscribe((_, wasClick) => finished.Add(wasClick));

        game.Hold(Attack, seconds).Wait(1);

        Assert.Equal(levels, Level(PlayerStats.ATK));
        // One finish event per hold, whatever the number of levels; its flag is true only for the
        // short press that bought a single level.
        Assert.Equal([levels == 1], finished);
        Assert.True(MainModel.canSaveCoinAndStatsLevel);
    }

    [Fact]
    public void A_row_that_reaches_its_maximum_ends_the_hold_and_sinks()
    {
        using var game = Start(coins: 1e30);
        int max = ConfigLoader.mainStatsConfig.GetStatsConfigByType(PlayerStats.ASPD).maxLevel;
        // Leaves three levels to buy, fewer than a hold of two seconds would take, so the maximum
        // is what stops it.
        GameController.UpgradeMainStats(PlayerStats.ASPD, max - 3);

        game.Hold("aspd/enhance", 2);

        Assert.Equal(max, Level(PlayerStats.ASPD));
        Assert.Equal(9, game.Find("upgrades/aspd").SiblingIndex);
        // The sunken row must also be in its place when the list is built anew from the save.
        Assert.Equal(9, game.Restart().Find("upgrades/aspd").SiblingIndex);
    }

    [Fact]
    public void A_cover_stays_while_either_the_quest_lock_or_a_level_lock_holds()
    {
        using var game = Start(coins: 1e30, quests: 1);
        // HP now waits for ATK at Lv 2 and HP recovery for Lv 3, on top of their quest locks. The
        // numbers are levels as shown, one above the stored ones.
        HudConfig.current.upgrades.conditions.Add(new(PlayerStats.HP, PlayerStats.ATK, 2));
        HudConfig.current.upgrades.conditions.Add(new(PlayerStats.HPRecovery, PlayerStats.ATK, 3));

        // ATK reaches Lv 2, which meets HP's level condition, yet the cover stays because the
        // quest lock still holds.
        game.Click(Attack).Step();
        Assert.Contains("quest 3", game.Text("upgrades/hp/lock"));
        Assert.False(game.CanClick("upgrades/hp/enhance"));

        QuestModel.SetQuestCompleted(2);
        GameController.QuestCompleted();
        game.Step().Click("upgrades/hp/enhance");
        Assert.Equal(1, Level(PlayerStats.HP));
        Assert.Contains("ATK Lv 3", game.Text("hp-recovery/lock"));
        // The second click brings ATK to Lv 3 and lifts the last lock on HP recovery.
        Assert.False(game.Click(Attack).Step().IsShown("hp-recovery/lock"));
    }

    [Fact]
    public void A_tap_on_an_enhance_quest_it_cannot_pay_says_why_and_points_once_the_coins_are_there()
    {
        // Quest 3 asks for HP; its tutorial is done, so the hand is the quest's own.
        using var game = Start(coins: 0);
        foreach (var entry in TutorialModel.config.tutorialDatas.Where(data => data.tutorialType == QuestTutorialType.EnhanceHp))
            TutorialModel.UpdateTutorialCompleted(entry.keyTutorialId, (true, true));
        var list = game.Find<MainUpgradeManager>("upgrades");
        bool Pointing() => list.Children.OfType<PointingHand>().Any(hand => hand.IsShown);

        game.Click("quest/turn-in").Wait(0.5f);
        Assert.Contains(Strings.Get("CONST_NOT_ENOUGH_GOLD"), game.Texts());
        Assert.False(Pointing());

        GameController.UpdateTotalCoin(100);
        game.Wait(0.3f);
        Assert.True(Pointing());
        var hand = list.Children.OfType<PointingHand>().First(hand => hand.IsShown);
        // A hand that is merely shown is not enough: its first child has to lie over the HP
        // button.
        Assert.True(((Widget)hand.Children[0]).WorldRect.Overlaps(game.Find<Widget>("upgrades/hp/enhance").WorldRect));
        game.Click("upgrades/hp/enhance");
        Assert.Equal(1, Level(PlayerStats.HP));
    }

    // The hand that waits for coins waits only while the errand stands: after a dialog, another screen or the quest done
    // some other way, coins that come later bring no hand over whatever the player turned to.
    [Theory]
    [InlineData("dialog")]
    [InlineData("screen")]
    [InlineData("quest")]
    public void A_hand_waiting_for_coins_gives_up_once_the_player_turns_elsewhere(string meanwhile)
    {
        using var game = Start(coins: 0);
        foreach (var entry in TutorialModel.config.tutorialDatas.Where(data => data.tutorialType == QuestTutorialType.EnhanceHp))
            TutorialModel.UpdateTutorialCompleted(entry.keyTutorialId, (true, true));
        var list = game.Find<MainUpgradeManager>("upgrades");
        game.Click("quest/turn-in").Wait(0.5f);
        Assert.Contains(Strings.Get("CONST_NOT_ENOUGH_GOLD"), game.Texts());

        // Each case ends the errand in its own way. The default one raises HP directly, so the
        // quest is met without the hand.
        switch (meanwhile)
        {
            case "dialog": GameController.OpenSecondZonePopup(SecondZonePopupType.Setting); break;
            case "screen": game.Click("bar/hero"); break;
            default: GameController.UpgradeMainStats(PlayerStats.HP, 3); break;
        }
        game.Wait(0.5f);
        GameController.UpdateTotalCoin(100);
        game.Wait(0.3f);
        // Closes the dialog or screen, so that the list is in front again and a hand that was only
        // covered would be found. The quest case opened nothing to close.
        if (meanwhile != "quest") game.Back().Wait(0.5f);
        Assert.DoesNotContain(list.Children.OfType<PointingHand>(), hand => hand.IsShown);
    }

    [Fact]
    public void The_list_works_again_after_a_popup_has_covered_it()
    {
        using var game = Start(coins: 100);

        game.Click("bar/hero").Wait(1).Back().Wait(1).Click(Attack);

        Assert.Equal(1, Level(PlayerStats.ATK));
    }
}
