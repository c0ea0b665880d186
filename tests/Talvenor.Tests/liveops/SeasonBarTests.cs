/*
 * Plays the season's bottom bar and the popups that share the screen with it, through real clicks,
 * waits and a movable clock. A tab's panel belongs to the first zone and popups such as Setting,
 * SuggestStart and SuggestLose to the second; the tests check how the two zones wait for, pass or
 * close one another. The second zone shows one popup and queues the rest, so the waits between
 * steps matter: they let a popup open or close before the state is read. Quest claims, the start
 * offer's timing and the season's end are tested along the same way.
 */
namespace Talvenor.Tests;

public class SeasonBarTests
{
    const string Frost = "FrostCrown";

    /// <summary>The Frost Crown runs on the test calendar's 10 March; started before its offer comes, it is only entered.</summary>
    static TestGame Enter()
    {
        var game = TestGame.Start(Saves.LateGame);
        Assert.True(SeasonCalendar.Start(Frost));
        ModeEventController.EnterSeason(Frost);
        return game.Wait(1.4f);
    }

    // An open tab's panel ends behind the bar: every tab shows whole, the open one its close mark.
    [Theory]
    [InlineData("guide")]
    [InlineData("collection")]
    [InlineData("throw")]
    public void An_open_tabs_panel_leaves_the_whole_bar_in_sight(string tab)
    {
        using var game = Enter();
        game.Click($"event-bar/{tab}").Wait(1);
        // The throw's daily tickets come in a reward screen first.
        if (game.IsShown("reward-layer/receive-resource")) game.Click("reward-layer/receive-resource").Wait(1);
        foreach (var button in game.FindAll<Button>("event-bar/bar").Where(button => button.IsShown))
            foreach (float y in (float[])[0.05f, 0.5f, 0.95f])
            {
                // Takes a point at mid-width and at 5, 50 and 95 percent of the button's height,
                // so a panel that overlaps just the top or bottom edge is caught too.
                var point = button.ToWorld(button.LocalRect.Min + button.Size * new Vector2(0.5f, y));
                var hit = Input.HitAt(point);
                // The hit may be a child of the button, such as its icon, so being inside the
                // button is enough.
                Assert.True(hit is not null && hit.IsInside(button), $"{button.Name} is covered at {y} by {hit?.Path}");
            }
    }

    [Fact]
    public void One_tab_is_open_at_a_time_another_button_switches_and_a_second_tap_closes()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The heroes' learn and tree pages are the collection's first two.
        var (first, second) = (HeroSeasonPages.learn, HeroSeasonPages.tree);
        Assert.True(SeasonCalendar.Start(Frost));
        ModeEventController.EnterSeason(Frost);
        game.Wait(1.4f);

        game.Click("event-bar/guide");
        Assert.True(game.IsShown("stage-guide"));
        Assert.True(ModeEventModel.hasFirstZonePopupDisplayed);

        game.Click("event-bar/collection");
        // One click does both halves of the switch: the guide goes and the collection opens on its
        // first page. Page numbers in the paths count from 0, so page-1 below is the second.
        Assert.Equal((false, true), (game.IsShown("stage-guide"), first.IsShown));
        game.Click("collection/page-1");
        Assert.Equal((false, true), (first.IsShown, second.IsShown));

