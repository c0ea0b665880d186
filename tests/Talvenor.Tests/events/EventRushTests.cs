/*
 * Runs the shard rush from its offer to its final payout, partly through the models and partly
 * through taps on the screen. Tests begin with StartInWindow, which starts a game and puts a
 * season list in RemoteConfig; StartSeason then puts the season on record. Model tests also set
 * EventRushModel.currentConfig, since the board, round and reward calls take no event name.
 * OpenGroups and Board give the ranking known input, and the clock or calendar is moved to let
 * rivals score or the window close. Screen tests open the event from its button or its popup and
 * read the widgets by path.
 */
namespace Talvenor.Tests;

public sealed class EventRushTests
{
    const string Shards = "rush-shards";

    /// <summary>
    /// Looks the config up at each use, so it can be read only once a game has loaded it. Tests
    /// that edit its lists change the loaded config itself.
    /// </summary>
    static EventRushConfig shards => EventRushModel.dataConfig.GetConfig(Shards)!;

    /// <summary>A late game in a running window of the shard rush (the harness's calendar stands in March).</summary>
    static TestGame StartInWindow(string dateStart = "03/01")
    {
        var game = Quiet.Start(Saves.LateGame);
        // Dates are month/day. The row of another event and the impossible date 13/45 stand before
        // the real row, so a season opens here only if the lookup passes over both.
        RemoteConfig.eventRushSeasonRemotes = [new("rush-other", "03/01"), new(Shards, "13/45"), new(Shards, dateStart)];
        return game;
    }

    /// <summary>Groups that every entry may join, so that ranks follow the board's order alone.</summary>
    static void OpenGroups()
    {
        var groups = shards.rankData.groupRequire;
        groups.Clear();
        // Each group is its highest rank, its lowest rank and the rounds it asks for. Zero rounds
        // lets anyone in, and the three ranges together hold 1 + 9 + 110 = 120 entries.
        groups.AddRange([new(1, 1, 0), new(2, 10, 0), new(11, 120, 0)]);
    }

    /// <summary>
    /// Names the entries by position, from rival-0. The tuple gives the round first, while the
    /// constructor takes the score first.
    /// </summary>
    static List<EventRushUserData> Board(params (int round, int score)[] entries) =>
        [.. entries.Select((entry, index) => new EventRushUserData($"rival-{index}", entry.score, entry.round))];

    [Fact]
    public void Rank_groups_take_entries_in_order_while_they_have_room_and_the_rounds_they_ask_for()
    {
        using var game = StartInWindow();
        EventRushModel.currentConfig = shards;
        var groups = shards.rankData.groupRequire;
        groups.Clear();
        groups.AddRange([new(1, 1, 3), new(2, 10, 1), new(11, 120, 0)]);

        EventRushModel.UpdateRankGroupData(Board([.. Enumerable.Repeat((0, 0), 120)]));
        // Nobody has a round, so the groups asking for 3 and 1 stay empty. The last one has places
        // 11 to 120 and takes 110 of the 120 entries; ten are left out.
        Assert.Equal([0, 0, 110], EventRushModel.rankGroupData.Values.Select(members => members.Count));
        // A rank beyond the last place gives an entry with an empty name instead of failing.
        Assert.Equal("", EventRushModel.GetUserDataWithRank(121).userName);

        // A first candidate short of rounds leaves its group empty and opens the next one; none is placed twice.
        EventRushModel.UpdateRankGroupData(Board((1, 50), (1, 40), (0, 900), (0, 10)));
        // One round is short of the 3 that the first group asks for, so rival-0 and rival-1 go to
        // the second. Rival-2 has no round, and its 900 points do not help: it opens the third
        // group at rank 11, with rival-3 behind it.
        Assert.Equal([0, 2, 2], EventRushModel.rankGroupData.Values.Select(members => members.Count));
        Assert.Equal(("rival-0", "rival-2"), (EventRushModel.GetUserDataWithRank(2).userName, EventRushModel.GetUserDataWithRank(11).userName));
        // This board has no entry for the player, whose rank then falls back to the last place.
        Assert.Equal(EventRushModel.MAX_PLAYER, EventRushModel.GetMyUserData().rank);
    }

