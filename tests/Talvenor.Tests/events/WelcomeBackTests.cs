/*
 * Drives the reward for time away in a running game: how much it pays, when its popup greets the
 * player, and when its button hides. A test starts a game, often through Return or NightAfter,
 * moves the clock by a restart, a resume or MoveCalendar, then compares the models with the texts
 * on screen. The models are static, so values such as the period's start and the reward table are
 * set only after the game has started. Some tests skip the popup and call
 * WelcomeBackReward.ForTimeAway directly.
 */
namespace Talvenor.Tests;

public class WelcomeBackTests
{
    static IWelcomeBackContext Main => MainWelcomeBackContext.instance;
    /// <summary>
    /// Sums the copies over all configured weapons, because the reward draws its weapons at random
    /// and a test can't know which count will rise.
    /// </summary>
    static int Copies => ConfigLoader.gearConfig.weapons.Sum(weapon => MainModel.GetEquippableItemAmount(weapon.itemID));

    /// <summary>
    /// Starts the period now and restarts after the given time, so the time away is exactly the
    /// period's length. It returns once the popup stands, with nothing claimed, so callers can note
    /// coins and copies first.
    /// </summary>
    static TestGame Return(TimeSpan away)
    {
        var game = Quiet.Start();
        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow;
        game.Restart(away);
        GameController.UpdateBattleSpeed(0);
        return game.WaitFor("welcome-back");
    }

    /// <summary>
    /// Seconds are cut down to whole minutes: 119 gives 1, not 2. A start that lies in the future,
    /// as with -500, counts as 0, and 900,000 seconds, which are 15,000 minutes, stop at 720.
    /// </summary>
    [Theory]
    [InlineData(-500, 0)]
    [InlineData(119, 1)]
    [InlineData(43200, 720)]
    [InlineData(900_000, 720)]
    public void Whole_minutes_pay_up_to_twelve_hours(int secondsAway, int minutes)
    {
        using var game = Quiet.Start();
        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow - secondsAway;

        var reward = WelcomeBackReward.ForTimeAway(Main);

        Assert.Equal((minutes, MainModel.GetIdleGoldByTime(PerTime.Minutes, minutes)), (reward.minutes, reward.coins));
        // Assert.All passes on an empty list, so a case that draws no weapons is judged by its
        // minutes and coins alone.
        Assert.All(reward.weapons, weapon => Assert.True(weapon.copies > weapon.amount && weapon.amount > 0));
    }

    [Fact]
    public void With_a_bonus_that_leaves_a_fraction_of_a_coin_the_popup_and_the_counter_count_whole_coins()
    {
        using var game = Quiet.Start();
        GameController.UpdateBonusStats(StatsSource.Relic, PlayerStats.AbsenceReward, 3.7f);
        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow;
        game.Restart(TimeSpan.FromHours(1));
        // The bonus is set on both sides of the restart, so the expected coins below are reckoned
        // with it in force.
        GameController.UpdateBonusStats(StatsSource.Relic, PlayerStats.AbsenceReward, 3.7f);
        game.WaitFor("welcome-back");
        double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, 1);
        // Guards the test itself: were the sum already whole, the comparisons with Math.Floor
        // would pass without any rounding being shown.
        Assert.NotEqual(Math.Floor(coins), coins);
        Assert.Equal(GameUtils.AmountText(Math.Floor(coins)), game.Text("welcome-back/coins/amount"));

