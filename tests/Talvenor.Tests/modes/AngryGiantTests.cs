/*
 * Tests the league both through AngryGiantModel's own calls and through the screens that stand on
 * it. A season test joins with RenewSeasonal or by a first run from the intro, then sets trophies
 * or moves the clock, and reads the outcome from the static models and the shown widgets. Settling
 * moves the league and pays once the finish day is over, so values needed for comparison are taken
 * before it. Prizes are mostly looked up in the game's own tables, while some gem prices are fixed
 * numbers. The models are static, so a game must be started before their configuration is read.
 */
namespace Talvenor.Tests;

/// <summary>The angry giant league: its calendar, runs, rivals and the end of a season.</summary>
public sealed class AngryGiantTests
{
    /// <summary>
    /// Looked up in the loaded configuration at each use; the expected rewards thus come from the
    /// table that the game pays by.
    /// </summary>
    static AngryGiantConfig Mode => (AngryGiantConfig)ModeModel.config.GetModeConfig(PlayMode.AngryGiantNewbie)!;

    /// <summary>
    /// Makes a calendar with an anchor date and a length in seconds of its own and borrows the rest
    /// from the loaded configuration, so a game has to be running when it is called.
    /// </summary>
    static AngryGiantDataConfig Calendar(string anchor, float seconds) => new()
    {
        keyLanguages = [],
        angryGiantSeasonalShop = AngryGiantModel.config.angryGiantSeasonalShop,
        angryGiantDailyShops = AngryGiantModel.config.angryGiantDailyShops,
        unlock = AngryGiantModel.config.unlock,
        rankLeagues = AngryGiantModel.config.rankLeagues,
        topLeagues = AngryGiantModel.config.topLeagues,
        dateAngryGiant = anchor,
        totalDurationSeasonal = seconds,
    };

    /// <summary>
    /// The anchor is written day first, so it means 1 March, and 604,800 seconds are seven days:
    /// the borders fall on 8, 15 and 22 March. On the 15th the season is still that of the 8th to
    /// the 15th, and the 16th is the first day to give the 15th to the 22nd.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10", "2027-03-08", "2027-03-15")]
    [InlineData("2027-03-15", "2027-03-08", "2027-03-15")]
    [InlineData("2027-03-16", "2027-03-15", "2027-03-22")]
    [InlineData("2027-03-08", "2027-03-01", "2027-03-08")]
    public void A_seasons_first_day_still_belongs_to_the_season_before(string today, string start, string finish)
    {
        using var game = TestGame.Start();
        game.Clock.UtcNow = DateTime.Parse(today).ToUniversalTime().Date.AddHours(9);
        var config = Calendar("01/03/2027", 604_800);

        Assert.Equal((DateTime.Parse(start), DateTime.Parse(finish)),
            (config.GetDateStartSeasonal(), config.GetDateFinishSeasonal()));
        // Counts the whole seasons from the given moment to the current one: none from the current
        // start, and 14 / 7 = 2 from a fortnight earlier.
        Assert.Equal(0, config.GetTotalSeasonal(config.GetDateStartSeasonal().Ticks));
        Assert.Equal(2, config.GetTotalSeasonal(config.GetDateStartSeasonal().AddDays(-14).Ticks));
    }

    [Fact]
    public void A_season_of_no_length_is_refused_at_load()
    {
        using var game = TestGame.Start();
        // Any exception type will do here; the shipped configuration then passes the same
        // validation.
        Assert.ThrowsAny<Exception>(() => ((IValidated)Calendar("01/03/2027", 0)).Validate());
        ((IValidated)AngryGiantModel.config).Validate();
    }

    [Fact]
    public void A_level_0_run_is_free_and_an_early_end_pays_the_row_below()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        int entries = ModeModel.GetEntries(Mode);

        // The cleared run pays row 0 and raises the level to 1, yet the number of entries stays as
        // it was.
        Assert.Equal(Mode.GetRewards(0, 0), AngryGiantModel.WinRun(0, 0, cleared: true));
        Assert.Equal((1, entries), (AngryGiantModel.level, ModeModel.GetEntries(Mode)));

