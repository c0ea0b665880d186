/*
 * Checks that a season keeps its own absence reward, apart from the main game's. Both tests enter
 * a season on a late save, work the welcome popup by clicks and read the outcome from
 * ModeEventModel, whose static state the running game shares. The first follows one absence
 * through the claim and the bonus after it; the second looks at a clock just started and at one
 * reset by a restart of the season.
 */
namespace Talvenor.Tests;

public sealed class SeasonWelcomeBackTests
{
    /// <summary>
    /// Coins per minute at the current stage, looked up anew at each use; twelve hours are
    /// therefore 720 times this.
    /// </summary>
    static double rate => ModeEventModel.currentConfig!.welcomeBackCoinRateConfig.GetCoinPerMinute(ModeEventModel.currentStage);

    [Fact]
    public void The_button_starts_the_clock_and_the_popup_pays_season_coins_for_at_most_twelve_hours()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        double mainStart = WelcomeBackModel.times.welcomeBackStartTime, mainCoins = MainModel.totalCoin;
        game.Step();
        Assert.True(ModeEventModel.welcomeBackStartTime > 0.5);
        // Twenty hours lie well past the limit, so a payment of 720 minutes rather than 1200
        // proves the cap.
        ModeEventModel.welcomeBackStartTime = GameUtils.unixNow - 20 * 3600;
        game.Click("season-screen/welcome");
        // Twelve hours, in the game's own form of a length.
        Assert.Equal("12 h", game.Text("season-screen/time"));
        // The sum is more than rate times time by the idle-rewards bonus, which the rate row names beside the rate.
        double stat = ModeEventModel.GetTotalStats(PlayerStats.AbsenceReward);
        Assert.True(stat > 0);
        Assert.Equal(GameUtils.PerMinuteText(rate), game.Text("season-screen/rate"));
        Assert.True(game.IsShown("season-screen/rate-bonus"));
        Assert.Equal("+" + GameUtils.PercentText(stat), game.Text("season-screen/rate-bonus"));
        double coins = ModeEventModel.totalCoin;
        game.Click("season-screen/claim");
        // The stat is a percentage: a value of 25 would make the share 1.25.
        double share = 1 + ModeEventModel.GetTotalStats(PlayerStats.AbsenceReward) / 100;
        Assert.Equal(coins + rate * 720 * share, ModeEventModel.totalCoin, 3);
        Assert.Equal(mainCoins, MainModel.totalCoin);
        Assert.Equal(mainStart, WelcomeBackModel.times.welcomeBackStartTime);

        // The bonus panel follows: twelve hours more, without the stat, then an hour's cool-down under the season's keys.
        GameController.BuyRemoveAdForever();
        // The bonus pictures a hoard of the season's own coins.
        Assert.Contains(game.FindAll<Image>("season-screen"), image => image.Sprite?.Name == "welcome_hoard_season");
        Assert.DoesNotContain(game.FindAll<Image>("season-screen"), image => image.Sprite?.Name == "welcome_hoard");
        coins = ModeEventModel.totalCoin;
        game.Click("season-screen/free").Wait(1);
        Assert.Equal(coins + rate * 720, ModeEventModel.totalCoin, 3);
        Assert.Equal(3600, ModeEventModel.welcomeBackBonusCooldownTime);
        Assert.Equal(3600, ConfigLoader.cloudSave.GetValue<double>("mode-event-wb-bonus-cd-time-FrostCrown"));
        // The cool-down is saved under the mode-event prefix, and the similar key with the other
        // prefix must stay at zero.
        Assert.Equal(0, ConfigLoader.cloudSave.GetValue<double>("welcome-back-bonus-cd-time-FrostCrown"));
    }

    [Fact]
    public void A_first_visit_counts_nothing_and_a_season_started_anew_starts_its_clock_anew()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        game.Click("season-screen/welcome");
        Assert.Equal("0", game.Text("season-screen/coins/amount").TrimStart('x'));
        // A cool-down is set by hand first, so the zero after the restart shows a reset and not a
        // value that was never touched.
        ModeEventModel.welcomeBackBonusCooldownTime = 3600;
        ModeEventModel.EndSeason(SeasonPlay.Running);
        SeasonCalendar.Start(SeasonPlay.Running);
        Assert.Equal(0, ModeEventModel.welcomeBackStartTime);
        Assert.Equal(0, ModeEventModel.welcomeBackBonusCooldownTime);
    }
}
