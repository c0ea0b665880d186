/*
 * Pins the exact texts that GameUtils makes of numbers, durations, percentages and progress, along
 * with its week ends, weighted draws and unlock conditions. Cases that depend on the language get
 * a world from InLanguage, which sets the static Strings.Locale to 0 or 1, and dispose of it when
 * done. The last two tests start a whole TestGame, as they read the loaded models and config
 * tables.
 */
namespace Talvenor.Tests;

public sealed class GameUtilsTests
{
    /// <summary>A bare world whose texts speak the given language.</summary>
    static World InLanguage(int locale)
    {
        // The caller owns the world and must dispose of it.
        var world = new World(seed: 1);
        Strings.Locale = locale;
        return world;
    }

    /// <summary>
    /// Each letter stands for a factor of 1000, counted like spreadsheet columns: 1e78 is 1000^26
    /// and gets Z, 1e81 gets AA, and 1000^53 gets BA. Three digits are shown: 9.996 rounds to 10,
    /// but from 100 up the fraction is cut, so 999,999 is 999A and not 1000A. Negative numbers are
    /// rounded down and get no letter. Infinity reads as the largest double, about 179 times
    /// 1000^102.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(999.9, 0, "999")]
    [InlineData(1234, 0, "1.23A")]
    [InlineData(9996, 0, "10A")]
    [InlineData(12_345, 0, "12.3A")]
    [InlineData(99_960, 0, "100A")]
    [InlineData(999_999, 0, "999A")]
    [InlineData(1_500_000, 0, "1.5B")]
    [InlineData(123_456, 1, "123456")]
    [InlineData(1.32, -1, "1.32")]
    [InlineData(-42.5, 0, "-43")]
    [InlineData(-1500, 0, "-1500")]
    [InlineData(1e78, 0, "1Z")]
    [InlineData(1e81, 0, "1AA")]
    [InlineData(2e156, 0, "2AZ")]
    [InlineData(2e159, 0, "2BA")]
    [InlineData(double.PositiveInfinity, 0, "179CX")]
    public void Big_numbers_get_letters(double value, int minChar, string text) =>
        Assert.Equal(text, GameUtils.DoubleToString(value, minChar));

