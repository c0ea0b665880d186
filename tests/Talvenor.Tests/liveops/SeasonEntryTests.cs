/*
 * Plays the way into a season, out of it and past its end through the game's own screens, starting
 * from a late save. WithSeasons starts a game with the season calendar in place; StartSeason goes
 * on to accept the offer and returns once the season is being played, and Leave brings back the
 * main game. The game, its clock and the static models are shared state, so the order of steps
 * matters: calendar rows are set before the offer appears, and the waits after a start or a leave
 * let the change of mode finish. Each test disposes of its own game.
 */
namespace Talvenor.Tests;

public class SeasonEntryTests
{
    /// <summary>
    /// The config's event names, which also name the seasons' rows in the list popup's paths.
    /// </summary>
    const string Frost = "FrostCrown", Ember = "EmberTide";

    /// <summary>On the test calendar's 10 March the Frost Crown runs, and the late save is past the season unlock.</summary>
    static TestGame WithSeasons()
    {
        // The game comes back with no offer on screen yet, so callers wait for the popup before
        // they touch it.
        var game = TestGame.Start(Saves.LateGame);
        SeasonCalendar.Ship();
        return game;
    }

    /// <param name="endsInDays">When not null, the Frost Crown's row is moved so that the season ends that many days after today.</param>
    static TestGame StartSeason(out ModeEventConfig season, int? endsInDays = null)
    {
        var game = WithSeasons();
        // The row holds a start day and a length of 30 days, so the start is set to today plus
        // days minus 30. With 1, the season began 29 days ago and ends tomorrow. The invariant
        // culture keeps the slash in MM/dd, which other cultures may replace with their own date
        // separator. This has to happen before the wait for the offer, which reads the calendar.
        if (endsInDays is { } days)
            RemoteConfig.eventLiveOpsSeasonRemote = [new(Frost, Clock.UtcNow.Date.AddDays(days - 30).ToString("MM/dd", System.Globalization.CultureInfo.InvariantCulture), 30)];
        game.WaitFor("event-live-ops-start-season");
        game.Click("event-live-ops-start-season/start").WaitUntilGone("event-live-ops-start-season").Wait(1.4f);
        // Taken only after the entry, when the current config is that of the season just started.
        season = ModeEventModel.currentConfig!;
        // Stops here if the entry failed, so that callers can rely on being in the season.
        Assert.Equal(PlayMode.LiveOpsEvent, MainModel.currentPlayMode);
        return game;
    }

    /// <summary>
    /// Leaves through the controller instead of the close button, and returns only when the main
    /// game has had time to take over.
    /// </summary>
    static void Leave(TestGame game)
    {
        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
    }

    [Fact]
    public void A_running_season_is_offered_once_at_a_time_and_Start_gives_it_a_full_board_and_its_guide_item()
    {
        using var game = WithSeasons();
        game.WaitFor("event-live-ops-start-season");
        // Repeats the daily check while the offer is already up. If that queued a second offer, it
        // would appear in the second of waiting after Back closes the first.
        GameController.updateDailyLoginEvent.Raise(true);
        game.Wait(1).Back().WaitUntilGone("event-live-ops-start-season").Wait(1);
        Assert.False(game.IsShown("event-live-ops-start-season"));
        // A dismissed offer still leaves its mark on the live-ops button, and the list behind that
        // button opens it again.
        Assert.True(game.IsShown("main/live-ops/dot"));

        game.Click("main/live-ops").Click("event-live-ops-information/FrostCrown").WaitFor("event-live-ops-start-season");
        game.Click("event-live-ops-start-season/start").WaitUntilGone("event-live-ops-start-season");

        Assert.True(ModeEventModel.IsSeasonStarted(Frost));
        var board = ModeEventModel.leaderboardUsers;
        // The player and 79 rivals.
        Assert.Equal(80, board.Count);
        Assert.Equal(0, board[EventLOLeaderboardConfig.USER_NAME]);     // the rivals may have moved on at the entry
        Assert.DoesNotContain(board.Keys, name => name.IndexOfAny([':', ';']) >= 0);
        // The late save is at main stage 400: the rule of stage 300 gives an epic weapon.
        var item = ConfigLoader.gearConfig.GetWeapon(ModeEventModel.GetStageGuideEquippableItemTarget());
        Assert.Equal(ItemRarity.Epic, item?.rarity);
    }

