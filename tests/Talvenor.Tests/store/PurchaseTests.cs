namespace Talvenor.Tests;

public sealed class PurchaseTests
{
    sealed class Seller : IProductSeller
    {
        public readonly List<(string id, bool success)> answers = [];
        public void OnPurchaseResult(string productId, bool success) => answers.Add((productId, success));
    }

    [Fact]
    public void A_paid_purchase_answers_the_seller_that_asked_alone_and_is_recorded_once()
    {
        using var game = TestGame.Start();
        Seller asking = new(), other = new();
        List<string> announced = [];
        IAPManager.purchaseResultEvent.Subscribe((id, success) => { if (success) announced.Add(id); });

        Assert.True(IAPManager.BuyProduct(IAPManager.PRODUCT_ID_GEM_1, asking));
        Assert.False(IAPManager.BuyProduct(IAPManager.PRODUCT_ID_GEM_2, other));
        Assert.Equal("$0.99", game.Text("purchase/price"));
        game.Click("purchase/buy").Step();

        Assert.Equal([(IAPManager.PRODUCT_ID_GEM_1, true)], asking.answers);
        Assert.Empty(other.answers);
        Assert.Equal([IAPManager.PRODUCT_ID_GEM_1], announced);
        Assert.Equal([IAPManager.PRODUCT_ID_GEM_1], IAPManager.productBought);
        Assert.True(IAPManager.firstPurchase);
        Assert.False(IAPManager.isPurchasing);
    }

    [Fact]
    public void Cancelling_or_closing_answers_false_and_records_nothing()
    {
        using var game = TestGame.Start();
        Seller seller = new();

        IAPManager.BuyProduct(IAPManager.PRODUCT_ID_GEM_1, seller);
        game.Click("purchase/cancel").Step();
        IAPManager.BuyProduct(IAPManager.PRODUCT_ID_GEM_1, seller);
        game.Back().Step();

        Assert.Equal([(IAPManager.PRODUCT_ID_GEM_1, false), (IAPManager.PRODUCT_ID_GEM_1, false)], seller.answers);
        Assert.Empty(IAPManager.productBought);
        Assert.False(IAPManager.firstPurchase);
        Assert.False(IAPManager.BuyProduct("talvenoriap.unknown", seller));
    }

    [Fact]
    public void Period_counters_fill_on_reading_renew_by_their_own_period_and_survive_a_restart()
    {
        using var game = TestGame.Start();
        const string Daily = IAPManager.PRODUCT_KEY_DAILY_1, Weekly = IAPManager.PRODUCT_KEY_WEEKLY_1;
        List<PeriodicType> raised = [];
        IAPManager.updatePeriodicPackBoughtEvent.Subscribe(raised.Add);

        Assert.Equal(0, IAPManager.GetDailyBoughtProduct(Daily));
        Assert.Equal(0, IAPManager.dailyPackBought[Daily]);
        IAPManager.UpdateDailyPackBought(Daily, 1);
        IAPManager.UpdateWeeklyPackBought(Weekly, 1);
        IAPManager.UpdateOnceProductBought(IAPManager.PRODUCT_ID_GEM_1);
        IAPManager.UpdateOnceProductBought(IAPManager.PRODUCT_ID_GEM_1);
        game.Restart();

        Assert.Equal(1, IAPManager.GetDailyBoughtProduct(Daily));
        Assert.Equal(2, IAPManager.GetOnceProductBought(IAPManager.PRODUCT_ID_GEM_1));
        IAPManager.updatePeriodicPackBoughtEvent.Subscribe(raised.Add);
        game.NextDay();
        Assert.Equal(0, IAPManager.GetDailyBoughtProduct(Daily));
        Assert.Equal(1, IAPManager.GetWeeklyBoughtProduct(Weekly));
        Assert.Equal([PeriodicType.Daily, PeriodicType.Weekly, PeriodicType.Once, PeriodicType.Once, PeriodicType.Daily],
            raised);
    }

    [Fact]
    public void A_new_season_of_one_event_clears_only_its_own_counts()
    {
        using var game = TestGame.Start();
        IAPManager.UpdateEventRushSeasonProductBought("A", IAPManager.PRODUCT_EVENT_RUSH_PACK_1, 1);
        IAPManager.UpdateEventRushSeasonProductBought("B", IAPManager.PRODUCT_EVENT_RUSH_PACK_1, 2);
        IAPManager.RenewEventRushSeasonProductBought("A");
        game.Restart();

        Assert.Equal(0, IAPManager.GetEventRushSeasonProductBought("A", IAPManager.PRODUCT_EVENT_RUSH_PACK_1));
        Assert.Equal(2, IAPManager.GetEventRushSeasonProductBought("B", IAPManager.PRODUCT_EVENT_RUSH_PACK_1));
    }

    [Theory]
    [InlineData(IAPManager.PRODUCT_ID_GEM_1, true)]
    [InlineData(IAPManager.PRODUCT_VIP_SWEEP, false)]
    [InlineData(IAPManager.PRODUCT_CHARACTER_LIMITED_1, false)]
    public void The_first_purchase_opens_the_hero_panel_at_once_unless_the_pack_shows_a_screen_of_its_own(
        string productId, bool opensAtOnce)
    {
        using var game = TestGame.Start();
        int opened = 0;
        CharacterController.showFirstPurchaseCharacterEvent.Subscribe(() => opened++);

        Buy(game, productId);
        Buy(game, IAPManager.PRODUCT_ID_GEM_1);

        Assert.Equal(opensAtOnce ? 1 : 0, opened);
        Assert.Equal(!opensAtOnce, IAPManager.tempFirstPurchase);
        Assert.True(IAPManager.firstPurchase);
    }

    [Fact]
    public void Only_the_first_remove_ads_product_sets_the_first_removal_and_later_ones_count_after_it()
    {
        using var game = TestGame.Start();
        Buy(game, IAPManager.PRODUCT_ID_GEM_1);
        Assert.True(MainModel.firstTimeBuyRemoveAds < 0);

        Buy(game, IAPManager.PRODUCT_REMOVE_AD_3);
        long first = MainModel.firstTimeBuyRemoveAds;
        game.Wait(5);
        Buy(game, IAPManager.PRODUCT_REMOVE_AD_30);

        Assert.True(first > 0);
        Assert.Equal(first, MainModel.firstTimeBuyRemoveAds);
        Assert.Equal(259200f, MainModel.firstRemoveAdsDuration);
        Assert.Equal(1, MainModel.boughtIAPPackAfterRemoveAds);
    }

    static void Buy(TestGame game, string productId)
    {
        Assert.True(IAPManager.BuyProduct(productId, new Seller()));
        game.Click("purchase/buy").Step();
    }
}