    /// <summary>
    /// Smaller units are cut, not rounded: 3725 seconds are 1 h 2 m with 5 seconds dropped, and
    /// 1,864,800 are 21 days and 14 hours. A zero second unit stays, as in "1 d 0 h".
    /// </summary>
    [Theory]
    [InlineData(0, 59.4, "59s ")]
    [InlineData(0, 59.7, "0 m 59 s")]
    [InlineData(0, 90, "1 m 30 s")]
    [InlineData(0, 3725, "1 h 2 m")]
    [InlineData(0, 86400, "1 d 0 h")]
    [InlineData(0, 1_864_800, "21 d 14 h")]
    [InlineData(1, 30, "30 s")]
    [InlineData(1, 60, "1 min 0 s")]
    [InlineData(1, 3960, "1 h 6 min")]
    [InlineData(1, 1_864_800, "21 d 14 h")]
    public void Durations_show_two_units_in_each_language(int locale, double seconds, string text)
    {
        using var world = InLanguage(locale);
        Assert.Equal(text, GameUtils.TimeToString(seconds));
        // The overload for TimeSpan must agree with the one for seconds.
        Assert.Equal(text, GameUtils.TimeToString(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// Decimals shrink as the value grows, to keep about three digits: 0.39 keeps two, 12.34 keeps
    /// one, and from 1000 the letters take over. 0.005 is rounded up so that it doesn't read as
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0.39, "0.39%")]
    [InlineData(0.005, "0.01%")]
    [InlineData(1, "1%")]
    [InlineData(12.34, "12.3%")]
    [InlineData(240, "240%")]
    [InlineData(1036.39, "1.04A%")]
    [InlineData(123_456, "123A%")]
    public void Percentages_keep_what_a_small_bonus_is_worth(double value, string text) =>
        Assert.Equal(text, GameUtils.PercentText(value));

    /// <summary>
    /// The amount is passed as object, so the cases vary its type too: int, long, float, double,
    /// and a string, which only gets the "x" in front. The fraction of 3097.6 is cut, yet 0.5 is
    /// kept, as it would otherwise show as zero.
    /// </summary>
    [Theory]
    [InlineData(9999, "x9999")]
    [InlineData(0.5, "x0.5")]
    [InlineData(277.2, "x277")] // idle coins, counted whole
    [InlineData(3097.6, "x3097")]
    [InlineData(10_000L, "x10A")]
    [InlineData(24_000f, "x24A")]
    [InlineData(1.5e6, "x1.5B")]
    [InlineData("1.23A", "x1.23A")]
    public void Amounts_are_whole_below_ten_thousand(object amount, string text)
    {
        using var world = new World(seed: 1);
        Assert.Equal(text, GameUtils.AmountText(amount));
    }

    /// <summary>
    /// Unlike TimeToString, which gives "1 d 0 h" for a whole day, a second unit of zero is left
    /// out here: 600 seconds are "10 m".
    /// </summary>
    [Theory]
    [InlineData(0, 30, "30s")]
    [InlineData(0, 600, "10 m")]
    [InlineData(0, 5400, "1 h 30 m")]
    [InlineData(0, 43_200, "12 h")]
    [InlineData(0, 172_800, "2 d")]
    [InlineData(1, 30, "30 s")]
    [InlineData(1, 600, "10 min")]
    [InlineData(1, 27_720, "7 h 42 min")]
    public void A_length_that_does_not_count_down_drops_a_zero_unit(int locale, double seconds, string text)
    {
        using var world = InLanguage(locale);
        Assert.Equal(text, GameUtils.DurationText(seconds));
    }

    [Theory]
    [InlineData(0, 86_399, "23 h 59 m")]
    [InlineData(0, 86_400, "1 d 0 h")]
    [InlineData(0, 1_864_800, "21 d 14 h")]
    [InlineData(1, 3960, "1 h 6 min")]
    public void Time_left_shows_days_from_a_whole_day(int locale, double seconds, string text)
    {
        using var world = InLanguage(locale);
        Assert.Equal(text, GameUtils.TimeLeftText(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// The count is held between zero and the target, so a target of zero gives "0/0" whatever the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(6, 5, "5/5")]
    [InlineData(-1, 20, "0/20")]
    [InlineData(3, 5, "3/5")]
    [InlineData(4, 0, "0/0")]
    public void Progress_stops_at_its_target(long have, long target, string text) =>
        Assert.Equal(text, GameUtils.ProgressText(have, target));

    [Theory]
    [InlineData(0, "Lv 41", "24 h")]
    [InlineData(1, "Nv 41", "24 h")]
    public void Levels_and_hours_read_one_way_in_each_language(int locale, string level, string hours)
    {
        using var world = InLanguage(locale);
        Assert.Equal([level, hours], [GameUtils.LevelText(41), GameUtils.HoursText(24)]);
        // A count above its limit is shown as it is, neither cut to 5 nor followed by the limit.
        Assert.Equal("7", GameUtils.CountOfLimit(7, 5));
    }

    [Fact]
    public void The_week_ends_just_before_its_number_changes()
    {
        // Runs day by day to the end of January 2029, and so crosses two turns of the year and a
        // leap day.
        for (var day = new DateTime(2027, 12, 10); day.Year < 2029 || day.Month < 2; day = day.AddDays(1))
        {
            var end = GameUtils.EndOfWeek(day);
            Assert.Equal(GameUtils.GetWeekOfYear(day), GameUtils.GetWeekOfYear(end));
            // The end is the last tick of the week, so a single tick more must already give
            // another number.
            Assert.NotEqual(GameUtils.GetWeekOfYear(day), GameUtils.GetWeekOfYear(end.AddTicks(1)));
        }
    }

    [Fact]
    public void Draws_follow_their_weights()
    {
        using var world = new World(seed: 1);
        var draws = Enumerable.Range(0, 2000).Select(_ => GameUtils.GetRandomByWeight([0, 1, 0, 3])).ToList();

        Assert.Equal([1, 3], draws.Distinct().Order());
        // Weight 1 out of 4 should come up about 500 times in 2000; the bounds leave roughly four
        // standard deviations on either side.
        Assert.InRange(draws.Count(index => index == 1), 420, 580);
        Assert.Equal(-1, GameUtils.GetRandomByWeight([]));
    }

    [Fact]
    public void Unlocks_open_at_their_threshold_and_say_where()
    {
        using var game = TestGame.Start();
        Unlock quest = new(UnlockConditionType.QuestCompleted, 8), stage = new(UnlockConditionType.Difficulty, 135);
        // Starts as true, so the check below passes only if the condition has already reported
        // itself unmet when attached.
        bool open = true;
        World.Host.Attach(new UnlockCondition(stage, met => open = met));
        Assert.False(open || quest.isMet);

        (MainModel.highestStage, QuestModel.totalQuestCompleted) = (135, 8);
        // Called after both values are set, so that the condition looks at them again. Reaching
        // the threshold exactly is enough: 8 completed quests open it, and its text names the
        // ninth.
        GameController.StageCompleted();

        Assert.True(open && quest.isMet);
        Assert.Equal("Unlocks at quest 9", quest.text);
        Assert.EndsWith("</color> 4-6", stage.text);
    }

    /// <summary>
    /// Fails as soon as an enum gains a member that has no row in its config.
    /// </summary>
    [Fact]
    public void Every_feature_resource_and_information_panel_has_its_row()
    {
        using var game = TestGame.Start();

        Assert.All(Enum.GetValues<GameFeature>(),
            each => Assert.NotNull(ConfigLoader.gameConfig.GetFeatureUnlockCondition(each)));
        Assert.All(Enum.GetValues<ResourceType>(), each => Assert.NotNull(ConfigLoader.resourceConfig.GetResource(each)));
        Assert.All(Enum.GetValues<DescriptionInfoType>(),
            each => Assert.NotNull(ConfigLoader.descriptionConfig.GetDescriptionData(each)));
    }
}
