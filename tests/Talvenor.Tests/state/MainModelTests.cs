/*
 * Checks the player's state in MainModel: the starting values, the limits, the way stats are put
 * together and the renewal by the calendar. The tests change the state through MainModel's static
 * members and often call game.Restart, so that what they read afterwards has come from the save. A
 * restart can also move the clock on, which is how days pass. The Season record stands in for a
 * played season where only stats and skills matter.
 */
using System.Globalization;
using static Talvenor.PlayerStats;

namespace Talvenor.Tests;

public class MainModelTests
{
    [Fact]
    public void A_new_player_starts_with_nothing_and_keeps_what_was_gained()
    {
        using var game = TestGame.Start();
        Assert.Equal((0, 0, 0), (MainModel.totalCoin, MainModel.totalGem, MainModel.currentStage));
        Assert.All(Enum.GetValues<PlayerStats>(), stat => Assert.Equal(1, MainModel.GetStatsLevel(stat)));
        Assert.Equal(Enumerable.Repeat(MainModel.NoSkill, 6), MainModel.currentSkills);
        Assert.Equal(11, MainModel.GetSummonWithAdAmount(SummonType.Toy));

        MainModel.UpdateTotalGem(100);
        // 100 - 250 would be -150, but the gems stop at 0.
        MainModel.UpdateTotalGem(-250);
        MainModel.UpdateTotalCoin(double.MaxValue);
        // The sum of the two would be infinite as a double; the total is held at the largest
        // finite value.
        MainModel.UpdateTotalCoin(double.MaxValue);
        // The amount is added to the level: a new player's 1 becomes 31.
        MainModel.UpdateStatsLevel(HP, 30);
        MainModel.EquipSkill("volley", 2);
        MainModel.currentStage = 235;
        double health = MainModel.GetStatsValue(HP);
        game.Restart();

        Assert.Equal((double.MaxValue, 0), (MainModel.totalCoin, MainModel.totalGem));
        Assert.Equal((31, health), (MainModel.GetStatsLevel(HP), MainModel.GetStatsValue(HP)));
        // Stage 235 splits by its digits into difficulty 2, level 3 and stage 5, each counted from
        // 0.
        Assert.Equal((2, 3, 5), (MainModel.GetDifficultyIndex(), MainModel.GetLevel(), MainModel.GetStage()));
        Assert.Equal("volley", MainModel.currentSkills[2]);
    }

    [Fact]
    public void Asking_after_an_item_without_an_entry_saves_one_of_nothing()
    {
        using var game = TestGame.Start();
        MainModel.CollectEquippableItem("kept", 2);

        // Reading an unknown id returns 0 and also creates an entry for it, which the checks after
        // the restart find in the save.
        Assert.Equal((0, 0, 0), (MainModel.GetEquippableItemLevel("asked"), MainModel.GetEquippableItemAmount("asked"),
            MainModel.GetEquippableItemAmount("")));
        game.Restart();
        Assert.Equal((0, 0, 2), (MainModel.collectedEquippableLevel.Value["asked"], MainModel.collectedEquippableAmount.Value["asked"],
            MainModel.GetEquippableItemAmount("kept")));
        Assert.True(MainModel.collectedEquippableAmount.ContainsKey(""));

        MainModel.UpdateEquippableLevel("asked", 4);
        MainModel.CollectEquippableItem("asked", 3);
        // An entry alone does not make an item count as collected.
        Assert.Equal((4, 3, false), (MainModel.GetEquippableItemLevel("asked"), MainModel.GetEquippableItemAmount("asked"),
            MainModel.IsEquippableItemCollected("")));
    }

    [Fact]
    public void Bonuses_add_within_a_source_and_multiply_across_sources()
    {
        using var game = TestGame.Start();
        double start = MainModel.GetStatsValue(ATK);

        MainModel.UpdateBonusStats(StatsSource.Relic, ATK, 20);
        MainModel.UpdateBonusStats(StatsSource.Relic, ATK, 5);
        MainModel.UpdateBonusStats(StatsSource.Research, ATK, 10);
        MainModel.UpdateBonusMainStats(ATK, 3);
        // The relics add up to 20 + 5 = 25 percent and the research gives 10, so the factor is
        // 1.25 * 1.1 = 1.375. The 3 is added after the multiplication and is not scaled by it.
        Assert.Equal(start * 1.375 + 3, MainModel.GetStatsValue(ATK), 9);

        MainModel.ClearBonusStats(StatsSource.Relic);
        Assert.Equal(start * 1.1 + 3, MainModel.GetStatsValue(ATK), 9);
    }

