/*
 * Checks how remote values are read, cached on the device and replaced by what is cached or
 * shipped when they can't be used. Serving and Unavailable stand in for the service and must be
 * provided before the launch, which is when the values are fetched.
 */
namespace Talvenor.Tests;

public sealed class RemoteConfigTests
{
    [Fact]
    public void An_unreadable_value_is_skipped_and_never_cached()
    {
        const string Coupons = """{ "data": [{ "code": "hello", "rewardType": 101, "rewardAmount": 5, "new": 1 }] }""";
        using var game = TestGame.Start(before: Serving(("COUPON_CODE", Coupons), ("FLYING_CHEST_DURATION", "7")));

        // The broken coupons and "soon" must leave the earlier values in place, while the readable
        // 9 is taken. In the list only the unreadable entry turns into -1, and 5000000000 is too
        // large for an int.
        game.Restart(before: Serving(("COUPON_CODE", "{ broken"), ("FLYING_CHEST_DURATION", "soon"),
            ("OFFER_IAP_BUNDLE", " 2, x ,1 "), ("IAP_START_EVENT_LIVE_OPS_DURATION", "9"), ("IAP_LOGIN_DURATION", "5000000000")));
        Check();
        // With no service to ask, the same check can pass only on what was cached.
        game.Restart(before: _ => World.Provide<IRemoteConfigService>(new Unavailable()));
        Check();
        Assert.False(SystemVariable.analyticsReady);

        static void Check()
        {
            Assert.Equal(5, Assert.Single(RemoteConfig.couponRemoteConfig.GetCoupon("hello")).rewardAmount);
            Assert.Empty(RemoteConfig.couponRemoteConfig.GetCoupon("HELLO"));
            Assert.Equal((7, 9), (RemoteConfig.flyingChestDuration, RemoteConfig.iapStartEventLiveOpsDuration));
            Assert.Equal(5_000_000_000, RemoteConfig.iapLoginDuration);
            Assert.Equal([2, -1, 1], RemoteConfig.offerIAPBundle);
        }
    }

    [Fact]
    public void The_service_gets_the_cached_welcome_back_rates_as_a_default_and_the_game_never_asks_for_them()
    {
        const string Rates = """{ "datas": [{ "start": 0, "rate": 4 }] }""";
        using var game = TestGame.Start(before: _ => DeviceStore.Current.SetString("WELCOME_BACK_COIN_RATE", Rates));

        Assert.Equal((Rates, Rates), (Services.remoteConfig.GetString("WELCOME_BACK_COIN_RATE"), RemoteConfig.m_welcombackCoinRateConfig));
        game.Restart(before: Serving(("WELCOME_BACK_COIN_RATE", "{}")));
        // The served "{}" must not have replaced the cached rates.
        Assert.Equal(Rates, DeviceStore.Current.GetString("WELCOME_BACK_COIN_RATE"));
    }

    [Fact]
    public void A_damaged_cache_leaves_the_shipped_table()
    {
        using var game = TestGame.Start(before: _ => DeviceStore.Current.SetString("STAGE_ENEMY_COIN_RATE", "{"));

        Assert.True(RemoteConfig.coinStageRemoteConfig.GetCoinPerUnit(0) > 0);
    }

    [Fact]
    public void A_coin_row_that_is_no_number_is_passed_over()
    {
        // All three rows cover 0 to 9: "lots" is passed over and the first readable row wins over
        // the 7. For 10 there is no row, which gives -1.
        var table = new CoinStageRemoteConfig { data = [new(0, 9, "lots"), new(0, 9, "2.5"), new(0, 9, "7")] };

        Assert.Equal((2.5, -1), (table.GetCoinPerUnit(9), table.GetCoinPerUnit(10)));
    }

    [Fact]
    public void Remote_stat_rows_reach_the_totals_and_those_outside_the_table_are_skipped()
    {
        // Level 1 comes twice and the later row wins, so 15 and 40 are expected. Level 999999 lies
        // outside the table.
        using var game = TestGame.Start(before: Serving(("STATS_ATTACK", """
            { "values": [{ "level": 0 }, { "level": 1, "value": 12, "price": 30 }, { "level": 999999 },
                         { "level": 1, "value": 15, "price": 40 }] }
            """)));

        // Dividing by each source's factor leaves the bare stat: with a single bonus of 20
        // percent, a total of 18 divided by 1.2 gives 15.
        Assert.Equal(15, MainModel.GetStatsValue(PlayerStats.ATK) / MainModel.allBonusStats.Aggregate(
            1.0, (factor, source) => factor * (100 + source[PlayerStats.ATK]) / 100), precision: 6);
        Assert.Equal(40, ConfigLoader.mainStatsConfig.GetStatsPrice(PlayerStats.ATK));
    }

    static Action<TestGame> Serving(params (string Key, string Value)[] values) =>
        _ => World.Provide<IRemoteConfigService>(new Served(values.ToDictionary()));

    sealed class Served(Dictionary<string, string> values) : LocalRemoteConfigService
    {
        protected override Dictionary<string, string> Download() => values;
    }

    sealed class Unavailable : LocalRemoteConfigService
    {
        public override void CheckDependencies(Action<bool> available) => available(false);
    }
}
