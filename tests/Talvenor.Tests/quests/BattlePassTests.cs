using static Talvenor.BattlePassModel;

namespace Talvenor.Tests;

/// <summary>The pass as the player meets it: its button, panel, purchases and the end of a season.</summary>
public class BattlePassTests
{
    const string Pass = "season-1", Button = "main/pass-season-1";

    /// <summary>The feature open, on the test calendar's day, when the March season of the first pass runs.</summary>
    static TestGame Start()
    {
        var game = TestGame.Start().AtQuest(48);
        GameController.UpdateBattleSpeed(0);
        IAPManager.firstPurchase = true;
        return game;
    }

    static TestGame Open(TestGame game) => game.Click(Button).Wait(0.8f);

    static BattleRewardItemUI Row(TestGame game, int level) =>
        game.FindAll<BattleRewardItemUI>().Single(row => row.level == level);

    [Fact]
    public void The_first_season_starts_when_the_feature_opens_and_a_side_mode_hides_the_button_until_a_new_day()
    {
        using var game = TestGame.Start().AtQuest(47);
        Assert.False(IsSeasonInActive(Pass));

        QuestModel.SetQuestCompleted(48);
        GameController.QuestCompleted();
        Assert.True(IsSeasonInActive(Pass));
        Assert.Equal(new DateTime(2027, 4, 1), GetEndEventBattlePass(Pass));
        game.Step(70);
        Assert.Equal(("21 d 14 h", "Pass"), (game.Text($"{Button}/timer"), game.Text($"{Button}/caption")));

        GameController.StartMode(PlayMode.GoldRush, 0);
        Assert.False(game.IsShown(Button));
        // Only a mode's start hides it: a new day that begins in the side mode shows it again.
        game.NextDay();
        Assert.True(game.IsShown(Button));
        GameController.StartMode(PlayMode.Normal, 0);
        Assert.True(game.IsShown(Button));
    }

    [Fact]
    public void A_free_reward_pays_once_and_a_locked_one_only_tells_what_it_is()
    {
        using var game = Start();
        double gems = MainModel.totalGem;
        UpdateProgressLevel(Pass, 20);
        Assert.True(game.Step(2).IsShown($"{Button}/dot"));
        Open(game);
        // Every reached cell glows and pulses, the paid ones under their veil and lock, so the pass shows what it would give now.
        foreach (string cell in new[] { "free", "premium", "plus" })
            Assert.Equal((true, true), (game.IsShown($"level-row[1]/{cell}/glow"), game.IsShown($"level-row[1]/{cell}/pulse")));
        Assert.Equal((false, true, true), (game.IsShown("level-row[1]/free/mask"), game.IsShown("level-row[1]/premium/mask"),
            game.IsShown("level-row[1]/premium/lock")));
        Assert.False(game.IsShown("level-row[2]/premium/glow"));

        game.DoubleClick("level-row[1]/free");
        Assert.False(game.IsShown("level-row[1]/free/glow"));
        Assert.Equal(gems + 100, MainModel.totalGem);
        Assert.True(GetStatusRewardBattlePass(Pass, 2).normal);
        Assert.True(game.IsShown("level-row[1]/free/tick"));

        Assert.True(game.IsShown("tooltip/bubble"));
        game.Click("tooltip/bubble").Click("level-row[2]/free");
        Assert.False(GetStatusRewardBattlePass(Pass, 3).normal);
        game.Click("tooltip/bubble").Click("level-row[0]/premium").Wait(2);
        Assert.True(game.IsShown("pass-hero/name"));
        Assert.False(CharacterModel.IsCharacterCollected("zahrim"));
        game.Back();
        Assert.False(game.IsShown("pass-hero"));
        Assert.True(game.IsShown("battle-pass"));
    }