        // The level is set by hand to reach a paid one. Ending level 3 uncleared pays row 2, costs
        // one entry and leaves the level at 3.
        AngryGiantModel.level = 3;
        double parts = MainModel.GetResource(ResourceType.Parts);
        var (trophy, crystal) = AngryGiantModel.WinRun(0, 3, cleared: false);
        Assert.Equal(Mode.GetRewards(0, 2), (trophy, crystal));
        // The crystal part of the reward is booked as the Parts resource.
        Assert.Equal((3, entries - 1, parts + crystal), (AngryGiantModel.level, ModeModel.GetEntries(Mode), MainModel.GetResource(ResourceType.Parts)));
        // Trophies add up over the season: row 0 from the free run and row 2 from the early end.
        Assert.Equal(Mode.GetRewards(0, 0).trophy + trophy, AngryGiantModel.GetTrophyUserLeague("You"));
    }

    [Fact]
    public void Gem_entries_cost_more_each_time_until_the_next_day()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        double gems = MainModel.totalGem;

        for (int i = 0; i < 3; i++) Assert.True(AngryGiantModel.BuyTicketByGem());
        // At a constant 100 gems the three entries would have cost 300; the 600 taken shows the
        // climb, and the next day the price is back at 100.
        Assert.Equal(gems - 600, MainModel.totalGem);
        game.NextDay();
        Assert.Equal(100, AngryGiantModel.ticketGemPrice);
    }

    /// <summary>
    /// Gold to Silver is a fall of one league, Gold to Bronze of two. The flag decides whether the
    /// first season's result is settled before the clock goes on, and leaving it unsettled costs
    /// the second step.
    /// </summary>
    [Theory]
    [InlineData(true, AngryGiantRank.Silver)]
    [InlineData(false, AngryGiantRank.Bronze)]
    public void Missing_a_whole_season_costs_a_league(bool resultShown, AngryGiantRank after)
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.rankLeague = (int)AngryGiantRank.Gold;
        AngryGiantModel.RenewSeasonal();
        // The seven days are passed in two jumps so that the result can be settled, or left alone,
        // between them.
        game.NextDay(3);
        if (resultShown) AngryGiantModel.SettleEndedSeasonal();
        // Settling may itself move the league, so it is put back to Gold in both cases and the
        // final fall is counted from the same place.
        AngryGiantModel.rankLeague = (int)AngryGiantRank.Gold;
        game.NextDay(4);

        Assert.Equal((int)after, AngryGiantModel.rankLeague);
        Assert.False(AngryGiantModel.IsRenewSeasonal);
    }

    [Fact]
    public void The_end_of_a_season_moves_the_league_and_pays_at_once_and_only_once()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.rankLeague = (int)AngryGiantRank.Tin;
        AngryGiantModel.RenewSeasonal();
        // While the season runs there is nothing to settle, which the call reports with null.
        Assert.Null(AngryGiantModel.SettleEndedSeasonal());
        // A million trophies put the player in first place, which the result's position confirms
        // below.
        AngryGiantModel.UpdateTrophyUserLeague("You", 1_000_000);
        var season = AngryGiantModel.config.GetDateFinishSeasonal();
        // The finish day itself still counts as part of the season, so settling at that moment
        // gives null; a day later it goes through.
        game.Clock.UtcNow = season;
        Assert.Null(AngryGiantModel.SettleEndedSeasonal());
        game.Clock.UtcNow = season.AddDays(1);
        double gems = MainModel.totalGem;

        var ended = AngryGiantModel.SettleEndedSeasonal()!;

        Assert.Equal((1, LeagueStatus.Up, (int)AngryGiantRank.Bronze), (ended.position, ended.status, AngryGiantModel.rankLeague));
        Assert.Equal(gems + AngryGiantModel.config.GetTopLeague(0)[0].gem, MainModel.totalGem);
        // A second call finds nothing left to settle, so neither the gems nor the step up is given
        // again.
        Assert.Null(AngryGiantModel.SettleEndedSeasonal());
        Assert.Equal((int)AngryGiantRank.Bronze, AngryGiantModel.rankLeague);

        // The hero screen can still open the standings; their league-ended button then leads to the intro.
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(0.5f).Click("angry-giant-view/league-ended").Wait(0.5f);
        Assert.True(game.IsShown<PopupAngryGiantIntro>());
        Assert.False(game.IsShown<PopupAngryGiantLeagueEnded>());
        Assert.Equal((int)AngryGiantRank.Bronze, AngryGiantModel.rankLeague);
    }

    /// <summary>The season's gems are kept at the opening but counted on the counter only by the claim that shows them.</summary>
    [Fact]
    public void The_gem_counter_counts_the_seasons_gems_at_the_claim_not_before()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        AngryGiantModel.UpdateTrophyUserLeague("You", 1_000_000);
        game.Clock.UtcNow = AngryGiantModel.config.GetDateFinishSeasonal().AddDays(1);
        // The counter's text is kept beside the balance because the two part ways: the OK raises
        // the balance at once, while the text stays the same until the claim.
        string before = game.Text("counters/gem");
        double gems = MainModel.totalGem;

        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeagueEnded);
        game.Wait(1).Click("angry-giant-league-ended/ok").Wait(1);
        Assert.Equal(gems + AngryGiantModel.config.GetTopLeague(0)[0].gem, MainModel.totalGem);
        Assert.Equal(before, game.Text("counters/gem"));

        game.Click("claim").Wait(1.5f);
        Assert.Equal($"{MainModel.totalGem:0}", game.Text("counters/gem"));
    }

    [Fact]
    public void Rivals_level_up_on_their_schedule_and_you_lead_a_tie()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        var names = AngryGiantModel.GetTopRankUserLeagues();
        // Nobody has climbed yet, so the board is one great tie: the player must come first and
        // the others must follow in the order of the userLeagues keys.
        Assert.Equal(["You", .. AngryGiantModel.userLeagues.Keys.Skip(1)], names);
        Assert.Equal(10, names.Count);

        int day = AngryGiantModel.FindDayLeaderBoard();
        string rival = names[1];
        var schedule = AngryGiantModel.config.GetRankLeagues(AngryGiantModel.rankLeague)!.GetUser(rival)!.GetDayLeague(day)!;
        // Each tick is the wait in seconds after the level-up before it, so these three fall due
        // 12, 3012 and 7012 seconds after joining.
        schedule.ticks = [12, 3000, 4000];
        var joined = game.Clock.UtcNow;

        // Sets the clock to a distance from the joining time, not from the last call, then
        // refreshes and reads the rival's level. Levels are kept between calls, so the times are
        // given in rising order.
        int LevelsAt(double seconds)
        {
            game.Clock.UtcNow = joined.AddSeconds(seconds);
            AngryGiantModel.RefreshTrophyUserLeague();
            return AngryGiantModel.GetTotalLevelUserLeague(rival);
        }

        // The pairs stand on either side of a border: 11 gives none and 12 the first, 3011 still
        // one and 3012 the second.
        Assert.Equal([0, 1, 1, 2], new[] { LevelsAt(11), LevelsAt(12), LevelsAt(3011), LevelsAt(3012) });
        // Every level pays its own row, so two level-ups are worth rows 0 and 1 together.
        Assert.Equal(Mode.GetRewards(0, 0).trophy + Mode.GetRewards(0, 1).trophy, AngryGiantModel.GetTrophyUserLeague(rival));
        // The daily refresh completes the schedule: the third level-up is counted although the
        // clock stands at 3012 seconds and it was due at 7012.
        AngryGiantModel.RefreshDailyUserLeague();
        Assert.Equal(3, AngryGiantModel.GetTotalLevelUserLeague(rival));
    }

    /// <summary>
    /// The catch-up plays the days after the one last looked at from that day's start, each from the level-ups made since
    /// the last catch-up, and only when a day was skipped: the day right after is left to the view.
    /// </summary>
    [Theory]
    [InlineData("2027-03-12", 1, 1, 5)]
    [InlineData("2027-03-10", 2, 2, 2)]
    public void The_catch_up_plays_the_later_days_on_from_the_refreshed_days_start(string joinDay, int leagueDay, int daysAway, int levels)
    {
        using var game = TestGame.Start(Saves.LateGame);
        var joined = DateTime.Parse(joinDay).ToUniversalTime().Date.AddHours(9);
        game.Clock.UtcNow = joined;
        AngryGiantModel.RenewSeasonal();
        // The case's date must really fall on the league day it names, or the schedules set below
        // would belong to other days.
        Assert.Equal(leagueDay, AngryGiantModel.FindDayLeaderBoard());
        string rival = AngryGiantModel.GetTopRankUserLeagues()[1];
        var user = AngryGiantModel.config.GetRankLeagues(AngryGiantModel.rankLeague)!.GetUser(rival)!;
        // The rival's shipped schedule is overwritten with short waits, so that the levels can be
        // counted by hand.
        user.GetDayLeague(leagueDay)!.ticks = [10, 10];
        user.GetDayLeague(leagueDay + 1)!.ticks = [5, 5, 5, 5];
        if (leagueDay == 1) user.GetDayLeague(3)!.ticks = [1, 1, 1, 1, 50_000, 10_000];

        game.Clock.UtcNow = joined.AddSeconds(15);
        AngryGiantModel.RefreshTrophyUserLeague();
        // After 15 seconds the first wait of 10 is over, but the second level-up, due at 20, is
        // not.
        Assert.Equal(1, AngryGiantModel.GetTotalLevelUserLeague(rival));
        // The view is not opened again before the catch-up at the start of a later day.
        game.Clock.UtcNow = joined.Date.AddDays(daysAway);
        AngryGiantModel.RefreshDailyUserLeague();

        Assert.Equal((levels, -1), (AngryGiantModel.GetTotalLevelUserLeague(rival), AngryGiantModel.currentDay));
        // Whichever day a level was gained on, it pays the row of its own number: five levels are
        // worth rows 0 to 4.
        int trophies = Enumerable.Range(0, levels).Sum(level => Mode.GetRewards(AngryGiantModel.rankLeague, level).trophy);
        Assert.Equal(trophies, AngryGiantModel.GetTrophyUserLeague(rival));
    }

    [Fact]
    public void A_first_run_joins_the_season_pays_the_first_row_and_leads_to_the_standings()
    {
        using var game = TestGame.Start(Saves.LateGame);
        double parts = MainModel.GetResource(ResourceType.Parts);

        game.Click("main/events").Click("AngryGiantNewbieIntro").Click("angry-giant-intro/enter").Wait(0.5f);
        Assert.Equal(PlayMode.AngryGiantNewbie, MainModel.currentPlayMode);
        // The condition does the fighting as well: at each check it strikes a visible enemy, if
        // there is one, with damage far beyond any health, until the win popup appears. The limit
        // keeps a run that cannot be won from hanging the test.
        game.WaitUntil(() =>
        {
            GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
            return game.IsShown<PopupAngryGiantWin>();
        }, limit: 120).Wait(1);
        // The prize stands over the giant's field it was won on, which holds still, and over the run's panel under it,
        // not the campaign's rows; the campaign comes back at the tap.
        Assert.Equal(PlayMode.AngryGiantNewbie, MainModel.currentPlayMode);
        Assert.True(game.IsShown("playing"));
        // A tap where the hint says to tap, on the dialog itself, goes on; the standings name the player in Spanish too.
        Strings.Locale = 1;
        // The tap goes to the hint's centre, turned from the widget's own coordinates into the
        // world's, as a finger would land there.
        var hint = (Widget)game.Find("angry-giant-win/tap");
        game.ClickAt(hint.ToWorld(hint.LocalRect.Center)).Wait(0.5f);
        // Leaving the prize restores both the campaign's mode and the default battle speed.
        Assert.Equal((PlayMode.Normal, GameConstant.DEFAULT_BATTLE_SPEED), (MainModel.currentPlayMode, MainModel.battleSpeed));
        Assert.False(game.IsShown("playing"));

        Assert.Equal((1, parts + Mode.GetRewards(0, 0).crystal), (AngryGiantModel.level, MainModel.GetResource(ResourceType.Parts)));
        Assert.Equal($"{Mode.GetRewards(0, 0).trophy}", game.Text("angry-giant-view/you/cups"));
        Assert.Equal("Tú", game.Text("angry-giant-view/you/name"));
        Assert.True(game.IsShown("angry-giant-view/enter"));
    }

    /// <summary>
    /// Joined with the day's free entries spent, the league offers the shop, an advertisement and gems: all three stay
    /// inside the panel, the advertisement's caption is its words, and the advertisement's entry starts a run.
    /// </summary>
    [Fact]
    public void Without_free_entries_the_three_buttons_fit_the_panel_and_the_advertisement_enters()
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Click("main/events").Click("AngryGiantNewbieIntro").Click("angry-giant-intro/enter").Wait(0.5f);
        game.WaitUntil(() =>
        {
            GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
            return game.IsShown<PopupAngryGiantWin>();
        }, limit: 120).Wait(1.5f);
        // Adding the negative of the present count empties it. This is done while the win popup
        // still stands, so the league view that follows the tap opens without free entries.
        ModeController.UpdateModeTicket(PlayMode.AngryGiantNewbie, -ModeModel.modeTickets[PlayMode.AngryGiantNewbie]);
        game.Click("angry-giant-win/panel").Wait(1);

        var panel = game.Find<Dialog>("angry-giant-view").WorldRect;
        foreach (var name in new[] { "shop", "enter-ad", "enter-gem" })
        {
            // The check is of the sides alone, since buttons standing in a row outgrow the panel
            // in width.
            var button = ((Widget)game.Find($"angry-giant-view/{name}")).WorldRect;
            Assert.True(button.Left >= panel.Left && button.Right <= panel.Right, $"{name} {button} runs out of {panel}");
        }

        Assert.False(game.IsShown("angry-giant-view/enter"));
        // The season's end and the day's are told apart.
        Assert.NotEqual(game.Text("angry-giant-view/season-left").Split(':')[0], game.Text("angry-giant-view/day-left").Split(' ')[0]);
        // The expected opening is the translated phrase with an empty time, cut at the first tag,
        // so the time itself need not be known.
        Assert.StartsWith(Strings.Get("MODES_RENEWAL", ("time", "")).Split('<')[0], game.Text("angry-giant-view/day-left"));
        Assert.DoesNotContain("{", game.Text("angry-giant-view/enter-ad"));
        Assert.Contains("Enter", game.Text("angry-giant-view/enter-ad"));
        // The viewing count is read before the click, because the entry must use up exactly one.
        int ads = ModeModel.modeAdTickets[PlayMode.AngryGiantNewbie];
        GameController.BuyRemoveAdForever();
        game.Click("angry-giant-view/enter-ad").Wait(0.5f);
        Assert.Equal((PlayMode.AngryGiantNewbie, ads - 1), (MainModel.currentPlayMode, ModeModel.modeAdTickets[PlayMode.AngryGiantNewbie]));
    }

    /// <summary>
    /// A season won once and then left: the view opened on the day after its end, before the day's catch-up has run,
    /// shows the board its result is read from. The result gives the same place and says how the league moved.
    /// </summary>
    [Fact]
    public void A_seasons_end_shows_the_board_its_result_gives_and_moves_the_league()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.rankLeague = (int)AngryGiantRank.Bronze;
        game.Click("main/events").Click("AngryGiantNewbieIntro").Click("angry-giant-intro/enter").Wait(0.5f);
        game.WaitUntil(() =>
        {
            GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
            return game.IsShown<PopupAngryGiantWin>();
        }, limit: 120).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f);
        // The run came from the event center: the side modes' list that held it is gone again.
        Assert.False(game.IsShown<PopupModeSelection>());
        Assert.Equal(1, game.Count("angry-giant-view/standings/you"));
        Assert.Contains(game.Texts("angry-giant-view"), text => text.EndsWith(" Lv 1"));
        game.Back().Wait(0.5f);

        // The clock is set directly and the view opened with no wait between, so the daily
        // catch-up has no chance to change the board first.
        game.Clock.UtcNow = AngryGiantModel.config.GetDateFinishSeasonal().AddDays(1).AddHours(9);
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        // Over, the season leaves only its result as the way on.
        Assert.False(game.IsShown("angry-giant-view/close"));
        var rows = game.FindAll<ItemLeagueUI>("angry-giant-view/standings");
        // The limit counts the rivals; the player's own row makes one more.
        Assert.Equal(AngryGiantModel.LIMIT_USER_LEAGUES + 1, rows.Count);
        // Turns the zero-based index into a place. A missing row would give -1 and so place 0,
        // which no board has.
        int onBoard = 1 + rows.FindIndex(row => row.Name == "you");
        var trophies = rows.Select(row => int.Parse(row.FindAll<Label>().First(label => label.Name == "cups").Text)).ToList();
        // The sort keeps equal totals in their order, so ties pass and any row with more cups than
        // the one above it fails.
        Assert.Equal(trophies.OrderByDescending(cups => cups), trophies);

        // League and status are read here because opening the result settles the season and
        // changes the league they are compared with.
        int before = AngryGiantModel.rankLeague;
        var status = AngryGiantModel.GetLeagueStatus(onBoard);
        game.Wait(1.5f).Click("angry-giant-view/league-ended").Wait(0.5f);
        // Places 1 to 3 show a medal picture named after the place, and from place 4 on a number
        // stands there instead.
        if (onBoard <= 3) Assert.Equal($"giant_medal_{onBoard}", game.Find<Image>("angry-giant-league-ended/position/medal").Sprite?.Name);
        else Assert.Equal($"{onBoard}", game.Text("angry-giant-league-ended/position/number"));
        // The status doubles as the step added to the league's number, so one sum covers every way
        // the league can move.
        Assert.Equal(before + (int)status, AngryGiantModel.rankLeague);
    }

    [Fact]
    public void Right_after_joining_the_board_stands_empty_without_a_line_of_its_own()
    {
        using var game = TestGame.Start();
        AngryGiantModel.RenewSeasonal();
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(0.5f);

        // Single also demands that the view has just one scrolling list. Inside it no visible
        // label may carry text, blank ones aside.
        var board = game.Find<PopupAngryGiantView>().FindAll<ScrollView>().Single();
        Assert.Equal(0, game.Count("angry-giant-view/standings/you"));
        Assert.DoesNotContain(board.FindAll<Label>(), label => label.IsShown && label.PlainText.Trim() != "");
    }

    [Fact]
    public void Every_paid_place_shows_its_chest_the_first_three_open_theirs_and_a_rising_place_glows()
    {
        using var game = TestGame.Start();
        AngryGiantModel.RenewSeasonal();
        var members = AngryGiantModel.GetTopRankUserLeagues();
        // Totals fall by 1,000 from place to place, 10,000 for the first and 1,000 for the tenth,
        // so there is no tie to blur who stands where.
        for (int i = 0; i < members.Count; i++) AngryGiantModel.UpdateTrophyUserLeague(members[i], 10_000 - 1_000 * i);
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(0.5f);

        // You first, then the rivals in places 2 to 10: the tin league lifts places 1 to 3 and pays places 1 to 9.
        const string Rows = "angry-giant-view/standings";
        // The rivals' indexes start at place 2: rival[1] is place 3, the last to rise, and
        // rival[2] is place 4.
        Assert.Equal((true, true, false), (game.IsShown($"{Rows}/you/light"), game.IsShown($"{Rows}/rival[1]/light"),
            game.IsShown($"{Rows}/rival[2]/light")));
        // By the same count rival[2] is place 4, rival[7] place 9, the last one paid, and rival[8]
        // place 10.
        Assert.Equal((true, true, false), (game.IsShown($"{Rows}/rival[2]/chest"), game.IsShown($"{Rows}/rival[7]/chest"),
            game.IsShown($"{Rows}/rival[8]/chest")));
        // Place 4 shows its chest as a picture, with no button under that name.
        Assert.DoesNotContain(game.FindAll<Button>($"{Rows}/rival[2]"), button => button.Name == "chest");

        // The row clicked stands in place 3, so the card must list as many rewards as that place
        // pays.
        game.Click($"{Rows}/rival[1]/chest").Wait(0.5f);
        Assert.Equal(AngryGiantModel.GetLeagueReward(3).Count, game.FindAll<ItemRewardResource>("angry-giant-view/rewards").Count);
        // The card says which place pays it, keeps the board in sight behind it and closes by its OK too.
        Assert.Equal("Reward for place 3", game.Text("PanelRewards/place"));
        Assert.True(game.Find<Dialog>("angry-giant-view/panel").ShowsUnderShade);
        game.Click("PanelRewards/ok").Wait(0.5f);
        Assert.False(game.IsShown("PanelRewards/place"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_place_shows_its_reward_on_a_panel_of_its_own_after_the_result(bool first)
    {
        using var game = TestGame.Start();
        AngryGiantModel.RenewSeasonal();
        // The comparison of two flags serves both cases. When first is true the player gets the
        // million and the rivals 1,000; when it is false every rival gets the million and the
        // player ends last.
        foreach (var name in AngryGiantModel.GetTopRankUserLeagues())
            AngryGiantModel.UpdateTrophyUserLeague(name, (name == AngryGiantModel.NAME_PLAYER_IN_LEAGUES) == first ? 1_000_000 : 1_000);
        game.Clock.UtcNow = AngryGiantModel.config.GetDateFinishSeasonal().AddDays(1).AddHours(9);
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeagueEnded);
        game.Wait(1);
        // First pays; last, in the tin league, pays nothing and its button closes the result.
        Assert.Equal(first, game.IsShown("angry-giant-league-ended/reward-group"));
        // The result reads as its position, the old and the new league and the reward; a league kept is said to stay.
        var result = game.Find<PopupAngryGiantLeagueEnded>().FindAll<Label>().Where(label => label.IsShown)
            .Select(label => label.PlainText.Trim()).Where(text => text != "")
            .ToList();
        // Not Except: it would fold the two leagues' one name into one.
        if (first) result.RemoveAll(game.Texts("angry-giant-league-ended/reward-group").Contains);
        // The Tin title is the league before the result, while the second title below is read from
        // rankLeague once the season has been settled. For the last place both are the same words,
        // so the list then holds them twice.
        string tin = AngryGiantModel.GetTitleRankLeagues((int)AngryGiantRank.Tin);
        string[] expected = [Strings.Get("GIANT_SEASON_RESULT"), Strings.Get("GIANT_POSITION"), .. game.Texts("angry-giant-league-ended/position"),
            tin, AngryGiantModel.GetTitleRankLeagues(AngryGiantModel.rankLeague), .. first ? Array.Empty<string>() : [Strings.Get("GIANT_LEAGUE_STAYS")],
            Strings.Get("GIANT_OK")];
        // Sorting both sides leaves the layout out of it but still counts repeats, so the league's
        // name must appear as often as expected.
        Assert.Equal(expected.Order(), result.Order());

        // With a reward, OK changes the result for the claim panel, which Back then closes;
        // without one, OK closes the popup itself.
        game.Click("angry-giant-league-ended/ok").Wait(0.6f);
        Assert.False(game.IsShown("angry-giant-league-ended/ok"));
        Assert.Equal(first, game.IsShown("angry-giant-league-ended/claim"));
        // The reward's own panel says which place of which league it pays.
        if (first) Assert.Equal($"Place 1 in the {tin}", game.Text("angry-giant-league-ended/place"));
        if (first) game.Back().Wait(0.6f);
        Assert.False(game.IsShown<PopupAngryGiantLeagueEnded>());
    }

    [Fact]
    public void The_seasonal_slot_sells_the_leagues_hero_once_and_survives_a_restart()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The hero must not be owned yet, or the seasonal slot would offer something else, as the
        // end of this test shows.
        Assert.False(CharacterModel.IsCharacterCollected("koggle"));
        AngryGiantModel.RenewSeasonal();
        var (hero, _) = AngryGiantModel.angryGiantSeasonalShop;
        Assert.Equal((AngryGiantItemType.Character, "koggle"), (hero!.itemType, hero.characterItemID));
        Assert.Equal(AngryGiantModel.config.angryGiantDailyShops.Count, AngryGiantModel.angryGiantShop.Count);

        // Slot -1 is the seasonal one. The first attempt fails for want of parts and must leave
        // the slot unsold.
        Assert.False(AngryGiantModel.BuyShopSlot(-1, Vector2.Zero));
        // Twice the cost is granted so that the second purchase cannot fail for lack of parts: it
        // is refused because the slot is sold, and the one cost left over shows a single charge.
        GameController.UpdateResource(ResourceType.Parts, hero.partsCost * 2);
        Assert.True(AngryGiantModel.BuyShopSlot(-1, Vector2.Zero));
        Assert.False(AngryGiantModel.BuyShopSlot(-1, Vector2.Zero));
        Assert.Equal(hero.partsCost, MainModel.GetResource(ResourceType.Parts));
        Assert.True(CharacterModel.IsCharacterCollected("koggle") && AngryGiantModel.IsBuyCharacterInShop("koggle"));

        game.Restart();
        // After the restart both the item and its sold mark are still there.
        Assert.Equal(("koggle", true), (AngryGiantModel.angryGiantSeasonalShop.item?.characterItemID, AngryGiantModel.angryGiantSeasonalShop.sold));
        AngryGiantModel.RenewSeasonal();
        // The hero now belongs to the player, so a renewed shop puts another kind of item in the
        // seasonal slot.
        Assert.NotEqual(AngryGiantItemType.Character, AngryGiantModel.angryGiantSeasonalShop.item!.itemType);
    }

    [Fact]
    public void A_gem_entry_short_of_gems_answers_with_the_enter_sound_and_the_notice_alone()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        // With neither free entries nor gems, the gem button is left with nothing to pay from.
        ModeModel.modeTickets[PlayMode.AngryGiantNewbie] = 0;
        GameController.UpdateTotalGem(-MainModel.totalGem);
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(0.5f);

        // Players already active are remembered, so that music and earlier sounds do not count
        // among those heard after the click.
        var before = PoolManager.activeAudio.ToHashSet();
        game.Click("angry-giant-view/enter-gem").Step();
        var heard = PoolManager.activeAudio.Where(player => !before.Contains(player)).Select(player => player.clip?.Name).ToList();

        Assert.Equal(["mode_enter"], heard);
        Assert.Contains(World.Root.FindAll<Label>(), label => label.Text == Strings.Get("GIANT_NOT_ENOUGH_GEM"));
        Assert.True(game.IsShown("angry-giant-view/enter-gem"));
        // The entry was not granted on credit either: the count is still zero.
        Assert.Equal(0, ModeModel.modeTickets[PlayMode.AngryGiantNewbie]);
    }

    [Fact]
    public void Shop_refreshes_are_free_then_50_then_100_until_the_next_day()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        double gems = MainModel.totalGem;

        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Click("angry-giant-view/shop");
        for (int i = 0; i < 3; i++) game.Click("refresh").Wait(0.2f);
        // Three refreshes cost 0 + 50 + 100 = 150, and the next one is also priced at 150.
        Assert.Equal(gems - 150, MainModel.totalGem);
        // The next price names its currency.
        Assert.Equal($"{Sprite.Get("icon_gem")!.Inline} 150", game.Find<Label>("refresh/detail").Text);
        game.NextDay();
        Assert.Equal(0, AngryGiantModel.refreshGemPrice);
    }

    /// <summary>Every slot names what it sells, in both languages; one that cannot be paid says so and sells nothing.</summary>
    [Fact]
    public void Each_shop_slot_names_its_item_and_one_too_dear_says_why()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.RenewSeasonal();
        // All parts are taken away, so a slot with any price is out of reach.
        GameController.UpdateResource(ResourceType.Parts, -MainModel.GetResource(ResourceType.Parts));
        List<string> told = [];
        // Collects the wording of every notice, so the test can ask for exactly one with the right
        // reason.
        GameController.showNotificationOverEvent.Subscribe((text, _) => told.Add(text));

        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Click("angry-giant-view/shop").Wait(0.5f);
        foreach (int locale in new[] { 0, 1 })
        {
            Strings.Locale = locale;
            // A frame passes after the change of language before the labels are read.
            game.Step();
            var names = game.FindAll<Label>("angry-giant-view/slots").Where(label => label.Name == "name").Select(label => label.PlainText).ToList();
            Assert.Equal(AngryGiantModel.angryGiantShop.Count, names.Count);
            Assert.All(names, name => Assert.NotEmpty(name));
        }

        var (item, _) = AngryGiantModel.angryGiantShop.First().Value;
        game.Click("angry-giant-view/slots/slot[0]/buy");
        Assert.Equal([Strings.Get("GIANT_NOT_ENOUGH_PARTS")], told);
        Assert.False(AngryGiantModel.angryGiantShop.First().Value.sold);
        // A free item would not need parts, so the refusal proves something only if the price is
        // above zero.
        Assert.True(item.partsCost > 0);
        // It stands by the slot, over the panel off its words, for as long as any short notice.
        game.Wait(0.8f);
        Assert.True(game.IsShown("notice"));
        var (notice, slot) = (game.Find<Widget>("notice").WorldRect, game.Find<Widget>("angry-giant-view/slots/slot[0]").WorldRect);
        // Height alone is compared: the notice may stand to the side of the slot but not far above
        // or below it.
        Assert.InRange(Math.Abs(notice.Center.Y - slot.Center.Y), 0, 400);
    }

    /// <summary>What each kind of item does when bought: its copies fly in, and idle gold is booked to the league.</summary>
    [Theory]
    [InlineData(EquippableItemType.Weapon, 2, 2)]
    [InlineData(EquippableItemType.Armor, 1, 1)]
    [InlineData(EquippableItemType.Companion, 3, 3)]
    [InlineData(EquippableItemType.Skill, 2, 0)]
    public void A_bought_item_flies_one_icon_a_copy_and_a_skill_none(EquippableItemType kind, int copies, int icons)
    {
        using var game = TestGame.Start(Saves.LateGame);
        var item = new AngryGiantItem { itemType = AngryGiantItemType.EquippableItem, equippableItemType = kind, itemRarity = ItemRarity.Common, value = copies };
        // The item starts with a kind and a rarity but no ID; this call chooses one, and the
        // amount owned can be read only after it.
        item.RenewEquippableItem();
        Assert.NotEmpty(item.equippableItemID);
        int before = MainModel.GetEquippableItemAmount(item.equippableItemID);
        var flown = new List<(Sprite icon, int count)>();
        using var _ = GameController.collectItemUIEffectEvent.Subscribe((Sprite icon, int count, Vector2 _) => flown.Add((icon, count)));

        item.OnBuy(Vector2.Zero);

        Assert.Equal(before + copies, MainModel.GetEquippableItemAmount(item.equippableItemID));
        // The copies fly as one event carrying a count, so two weapons are expected as a single
        // entry with 2 and not as two entries. A skill raises no event, though its copies are
        // still added.
        Assert.Equal(icons == 0 ? [] : [(item.GetIcon()!, icons)], flown);
    }

    [Fact]
    public void Idle_gold_bought_in_the_shop_is_booked_to_the_league()
    {
        // The recorder is put in place before the game starts, so that bookings reach it instead
        // of the usual service.
        var sent = new Analytics();
        using var game = TestGame.Start(Saves.LateGame, before: _ => World.Provide<IAnalyticsService>(sent));
        var item = new AngryGiantItem { itemType = AngryGiantItemType.IdleGold, hours = 4 };
        // The worth of four idle hours is taken before the purchase, together with the balance it
        // should be added to.
        double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, 4), balance = MainModel.totalCoin;
        Assert.Equal("4 h", item.AmountText());

        item.OnBuy(Vector2.Zero);
        game.Wait(1);

        Assert.Equal(balance + coins, MainModel.totalCoin);
        // Once for the stage and once for the quest count, as every source is booked.
        Assert.Equal(2, sent.events.Count(line => line.StartsWith("resource_source") && line.Contains(" name=coin ")
            && line.Contains($" amount={coins.ToString(System.Globalization.CultureInfo.InvariantCulture)} ") && line.Contains(" item=event_angry ")));
    }

    /// <summary>
    /// Stands in for the analytics service and keeps each event as its line of text, which the test
    /// searches for fields such as the resource's name and amount. Messaging does nothing here.
    /// </summary>
    sealed class Analytics : IAnalyticsService
    {
        public readonly List<string> events = [];
        void IAnalyticsService.LogEvent(TrackedEvent trackedEvent) => events.Add(trackedEvent.ToString());
        void IAnalyticsService.StartMessaging(Action tokenReceived, Action<string> messageReceived) { }
    }
}