    [Fact]
    public void A_season_opens_in_its_window_once_and_scores_what_is_spent_of_its_resource()
    {
        using var game = StartInWindow();
        Assert.Null(EventRushModel.ParseStart("13/45", 2027));
        Assert.Equal(new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc), EventRushModel.OpenSeasonStart(Shards, Clock.UtcNow));
        // The window is fourteen days long and includes its last instant: midnight on 15 March
        // still finds the season, one second later does not.
        Assert.Null(EventRushModel.OpenSeasonStart(Shards, new DateTime(2027, 3, 15, 0, 0, 1, DateTimeKind.Utc)));
        Assert.NotNull(EventRushModel.OpenSeasonStart(Shards, new DateTime(2027, 3, 15, 0, 0, 0, DateTimeKind.Utc)));

        // Progress made before the start must not carry over, which the score of 0 below confirms.
        EventRushModel.UpdateProgressScore(Shards, 50);
        OpenGroups();
        Assert.True(EventRushController.StartSeason(Shards));
        // A season already on record refuses a second start.
        Assert.False(EventRushController.StartSeason(Shards));
        Assert.Equal(new DateTime(2027, 3, 15), EventRushModel.GetDateEndSeason(Shards));
        EventRushModel.currentConfig = shards;
        var (you, rank) = EventRushModel.GetMyUserData();
        Assert.Equal((EventRushModel.DEFAULT_USER_NAME, 0), (you.userName, you.score));
        Assert.InRange(rank, 51, 69);
        // With no rounds asked for, the groups must hold the whole board, so nobody is dropped
        // between two ranges.
        Assert.Equal(EventRushModel.MAX_PLAYER, EventRushModel.rankGroupData.Values.Sum(members => members.Count));

