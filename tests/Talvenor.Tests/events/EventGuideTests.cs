/*
 * Checks the event guide, a row of milestones reached by stage, some free and some claimable only
 * with the premium pass. Completing a stage makes EventGuideController move the current milestone
 * on, and reaching the last one starts the countdown to the guide's end. Claims go through the
 * controller, while EventGuideModel holds the progress, the pass and the summon boxes still owed.
 * The tests drive the controller directly for the rules, and click through the popups for the
 * purchase and the countdown.
 */
namespace Talvenor.Tests;

public sealed class EventGuideTests
{
    /// <summary>
    /// Read from the model at each use, so it follows the config of the game that is running now.
    /// </summary>
    static List<EventGuideQuestData> milestones => EventGuideModel.config.questDatas;

    /// <summary>
    /// The guide becomes Valid only some time after the start, so every test waits for it here, for
    /// up to ten seconds, before touching milestones.
    /// </summary>
    static TestGame StartGuide(Saves save)
    {
        var game = Quiet.Start(save);
        game.WaitUntil(() => EventGuideModel.eventStatus == EventStatus.Valid, 10, "the guide opens");
        return game;
    }

    [Fact]
    public void Milestones_are_reached_in_order_by_the_stage_and_premium_ones_wait_for_the_pass()
    {
        using var game = StartGuide(Saves.MidGame);
        int current = EventGuideModel.indexQuestCurrent;
        // The steps below go three milestones ahead, so the save must leave at least that many
        // unreached.
        Assert.True(current >= 0 && current + 3 < milestones.Count);
        int dots = 0;
        using var _ = EventGuideController.showNotiEvent.Subscribe(() => dots++);

        // One completed stage can pass several milestones. The stage is set to the requirement of
        // the third one ahead, and a single report has to move the index by three.
        MainModel.currentStage = milestones[current + 3].requirementValue;
        GameController.StageCompleted();
        Assert.Equal(current + 3, EventGuideModel.indexQuestCurrent);
        // Each free milestone passed notifies once, a premium one not at all without the pass. If
        // one of the three is premium, two notifications are expected.
        Assert.Equal(milestones.Skip(current + 1).Take(3).Count(quest => !quest.isRewardPremium), dots);
        Assert.Equal("", EventGuideModel.eventEndTime);

        int premium = milestones.FindIndex(quest => quest.isRewardPremium);
        int free = milestones.FindIndex(quest => !quest.isRewardPremium);
        Assert.False(EventGuideController.ClaimQuest(premium, default, default));
        // This is one past the milestone just reached, so it is refused for its stage.
        Assert.False(EventGuideController.ClaimQuest(current + 4, default, default));
        Assert.True(EventGuideController.ClaimQuest(free, default, default));
        Assert.False(EventGuideController.ClaimQuest(free, default, default));

        // The last milestone starts the countdown once; later stages leave it.
        MainModel.currentStage = 999;
        GameController.StageCompleted();
        Assert.Equal(milestones.Count - 1, EventGuideModel.indexQuestCurrent);
        string end = EventGuideModel.eventEndTime;
        // The five seconds allow for time that passes between the start of the countdown and this
        // check.
        Assert.InRange(EventGuideModel.secondsLeft!.Value, EventGuideModel.config.timeRemaining - 5, EventGuideModel.config.timeRemaining);
        // After two seconds a countdown started anew would have a different end.
        game.Wait(2);
        GameController.StageCompleted();
        Assert.Equal(end, EventGuideModel.eventEndTime);

        Assert.True(EventGuideModel.CheckNoti());
        EventGuideController.UpdateBuyPremiumPass();
        // One free milestone was claimed above, so the results of the claims are not asserted
        // here. The guide has to stay Valid until the last claim and only then turn Done.
        for (int index = 0; index < milestones.Count; index++)
        {
            Assert.Equal(EventStatus.Valid, EventGuideModel.eventStatus);
            EventGuideController.ClaimQuest(index, default, default);
            // A claim can bring up summon boxes; each is clicked away before the next milestone is
            // claimed.
            game.Step();
            while (game.IsShown("summon-box")) game.WaitFor("summon-box/click-to-close", 30).ClickAt(Vector2.Zero).Step();
        }
        Assert.Equal(EventStatus.Done, EventGuideModel.eventStatus);
        Assert.False(EventGuideModel.CheckNoti());
    }

    [Fact]
    public void Idle_gold_pays_hours_of_the_stages_coin_rate_with_the_absence_bonus()
    {
        using var game = StartGuide(Saves.MidGame);
        int index = milestones.FindIndex(quest => quest.rewardType == EventGuideRewardPropertyType.IdleGold && !quest.isRewardPremium);
        Assert.True(EventGuideModel.IsReached(index));
        double coins = MainModel.totalCoin;
        // The rate is per minute, hence the 60, and the reward amount is in hours. At 10 coins a
        // minute, 2 hours and a bonus of 50 percent this gives 10 * 60 * 2 * 1.5 = 1800.
        double expected = ConfigLoader.idleCoinRates.GetCoinPerMinute(MainModel.currentStage) * 60 * milestones[index].rewardAmount
            * (1 + MainModel.GetStatsValue(PlayerStats.AbsenceReward) / 100);
        Assert.True(EventGuideController.ClaimQuest(index, default, default));
        Assert.Equal(coins + expected, MainModel.totalCoin, 3);
    }