    // Every reward of the offer is in sight: the rows wrap inside the dialog rather than run past its edge.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_start_offer_shows_every_guide_and_rank_reward_inside_its_dialog(int locale)
    {
        using var game = WithSeasons();
        // Set before the offer opens, so the dialog is laid out with the texts of this language.
        Strings.Locale = locale;
        game.WaitFor("event-live-ops-start-season").Wait(1);
        var dialog = game.Find<Dialog>("event-live-ops-start-season");
        var guide = PopupEventLiveOpsStartSeason.SummedGuideRewards(LiveOpsModel.config.GetEvent(Frost)!);
        // Guards the fixture: with no more cells than the rank rewards have, the guide's rewards
        // would put little strain on the wrapping.
        Assert.True(guide.Count > 5);
        foreach (var (path, count) in new[] { ("guide-rewards", guide.Count), ("rank-rewards", 5) })
        {
            var cells = game.FindAll<ItemReward>($"event-live-ops-start-season/{path}");
            Assert.Equal(count, cells.Count);
            // The whole cell has to lie inside the dialog, so one that only sticks out over the
            // edge fails too.
            Assert.All(cells, cell => Assert.True(dialog.WorldRect.Contains(cell.WorldRect), $"{path} {cell.WorldRect}"));
        }
    }

    // One cell a resource, in the order the guide first pays it, with all that the guide pays of it and its last quest's frame.
    [Fact]
    public void The_guides_rewards_are_summed_by_resource_in_the_order_they_first_appear()
    {
        using var game = WithSeasons();
        var config = LiveOpsModel.config.GetEvent(Frost)!;
        // Guide quests can also pay something other than a resource; those are left out of the
        // sums.
        var paid = config.stateGuideQuestDatas.FindAll(quest => quest.itemType == EventLOStageGuideRewardType.Resource);
        var summed = PopupEventLiveOpsStartSeason.SummedGuideRewards(config);

        // With equal counts no resource would repeat, and the checks on sums and last quests would
        // prove nothing.
        Assert.True(paid.Count > summed.Count, "the fixture should pay some resource twice");
        // Relies on Distinct yielding each resource where it first occurs, which is the order the
        // cells must have.
        Assert.Equal(paid.Select(quest => quest.resourceType).Distinct(), summed.Select(sum => sum.quest.resourceType));
        foreach (var (quest, amount) in summed)
        {
            var ofType = paid.FindAll(other => other.resourceType == quest.resourceType);
            // If a resource were paid 50 by one quest and 100 by a later one, it would get a
            // single cell with 150 and the later quest's frame.
            Assert.Equal(ofType.Sum(other => other.rewardValue), amount);
            Assert.Same(ofType[^1], quest);
        }
    }