    [Fact]
    public void A_level_past_the_table_uses_its_last_row()
    {
        using var game = TestGame.Start();
        // Far more levels than the table has rows; the restart shows that loading such a level
        // works too.
        MainModel.UpdateStatsLevel(ASPD, 100_000);

        game.Restart();

        var table = ConfigLoader.mainStatsConfig.GetStatsConfigByType(ASPD);
        Assert.Equal(table.statsConfig.values[^1].value, MainModel.GetStatsValue(ASPD));
    }

    [Fact]
    public void The_battle_reads_a_seasons_stats_only_while_it_is_played()
    {
        using var game = TestGame.Start();
        double start = MainModel.GetStatsValue(ATK);
        var sheet = new StatSheet(ConfigLoader.mainStatsConfig, "season-levels", "season-bonus-");
        var season = new Season(sheet, new Dictionary<string, int>());
        season.stats.Load();
        season.stats.AddBonus(StatsSource.EventLOBonus, ATK, 100);
        MainModel.season = season;
        // Binding a season changes nothing yet; its sheet counts only once currentDataSet leaves
        // 0.
        Assert.Equal(start, MainModel.GetStatsValue(ATK));

        MainModel.currentDataSet = 2;

        // The bonus of 100 percent doubles the attack in battle, while totalStats still holds the
        // main game's value.
        Assert.Equal((2 * start, start), (MainModel.GetStatsValue(ATK), MainModel.totalStats[ATK]));
    }

    /// <summary>
    /// The week turns between Saturday and Sunday, not between Sunday and Monday, and a new year
    /// starts a new week even in the middle of one. The last row returns on the same day and month
    /// a year later: all three must renew, so the year has to be compared as well.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10", "2027-03-10", false, false, false)]
    [InlineData("2027-03-13", "2027-03-14", true, true, false)]
    [InlineData("2027-03-14", "2027-03-15", true, false, false)]
    [InlineData("2027-03-31", "2027-04-01", true, false, true)]
    [InlineData("2027-12-31", "2028-01-01", true, true, true)]
    [InlineData("2027-03-10", "2028-03-10", true, true, true)]
    public void Allowances_renew_by_the_utc_calendar(string left, string back, bool day, bool week, bool month)
    {
        // The clock is set before the game starts, so that the first login already falls on the
        // day of leaving.
        using var game = TestGame.Start(before: game => game.Clock.UtcNow = Noon(left));
        MainModel.ClaimDailyGem();
        MainModel.UpdateSummonWithAdCount(SummonType.Skill, 2);

        game.Restart(Noon(back) - Noon(left));

        Assert.Equal((day, week, month), (MainModel.loginNewDay, MainModel.loginNewWeek, MainModel.loginNewMonth));
        // The gem claim and the advertisement count depend on the day alone: they are cleared on a
        // new day and otherwise survive the restart.
        Assert.Equal(day ? (false, 0) : (true, 2), (MainModel.dailyGemClaimed, MainModel.summonWithAdCount[SummonType.Skill]));

        // Noon keeps both times well away from midnight. Parse leaves the kind unspecified, so it
        // is set to UTC explicitly.
        static DateTime Noon(string date) =>
            DateTime.SpecifyKind(DateTime.Parse(date, CultureInfo.InvariantCulture), DateTimeKind.Utc).AddHours(12);
    }

    [Fact]
    public void A_new_day_renews_the_login_week_before_the_alchemy()
    {
        using var game = TestGame.Start();
        List<string> renewed = [];
        Login7DaysController.onRenewDayEvent.Subscribe(() => renewed.Add("login"));
        AlchemyController.renewAlchemyEvent.Subscribe(() => renewed.Add("alchemy"));

        MainModel.CheatNextDay();
        MainModel.UpdateDailyLogin();

        // Both handlers write to one list, so it shows the order of the events and not only that
        // they came.
        Assert.Equal(["login", "alchemy"], renewed);
    }

    [Fact]
    public void Idle_income_follows_the_stage_and_the_absence_bonus()
    {
        using var game = TestGame.Start();
        MainModel.currentStage = 40;
        // Adds just what is missing to 50: with 10 already there it adds 40. The income below is
        // then a day of minutes times 1.5.
        MainModel.UpdateBonusMainStats(AbsenceReward, 50 - (float)MainModel.GetStatsValue(AbsenceReward));

        Assert.Equal(ConfigLoader.idleCoinRates.GetCoinPerMinute(40) * 60 * 24 * 1.5,
            MainModel.GetIdleGoldByTime(PerTime.Hours, 24));
    }

    /// <summary>
    /// The two properties of the record are enough for IDataSet, whose other members have defaults.
    /// </summary>
    sealed record Season(StatSheet stats, IReadOnlyDictionary<string, int> currentSkills) : IDataSet;
}