    [Fact]
    public void The_row_ends_the_guide_once_its_countdown_has_run_out()
    {
        using var game = StartGuide(Saves.LateGame);
        // In this save a completed stage reaches the last milestone, which starts the countdown
        // the test needs.
        GameController.StageCompleted();
        Assert.NotNull(EventGuideModel.secondsLeft);
        game.Click("main/events");
        Assert.True(game.IsShown("event-info/EventGuide/countdown"));
        // The row counts down; the guide's own popup does not.
        game.Click("EventGuide").WaitFor("event-guide/quests");
        Assert.False(game.IsShown("event-guide/countdown"));
        // The calendar moves a minute past the end. The status is read only after the list has
        // been opened, since that is what has to end the guide.
        game.Back().Wait(1).MoveCalendar(TimeSpan.FromSeconds(EventGuideModel.config.timeRemaining + 60));
        game.Click("main/events");
        Assert.False(game.IsShown("event-info/EventGuide"));
        Assert.Equal(EventStatus.Done, EventGuideModel.eventStatus);
    }

    [Fact]
    public void The_pass_pays_once_and_its_boxes_reach_the_player_also_after_a_restart()
    {
        using var game = StartGuide(Saves.LateGame);
        game.Click("main/events").Click("EventGuide").WaitFor("event-guide/quests").Wait(1);
        int premium = milestones.FindIndex(quest => quest.isRewardPremium);
        // A tap on a premium reward without the pass opens the offer instead of paying.
        game.Click($"event-guide/milestone-{premium + 1}/reward").Wait(1.5f);
        Assert.True(game.IsShown("event-guide-premium-pass-pack-suggestion/reward-6"));

        string cell = $"event-guide/milestone-{premium + 1}/reward";
        Assert.True(EventGuideModel.IsReached(premium));
        Assert.False(game.IsShown($"{cell}/glow"));
        Assert.True(game.IsShown($"{cell}/premium-lock"));

        double gems = MainModel.totalGem, hearts = MainModel.GetResource(ResourceType.HeartGem);
        // A single step after the purchase the gems, the hearts and the debt of three boxes must
        // all be in place, without waiting for any animation.
        game.Click("event-guide-premium-pass-pack-suggestion/buy").Click("purchase/buy").Step();
        Assert.True(EventGuideModel.hasBoughtPremiumPass);
        // The guide underneath turns its premium milestones claimable at once.
        Assert.True(game.IsShown($"{cell}/glow"));
        Assert.False(game.IsShown($"{cell}/premium-lock"));
        Assert.Equal(gems + 3000, MainModel.totalGem);
        Assert.Equal(hearts + 100, MainModel.GetResource(ResourceType.HeartGem));
        Assert.Equal(3, EventGuideModel.boxesOwed.Count());
        // The bought pass says so where its button stood, and each reward stays in the well, ticked, as it flies to the box.
        game.Wait(0.5f);
        Assert.Equal((false, true, true), (game.IsShown("event-guide-premium-pass-pack-suggestion/buy"),
            game.IsShown("event-guide-premium-pass-pack-suggestion/purchased"), game.IsShown("event-guide-premium-pass-pack-suggestion/box")));
        Assert.All(game.Find<Grid>("event-guide-premium-pass-pack-suggestion/rewards").Children,
            reward => Assert.True(reward.IsShown && reward.Scale == Vector2.One && ((Widget)reward).Children.Any(part => part is Image { Name: "tick", IsShown: true })));

        // Closing the game before the boxes open leaves them owed; the next start opens them one by one.
        game.Restart();
        game.WaitFor("summon-box", 30);
        // A box leaves the debt when it opens, not when it is closed: the first is on the screen
        // and two are still owed.
        Assert.Equal(2, EventGuideModel.boxesOwed.Count());
        for (int box = 0; box < 3; box++)
        {
            game.WaitFor("summon-box/click-to-close", 30).ClickAt(Vector2.Zero).Wait(0.5f);
            // The panel for a first purchase can come up between boxes and is closed so that the
            // next one can be clicked.
            if (game.IsShown("first-purchase")) game.Back().Wait(1);
        }
        Assert.Empty(EventGuideModel.boxesOwed);
        Assert.False(game.IsShown("summon-box"));
        // The gems stay at 3000 more, so the restart has not paid the pass a second time.
        Assert.Equal(gems + 3000, MainModel.totalGem);
    }

    [Fact]
    public void A_first_purchase_of_a_pass_without_boxes_shows_the_held_back_panel_when_the_offer_closes()
    {
        using var game = StartGuide(Saves.MidGame);
        Assert.False(IAPManager.firstPurchase);
        // BoxOf gives null for a reward that is no box, so only the others are removed and the
        // purchase owes no boxes.
        EventGuideModel.config.premiumRewardDatas.RemoveAll(reward => EventGuideModel.BoxOf(reward.rewardType) is not null);
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_PREMIUM_PASS_EVENT_GUIDE);
        game.Wait(1).Click("event-guide-premium-pass-pack-suggestion/buy").Click("purchase/buy").Step();
        // The panel is held back while the offer is still open; it may come only after that has
        // gone.
        Assert.False(game.Wait(0.5f).IsShown("first-purchase"));
        // The line that listed the rewards now says where they went.
        Assert.Equal(Strings.Get("GUIDE_PASS_NOTE_BOUGHT"), game.Text("event-guide-premium-pass-pack-suggestion/note"));
        // The rewards fly from their cells up into the box: the line stands under the cells, out of their way.
        var (note, items) = (((Widget)game.Find("event-guide-premium-pass-pack-suggestion/note")).WorldRect,
            ((Widget)game.Find("event-guide-premium-pass-pack-suggestion/items")).WorldRect);
        // Y grows upwards, so a top at or below the cells' bottom means that the note lies under
        // them.
        Assert.True(note.Top <= items.Bottom, $"the note {note} stands over the cells {items}");

        game.WaitUntilGone("event-guide-premium-pass-pack-suggestion").WaitFor("first-purchase", 5);
        Assert.Empty(EventGuideModel.boxesOwed);
    }
}
