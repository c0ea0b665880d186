/*
 * Checks the main quest chain from two sides: how play, taps on the quest panel and restarts move
 * it, and whether its configured order can be played and paid for. A test usually jumps to a quest
 * with AtQuest, whose number counts the quests already done, then changes a model or the battle,
 * and calls UpdateProgressQuest after writing to a model directly. It then reads the panel or the
 * static models. Override rewrites a single quest's settings on the device, and KillOne supplies a
 * real kill of the battle.
 */
namespace Talvenor.Tests;

public class MainQuestTests
{
    /// <summary>
    /// A tap here claims a completed quest, and on an unfinished one leads to where it is done.
    /// </summary>
    const string Panel = "quest/turn-in";

    /// <summary>
    /// Counts the quests ahead of the first one of this kind, which is the number that AtQuest
    /// takes: a kind first met as Quest 3 gives 2. For a kind missing from the chain it gives the
    /// chain's length.
    /// </summary>
    static int IndexOf(QuestPropertyType kind) => QuestChain.All().TakeWhile(quest => quest.condition != kind).Count();

    /// <summary>
    /// Waits for an enemy on the screen, deals it a blow too large to survive, and steps once so
    /// that the panel can show the kill before the caller reads it.
    /// </summary>
    static void KillOne(TestGame game)
    {
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()));
        GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())!.TakeDamage(1e300, false);
        game.Step();
    }

    /// <summary>
    /// The setting is global, so the game passed in is ignored. In the raw string only the doubled
    /// braces are filled in: the entry "questIndex": 80 becomes { "data": [{ "questIndex": 80 }] }.
    /// </summary>
    static Action<TestGame> Override(string entry) =>
        _ => DeviceStore.Current.SetString("QUEST_REWARD", $$"""{ "data": [{ {{entry}} }] }""");

    [Fact]
    public void A_new_player_who_follows_the_panel_opens_summoning_within_five_minutes()
    {
        using var game = TestGame.Start();
        Assert.Equal(("Quest 1", "Enhance ATK (1/2)"), (game.Text("quest/title"), game.Text("quest/description")));

        double end = Time.Seconds + 300;
        // Stops at the unlock or after 300 seconds of game time; the title and the gems checked
        // after it tell the two apart.
        while (!Unlock.Named("summon").isMet && Time.Seconds < end)
        {
            // Coins go into the stat that the quest asks for, and into ATK when it asks for none.
            var stat = QuestBridge.GetEnhancedStat(QuestController.GetCurrentQuestCondition()) ?? PlayerStats.ATK;
            // One action a second at most, a claim before a boss and a boss before an upgrade.
            if (game.IsShown("quest/notice")) game.Click(Panel);
            else if (game.CanClick("stage/boss")) game.Click("stage/boss");
            else if (MainModel.totalCoin >= ConfigLoader.mainStatsConfig.GetStatsPrice(stat))
                game.Click($"upgrades/{stat}/enhance");
            game.Wait(1);
        }

        Assert.Equal("Quest 9", game.Text("quest/title"));
        // 1500 is the price of the big pack, which the chain's first summon needs.
        Assert.True(MainModel.totalGem >= 1500);
    }

    /// <summary>A summon or a side-mode win tells the daily quests, then the diary, then the battle pass.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, (int)PlayMode.BossRush)]
    [InlineData(false, (int)PlayMode.DwarvenKing)]
    public void A_report_reaches_the_diary_before_the_battle_pass(bool summon, int index)
    {
        using var game = TestGame.Start(Saves.MidGame);
        List<string> heard = [];
        using var daily = DailyQuestController.onUpdateCollectQuestEvent.Subscribe(_ => heard.Add("daily"));
        using var diary = EventDiaryController.updateProcessQuestEvent.Subscribe(_ => heard.Add("diary"));
        using var pass = BattlePassController.updateCollectionQuestEvent.Subscribe(_ => heard.Add("pass"));

        if (summon) QuestBridge.UpdateQuestSummon(index, 10);
        else QuestBridge.UpdateQuestDungeon(index, 1);

        // The daily quests may report more than once or not at all, so they are left out of this
        // order and only have to come first when they are heard.
        Assert.Equal(["diary", "pass"], heard.Where(who => who != "daily"));
        if (heard.Contains("daily")) Assert.Equal("daily", heard[0]);
    }

    [Fact]
    public void Progress_past_the_target_reads_as_the_target_reached()
    {
        using var game = TestGame.Start();
        // Written straight into the model, the level passes no purchase that would report it, so
        // progress is updated by hand. The panel must show 2/2, not 6/2.
        MainModel.mainCharacterStatsLevel[PlayerStats.ATK] = 6;
        GameController.UpdateProgressQuest();
        Assert.Equal("Enhance ATK (2/2)", game.Wait(0.2f).Text("quest/description"));
    }

    [Fact]
    public void Kills_count_from_the_start_of_each_quest_and_survive_a_restart()
    {
        using var game = TestGame.Start().AtQuest(1);
        game.WaitUntil(() => game.Text("quest/description") == "Defeat enemies (2/5)", 60).Restart();
        Assert.Equal(("Quest 2", "Defeat enemies (2/5)"), (game.Text("quest/title"), game.Text("quest/description")));

        // The second tap of the pair must not claim again: two quests completed and 150 gems show
        // that only one was paid.
        game.WaitFor("quest/notice", 60).DoubleClick(Panel);

        Assert.Equal((2, 150d, 0), (QuestModel.totalQuestCompleted, MainModel.totalGem, QuestModel.questEnemyKillCount));
        Assert.Equal("Quest 3", game.Restart().Text("quest/title"));
    }

    /// <summary>
    /// A stage quest counts the stage's boss faced, beaten or not: a boss that waits to be fought again completes it, so its
    /// words say so rather than "Clear", which read as a quest paid before its boss fell.
    /// </summary>
    [Fact]
    public void A_stage_quest_completes_once_its_boss_is_faced_and_says_so()
    {
        using var game = TestGame.Start().AtQuest(3);
        Assert.Equal("Face the boss of Wanderer 1-2", game.Text("quest/description"));
        var quest = QuestController.currentQuest!;
        MainModel.currentStage = quest.requirementValue;
        GameController.UpdateProgressQuest();
        Assert.False(QuestController.isCurrentQuestComplete);

        MainModel.waitBossWave = true;
        GameController.UpdateProgressQuest();
        Assert.True(QuestController.isCurrentQuestComplete);
        Strings.Locale = 1;
        game.Step();
        Assert.StartsWith("Enfréntate al jefe de", game.Text("quest/description"));
    }

    [Fact]
    public void A_stage_quest_stays_complete_when_the_stage_falls_back()
    {
        using var game = TestGame.Start().AtQuest(3);

        // Progress is checked at each stage: 2 completes the quest, and the fall to 0 must not
        // take that back before the claim.
        foreach (int stage in new[] { 2, 0 })
        {
            MainModel.currentStage = stage;
            GameController.UpdateProgressQuest();
        }

        Assert.Equal("Quest 5", game.Click(Panel).Text("quest/title"));
    }

    [Theory]
    [InlineData(600, "small")]
    [InlineData(1600, "big")]
    public void The_summon_quest_marks_the_pack_that_the_gems_pay_for(double gems, string marked)
    {
        using var game = TestGame.Start()
            .AtQuest(80, Override($"\"questIndex\": 80, \"questProperty\": {QuestPropertyType.SummonGear:D}"));
        // Adds only the difference, so the balance ends at the given gems whatever it was: 600
        // pays for the pack at 500 but not for the one at 1500.
        GameController.UpdateTotalGem(gems - MainModel.totalGem);
        game.Click("bar/summon").Wait(0.3f);

        Assert.True(game.IsShown($"gear/{marked}/quest-mark"));
        Assert.Equal(1, game.Count("gear/quest-mark"));
    }

    [Theory]
    [InlineData(QuestPropertyType.SummonSkill, PopupType.Summon)]
    [InlineData(QuestPropertyType.GoldRush, PopupType.ModeSelection)]
    [InlineData(QuestPropertyType.ResearchComplete, PopupType.Castle)]
    [InlineData(QuestPropertyType.EnhanceHeroLevel, PopupType.CharacterEquipment)]
    public void An_unfinished_quest_leads_to_its_popup_and_lends_a_hand(QuestPropertyType kind, PopupType popup)
    {
        using var game = TestGame.Start().AtQuest(80, Override($"\"questIndex\": 80, \"questProperty\": {kind:D}"));
        var opened = new List<PopupType>();
        Node? hand = null;
        GameController.fakePopupClickEvent.Subscribe((type, _) => opened.Add(type));
        GameController.showHandDirectionQuestEvent.Subscribe((_, lent) => (hand = lent).Active = true);

        // A copy of the players already sounding, so that only a sound begun by the tap can
        // satisfy the check.
        var heard = PoolManager.activeAudio.ToHashSet();
        game.Click(Panel);
        // The panel's claim sounds on every tap, also on one that only leads the way.
        Assert.Contains(PoolManager.activeAudio, player => !heard.Contains(player) && player.clip?.Name == "claim_quest");
        game.Wait(2);
        Assert.Equal([popup], opened);
        Assert.False(hand!.IsGone);
        // Still there at 2 seconds and gone by 3.5: the hand is taken back without another tap.
        game.Wait(1.5f);
        Assert.True(hand.IsGone);
    }

    [Fact]
    public void The_first_companion_quest_brings_its_summon_button_into_view()
    {
        using var game = TestGame.Start().AtQuest(Unlock.Named("companions").conditionValue);

        game.Click(Panel).Wait(1);

        // The hand points at the pack that the gems pay for.
        string pack = MainModel.totalGem >= 1500 ? "companion/big" : "companion/small";
        Assert.NotNull(Reach.PointOn((Widget)game.Find(pack)));
        Assert.Single(game.FindAll<PointingHand>(pack));
    }

    [Fact]
    public void An_enhance_quest_scrolls_to_its_row()
    {
        using var game = TestGame.Start();
        game.AtQuest(IndexOf(QuestPropertyType.EnhanceCritDamage));
        // Paid for, so the hand comes at once; with the enhance tutorials done, the hand is the quest's own.
        Holdings.SetBalance(ResourceType.Coin, 1e6);
        // Goes by the order of the enum: a kind placed before EnhanceTripleShot is marked done
        // here too.
        foreach (var entry in TutorialModel.config.tutorialDatas.Where(data => data.tutorialType <= QuestTutorialType.EnhanceTripleShot))
            TutorialModel.UpdateTutorialCompleted(entry.keyTutorialId, (true, true));
        GameController.ShowTutorial();
        game.Click(Panel).WaitFor("upgrades/hand");

        var row = game.Find<Widget>("critical-hit-damage");
        Assert.True(game.Find<ScrollView>("upgrades").WorldRect.Contains(row.WorldRect));
        // At the row's button, and drawn over every row, the one below it too.
        var hand = game.Find<PointingHand>("upgrades/hand");
        Assert.True(row.WorldRect.Contains(hand.WorldPosition));
        var rows = game.FindAll<MainUpgradeItem>("upgrades");
        // Assert.All passes on an empty list, so the rows are counted first.
        Assert.True(rows.Count() > 2);
        Assert.All(rows, item => Assert.True(Veil.IsInFront(hand, item)));
        game.WaitUntilGone("upgrades/hand", 3);
    }

    /// <summary>The count alone moves nothing on the panel; the kill that the battle sees is what the player sees count.</summary>
    [Fact]
    public void A_kill_quest_shows_each_kill_of_the_battle_and_not_a_bare_count()
    {
        using var game = TestGame.Start().AtQuest(IndexOf(QuestPropertyType.EnemyKillCount));
        // An enemy has to be in sight before the battle stops, since KillOne needs one and a
        // stopped battle would not bring it.
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()));
        // Held still, so that no kill but the test's own moves the panel.
        GameController.UpdateBattleSpeed(0);
        string shown = game.Text("quest/description");

        QuestBridge.UpdateQuestKillEnemy();
        Assert.Equal(shown, game.Step().Text("quest/description"));

        // Read after the bare count, so the difference of one belongs to the kill alone.
        int counted = QuestModel.questEnemyKillCount;
        KillOne(game);
        Assert.Equal(counted + 1, QuestModel.questEnemyKillCount);
        Assert.Equal(QuestController.GetCurrentQuestDescription(), game.Text("quest/description"));
        Assert.NotEqual(shown, game.Text("quest/description"));
    }

    /// <summary>
    /// With type 99 the turn-in gives 250 gems and the 7 of the override is dropped; types 8 and 9
    /// pay the 7 in their own resource.
    /// </summary>
    [Theory]
    [InlineData(8, ResourceType.HeartGem, 7)]
    [InlineData(9, ResourceType.Clockwork, 7)]
    [InlineData(99, ResourceType.Gem, 250)]
    public void An_override_changes_one_turn_in_and_not_the_chain(int rewardType, ResourceType paid, double amount)
    {
        using var game = TestGame.Start();
        var configured = QuestChain.All().ElementAt(100);
        game.AtQuest(100,
            Override($"\"questIndex\": 100, \"rewardType\": {rewardType}, \"rewardAmount\": 7, \"requirementValue\": 1"));

        KillOne(game);
        game.Click(Panel);

        Assert.Equal(amount, MainModel.GetResource(paid));
        Assert.Equal(configured, QuestChain.All().ElementAt(100));
    }

    /// <summary>The quest's reward reads as an amount, "x250", as every reward cell does, in each layout.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_quests_reward_reads_as_an_amount_in_each_layout(int layout)
    {
        using var game = TestGame.Start(before: _ => DeviceStore.Current.SetInt("UI_MAIN_QUEST", layout));
        int amount = QuestChain.All().First().rewardAmount;
        Assert.EndsWith(GameUtils.AmountText(amount), game.Find<Label>("quest/reward").Text);
        Assert.StartsWith("x", GameUtils.AmountText(amount));
    }

    /// <summary>The layout with an icon of its own shows the amount 0 beside none; the others write no reward.</summary>
    [Theory]
    [InlineData(0, "No more quest", "")]
    [InlineData(2, "{0}. No more quest", "0")]
    public void The_end_of_the_line_shows_no_marks_and_no_reward_also_after_a_restart(int layout, string description, string reward)
    {
        using var game = TestGame.Start();
        int length = QuestChain.All().Count();
        game.AtQuest(length - 1, _ => DeviceStore.Current.SetInt("UI_MAIN_QUEST", layout));
        // Stage 999 completes the last quest, and the completion outlasts the return to 0, so the
        // tap below can still claim it.
        MainModel.currentStage = 999;
        GameController.UpdateProgressQuest();
        MainModel.currentStage = 0;

        game.Click(Panel);
        // Format fills in the count only where the layout's text has a place for it: with 900
        // quests, layout 2 reads "900. No more quest".
        Assert.Equal((string.Format(description, length), reward),
            (game.Text("quest/description"), game.Find<Label>("quest/reward").Text));
        // The count is of the quests done: no quest of that number is open.
        if (layout == 0) Assert.Equal($"Quests done: {length}", game.Find<Label>("quest/title").Text);
        Assert.False(game.IsShown("quest/notice"));
        // Switched on so that the absence of marks comes from the finished chain and not from the
        // setting.
        RemoteConfig.activateNotiMainQuest = true;
        Assert.DoesNotContain(Enum.GetValues<QuestPropertyType>(), kind => kind > 0 && QuestController.IsMarked(kind));

        game.Restart().Wait(10).Click(Panel);
        Assert.Equal(length, QuestModel.totalQuestCompleted);
        Assert.Equal(QuestPropertyType.None, QuestController.GetCurrentQuestCondition());
    }

    [Fact]
    public void A_new_version_rebuilds_the_positions_that_the_turn_ins_led_to()
    {
        using var game = TestGame.Start();
        var (opening, second) = (QuestModel.config.questGroups[0], QuestModel.config.questGroups[1]);
        // With an opening group of 5 and a second of 4 this makes 11: 5 finish the opening, 4 go
        // once round the second, and 2 leave it at position 2. The saved fields read id, position,
        // rounds and finished.
        int turnIns = opening.length + second.questData.Count + 2;
        for (int i = 0; i < turnIns; i++) QuestModel.AdvanceGroup(QuestModel.GetCurrentQuestGroup()!);
        string expected = $"{opening.id},0,1,1;{second.id},2,1,0";
        Assert.Equal(expected, ConfigLoader.cloudSave.GetValue<string>("quest-groups"));

        // Once the saved positions are cleared, the rebuild has this count to go by, so it must
        // equal the turn-ins made above.
        QuestModel.SetQuestCompleted(turnIns);
        ConfigLoader.cloudSave.SetValue("quest-groups", "");
        ConfigLoader.cloudSave.SetValue("quest-modify-version", "0.9");
        game.Restart();

        Assert.Equal(expected, ConfigLoader.cloudSave.GetValue<string>("quest-groups"));
    }

    [Fact]
    public void The_chain_asks_for_nothing_locked_or_out_of_reach_and_pays_for_its_summons()
    {
        using var game = TestGame.Start();
        // Kinds without an entry skip the unlock check. BullDemonKing is the quest's name for the
        // mode unlocked as dwarven-king.
        var unlocks = new Dictionary<QuestPropertyType, string>
        {
            [QuestPropertyType.SummonGear] = "summon",
            [QuestPropertyType.SummonSkill] = "skills",
            [QuestPropertyType.SummonCompanion] = "companions",
            [QuestPropertyType.BossRush] = "boss-rush",
            [QuestPropertyType.GoldRush] = "gold-rush",
            [QuestPropertyType.VillageRaid] = "village-raid",
            [QuestPropertyType.BullDemonKing] = "dwarven-king",
        };
        // Holds the last target asked for each kind; beside it runs a gem balance that only quest
        // rewards raise and only summons lower.
        var reached = new Dictionary<QuestPropertyType, int>();
        double gems = 0;
        foreach (var (number, quest) in QuestChain.All().Index())
        {
            string where = $"quest {number + 1}, {quest}";
            int before = reached.GetValueOrDefault(quest.condition);
            // A quest's zero-based number equals the quests done before it, so it can be held
            // against the unlock's count. A target no higher than the last one would be complete
            // on arrival.
            if (unlocks.TryGetValue(quest.condition, out string? unlock))
                Assert.True(number >= Unlock.Named(unlock).conditionValue && quest.requirementValue > before, where);
            if (QuestBridge.GetEnhancedStat(quest.condition) is { } stat)
                Assert.True(quest.requirementValue <= MainModel.stats.config.configs[(int)stat].maxLevel + 1, where);
            if (quest.rewardType is QuestRewardType.Tear or QuestRewardType.HeartGem or QuestRewardType.Clockwork)
            {
                // The indexer throws if no stage quest came earlier, which fails the test as well:
                // a material must not be paid before its use is open.
                var use = Unlock.Named(quest.rewardType == QuestRewardType.Tear ? "promotion" : "toys");
                Assert.True(reached[QuestPropertyType.LevelComplete] >= use.conditionValue, where);
            }
            if (unlock is "summon" or "skills" or "companions")
            {
                // The first summon of each kind is the large pack of 35; later ones are packs of 11.
                int missing = Math.Max(0, quest.requirementValue - Math.Max(35, before));
                // After 35 summons a target of 50 misses 15, which takes two packs of 11, or 1000
                // gems. Later targets up to 35 cost nothing, being covered by the large pack.
                gems -= before == 0 ? 1500 : 500 * Math.Ceiling(missing / 11d);
                Assert.True(gems >= 0, where);
            }
            // Target and reward are booked after the checks, so a quest can't pay for its own
            // summons.
            reached[quest.condition] = quest.requirementValue;
            if (quest.rewardType == QuestRewardType.Gem) gems += quest.rewardAmount;
        }
        Assert.True(reached[QuestPropertyType.LevelComplete] < 1000);
        // The names are parsed from one enum into the other, which works for these three;
        // DwarvenKing is left out, as its quest is called BullDemonKing.
        foreach (var mode in new[] { PlayMode.BossRush, PlayMode.GoldRush, PlayMode.VillageRaid })
            Assert.True(reached[Enum.Parse<QuestPropertyType>($"{mode}")] <= ModeModel.config.GetModeConfig(mode)!.MaxLevel());
    }
}