    [Fact]
    public void A_cell_shows_no_amount_for_one_and_idle_gold_in_hours()
    {
        using var game = Start();
        var cell = new BattleItemUI("cell");
        foreach (var (type, value, text) in new[] { (ResourceType.Gem, 1, ""), (ResourceType.Gem, 2, "x2"),
                     (ResourceType.IdleGold, 2, "2 h"), (ResourceType.IdleGold, 1, "") })
        {
            cell.Init(new() { config = new ResourceBPRewardConfig { resourceType = type }, rewardValue = value }, true, false);
            Assert.Equal(text, cell.FindByName("amount") is Label label ? label.Text : null);
        }
    }

    [Fact]
    public void The_hero_presentation_closes_by_its_button_only_once_it_has_played()
    {
        using var game = Start();
        Open(game).Click("level-row[0]/premium").Wait(0.5f);
        Assert.Equal(Strings.Get("BATTLE_PASS_PREMIUM") + "\n$9.99", game.Text("pass-hero/premium"));
        // The price beside Close is for the pass that gives the hero, and the line over it says so.
        Assert.Equal(Strings.Get("BATTLE_PASS_HERO_FROM_PREMIUM", ("level", 1)), game.Text("pass-hero/from"));

        game.Click("pass-hero/close");
        Assert.True(game.IsShown("pass-hero"));
        game.Wait(1).Click("pass-hero/close");
        Assert.False(game.IsShown("pass-hero"));

        // A bought pass still offers the other one from here.
        BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 0);
        BattlePassController.ShowHeroEffectUI(Pass, "zahrim");
        game.Wait(1.5f).Click("pass-hero/premium").Wait(1);
        Assert.True(game.IsShown("premium-pass-pack-suggestion"));
    }

    [Fact]
    public void A_claimed_quest_adds_points_once_and_sinks_below_the_others()
    {
        using var game = Start();
        BattlePassController.ApplyCollectionQuest(QuestBattlePassType.CompleteDailyQuest, 4);
        Open(game).Click("battle-pass/tabs/quests").Wait(0.5f);
        var rows = game.FindAll<BattleQuestItemUI>();
        Assert.Equal(QuestBattlePassType.CompleteDailyQuest, config.GetQuestBattlePass(rows[0].data.questId)!.questType);
        // The points read as every reward cell's amount, "x5", not a bare "5".
        Assert.Equal("x" + rows[0].data.rewardAmount,
            rows[0].FindByName("points") is Label { Text: var points } ? points : null);
        // The weekly quests renew at the end of Saturday, with the rest of the week's allowances.
        Assert.Equal("3 d 14 h", rows.First(row => config.GetQuestBattlePass(row.data.questId)!.questTimeBattlePass
            == QuestTimeBattlePass.Weekly).FindByName("time") is Label { Text: var time } ? time : null);

        game.DoubleClick("quest-row[0]/claim").Wait(1.5f);

        Assert.Equal(8, GetProgressLevel(Pass));
        Assert.Equal("8/20", game.Text("battle-pass/progress"));
        Assert.Equal(rows[0], game.FindAll<BattleQuestItemUI>().OrderBy(row => row.SiblingIndex).Last());
        Assert.False(IsCheckQuestByBattlePass(Pass));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_quest_says_its_whole_task_at_one_size_inside_its_row(int locale)
    {
        using var game = Start();
        Strings.Locale = locale;
        Open(game).Click("battle-pass/tabs/quests").Wait(0.5f);
        // A long task wraps to a second line, as "Voltea cartas en la Mina de cartas", rather than shrinking alone.
        DailyQuestTests.SayWholeTasks(game.FindAll<BattleQuestItemUI>());
    }

    /// <summary>
    /// A single level gained plays three steps: the bar fills, then both flashes light over 0.2 s, the bar dropping to the
    /// points left and the frame turning to the new level as they do, and fade out.
    /// </summary>
    [Fact]
    public void A_single_level_up_fills_the_bar_then_lights_both_flashes_before_it_shows_the_new_level()
    {
        using var game = Start();
        Open(game);
        var view = game.Find<BattlePassView>("battle-pass");
        var (bar, frame) = (game.Find<Image>("battle-pass/bar-flash"), game.Find<Image>("battle-pass/level-flash"));
        int exp = GetExpIncreaseLevel(Pass), level = GetCurrentLevelBattlePass(Pass), points = GetProgressLevel(Pass);
        UpdateProgressLevel(Pass, exp + 5);
        view.UpdateUI(true);
        // The bar fills from where it stood to full and on to the points left, in one second a bar.
        float fill = 1 - (float)points / exp + (float)(points + 5) / exp;

        game.Wait(fill - 0.1f);
        Assert.Equal(($"{level}", 0f), (game.Text("battle-pass/level"), frame.Alpha));
        game.Wait(0.2f);
        Assert.InRange(frame.Alpha, 0.05f, 0.95f);
        Assert.Equal($"{level}", game.Text("battle-pass/level"));
        game.Wait(0.15f);
        Assert.Equal(($"{level + 1}", $"{points + 5}/{exp}"), (game.Text("battle-pass/level"), game.Text("battle-pass/progress")));
        Assert.True(bar.Scale.X > 1 && frame.Scale.X > 1.1f);
        game.Wait(0.3f);
        Assert.Equal((0f, 0f), (bar.Alpha, frame.Alpha));
    }

    /// <summary>Of nine levels gained at once the first plays, the frame jumps to five below the new level, and five more play.</summary>
    [Fact]
    public void Nine_levels_at_once_play_the_first_and_the_last_five()
    {
        using var game = Start();
        Open(game);
        var view = game.Find<BattlePassView>("battle-pass");
        int exp = GetExpIncreaseLevel(Pass), level = GetCurrentLevelBattlePass(Pass);
        UpdateProgressLevel(Pass, exp * 9);
        int target = GetCurrentLevelBattlePass(Pass);
        Assert.Equal(level + 9, target);
        view.UpdateUI(true);

        game.Wait(0.32f);
        Assert.Equal($"{target - 5}", game.Text("battle-pass/level"));
        game.Wait(0.4f);
        Assert.InRange(int.Parse(game.Text("battle-pass/level")), target - 4, target - 1);
        game.Wait(1.5f);
        Assert.Equal(($"{target}", $"{GetProgressLevel(Pass)}/{exp}"), (game.Text("battle-pass/level"), game.Text("battle-pass/progress")));
        Assert.Equal((float)GetProgressLevel(Pass) / exp, game.Find<ProgressBar>("battle-pass/ProgressBar").Value, 0.01f);
    }

    /// <summary>In a run of levels each quick flash turns the frame to its level once it has faded in, 0.05 s on.</summary>
    [Fact]
    public void A_run_of_levels_turns_the_frame_as_each_quick_flash_lights()
    {
        using var game = Start();
        Open(game);
        var view = game.Find<BattlePassView>("battle-pass");
        var frame = game.Find<Image>("battle-pass/level-flash");
        int exp = GetExpIncreaseLevel(Pass), level = GetCurrentLevelBattlePass(Pass);
        UpdateProgressLevel(Pass, exp * 2);
        view.UpdateUI(true);

        // Two levels: half a second a bar, the first flash at 0.5 s, the second at 0.925 s.
        game.Wait(0.52f);
        Assert.True(frame.Alpha is > 0 and < 1);
        Assert.Equal($"{level}", game.Text("battle-pass/level"));
        game.Wait(0.08f);
        Assert.Equal($"{level + 1}", game.Text("battle-pass/level"));
        game.Wait(0.34f);
        Assert.Equal($"{level + 1}", game.Text("battle-pass/level"));
        game.Wait(0.08f);
        Assert.Equal($"{level + 2}", game.Text("battle-pass/level"));
    }

    /// <summary>A claimed reward's icons fly into the bag, which opens at its full size and goes again.</summary>
    [Fact]
    public void The_bag_opens_at_scale_fifty_for_a_claimed_reward_and_closes_after()
    {
        using var game = Start();
        Open(game);
        var bag = game.Find<Figure>("battle-pass/bag");
        // It opens level with the row claimed, over that row's level disc, not at the list's foot over other rewards.
        var row = Row(game, 2);
        var disc = row.Descendants().OfType<Label>().Single(label => label.Name == "level");
        BattlePassController.UpdateResourceUI(ResourceType.Gem, row.WorldRect.Center, 10);
        game.Wait(0.4f);
        Assert.Equal(50, bag.Scale.X, 0.01f);
        Assert.True(Vector2.Distance(bag.WorldPosition, disc.WorldRect.Center) < 40, $"{bag.WorldPosition} far from {disc.WorldRect.Center}");
        game.Wait(1.5f);
        Assert.Equal(0, bag.Scale.X, 0.01f);
    }

    [Fact]
    public void Premium_adds_ten_levels_and_opens_its_track_and_plus_opens_both_without_levels()
    {
        using var game = Start();
        Open(game).Click("battle-pass/buy-premium").Wait(1).Click("premium-pass-pack-suggestion/premium").Click("purchase/buy").Wait(6);
        Assert.Equal((11, true, false), (GetCurrentLevelBattlePass(Pass), IsBoughtPremiumOnly(Pass), IsBoughtPremiumPlus(Pass)));
        Assert.Equal("11", game.Text("battle-pass/level"));
        Assert.Equal(Strings.Get("CONST_PURCHASE_COMPLETE"), game.Text("battle-pass/buy-premium"));
        Assert.Equal((false, true), (game.IsShown("level-row[1]/premium/lock"), game.IsShown("level-row[1]/plus/lock")));

        double gems = MainModel.totalGem, clockwork = MainModel.GetResource(ResourceType.Clockwork);
        // The bought pass's button still opens the offer, which sells the other one.
        game.Click("battle-pass/buy-premium").Wait(1).Click("premium-pass-pack-suggestion/premium-plus").Click("purchase/buy").Wait(1);
        Assert.Equal((11, true), (GetCurrentLevelBattlePass(Pass), IsBoughtPremiumPlus(Pass)));
        Assert.Equal((gems + 20000, clockwork + 200), (MainModel.totalGem, MainModel.GetResource(ResourceType.Clockwork)));
        Assert.False(game.Wait(1).IsShown("premium-pass-pack-suggestion"));
        game.Click("level-row[1]/plus");
        Assert.True(GetStatusRewardBattlePass(Pass, 2).premiumPlus);
    }

    [Fact]
    public void Cancelling_the_chosen_magic_box_leaves_the_reward_to_be_claimed()
    {
        using var game = Start();
        UpdateCurrentLevelBattlePass(Pass, 9);
        BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 0);
        Open(game).Click("level-row[9]/premium").Wait(1);

        game.Back().Wait(1);

        Assert.False(GetStatusRewardBattlePass(Pass, 10).premium);
        Assert.True(Row(game, 10).hasClaimReward);
    }

    [Fact]
    public void Past_the_last_level_the_bonus_chest_opens_one_large_box_per_level()
    {
        using var game = Start();
        UpdateCurrentLevelBattlePass(Pass, 31);
        Open(game);
        Assert.Equal("50/50", game.Text("bonus-row/chests"));
        // Chests still waiting fill the bar, which reads as full; the chests owed are counted beside it.
        int perLevel = GetExpIncreaseLevel(Pass);
        Assert.Equal((2, $"{perLevel}/{perLevel}"), (GetBonusChestBattlePasses(Pass), game.Text("bonus-row/points")));

        game.Click("bonus-row/chest").Wait(1);

        Assert.Equal(1, GetBonusChestBattlePasses(Pass));
        Assert.Equal("49/50", game.Text("bonus-row/chests"));

        // Its Claim button under the bar opens the next one, and goes with the last chest.
        game.Find<KitButton>("bonus-row/claim").Click();
        game.Wait(1);
        Assert.Equal(0, GetBonusChestBattlePasses(Pass));
        Assert.False(game.IsShown("bonus-row/claim"));
    }

    [Fact]
    public void After_the_season_every_owed_reward_is_granted_in_turn_and_the_next_season_starts_afresh()
    {
        using var game = Start();
        BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 0);
        UpdateStatusRewardBattlePass(Pass, 1, new(false, false, true));
        UpdateProgressLevel(Pass, 20);
        // The hero of the first level is owned already: its reveal goes on by itself.
        CharacterController.CollectCharacter("zahrim");
        game.Step(10);
        double gems = MainModel.totalGem;

        game.MoveCalendar(GetEndEventBattlePass(Pass) - Clock.UtcNow).NextDay().Wait(1);
        Assert.True(game.IsShown("pass-reveal/panel"));
        game.Click("pass-reveal/panel").Wait(1);
        game.Click("pass-reveal/panel").Wait(1);

        Assert.Equal(gems + 300 + 100, MainModel.totalGem);
        Assert.Empty(CheckPassRewardBattlePass(Pass));
        Assert.False(game.IsShown("pass-reveal/panel"));
        Assert.True(IsSeasonInActive("season-2"));
    }

    [Fact]
    public void Two_passes_ended_at_once_reveal_their_rewards_one_after_the_other()
    {
        using var game = Start();
        foreach (string pass in new[] { Pass, "season-2" })
        {
            StartSeason(config.GetSeasonBattlePass(pass)!, Clock.UtcNow.Date.AddDays(-40));
            UpdateProgressLevel(pass, 20);
        }
        double gems = MainModel.totalGem;

        game.NextDay().Wait(1);
        for (int taps = 0; taps < 6 && game.IsShown("pass-reveal/panel"); taps++) game.Click("pass-reveal/panel").Wait(1);

        Assert.Equal(gems + 2 * 100, MainModel.totalGem);
        Assert.Empty(CheckPassRewardBattlePass(Pass));
        Assert.Empty(CheckPassRewardBattlePass("season-2"));
        Assert.False(game.IsShown("pass-reveal/panel"));
        Assert.True(IsSeasonInActive(Pass));
    }

    [Fact]
    public void An_owed_reward_claimed_in_the_open_panel_is_not_granted_again()
    {
        using var game = Start();
        UpdateProgressLevel(Pass, 20);
        Open(game);
        // The list of what is owed is made at once; the reveal waits while another popup is open.
        MainModel.hasFirstZonePopupDisplayed = true;
        game.MoveCalendar(GetEndEventBattlePass(Pass) - Clock.UtcNow).NextDay().Wait(0.5f);
        double gems = MainModel.totalGem;

        game.Click("level-row[1]/free").Click("battle-pass/close");
        MainModel.hasFirstZonePopupDisplayed = false;
        game.Wait(1).Click("pass-reveal/panel").Wait(1);

        Assert.Equal(gems + 100, MainModel.totalGem);
        Assert.False(game.IsShown("pass-reveal/panel"));
    }

    [Fact]
    public void Cards_turned_in_the_card_mine_count_for_the_flip_quest()
    {
        using var game = Start();
        var flip = config.GetQuestBattlePassByType(QuestBattlePassType.FlipCard)!;
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 10);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);

        game.WaitFor("castle-card/card-1-2").Wait(0.3f).Click("castle-card/card-1-2").Wait(1.2f);

        Assert.Equal(1, GetCollectionQuestBattlePass(Pass, flip.questId));
    }

    [Fact]
    public void A_report_of_a_type_without_a_quest_is_ignored()
    {
        using var game = Start();
        config.dataBattlePass.questTypeBattlePasses.RemoveAll(kind => kind.questType == QuestBattlePassType.FlipCard);
        List<string> raised = [];
        BattlePassController.updateCollectionQuestEvent.Subscribe(raised.Add);

        ModuleBridge.ApplyCollectionQuestBattlePass(QuestBattlePassType.FlipCard, 5);

        Assert.Empty(raised);
    }
}