        game.Click("event-bar/collection");
        Assert.False(game.IsShown("season-popups/collection"));
        Assert.False(ModeEventModel.hasFirstZonePopupDisplayed);
    }

    [Fact]
    public void Leaving_closes_the_tab_and_the_seasons_popups_empties_their_queue_and_drops_a_waiting_lose_offer()
    {
        using var game = Enter();
        var asked = new List<EventLOSecondZonePopupType>();
        // Records requests for a popup, not popups shown, so a request that has to queue is seen
        // here as well.
        using var _ = ModeEventController.openSecondZonePopupEvent.Subscribe((type, _, _) => asked.Add(type));
        game.Click("event-bar/guide");
        ModeEventController.showSuggestLoseEvent.Raise();     // waits for the tab to close
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting);   // waits for the first
        game.Wait(0.5f);
        Assert.True(ModeEventModel.hasSecondZonePopupDisplayed);

        game.Find<EventLOPopupManager>().CloseOnClick();
        game.Wait(1.4f);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        // A second Setting was queued behind the first. Had leaving closed only the shown one, the
        // other would now have taken its place.
        Assert.Null(GameScene.current!.season.secondZone.shownType);
        Assert.False(ModeEventModel.hasPopupDisplayed);
        Assert.Equal(GameConstant.BATTLE_VOLUME_DEFAULT, MainModel.battleVolume);

        // Back in the season, nothing that waited comes back, and a new defeat signal is heard at once.
        asked.Clear();
        ModeEventController.EnterSeason(Frost);
        game.Wait(2);
        Assert.Null(GameScene.current.season.secondZone.shownType);
        // The signal raised before leaving never got its turn. This one must still lead to a
        // request, so the dropped wait may not block later signals.
        ModeEventController.showSuggestLoseEvent.Raise();
        game.Wait(0.5f);
        Assert.Contains(EventLOSecondZonePopupType.SuggestLose, asked);
    }

    [Fact]
    public void A_passed_quest_is_claimed_once_into_the_main_game_and_an_item_quest_without_its_item_stays()
    {
        using var game = Enter();
        ModeEventModel.InitStageGuideEquippableItemTarget(Frost, (EquippableItemType)9);   // no such kind: no item drawn
        ModeEventModel.highestStage = 20;                                                 // quests 0 to 5 are passed
        ModeEventController.StageCompleted();
        Assert.True(game.IsShown("event-bar/guide/dot"));

        // Read before the claim, so the reward is measured as a difference and does not depend on
        // the save's coins.
        double coins = MainModel.totalCoin;
        game.Click("event-bar/guide").Click("stage-guide/quest-0");
        Assert.Equal(coins + 50_000, MainModel.totalCoin);
        Assert.True(ModeEventModel.IsStageGuideQuestClaimed(0));
        game.Wait(1).Back().Wait(1);

        var itemQuest = game.Find<EventLOStageGuideItemUI>("stage-guide/quest-5");
        Assert.Equal(EventLOQuestStatus.Unlocked, itemQuest.status);
        Assert.False(game.IsShown("stage-guide/quest-5/reward-icon"));
        // Quest 5 is passed and unclaimed, which would normally make it owed at the season's end,
        // but without a drawn item there is nothing to hand over.
        Assert.DoesNotContain(ModeEventModel.currentConfig!.stateGuideQuestDatas[5], ModeEventModel.GetRewardEndSeason());

        // Quest 0 was already claimed by the click, so this loop claims it a second time; the list
        // below must still hold it once.
        for (int quest = 0; quest < 5; quest++) ModeEventController.UpdateStageGuideQuestClaimed(quest);
        Assert.Equal([0, 1, 2, 3, 4], ModeEventModel.stageGuideQuestClaimed[Frost]);
        // The dot's check ignores quest 5 even though it is still open, or the bar would keep
        // calling the player to a quest that cannot be claimed.
        Assert.False(ModeEventModel.CheckNotiStageGuide());
        Assert.Equal((6, 3), (ModeEventModel.stageGuideQuestProcessingIndex, ModeEventModel.GetStageGuideQuestRequire()));
    }

    [Fact]
    public void The_start_offer_comes_half_a_second_after_entering_at_most_hourly_and_only_while_a_pack_is_on_sale()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var asked = new List<EventLOSecondZonePopupType>();
        using var _ = ModeEventController.openSecondZonePopupEvent.Subscribe((type, _, _) => asked.Add(type));
        int Offers() => asked.Count(type => type == EventLOSecondZonePopupType.SuggestStart);
        // Starting the season counts as an offer shown.
        Assert.True(SeasonCalendar.Start(Frost));
        // One second more than the configured pause, so the clock stands clearly past the limit
        // and not on it.
        var hour = TimeSpan.FromSeconds(RemoteConfig.iapStartEventLiveOpsDuration + 1);
        game.Clock.UtcNow += hour;
        void Visit()
        {
            // The wait of 1.4 seconds outlasts the half second before the offer. Leaving at the
            // end makes the next visit a fresh entry.
            ModeEventController.EnterSeason(Frost);
            game.Wait(1.4f);
            game.Find<EventLOPopupManager>().CloseOnClick();
            game.Wait(1.4f);
        }

        Visit();
        Assert.Equal(1, Offers());
        Visit();
        Assert.Equal(1, Offers());

        game.Clock.UtcNow += hour;
        // The pause is over by now, so having every pack bought to its limit is the only thing
        // left that can hold the offer back.
        foreach (var pack in EventLOOffers.Packs)
            IAPManager.UpdateEventLiveOpsSeasonProductBought(Frost, pack.productId, EventLOOffers.MaxPackPerSeason);
        Visit();
        Assert.Equal(1, Offers());

        // Taking one purchase back puts a pack on sale again. The clock has not been moved since
        // the visit without an offer, so that visit must not have started a new pause.
        IAPManager.UpdateEventLiveOpsSeasonProductBought(Frost, EventLOOffers.Packs[3].productId, -1);
        Visit();
        Assert.Equal(2, Offers());
    }

    [Fact]
    public void The_seasons_end_closes_the_open_tab_and_leads_back_to_the_main_game()
    {
        using var game = TestGame.Start(Saves.LateGame);
        Assert.True(SeasonCalendar.Start(Frost));
        // SpecifyKind only labels the time as UTC and does not shift the hours, so the end can be
        // set on the UTC clock as it stands.
        var end = DateTime.SpecifyKind(ModeEventModel.GetSeasonSpan(Frost)!.endTime, DateTimeKind.Utc);
        // After the 1.4 seconds of entering about 3 are left, enough to open a tab in a live
        // season; the later wait of 5 seconds then runs past the end.
        game.Clock.UtcNow = end.AddSeconds(-4.5);
        // Marks the start offer as just shown, so it stays away during these few seconds.
        ModeEventModel.lastTimeOpenSuggestStartEvent = game.Clock.UtcNow;
        ModeEventController.EnterSeason(Frost);
        game.Wait(1.4f).Click("event-bar/guide");
        Assert.Equal(PlayMode.LiveOpsEvent, MainModel.currentPlayMode);
        Assert.True(ModeEventModel.hasFirstZonePopupDisplayed);

        game.Wait(5);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        Assert.False(ModeEventModel.hasFirstZonePopupDisplayed);
        // With -1 no tab is current, so the bar has forgotten the guide as well as hidden its
        // panel.
        Assert.Equal(-1, GameScene.current!.season.bar.currentTab);
    }

    [Fact]
    public void The_runner_stands_on_the_quest_in_progress_a_locked_row_describes_its_reward_and_an_item_keeps_its_own_frame()
    {
        using var game = Enter();
        ModeEventModel.highestStage = 20;                                                 // quest 6 (stage 21) is in progress
        ModeEventController.StageCompleted();
        game.Click("event-bar/guide").Wait(0.5f);
        Assert.True(game.IsShown("stage-guide/quest-6/frame-progress/runner/figure"));
        // The count of stages stands in front of the runner.
        var front = game.Find("stage-guide/quest-6/frame-progress").Children[^1];
        // Quest 6 spans three stages, and a highest stage of 20 has two of them done, one short of
        // passing it.
        Assert.Equal(("status-pill", "2/3"), (front.Name, game.Text("stage-guide/quest-6/frame-progress/status-pill/status")));

        // Kept to prove that tapping a locked row only opens the tooltip and pays nothing.
        double gems = MainModel.GetResource(ResourceType.Gem);
        game.Click("stage-guide/quest-7").Wait(0.2f);                                     // locked: 150 gems
        Assert.Equal(EventLOQuestStatus.Locked, game.Find<EventLOStageGuideItemUI>("stage-guide/quest-7").status);
        Assert.True(game.IsShown("tooltip"));
        Assert.Equal(gems, MainModel.GetResource(ResourceType.Gem));

        // The late save drew an epic item; a lower main stage later does not change the quest's frame.
        var itemQuest = ModeEventModel.currentConfig!.stateGuideQuestDatas[5];
        var epic = ConfigLoader.uiConfig.GetRarityFrame(ItemRarity.Epic);
        Assert.Same(epic, itemQuest.GetFrame());
        MainModel.currentStage = 0;
        Assert.Same(epic, itemQuest.GetFrame());
    }

    // Neither offer that opens by itself covers a tab in use: asked for meanwhile, it waits for the tab to close.
    [Fact]
    public void An_offer_that_opens_by_itself_waits_for_the_open_tab_to_close()
    {
        using var game = Enter();
        var zone = GameScene.current!.season.secondZone;
        game.Wait(1);
        // The start offer may have come up by itself after entering. It is closed first, so that
        // only the open tab can hold back the lose offer below.
        if (zone.shownType is { } first) ModeEventController.CloseSecondZonePopup(first, false);
        game.Wait(0.5f).Click("event-bar/collection").Wait(0.5f);
        ModeEventController.showSuggestLoseEvent.Raise();
        game.Wait(1);
        Assert.False(game.IsShown("season-suggest-lose"));

        game.Click("event-bar/collection").Wait(1);
        Assert.True(game.IsShown("season-suggest-lose"));
        game.Click("season-suggest-lose/close").Wait(1);
        Assert.Null(zone.shownType);

        // Asked for while the start offer is up, then a tab opened over the queue, before the start offer is closed.
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.SuggestStart, false);
        game.Wait(0.5f);
        Assert.True(game.IsShown("season-suggest-start"));
        // Queued behind the start offer while no tab is open, so the tab has to be looked at again
        // when its turn comes, not just when it is asked for.
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.SuggestLose, false);
        game.Click("event-bar/collection").Wait(0.5f);
        Assert.Equal(EventLOPopupManager.TAB_COLLECTION, GameScene.current.season.bar.currentTab);
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.SuggestStart, false);
        game.Wait(1);
        Assert.False(game.IsShown("season-suggest-lose"));
        // What the tab in use asks for still opens, past the waiting offer.
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting, false);
        game.Wait(0.5f);
        Assert.Equal(EventLOSecondZonePopupType.Setting, zone.shownType);
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.Setting, false);
        game.Wait(1);
        // The queue gets another turn when Setting closes, but the tab is still open, so the zone
        // stays empty.
        Assert.Null(zone.shownType);

        // Closing the tab brings up the lose offer, which shows that it was kept while Setting
        // went past it.
        game.Click("event-bar/collection").Wait(1);
        Assert.True(game.IsShown("season-suggest-lose"));
    }
}