        game.DoubleClick("welcome-back/claim").WaitFor("free").Back().WaitUntilGone("welcome-back").Wait(2);
        Assert.Equal(GameUtils.DoubleToString(Math.Floor(MainModel.totalCoin)), game.Text("main/counters/coin"));
    }

    [Fact]
    public void A_return_opens_the_popup_which_pays_once_and_then_hides_its_button()
    {
        using var game = Return(TimeSpan.FromHours(3));
        var (coins, copies) = (MainModel.totalCoin, Copies);
        Assert.Equal(("3 h", Strings.Get("WELCOME_BACK_TITLE")), (game.Text("welcome-back/time"), game.Text("welcome-back/ribbon/title")));
        Assert.EndsWith("/m", game.Text("welcome-back/rate"));

        game.DoubleClick("welcome-back/claim").WaitFor("free").Back().WaitUntilGone("welcome-back");

        // A ratio, since the coins are doubles: 1 to six decimals means paid once, while a double
        // click that paid twice would give 2.
        Assert.Equal(1, (MainModel.totalCoin - coins) / MainModel.GetIdleGoldByTime(PerTime.Hours, 3), 6);
        Assert.True(Copies > copies);
        // 590 seconds stay just under the ten minutes for which the button hides; the further wait
        // of 10 below carries the clock past 600.
        Assert.False(game.MoveCalendar(TimeSpan.FromSeconds(590)).Wait(1.5f).IsShown("main/welcome"));
        // Opened during play, it is named for what it holds rather than greeting a return.
        game.Wait(10).Click("main/welcome");
        Assert.Equal(("10 m", Strings.Get("WELCOME_BACK_IDLE_TITLE")), (game.Text("welcome-back/time"), game.Text("welcome-back/ribbon/title")));
    }

    /// <summary>A game played for some minutes, then ended, and started again after a night.</summary>
    static TestGame NightAfter(int minutesPlayed, bool killed)
    {
        var game = TestGame.Start().AtQuest(12).MoveCalendar(TimeSpan.FromMinutes(minutesPlayed)).Wait(11);
        // The button hides for ten minutes after the start.
        Assert.Equal(minutesPlayed > 10, game.IsShown("main/welcome"));
        // Both ways of ending the game must lead to the same result, so the callers run each case
        // with and without Kill.
        return (killed ? game.Kill() : game).Restart(TimeSpan.FromHours(8));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_night_away_is_greeted_when_the_button_was_hidden_as_the_last_game_ended(bool killed)
    {
        using var game = NightAfter(1, killed).WaitFor("welcome-back");
        // The period goes on from the first game: one minute played and eight hours away. The few
        // seconds waited don't fill another minute.
        Assert.Equal("8 h 1 m", game.Text("welcome-back/time"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_started_after_one_that_ended_with_the_button_showing_hides_it_for_the_whole_wait(bool killed)
    {
        using var game = NightAfter(11, killed).Wait(2);

        Assert.False(game.IsShown("welcome-back") || game.IsShown("main/welcome"));
        Assert.False(game.MoveCalendar(TimeSpan.FromMinutes(9)).Wait(1).IsShown("main/welcome"));
        Assert.True(game.MoveCalendar(TimeSpan.FromMinutes(1)).Wait(1.5f).IsShown("main/welcome"));
        // The hidden button doesn't stop the count: 11 minutes played, 480 away and 10 since the
        // start make 501, which is 8 h 21 m.
        Assert.Equal("8 h 21 m", game.Click("main/welcome").Text("welcome-back/time"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_restart_hides_the_button_again_without_a_greeting(bool killed)
    {
        // Two hours are already gathered here, so what keeps the greeting away is the short
        // absence of one minute, not an empty reward.
        using var game = TestGame.Start().AtQuest(12).MoveCalendar(TimeSpan.FromHours(2)).Wait(11);

        (killed ? game.Kill() : game).Restart(TimeSpan.FromMinutes(1)).Wait(1);

        // The wait starts with the game, whole.
        Assert.False(game.IsShown("welcome-back") || game.IsShown("main/welcome"));
        Assert.False(game.MoveCalendar(TimeSpan.FromMinutes(9)).Wait(1).IsShown("main/welcome"));
        Assert.True(game.MoveCalendar(TimeSpan.FromMinutes(1)).Wait(1).IsShown("main/welcome"));
    }

    [Fact]
    public void Time_spent_minimised_counts_and_the_button_is_there_at_once()
    {
        using var game = TestGame.Start().AtQuest(12).Pause().Resume(TimeSpan.FromHours(8));
        // The call adds to the stat, so passing 50 less the present value brings it to 50 whatever
        // it was. That is the 1.5 by which the rate is divided below.
        MainModel.UpdateBonusMainStats(PlayerStats.AbsenceReward, 50 - (float)MainModel.GetStatsValue(PlayerStats.AbsenceReward));

        Assert.True(game.IsShown("main/welcome/dot"));
        Assert.Equal("8 h", game.Click("main/welcome").Text("welcome-back/time"));
        // The rate row names the absence bonus beside the bare rate, so that the two times the time away are the coins in
        // the cell, and the bare rate alone is what the bonus panel pays.
        Assert.Equal(GameUtils.PerMinuteText(MainModel.GetIdleGoldByTime(PerTime.Minutes, 1) / 1.5), game.Text("welcome-back/rate"));
        Assert.Equal("+" + GameUtils.PercentText(MainModel.GetStatsValue(PlayerStats.AbsenceReward)), game.Text("welcome-back/rate-bonus"));
        Assert.Equal(GameUtils.AmountText(MainModel.GetIdleGoldByTime(PerTime.Hours, 8)), game.Text("welcome-back/coins/amount"));
    }

    [Fact]
    public void The_bonus_pays_after_an_advertisement_and_cools_down_across_a_restart()
    {
        using var game = Return(TimeSpan.FromHours(1));
        var (coins, copies) = (MainModel.totalCoin, Copies);

        game.Click("welcome-back/bonus").Click("free");
        // Nothing may be paid at the click itself; the coins come only by the time the
        // advertisement is over and "free" has gone.
        Assert.Equal(coins, MainModel.totalCoin);
        game.WaitUntilGone("free");
        // The bonus is worth 720 minutes at the bare rate, however long the player was away, here
        // one hour.
        Assert.Equal(1, (MainModel.totalCoin - coins) / (Main.coinPerMinute * 720), 6);
        Assert.True(Copies >= copies + 6);

        game.Back().WaitUntilGone("welcome-back").Restart(TimeSpan.FromMinutes(20)).Click("welcome-back/bonus");
        // The grey button says it is the next bonus that it waits for.
        Assert.Equal(("Next bonus in", true), (game.Text("welcome-back/bonus/caption"), game.IsShown("welcome-back/bonus/detail")));
        // The wait is an hour and runs on while the game is closed: 20 minutes away leave 40, less
        // the seconds already gone, so 39 m.
        Assert.StartsWith("39 m", game.Text("welcome-back/bonus/detail"));
        Assert.False(game.IsShown("free"));
        game.MoveCalendar(TimeSpan.FromMinutes(40)).Wait(1.5f);
        Assert.Equal(("Bonus", false), (game.Text("welcome-back/bonus/caption"), game.IsShown("welcome-back/bonus/detail")));
    }

    [Fact]
    public void A_game_found_unlocked_starts_its_first_period()
    {
        using var game = TestGame.Start();
        Assert.False(WelcomeBackModel.times.hasPeriod);

        game.AtQuest(12).Restart(TimeSpan.FromHours(2)).WaitFor("welcome-back");

        // Two full hours show that the period began in the first game, once the quest was reached,
        // and not at the restart.
        Assert.Equal("2 h", game.Text("welcome-back/time"));
    }

    // Each weapon is picked from the rarities' weapons, the last rarity listed first, and draws its amount before the next.
    [Fact]
    public void The_weapons_and_their_amounts_come_in_the_order_of_their_draws()
    {
        using var game = Quiet.Start();
        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow - 3000;
        WelcomeBackModel.config.configs =
            [new(0, 100_000, 5, 1, 9, [ItemRarity.Common, ItemRarity.Rare, ItemRarity.Common, ItemRarity.Epic])];
        // The repeated Common counts once, at its first place, and the order is then reversed:
        // Common, Rare, Common, Epic becomes Epic, Rare, Common. The order matters, since a seeded
        // pick chooses by position.
        var candidates = new[] { ItemRarity.Epic, ItemRarity.Rare, ItemRarity.Common }.SelectMany(Main.GetOwnedWeapons).ToList();
        // With more than five candidates the pool can't run dry, so all five slots draw.
        Assert.True(candidates.Count > 5);
        // Replays the draws by hand under the seed used for the real call. One draw more, or
        // amounts drawn after all the picks, would shift the numbers that follow and break the
        // match.
        var expected = Rng.WithSeed(8, () =>
        {
            var drawn = new List<(string, int)>();
            for (int slot = 0; slot < 5; slot++)
            {
                var item = Rng.Pick(candidates);
                // A picked weapon leaves the pool, so no weapon fills two slots.
                candidates.Remove(item);
                drawn.Add((item.itemID, Rng.Range(1, 9)));
            }
            return drawn;
        });

        var reward = Rng.WithSeed(8, () => WelcomeBackReward.ForTimeAway(Main));

        Assert.Equal(expected, reward.weapons.Select(weapon => (weapon.item.itemID, weapon.amount)));
    }

    [Fact]
    public void A_gap_pays_coins_alone_and_a_rarity_listed_twice_gives_each_weapon_once()
    {
        using var game = Quiet.Start();
        WelcomeBackModel.config.configs =
            [new(1, 60, 1, 1, 1, []), new(600, 700, 99, 2, 2, [ItemRarity.Common, ItemRarity.Common])];
        // 99 slots are asked for, far beyond the pool, so the count shows its size: had the second
        // Common been added again, it would be double.
        Assert.Equal(Main.GetOwnedWeapons(ItemRarity.Common).Count(), WelcomeBackReward.ForTimeAway(Main).weapons.Count);

        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow - 300;
        // 300 seconds are five whole minutes, so coins are due although no weapon is.
        Assert.True(WelcomeBackReward.ForTimeAway(Main) is { weapons: [], coins: > 0 });
    }

    [Fact]
    public void A_return_shows_what_was_gathered_before_the_login_offers()
    {
        using var game = Quiet.Start(Saves.LateGame);
        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow;
        MainModel.timeLastOpenSuggetLogin = "0";
        // Quit and Launch are taken apart instead of using Restart, so that the offer's config can
        // be put in as soon as the game scene stands, before the wait for either popup.
        game.Quit();
        game.Clock.UtcNow += TimeSpan.FromHours(5);
        game.Launch().WaitUntil(() => World.Scene is GameScene);
        RemoteConfig.iapShowSuggestLoginConfig = new() { data = [new(0, 99999) { pack_group = [1] }] };

        // Waits for whichever popup comes first; waiting for "welcome-back" alone would hide an
        // offer that had opened before it.
        game.WaitUntil(() => game.IsShown("welcome-back") || game.IsShown("suggest-open"));
        Assert.Equal((true, false), (game.IsShown("welcome-back"), game.IsShown("suggest-open")));
        game.Click("welcome-back/claim").WaitFor("free").Back().WaitUntilGone("welcome-back");
        game.WaitFor("suggest-open");
    }
}