    [Fact]
    public void An_offer_queued_behind_a_side_modes_intro_waits_for_the_main_game_and_a_rush_won_after_it_leaves_the_season_be()
    {
        // Starts without the season calendar, so that no offer gets in before the rush's intro is
        // open.
        using var game = TestGame.Start(Saves.LateGame);
        game.Wait(1.5f).Click("bar/modes").Click($"{PlayMode.GoldRush}/enter").Wait(0.3f);
        // The day's check offers the season while the rush's intro is open, so the offer waits behind it.
        SeasonCalendar.Ship();
        GameController.updateDailyLoginEvent.Raise(false);
        game.Wait(0.5f).Click("second-zone/enter").Wait(2);

        // The intro has closed by now, so the offer is held back by the play mode alone and not by
        // a popup in front of it.
        Assert.Equal((PlayMode.GoldRush, false), (MainModel.currentPlayMode, game.IsShown("event-live-ops-start-season")));
        game.WaitUntil(() =>
        {
            // Hits one visible enemy on each check, with damage far beyond ordinary health, until
            // the win popup shows. Between waves no enemy may be visible, which the
            // null-conditional call lets pass.
            GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
            return game.IsShown<RushWinPopup>();
        }, limit: 180).Wait(1).Click("claim");
        game.WaitFor("event-live-ops-start-season").Click("event-live-ops-start-season/start").Wait(3);

        // Both the mode and the screen are checked, since the end of the rush could put one of
        // them back without the other.
        Assert.Equal((PlayMode.LiveOpsEvent, true), (MainModel.currentPlayMode, GameScene.current!.season.IsShown));
    }

    [Fact]
    public void An_offer_that_falls_due_while_the_doors_close_on_a_season_waits_and_leaves_the_seasons_keys_be()
    {
        using var game = WithSeasons();
        // Both seasons run for 30 days from 1 March, so on the test calendar's 10 March a second
        // one is there to be offered after the first is accepted.
        RemoteConfig.eventLiveOpsSeasonRemote = [new(Frost, "03/01", 30), new(Ember, "03/01", 30)];
        // There is deliberately no wait after this click, because the daily check below has to
        // arrive before the change of mode is done.
        game.WaitFor("event-live-ops-start-season").Click("event-live-ops-start-season/start");
        // The day's check offers the other season while the doors close on this one.
        GameController.updateDailyLoginEvent.Raise(false);
        game.Wait(1.4f);

        // The reference config must still be Frost's: had Ember's offer opened, the season being
        // entered could have ended up working on Ember's data.
        Assert.Equal((PlayMode.LiveOpsEvent, Frost), (MainModel.currentPlayMode, ModeEventModel.refConfig?.eventName));
        Assert.False(game.IsShown("event-live-ops-start-season"));
    }

    [Fact]
    public void Main_game_popups_queued_behind_the_start_wait_while_the_season_is_played_and_open_on_the_way_back()
    {
        using var game = WithSeasons();
        game.WaitFor("event-live-ops-start-season");
        var zone = GameScene.current!.secondZone;
        // The start queue's next panels, asked for while the season's offer is up.
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        game.Click("event-live-ops-start-season/start").Wait(3);

        Assert.Equal((PlayMode.LiveOpsEvent, true), (MainModel.currentPlayMode, GameScene.current.season.IsShown));
        // Nothing is shown, yet the zone still holds the popup: it is waiting, not dropped.
        Assert.Null(zone.shownType);
        Assert.True(zone.Holds(SecondZonePopupType.Setting));
        // This flag must agree with the empty zone, or other code would take a popup to be open
        // during the season.
        Assert.False(MainModel.hasSecondZonePopupDisplayed);
        // One asked for in the season waits too, and the season's own buttons answer meanwhile.
        GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame);
        game.Wait(0.5f);
        Assert.Null(zone.shownType);

