/*
 * Covers the season's saved state and the calculations built on it, mostly without fighting.
 * StartSeason decides from the calendar and clock whether a season may begin, and StartEvent makes
 * it current, after which ModeEventModel reads and writes that season's own values. Tests that
 * depend on the calendar use SeasonGame or StartAt, which set it up before the season is started.
 * The rest check totals, coin tables, idle income, the catch-up of rivals and the bonus hero
 * display, with expected numbers worked out beside the calls.
 */
using static Talvenor.PlayerStats;

namespace Talvenor.Tests;

/// <summary>The season's saved values, its start from the calendar, its totals and its mode's turns.</summary>
public sealed class SeasonModelTests
{
    const string Season = "FrostCrown";

    /// <summary>
    /// The clock and calendar must be in place before StartSeason is called, since it compares the
    /// two.
    /// </summary>
    static TestGame StartAt(DateTime now, List<EventLiveOpsSeasonRemote> calendar)
    {
        var game = SeasonGame.Start();
        game.Clock.UtcNow = now;
        RemoteConfig.eventLiveOpsSeasonRemote = [.. calendar];
        return game;
    }

    static DateTime Utc(int year, int month, int day, int hour = 0) => new(year, month, day, hour, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The row "03/12" with 10 days runs from 12 March to the first instant of 22 March, both
    /// included. On 15 March the row for April is passed over because it is still ahead. On 30
    /// December the search also has to get past the unreadable date to reach the last row.
    /// </summary>
    [Theory]
    [InlineData(2027, 3, 15, true, 3, 12)]   // the first row is ahead; the second runs
    [InlineData(2027, 3, 22, true, 3, 12)]   // the last instant of its span still starts it
    [InlineData(2027, 3, 22, false, 0, 0, 1)] // a second later it is over
    [InlineData(2027, 1, 2, false, 0, 0)]    // 12/28 read in the new year lies ahead
    [InlineData(2027, 12, 30, true, 12, 28)]
    public void A_season_starts_from_the_first_calendar_row_that_runs_now(
        int year, int month, int day, bool starts, int startMonth, int startDay, int extraSeconds = 0)
    {
        using var game = StartAt(Utc(year, month, day).AddSeconds(extraSeconds),
            [new(Season, "04/01", 30), new(Season, "03/12", 10), new(Season, "bad", 30), new(Season, "12/28", 10)]);
        Assert.Equal(starts, ModeEventModel.StartSeason(Season));
        Assert.Equal(starts, ModeEventModel.IsSeasonStarted(Season));
        if (starts) Assert.Equal(Utc(year, startMonth, startDay), DateTime.SpecifyKind(ModeEventModel.GetDateStartSeason(Season), DateTimeKind.Utc));
    }

    [Fact]
    public void Starting_a_started_season_keeps_its_progress_and_an_ended_one_starts_afresh()
    {
        // The row covers 30 days from 1 March, so the same row can start the season again after it
        // has been ended.
        using var game = StartAt(Utc(2027, 3, 10), [new(Season, "03/01", 30)]);
        Assert.True(ModeEventModel.StartSeason(Season));
        ModeEventController.StartEvent(Season);
        (ModeEventModel.currentStage, ModeEventModel.waitBossWave) = (5, true);
        ModeEventController.UpgradeMainStats(ATK, 3);
        ModeEventController.UpdateTotalCoin(50);

        // Returns true although nothing is started anew: true means that the season is running.
        Assert.True(ModeEventModel.StartSeason(Season));
        Assert.Equal((5, true, 3, 50d), (ModeEventModel.currentStage, ModeEventModel.waitBossWave,
            ModeEventModel.GetMainCharStatsLevel(ATK), ModeEventModel.totalCoin));

        // Ending removes the start date, which then reads as the minimum date; the next start is
        // what must yield cleared values.
        ModeEventController.EndSeason(Season);
        Assert.False(ModeEventModel.IsSeasonStarted(Season));
        Assert.Equal(DateTime.MinValue, ModeEventModel.GetDateStartSeason(Season));
        Assert.True(ModeEventModel.StartSeason(Season));
        Assert.Equal((0, false, 0, 0d), (ModeEventModel.currentStage, ModeEventModel.waitBossWave,
            ModeEventModel.GetMainCharStatsLevel(ATK), ModeEventModel.totalCoin));
        // With the upgrade level back at 0, the attack total is its base of 10.
        Assert.Equal(10, ModeEventModel.GetTotalStats(ATK));
    }

    [Fact]
    public void Each_season_keeps_its_own_values_and_a_season_never_started_reads_empty()
    {
        using var game = SeasonGame.Start();
        ModeEventController.StartEvent(Season);
        ModeEventModel.currentStage = 7;
        ModeEventController.UpdateResource(EventResourceType.LearnTicket, 3);
        // A saved flag that holds neither of its usual values must read as false instead of
        // failing.
        ConfigLoader.cloudSave.SetValue("mode-event-wait-boss-wave-" + Season, "2");
        Assert.False(ModeEventModel.waitBossWave);

        ModeEventController.StartEvent("EmberTide");
        Assert.Equal((0, 0d, 0d), (ModeEventModel.currentStage, ModeEventModel.GetResource(EventResourceType.LearnTicket),
            ModeEventModel.totalCoin));
        Assert.Empty(ModeEventModel.currentSkills);
        // Even a season without progress has a total for each stat, so lookups need no missing-key
        // case.
        Assert.Equal(Enum.GetValues<PlayerStats>().Length, ModeEventModel.totalStats.Count);

        // Only the season whose saved values are read changes here; the current config stays that
        // of EmberTide, as the last check shows.
        ModeEventModel.SetRefConfig(Season);
        Assert.Equal((7, 3d), (ModeEventModel.currentStage, ModeEventModel.GetResource(EventResourceType.LearnTicket)));
        Assert.Equal("EmberTide", ModeEventModel.currentConfig!.eventName);
    }

    [Fact]
    public void A_total_multiplies_the_bonuses_of_every_source_and_coins_never_go_below_zero()
    {
        using var game = SeasonGame.Start();
        ModeEventController.StartEvent(Season);
        double hp = ModeEventModel.GetTotalStats(HP);

        ModeEventController.UpdateBonusStats(StatsSource.Skill, ATK, 20);
        // Each source is a factor of its own: 10 × 1.2 × 0.9 = 10.8, whereas adding the
        // percentages would give 11.
        ModeEventController.UpdateBonusStats(StatsSource.Relic, ATK, -10);
        // In double throughout: single-precision factors would make it 10.8000001.
        Assert.Equal(10.8, ModeEventModel.GetTotalStats(ATK), 12);
        Assert.Equal(hp, ModeEventModel.GetTotalStats(HP));
        // One source at -100 percent makes its factor 0, and with it the whole product, whatever
        // the others add.
        ModeEventController.UpdateBonusStats(StatsSource.Astrology, ATK, -100);
        Assert.Equal(0, ModeEventModel.GetTotalStats(ATK));

        // Entering again rebuilds the totals from the saved levels and bonuses alike.
        ModeEventController.StartEvent(Season);
        Assert.Equal(0, ModeEventModel.GetTotalStats(ATK));

        ModeEventController.UpdateTotalCoin(30);
        // 30 - 45 would be -15; the balance stops at 0.
        ModeEventController.UpdateTotalCoin(-45);
        Assert.Equal(0, ModeEventModel.totalCoin);
    }

    [Fact]
    public void The_coin_of_a_kill_follows_the_season_stage_and_past_the_table_pays_its_last_row()
    {
        using var game = SeasonGame.Start();
        ModeEventController.StartEvent(Season);
        var table = ModeEventModel.currentConfig!.coinStageConfig;
        Assert.Equal(table.GetCoinPerUnit(0), ModeEventModel.GetCoinPerEnemy(0));
        Assert.Equal(table.GetCoinPerUnit(40), ModeEventModel.GetCoinPerEnemy(40));

        // Stage 500 lies past the last range and is paid by the last row, 8. Stage 15 falls in the
        // row of -3, which pays 0 instead of taking coins away.
        var gap = new CoinStageRemoteConfig { data = [new(0, 9, "5"), new(10, 19, "-3"), new(20, 29, "8")] };
        ModeEventModel.currentConfig.coinStageConfig.data.Clear();
        ModeEventModel.currentConfig.coinStageConfig.data.AddRange(gap.data);
        Assert.Equal(8, ModeEventModel.GetCoinPerEnemy(500));
        Assert.Equal(0, ModeEventModel.GetCoinPerEnemy(15));
    }

    /// <summary>
    /// One pass spans five waits, here 5 × 600 = 3000 seconds. Four hours are 14,400 seconds, or
    /// 4.8 passes, cut to 4; two days would give 57 but stop at 10. 2999 seconds fall short of one
    /// pass, and a wait of zero gives none instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(4 * 3600, 600, 4)]
    [InlineData(2 * 86400, 600, 10)]
    [InlineData(2999, 600, 0)]
    [InlineData(86400, 0, 0)]
    public void The_rivals_catch_up_in_passes_of_five_timer_lengths(double seconds, float wait, int passes) =>
        Assert.Equal(passes, LiveOpsUIManager.PassCount(seconds, wait));

    /// <summary>
    /// With 120 names the draw has to choose 50; with 30 there are fewer than 50 rivals, so all of
    /// them are drawn.
    /// </summary>
    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    public void A_pass_draws_the_rivals_and_their_gains_as_the_shuffling_query_did(int players)
    {
        using var world = new World(seed: 5);
        // "You" sits among the rivals, and some names come twice, as a hand-made board might have them.
        var board = Enumerable.Range(0, players).Select(i => i == 7 ? "You" : $"rival {i % (players - 9)}").ToList();
        // Sorting reads the whole list first, so one random key is drawn per rival before any gain
        // is drawn. DrawRivals has to use the generator in this same order, or the gains differ
        // under the same seed.
        var (expected, nextExpected) = Rng.WithSeed(21, () =>
            (board.Where(name => name != "You").Select(name => (name, key: Rng.Value)).OrderBy(pair => pair.key).Take(50)
                .Select(pair => (pair.name, Rng.Range(2, 9))).ToList(), Rng.Value));
        var (drawn, next) = Rng.WithSeed(21, () => (LiveOpsUIManager.DrawRivals(board, 2, 9), Rng.Value));
        Assert.Equal(expected, drawn);
        // The number after the draw matches only if both ways used up equally many random values;
        // otherwise later draws in the game would shift.
        Assert.Equal(nextExpected, next);
    }

    [Fact]
    public void Entering_again_in_one_run_catches_the_rivals_up_only_since_the_player_left()
    {
        var start = Utc(2027, 3, 1);
        long paused = Utc(2027, 3, 9).Ticks;
        // A first entry in this run counts from the season's start, even though a pause time is
        // known.
        Assert.Equal(start, LiveOpsUIManager.CatchUpFrom(start, startedBefore: false, paused, null));
        Assert.Equal(new DateTime(paused, DateTimeKind.Utc), LiveOpsUIManager.CatchUpFrom(start, true, paused, null));
        // The player left on the 10th, after the pause on the 9th, so the later moment counts and
        // no time is caught up twice.
        Assert.Equal(Utc(2027, 3, 10), LiveOpsUIManager.CatchUpFrom(start, true, paused, Utc(2027, 3, 10)));
        // A pause of 500 ticks lies long before the season, so it is not believed and the start is
        // used, although a leaving time is given.
        Assert.Equal(start, LiveOpsUIManager.CatchUpFrom(start, true, 500, Utc(2027, 3, 10)));
    }

    [Fact]
    public void Idle_coins_follow_the_season_table_and_its_absence_reward()
    {
        using var game = TestGame.Start();
        ModeEventController.StartEvent(Season);
        ModeEventModel.currentStage = 3;
        double perMinute = ModeEventModel.currentConfig!.welcomeBackCoinRateConfig.GetCoinPerMinute(3);
        // The absence reward is a percentage: a total of 20 would make the factor 1.2.
        double factor = 1 + ModeEventModel.GetTotalStats(AbsenceReward) / 100;
        Assert.Equal(perMinute * 60 * 2 * factor, ModeEventModel.GetIdleGoldByTime(PerTime.Hours, 2), 6);
        Assert.Equal(perMinute / 60 * 30 * factor, ModeEventModel.GetIdleGoldByTime(PerTime.Seconds, 30), 6);
        // A time unit outside the enum earns nothing and does not throw.
        Assert.Equal(0, ModeEventModel.GetIdleGoldByTime((PerTime)9, 5));
    }

    [Fact]
    public void A_bonus_hero_slot_shows_the_hero_in_its_type_or_the_season_stranger()
    {
        using var game = TestGame.Start();
        ModeEventController.StartEvent(Season);
        var slot = new HeroDisplay();
        var hero = CharacterModel.characterConfig.characters[0];

        slot.Init(hero);
        // The images are looked up once, so the second Init must change these same objects instead
        // of building new ones. Duplicate names would throw here.
        var images = slot.Children.OfType<Image>().ToDictionary(image => image.Name, image => image);
        Assert.Equal((hero.itemIcon, true), (images["portrait"].Sprite, images["badge"].Active));
        Assert.Equal(CharacterModel.characterConfig.GetCharacterTypeIcon(hero.fragmentType), images["badge"].Sprite);

        // Without a hero there is no type to show, so the badge is hidden as well as the portrait
        // replaced.
        slot.Init(null);
        Assert.Equal((ModeEventModel.currentConfig!.unknownCharacterIcon, false), (images["portrait"].Sprite, images["badge"].Active));
    }
}