        game.Wait(1.5f);
        GameController.UpdateResource(ResourceType.EXPShard, -5);
        GameController.UpdateResource(ResourceType.EXPShard, -2.7);
        GameController.UpdateResource(ResourceType.EXPShard, 40);
        GameController.UpdateResource(ResourceType.Fork, -40);
        // Only spending of the event's own resource scores: 5 + 2.7 gives 7, with the fraction
        // dropped. The gain of 40 and the 40 forks spent add nothing.
        Assert.Equal(7, EventRushModel.GetProgressScore(Shards));
    }

    [Fact]
    public void Rivals_grow_with_time_until_the_end_and_rounds_count_before_score()
    {
        using var game = StartInWindow();
        var rules = shards.ruleUserFakes;
        // Every rule first earns 2.5 points per 600 seconds; rule 0 is then made almost still, so
        // the leader's score below comes from one of the equal rules.
        for (int i = 0; i < rules.Count; i++) rules[i] = new(600, 2.5f);
        rules[0] = new(1e9f, 0.001f);
        OpenGroups();
        Assert.True(EventRushController.StartSeason(Shards));
        EventRushModel.currentConfig = shards;

        var start = EventRushModel.GetDateStartSeason(Shards);
        game.Clock.UtcNow = start.AddSeconds(3600);
        EventRushModel.SortBoard();
        // 3600 / 600 * 2.5 is exactly 15. One second more gives a little over 15, and since scores
        // round up the next check expects 16.
        Assert.Equal(15, EventRushModel.GetUserDataWithRank(1).score);
        game.Clock.UtcNow = start.AddSeconds(3601);
        EventRushModel.SortBoard();
        Assert.Equal(16, EventRushModel.GetUserDataWithRank(1).score);

        // The player's one claimed round outranks any score without one.
        EventRushModel.UpdateProgressScore(Shards, shards.roundDatas[0].totalScore);
        // All quests of the first round are marked as claimed before the round itself is, so that
        // the claim below completes it.
        for (int q = 0; q < shards.roundDatas[0].questDatas.Count; q++) EventRushModel.UpdateQuestIndexClaimed(q);
        EventRushController.ClaimRewardsRound();
        Assert.Equal(EventRushModel.DEFAULT_USER_NAME, EventRushModel.GetUserDataWithRank(1).userName);

        game.MoveCalendar(TimeSpan.FromDays(30));
        EventRushModel.SortBoard();
        double seconds = (EventRushModel.GetDateEndSeason(Shards) - EventRushModel.GetDateStartSeason(Shards)).TotalSeconds;
        // Thirty days go past the season's end, yet the score counts only the time between start
        // and end. Over fourteen full days that is 1,209,600 / 600 * 2.5 = 5040. The float
        // arithmetic matches the precision of the expected score.
        Assert.Equal((int)MathF.Ceiling((float)(seconds / 600 * 2.5f)), EventRushModel.GetUserDataWithRank(1).score);
        Assert.True(EventRushModel.IsSeasonOutOfDate(Shards));
    }

    [Fact]
    public void Rewards_left_at_the_end_include_the_later_rounds_that_the_score_reached()
    {
        using var game = StartInWindow();
        Assert.True(EventRushController.StartSeason(Shards));
        EventRushModel.currentConfig = shards;
        var rounds = shards.roundDatas;
        // The score reaches the second round while the player still stands in the first, with one
        // quest claimed there.
        EventRushModel.UpdateProgressScore(Shards, rounds[1].totalScore);
        EventRushModel.UpdateQuestIndexClaimed(0);

        var left = EventRushModel.GetRewardCanClaim();
        // Counts the first round's quests less the claimed one, plus all of the second's; the
        // rounds' own rewards are added below. With four quests and one round reward in each, 3 +
        // 4 + 1 + 1 = 9 would be left.
        int quests = rounds[0].questDatas.Count - 1 + rounds[1].questDatas.Count;
        Assert.Equal(quests + rounds[0].roundRewards.Count + rounds[1].roundRewards.Count, left.Count);
        Assert.True(EventRushModel.HasRewardCanClaim(Shards));

        // Each call moves the season on by one round. The index ends at the number of rounds, one
        // past the last, so GetRoundData has to keep giving the last round there.
        for (int round = 0; round < rounds.Count; round++) EventRushController.ClaimRewardsRound();
        Assert.Equal(rounds.Count, EventRushModel.GetRoundIndex(Shards));
        Assert.Same(rounds[^1], EventRushModel.GetRoundData());
        Assert.Empty(EventRushModel.GetRewardCanClaim());
        Assert.False(EventRushModel.HasRewardCanClaim(Shards));
    }

    [Fact]
    public void The_button_starts_a_season_from_its_popup_and_the_end_popup_pays_once()
    {
        using var game = StartInWindow();
        // The change of day brings up the offer; the test does not call StartSeason itself.
        game.NextDay();
        game.WaitFor("event-rush-start-season", 20).Wait(0.5f).Click("event-rush-start-season/start");
        game.WaitFor("event-rush/quest-view", 5).Wait(0.5f);
        Assert.True(EventRushModel.IsSeasonInActive(Shards));
        foreach (string tab in (string[])["board", "top", "rewards", "shop"])
            Assert.True(game.Click($"event-rush/tab-{tab}").Wait(0.3f).IsShown($"event-rush/{tab}"), tab);
        Assert.True(game.Click("event-rush/tab-board").IsShown("event-rush/board/you"));

        var first = shards.roundDatas[0].questDatas[0];
        double before = MainModel.GetResource(ResourceType.EXPShard);
        GameController.UpdateResource(ResourceType.EXPShard, -first.requireValue);
        game.Click("event-rush/tab-board").Click("event-rush/tab-quests").Click("event-rush/quest-view/quest-1/claim").Wait(0.5f);
        // The quest pays in the same resource that was spent to reach it, so both amounts show in
        // one balance.
        Assert.Equal(before - first.requireValue + first.rewardValue, MainModel.GetResource(ResourceType.EXPShard));
        Assert.True(EventRushModel.HasClaimedQuestIndex(Shards, 0));
        game.Wait(3).Click("receive-resource").Wait(0.5f).Back().Wait(0.5f);
        Assert.False(game.IsShown("event-rush"));

        // Two checks while the end popup waits open it once, and it pays only while the season is on record.
        game.MoveCalendar(TimeSpan.FromDays(20)).NextDay().NextDay();
        game.WaitFor("event-rush-end-season", 20).Wait(0.5f);
        double gems = MainModel.totalGem;
        game.Click("event-rush-end-season/collect").Wait(1);
        // Collecting takes the season off the record, and that is what keeps a second check from
        // paying again.
        Assert.False(EventRushModel.IsSeasonStarted(Shards));
        Assert.True(MainModel.totalGem > gems);
        // Reads the gems again after the payout, so that the last comparison catches only a second
        // payment.
        gems = MainModel.totalGem;
        game.ClickAt(Vector2.Zero).Wait(3);
        Assert.False(game.IsShown("event-rush-end-season"));
        Assert.Equal(gems, MainModel.totalGem);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_tab_captions_stand_at_one_size_and_level_whichever_tab_is_chosen(int locale)
    {
        using var game = StartInWindow();
        Strings.Locale = locale;
        Assert.True(EventRushController.StartSeason(Shards));
        game.Wait(1.5f).Click("main/rush-rush-shards").WaitFor("event-rush/quest-view").Wait(0.5f);
        // The checks run once with each tab chosen, because a chosen tab could be drawn
        // differently and shift its caption or its neighbours.
        foreach (var tab in new[] { "quests", "board", "top", "rewards", "shop" })
        {
            game.Click($"event-rush/tab-{tab}").Wait(0.5f);
            var captions = game.Find<Widget>("event-rush/tabs").Descendants().OfType<Label>().ToList();
            Assert.Equal(5, captions.Count);
            Assert.All(captions, caption => Assert.False(caption.Overflows, caption.Text));
            // Height and centre are rounded to whole units and must leave one distinct pair; a
            // caption shrunk to fit or set at another level would add a second.
            Assert.Single(captions.Select(caption => (MathF.Round(caption.WorldRect.Height), MathF.Round(caption.WorldRect.Center.Y))).Distinct());
            // Each caption's words keep a gap to the next one's.
            foreach (var (left, right) in captions.OrderBy(caption => caption.WorldRect.X).Zip(captions.OrderBy(caption => caption.WorldRect.X).Skip(1)))
                Assert.True(left.WorldRect.Right + 12 <= right.WorldRect.Left, $"{left.Text} crowds {right.Text} with {tab} chosen");
        }
    }

    [Fact]
    public void A_quest_row_counts_its_progress_once_and_a_claimed_row_shows_its_tick_in_place_of_its_button()
    {
        using var game = StartInWindow();
        Assert.True(EventRushController.StartSeason(Shards));
        EventRushModel.UpdateProgressScore(Shards, shards.roundDatas[0].questDatas[0].requireValue);
        game.Wait(1.5f).Click("main/rush-rush-shards").WaitFor("event-rush/quest-view").Wait(0.5f);
        foreach (var row in game.FindAll<EventRushQuestItemUI>())
        {
            // Joins the visible labels only, so a count kept in a hidden label is not taken for a
            // repeated one.
            string texts = string.Join(' ', row.FindAll<Label>().Where(label => label.IsShown).Select(label => label.Text));
            var need = shards.roundDatas[0].questDatas[row.index].requireValue;
            // The word boundary stops a need of 10 from matching inside 5/100.
            Assert.Single(System.Text.RegularExpressions.Regex.Matches(texts, $@"\d+/{need}\b"));
        }

        var first = game.Find<EventRushQuestItemUI>("event-rush/quest-view/quest-1");
        // Y grows upwards here: going last means moving down to the smallest Y, so the distance
        // moved is the old centre less the new one.
        float before = first.WorldRect.Center.Y;
        game.Click("event-rush/quest-view/quest-1/claim");
        Assert.True(EventRushModel.HasClaimedQuestIndex(Shards, 0));
        // The claimed row goes last, but it slides there from where it stood rather than vanishing under the pointer.
        Assert.InRange(before - first.WorldRect.Center.Y, 0, 40);
        game.Wait(0.5f);
        var rows = game.FindAll<EventRushQuestItemUI>();
        // Compared after the slide has had half a second to finish, and to one decimal place.
        Assert.Equal(rows.Min(row => row.WorldRect.Center.Y), first.WorldRect.Center.Y, 1);
        Assert.Equal((false, true), (game.IsShown("event-rush/quest-view/quest-1/claim"), game.IsShown("event-rush/quest-view/quest-1/claimed")));
        Assert.True(game.IsShown("event-rush/quest-view/quest-2/claim"));
    }

    [Fact]
    public void The_board_and_the_reward_rows_name_their_ranges_and_an_empty_top_place_shows_no_name_or_score()
    {
        using var game = StartInWindow();
        Assert.True(EventRushController.StartSeason(Shards));
        game.Wait(1.5f).Click("main/rush-rush-shards").WaitFor("event-rush/quest-view").Wait(0.5f);

        game.Click("event-rush/tab-board").Wait(0.3f);
        var groups = shards.rankData.groupRequire;
        Assert.Equal($"Rank {groups[0].highestRank}~{groups[0].lowestRank}", game.Text("event-rush/board/group-1/group-text"));
        // The last group is open at its lower end, so its text stops after the tilde.
        Assert.Equal($"Rank {groups[^1].highestRank}~", game.Text($"event-rush/board/group-{groups.Count}/group-text"));

        // The player's own reward row is the row of the bracket that holds the player's rank.
        game.Click("event-rush/tab-rewards").Wait(0.3f);
        var mine = EventRushModel.GetRankRewardData(EventRushModel.GetMyUserData().rank)!;
        // A bracket from 51 to 100 would read 51~100, while the last bracket names only its
        // highest rank, as the last group does.
        Assert.Equal($"{mine.highestRank}~{(mine == shards.rankData.rankReward[^1] ? "" : mine.lowestRank)}",
            game.Text("event-rush/rewards/your-reward/rank-text"));
        // The row under the list says that it is the player's, and at which place.
        Assert.Equal($"You: rank {EventRushModel.GetMyUserData().rank}", game.Text("event-rush/rewards/your-reward/your-rank"));

        // Right after a start nobody has a score, so the first place is nobody's, and it says what it asks.
        game.Click("event-rush/tab-top").Wait(0.3f);
        Assert.True(game.IsShown("event-rush/top/top-1/unknown"));
        Assert.Equal((Strings.Get("RUSH_PLACE_OPEN"), $"Rounds needed: {groups[0].roundRequire}"),
            (game.Text("event-rush/top/top-1/name"), game.Text("event-rush/top/top-1/score")));
    }

    [Fact]
    public void A_season_collected_in_a_new_window_offers_the_next_start_although_a_later_check_queued_its_end_again()
    {
        using var game = StartInWindow();
        Assert.True(EventRushController.StartSeason(Shards));
        // Twenty days outlast the fourteen of the season, and the change of day after them brings
        // the end popup.
        game.MoveCalendar(TimeSpan.FromDays(20)).NextDay();
        game.WaitFor("event-rush-end-season", 20).Wait(0.5f);

        // Midnight passes with the end popup open, and the next window of the event has opened.
        game.NextDay().Wait(0.5f);
        var today = Clock.UtcNow;
        // Adds a window that starts today, in the same month/day form, while the old season is
        // still on record and uncollected.
        RemoteConfig.eventRushSeasonRemotes.Add(new(Shards, $"{today.Month:00}/{today.Day:00}"));
        game.Click("event-rush-end-season/collect").Wait(1).ClickAt(Vector2.Zero).Wait(1);
        Assert.False(EventRushModel.IsSeasonStarted(Shards));

        // The new offer must come although the end popup was queued twice; an end left in the
        // queue must not stand in its way.
        game.WaitFor("event-rush-start-season", 20);
    }

    [Fact]
    public void A_start_refused_after_the_window_closed_opens_nothing()
    {
        using var game = StartInWindow("03/08");
        game.NextDay();
        game.WaitFor("event-rush-start-season", 20).Wait(0.5f);

        // Closed unstarted, the season waits: the button stays and a tap brings the popup back.
        game.Back().WaitUntilGone("event-rush-start-season");
        Assert.False(EventRushModel.IsSeasonStarted(Shards));
        game.Click("main/rush-rush-shards").WaitFor("event-rush-start-season", 5).Wait(0.5f);

        // The window runs from 8 to 22 March, so twenty days after any date within it the window
        // is closed. The popup stays open meanwhile, so its button asks for a start that has to be
        // refused.
        game.MoveCalendar(TimeSpan.FromDays(20));
        game.Click("event-rush-start-season/start").Wait(1);
        Assert.False(EventRushModel.IsSeasonStarted(Shards));
        Assert.False(game.IsShown("event-rush"));
    }

    [Fact]
    public void The_season_shop_pays_each_pack_in_the_resource_and_sells_it_up_to_its_limit_in_a_season()
    {
        using var game = StartInWindow();
        Assert.True(EventRushController.StartSeason(Shards));
        game.Wait(1.5f).Click("main/rush-rush-shards").WaitFor("event-rush/quest-view").Wait(0.5f).Click("event-rush/tab-shop").Wait(0.5f);
        var pack = shards.iapDatas[0];
        double shardsBefore = MainModel.GetResource(ResourceType.EXPShard);
        // Buys the pack as often as one season allows, closing what a purchase may open before the
        // next tap, since a popup left open would cover the shop.
        for (int bought = 0; bought < pack.maxProductPerDuration; bought++)
        {
            game.Click("event-rush/shop/pack-1/buy").Click("purchase/buy").Step().Wait(1);
            while (game.IsShown("first-purchase")) game.Back().Wait(0.5f);
            if (game.IsShown("receive-resource")) game.Wait(2).Click("receive-resource").Wait(0.5f);
        }
        Assert.Equal(shardsBefore + pack.rewardAmount * pack.maxProductPerDuration, MainModel.GetResource(ResourceType.EXPShard));
        Assert.Contains($"({pack.maxProductPerDuration}/{pack.maxProductPerDuration})", game.Text("event-rush/shop/pack-1/remaining"));

        // One purchase beyond the limit: the tap must not even open the purchase popup, and the
        // recorded count stays at the limit.
        game.Click("event-rush/shop/pack-1/buy").Wait(1);
        Assert.False(game.IsShown("purchase"));
        Assert.Equal(pack.maxProductPerDuration, IAPManager.GetEventRushSeasonProductBought(Shards, pack.productID));
    }
}