        // Also proves that the season's buttons take taps while two main-game popups are waiting.
        game.Click("event-bar/close-event").Wait(1.4f);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        game.Wait(0.5f);
        // The popups come back in the order they were asked for, one at a time, so Setting is up
        // and QuitGame still waits.
        Assert.Equal(SecondZonePopupType.Setting, zone.shownType);
        Assert.True(zone.Holds(SecondZonePopupType.QuitGame));
    }

    [Fact]
    public void Start_on_a_started_season_only_enters_it()
    {
        using var game = StartSeason(out _);
        // A mark to recognise the running season by: a second start that set the season up again
        // would not leave the highest stage at 7.
        ModeEventModel.highestStage = 7;
        Leave(game);
        // Opened directly, because this test needs the offer for a season that has already begun.
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, Frost);
        game.WaitFor("event-live-ops-start-season").Click("event-live-ops-start-season/start").WaitUntilGone("event-live-ops-start-season");
        Assert.Equal(7, ModeEventModel.highestStage);
        Assert.Equal(80, ModeEventModel.leaderboardUsers.Count);
    }

    [Fact]
    public void The_close_button_leaves_and_the_list_with_its_countdown_brings_the_player_back_where_the_season_stood()
    {
        // Ending tomorrow, the list counts down in hours and minutes.
        using var game = StartSeason(out var season, endsInDays: 1);
        (ModeEventModel.currentStage, ModeEventModel.highestStage) = (7, 7);
        game.Click("event-bar/close-event").Wait(1.4f);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        Assert.True(game.IsShown("main/live-ops"));
        // Adds up the rivals' stages from the board as it stands at each call. The player's own
        // entry is left out, so only the rivals' progress counts.
        int rivals() => ModeEventModel.leaderboardUsers.Where(user => user.Key != EventLOLeaderboardConfig.USER_NAME).Sum(user => user.Value);
        int before = rivals();

        // Four hours away: four passes of fifty rivals, each gaining at least a stage.
        game.Pause().Resume(TimeSpan.FromHours(4)).Wait(2);
        while (game.IsShown("event-live-ops-start-season")) game.Back().Wait(1);
        SeasonPlay.Dismiss(game);
        // The time away has not been paid out to the rivals yet; their gains arrive only when the
        // season is entered again.
        Assert.Equal(before, rivals());

        game.Click("main/live-ops").WaitFor("event-live-ops-information/FrostCrown/time-left");
        string first = game.Text("event-live-ops-information/FrostCrown/time-left");
        // Filling in an empty time leaves just the fixed words of the text, so the check holds
        // without knowing the time. Trim drops the space left where the time would stand.
        Assert.StartsWith(Strings.Get("LIVE_OPS_SEASON_ENDS_IN", ("time", "")).Trim(), first);
        // The countdown shows minutes, and 61 seconds are sure to cross into the next one.
        game.Wait(61);
        Assert.NotEqual(first, game.Text("event-live-ops-information/FrostCrown/time-left"));

        // For a season already started, the row enters it at once without showing the offer again.
        game.Click("event-live-ops-information/FrostCrown").WaitUntilGone("event-live-ops-information").Wait(1.4f);
        Assert.Equal(PlayMode.LiveOpsEvent, MainModel.currentPlayMode);
        Assert.Equal(7, ModeEventModel.currentStage);
        // The screen counts stages from 1 and the model from 0, so stage 7 is written as 8.
        Assert.Contains(Strings.Get(season.eventNameLocaleKey) + " 8", game.Texts("season-screen"));
        // Four passes of fifty rivals make 200 gains of at least one stage each, hence 200 as the
        // least. The upper bound of 800 leaves room for four stages a gain.
        Assert.InRange(rivals() - before, 200, 800);
    }

    // The row's art stops short of its right part; the time's pill crossed its edge.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_seasons_time_pill_stays_on_the_plain_part_of_its_row(int locale)
    {
        using var game = WithSeasons();
        Strings.Locale = locale;
        // The offer has to go first, since the list opens in the same zone and would wait behind
        // it.
        game.WaitFor("event-live-ops-start-season").Back().WaitUntilGone("event-live-ops-start-season");
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsInfo);
        game.WaitFor("event-live-ops-information/time-pill").Wait(1);
        var rows = game.FindAll<EventLOSeasonItemUI>().Where(row => row.IsShown).ToList();
        // An empty list would let the loop pass without checking a single pill.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var pill = row.Descendants().OfType<Widget>().Single(part => part.Name == "time-pill").WorldRect;
            // PlainPart is the share of the row's width, counted from the right edge, that the art
            // leaves free. If a row ran from 0 to 1000 with a share of 0.4, the pill would have to
            // stay between 600 and 1000.
            var plain = row.WorldRect.Right - row.WorldRect.Width * EventLOSeasonItemUI.PlainPart;
            Assert.True(pill.Left >= plain && pill.Right <= row.WorldRect.Right, $"{pill} left of {plain}");
        }
    }

    [Fact]
    public void An_ended_season_pays_its_rank_and_unclaimed_guide_rewards_only_on_the_claim_and_asks_for_every_box()
    {
        using var game = StartSeason(out var season, endsInDays: 2);
        ModeEventModel.highestStage = 28;
        // Quest 0 is marked as already claimed, so the season's end must not pay it a second time.
        ModeEventController.UpdateStageGuideQuestClaimed(0);
        ModeEventModel.currentRank = 3;
        Leave(game);
        // The season ends in two days, so three days on it is over but still listed for its claim.
        game.MoveCalendar(TimeSpan.FromDays(3)).Wait(2);
        while (game.IsShown("event-live-ops-start-season")) game.Back().Wait(1);

        game.Click("main/live-ops").WaitFor("event-live-ops-information/FrostCrown/ended");
        game.Click("event-live-ops-information/FrostCrown").WaitFor("season-reward/claim");
        Assert.Equal("3", game.Text("season-reward/rank"));
        // Rank 3 pays 2,000 gems first, written as every reward cell writes an amount.
        Assert.Equal("x2000", game.Texts("season-reward/rank-rewards")[0]);
        game.Back().Wait(1).Back().WaitUntilGone("event-live-ops-information");
        // Looking at the rewards and backing out must not settle the season, or they would be lost
        // without a claim.
        Assert.True(ModeEventModel.IsSeasonStarted(Frost));

        // The balances are noted right before the claim, so the differences checked below are what
        // the claim paid.
        double gems = MainModel.GetResource(ResourceType.Gem), red = MainModel.GetResource(ResourceType.RedTicket);
        double rainbow = MainModel.GetResource(ResourceType.RainbowTicket);
        int magicItems = MagicItemModel.items.Count;
        List<(Sprite icon, double amount)> received = [];
        // Subscribed before the tap, because the rewards are announced while the claim is being
        // handled.
        GameController.showReceiveSomethingEvent.Subscribe((shown, _, _) => received.AddRange(shown));
        game.Click("main/live-ops").Click("event-live-ops-information/FrostCrown").Click("season-reward/claim");
        // The boxes are shown with the rest before they open.
        Assert.Contains((ConfigLoader.resourceConfig.GetIconResource(ResourceType.LargeSummonBox)!, 2.0), received);
        // One entry for each rank reward and one for each of the eight guide quests still
        // unclaimed.
        Assert.Equal(season.leaderboardConfig.GetRewards(3).Count + 8, received.Count);

        // The claim closes the season, so it can't be paid twice.
        Assert.False(ModeEventModel.IsSeasonStarted(Frost));
        // Rank 3: 2,000 gems, 6 rainbow and 14 red tickets, 2 large boxes. Guide quests 1 to 8 (0 was claimed): 250 gems,
        // 4 red tickets, a summon box and a magic box.
        Assert.Equal(gems + 2250, MainModel.GetResource(ResourceType.Gem));
        Assert.Equal(red + 18, MainModel.GetResource(ResourceType.RedTicket));
        Assert.Equal(rainbow + 6, MainModel.GetResource(ResourceType.RainbowTicket));
        int boxes = 0;
        // Opens summon boxes one after another until none appears. The limit of five is above the
        // three expected, so a box too many is counted and fails the check instead of being
        // missed.
        for (; boxes < 5; boxes++)
        {
            game.Wait(3);
            if (!game.IsShown("summon-box")) break;
            // The box needs time to play its opening before a tap on the mask can close it.
            game.Wait(4).Click("summon-box/mask").Wait(1);
        }
        // Two large boxes from the rank and one summon box from the guide.
        Assert.Equal(3, boxes);
        // The magic box among them opened too.
        Assert.Equal(magicItems + 1, MagicItemModel.items.Count);
        Assert.NotNull(season);
    }

    [Fact]
    public void A_season_started_in_December_stays_listed_and_claimable_in_January()
    {
        using var game = WithSeasons();
        // MoveCalendar takes a span of time, so the target date is turned into its distance from
        // now.
        game.MoveCalendar(new DateTime(2027, 12, 20, 9, 0, 0, DateTimeKind.Utc) - Clock.UtcNow).Wait(2);
        Assert.True(ModeEventModel.StartSeason(Ember));
        // A new board: "You" first, then 79 rivals, all at 0.
        Assert.Equal(80, ModeEventModel.leaderboardUsers.Count);
        // The player's entry must come first in the order the board lists its keys, even though
        // all the counts are equal.
        Assert.Equal(EventLOLeaderboardConfig.USER_NAME, ModeEventModel.leaderboardUsers.Keys.First());
        Assert.All(ModeEventModel.leaderboardUsers.Values, count => Assert.Equal(0, count));

        // From 20 December to 3 January. Calendar rows carry only month and day, so the end has to
        // be worked out as the December just past and not the one to come.
        game.MoveCalendar(TimeSpan.FromDays(14));
        var rows = EventLOSeasonList.Rows(Clock.UtcNow);
        var ember = Assert.Single(rows, row => row.config.eventName == Ember);
        Assert.Equal(new DateTime(2027, 12, 31), ember.end.Date);
        Assert.Contains(rows, row => row.config.eventName == Frost);

        // Now 13 January. The season was still listed three days after its end, but thirteen days
        // after it has left the list and counts as expired.
        game.MoveCalendar(TimeSpan.FromDays(10));
        Assert.DoesNotContain(EventLOSeasonList.Rows(Clock.UtcNow), row => row.config.eventName == Ember);
        // Ember is the only season this test started, and Frost must not turn up beside it.
        Assert.Equal([Ember], EventLOSeasonList.Expired(Clock.UtcNow));
    }

    [Fact]
    public void A_rank_below_1_reads_as_no_place_with_the_last_icon_and_row_and_only_a_change_is_announced()
    {
        using var game = StartSeason(out var season);
        var board = season.leaderboardConfig;
        // Both values mean that the player has no place, and both must be handled before the rank
        // is used as a position in the arrays.
        foreach (int rank in new[] { -1, 0 })
        {
            Assert.Equal(board.rankIconSprites[^1], board.GetRankIcon(rank));
            Assert.Equal(board.rankConfigs[^1].rewards, board.GetRewards(rank));
            Assert.Equal("-", EventLOLeaderboardConfig.RankText(rank));
        }
        // Ranks count from 1, so rank 1 takes the icon at index 0, and a rank far past the icons
        // falls back to the last one.
        Assert.Equal((board.rankIconSprites[0], board.rankIconSprites[^1]), (board.GetRankIcon(1), board.GetRankIcon(500)));
        // A rank equal to the number of frames already gives the player the basic user frame.
        Assert.Equal(board.userBasicFrameSprite, board.GetRankFrame(board.rankFrameSprites.Length, isUser: true));
        // Decorations have no fallback: one rank past the last of them gives null.
        Assert.Null(board.GetRewardDecor(board.rewardDecorSprites.Length + 1));

        var heard = new List<(int, int)>();
        using var _ = ModeEventController.updateUserRankEvent.Subscribe((old, now) => heard.Add((old, now)));
        // Old and new rank are the same, so this call must raise nothing; only the change from 5
        // to 3 below may be heard.
        ModeEventController.UpdateUserRank(5, 5);
        ModeEventController.UpdateUserRank(5, 3);
        Assert.Equal([(5, 3)], heard);
        Assert.Equal(3, ModeEventModel.CurrentRank());
    }
}
