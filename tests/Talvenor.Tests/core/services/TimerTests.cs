/*
 * Checks that countdowns lose the same time whether the game is played, minimised or closed, and
 * that expiries and daily renewals are reported once. Wait stands for time played, Pause and
 * Resume for time in the background, and Restart for time with the game shut. The tests then
 * compare MainModel's values or count events from GameController.
 */
namespace Talvenor.Tests;

public sealed class TimerTests
{
    [Fact]
    public void Every_second_counts_once_whether_played_minimised_or_closed()
    {
        using var game = TestGame.Start();
        GameController.UpdateRemoveAdTime(1000);
        GameController.SetSummonWithAdRemainTime(SummonType.Gear, 100);
        GameController.CountdownSummonWithAd(SummonType.Gear);

        // Ten seconds played and fifty minimised take 60 from each: 1000 becomes 940, and 100
        // becomes 40.
        game.Wait(10).Pause().Resume(TimeSpan.FromSeconds(50));
        Assert.Equal(940, MainModel.removeAdRemainTime, tolerance: 0.1);
        Assert.Equal(40, MainModel.summonWithAdRemainTime[SummonType.Gear], tolerance: 0.1);

        // The 100 s closed bring 940 to 840, with 5 s allowed for starting. The summon countdown
        // had 40 left and stops at zero.
        game.Restart(TimeSpan.FromSeconds(100));
        Assert.InRange(MainModel.removeAdRemainTime, 835, 840);
        Assert.Equal(0, MainModel.summonWithAdRemainTime[SummonType.Gear]);
    }

    [Fact]
    public void The_removal_of_advertisements_expires_only_when_one_ran()
    {
        int expired = 0;
        using var game = TestGame.Start(before: _ => GameController.removeAdExpiredEvent.Subscribe(() => expired++));
        game.Pause().Resume();
        Assert.Equal(0, expired);

        GameController.UpdateRemoveAdTime(2);
        // The two seconds run out during play, so the pause afterwards must not report the expiry
        // again.
        game.Wait(3).Pause().Resume();
        Assert.Equal(1, expired);

        GameController.UpdateRemoveAdTime(60);
        game.Pause().Resume(TimeSpan.FromMinutes(2));
        Assert.Equal((2, false), (expired, MainModel.removeAd));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Midnight_renews_the_day_once(bool minimised)
    {
        using var game = TestGame.Start();
        int renewals = 0;
        GameController.updateDailyLoginEvent.Subscribe(() => renewals++);
        GameController.ClaimFreeDailyGem();

        if (minimised) game.Pause().Resume(TimeSpan.FromDays(1));
        else game.NextDay();
        Assert.False(MainModel.dailyGemClaimed);

        // The extra seconds give a second renewal time to show itself.
        game.Wait(3);
        Assert.Equal(1, renewals);
    }

    [Fact]
    public void The_countdowns_run_to_their_renewals()
    {
        using var game = TestGame.Start();
        TimeSpan day = default, week = default, month = default;
        GameController.updateDailyTimerEvent.Subscribe(left => day = left);
        GameController.updateWeeklyTimerEvent.Subscribe(left => week = left);
        GameController.updateMonthlyTimerEvent.Subscribe(left => month = left);

        // The day ends on Thursday at 00:00. Three days more reach Sunday for the week, and
        // twenty-one reach 1 April for the month.
        game.Wait(1);

        // It is Wednesday 10 March, just after nine.
        Assert.Equal((14, 3, 21), (day.Hours, (week - day).TotalDays, (month - day).TotalDays));
    }

    [Fact]
    public void The_time_of_pausing_reaches_the_disk()
    {
        using var game = TestGame.Start();
        long pausedAt = game.Wait(1).Clock.UtcNow.Ticks;

        // The clock has moved an hour by the restart, so only a time saved at the pause can match.
        game.Pause().Kill().Restart(TimeSpan.FromHours(1));

        Assert.Equal(pausedAt, MainModel.tickLastPlaying);
    }
}
