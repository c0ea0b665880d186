/*
 * Drives purchases through a running test game and checks what the store records, whom it answers
 * and how buttons and cards follow. A purchase starts with BuyProduct, which opens a checkout, and
 * ends when the checkout's buy or cancel button, or the back action, is used and the game is
 * stepped. PurchaseTests covers that path and the counters behind it, ProductButtonTests the
 * widgets that sell a product, and CatalogueTests holds the price table against the ids that code
 * and content name. The store's state sits in static members, so each test starts its own game
 * before touching them and disposes of it at the end.
 */
using System.Reflection;

namespace Talvenor.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// Keeps the answers in order of arrival, so that comparing the whole list also shows that no
    /// answer came twice.
    /// </summary>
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
        // Refused because the first checkout is still open. The price read next is therefore still
        // that of the first product.
        Assert.False(IAPManager.BuyProduct("talvenoriap.gem.2", other));
        Assert.Equal("$0.99", game.Text("purchase/price"));
        game.Click("purchase/buy").Step();

        Assert.Equal([(IAPManager.PRODUCT_ID_GEM_1, true)], asking.answers);
        Assert.Empty(other.answers);
        Assert.Equal([IAPManager.PRODUCT_ID_GEM_1], announced);
        Assert.Equal([IAPManager.PRODUCT_ID_GEM_1], IAPManager.productBought);
        Assert.True(IAPManager.firstPurchase);
        Assert.False(IAPManager.isPurchasing);
    }

    /// <summary>
    /// The checkout has two ways out, its cancel button and the back action, and each must answer
    /// false once. The second BuyProduct only works if the first purchase was fully closed, so the
    /// two entries expected below prove that as well.
    /// </summary>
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

    /// <summary>
    /// Follows the daily, weekly and once counters through an update, a restart and a change of
    /// day. The weekly count must still read 1 after NextDay, so the test relies on the new day
    /// falling in the same week.
    /// </summary>
    [Fact]
    public void Period_counters_fill_on_reading_renew_by_their_own_period_and_survive_a_restart()
    {
        using var game = TestGame.Start();
        const string Daily = IAPManager.PRODUCT_KEY_DAILY_1, Weekly = "talvenoriap.key.weekly.1";
        List<PeriodicType> raised = [];
        IAPManager.updatePeriodicPackBoughtEvent.Subscribe(raised.Add);

        Assert.Equal(0, IAPManager.GetDailyBoughtProduct(Daily));
        // Reads the stored table directly: the getter above must have left a zero entry for the
        // key, not merely returned zero.
        Assert.Equal(0, IAPManager.dailyPackBought[Daily]);
        IAPManager.UpdateDailyPackBought(Daily, 1);
        IAPManager.UpdateWeeklyPackBought(Weekly, 1);
        // Takes no amount: each call adds one, so two calls read back as 2 after the restart.
        IAPManager.UpdateOnceProductBought(IAPManager.PRODUCT_ID_GEM_1);
        IAPManager.UpdateOnceProductBought(IAPManager.PRODUCT_ID_GEM_1);
        game.Restart();

        Assert.Equal(1, IAPManager.GetDailyBoughtProduct(Daily));
        Assert.Equal(2, IAPManager.GetOnceProductBought(IAPManager.PRODUCT_ID_GEM_1));
        // Subscribed anew after the restart, and before NextDay, so that the renewal is heard.
        IAPManager.updatePeriodicPackBoughtEvent.Subscribe(raised.Add);
        game.NextDay();
        Assert.Equal(0, IAPManager.GetDailyBoughtProduct(Daily));
        Assert.Equal(1, IAPManager.GetWeeklyBoughtProduct(Weekly));
        // The first four entries come from the four updates, in call order, and the last from the
        // new day. Reading a counter adds none, and neither does the restart.
        Assert.Equal([PeriodicType.Daily, PeriodicType.Weekly, PeriodicType.Once, PeriodicType.Once, PeriodicType.Daily],
            raised);
    }

    /// <summary>
    /// The same product id is counted under two events, 1 for A and 2 for B, so only the event's
    /// name keeps the counts apart. The restart comes after the renewal to show that the cleared
    /// count and the kept one are both saved.
    /// </summary>
    [Fact]
    public void A_new_season_of_one_event_clears_only_its_own_counts()
    {
        using var game = TestGame.Start();
        IAPManager.UpdateEventRushSeasonProductBought("A", "talvenoriap.event.rush.pack.1", 1);
        IAPManager.UpdateEventRushSeasonProductBought("B", "talvenoriap.event.rush.pack.1", 2);
        IAPManager.RenewEventRushSeasonProductBought("A");
        game.Restart();

        Assert.Equal(0, IAPManager.GetEventRushSeasonProductBought("A", "talvenoriap.event.rush.pack.1"));
        Assert.Equal(2, IAPManager.GetEventRushSeasonProductBought("B", "talvenoriap.event.rush.pack.1"));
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
        // A second, plain purchase tells two things apart: after a gem pack the panel must not
        // open again, so the count stays 1, and after a pack with its own screen it must not open
        // late, so the count stays 0 and tempFirstPurchase stays true.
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
        // A negative value means that no removal has been bought yet, and a gem pack must leave it
        // so.
        Assert.True(MainModel.firstTimeBuyRemoveAds < 0);

        Buy(game, IAPManager.PRODUCT_REMOVE_AD_3);
        long first = MainModel.firstTimeBuyRemoveAds;
        // Time must pass here, or a start time wrongly overwritten by the second product could
        // equal the first and go unnoticed.
        game.Wait(5);
        Buy(game, IAPManager.PRODUCT_REMOVE_AD_30);

        Assert.True(first > 0);
        Assert.Equal(first, MainModel.firstTimeBuyRemoveAds);
        // 259200 is 3 × 86400, three days in seconds: the length of the first product, which the
        // second must not replace. Of the three purchases only the last one counts below, since
        // the gem pack came before the removal and the first removal does not count itself.
        Assert.Equal(259200f, MainModel.firstRemoveAdsDuration);
        Assert.Equal(1, MainModel.boughtIAPPackAfterRemoveAds);
    }

    /// <summary>
    /// Asserts that the purchase started, since a checkout left open would refuse it and the click
    /// would then pay for another product. The seller is thrown away, so callers check the store's
    /// state and not the answer.
    /// </summary>
    static void Buy(TestGame game, string productId)
    {
        Assert.True(IAPManager.BuyProduct(productId, new Seller()));
        game.Click("purchase/buy").Step();
    }
}

public sealed class ProductButtonTests
{
    static TestGame OpenPacks(TestGame game) => game.Click("bar/summon").Click("tabs/packs");

    [Fact]
    public void A_remote_unlock_row_replaces_the_cards_own_and_a_stage_can_open_it()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Set before the tab opens. The row asks for one stage more than the highest reached, so
        // the mythic card starts hidden, while the legendary card, which has no row, still shows.
        RemoteConfig.iapConditionUnlockConfig = new()
        {
            data = [new("talvenoriap.mythic.package", UnlockConditionType.Difficulty, MainModel.highestStage + 1)],
        };
        OpenPacks(game);
        Assert.False(game.IsShown("limited/mythic-package"));
        Assert.True(game.IsShown("limited/legendary-package"));

        MainModel.highestStage++;
        // The stage was raised by writing to the model, so the test raises the event that makes
        // the open page check its cards again.
        GameController.stageCompleteEvent.Raise();

        Assert.True(game.IsShown("limited/mythic-package"));
    }

    [Fact]
    public void A_renewal_recounts_only_the_buttons_of_its_own_period()
    {
        using var game = TestGame.Start(Saves.LateGame);
        IAPManager.UpdateDailyPackBought(IAPManager.PRODUCT_KEY_DAILY_1, 2);
        IAPManager.UpdateWeeklyPackBought("talvenoriap.key.weekly.1", 2);
        OpenPacks(game);
        // Both counters were brought to their limit of 2 before the page opened. The buttons are
        // held across the renewals, so these same widgets have to change, not ones built anew.
        var daily = game.Find<PackCard>("key-daily-1").button;
        var weekly = game.Find<PackCard>("key-weekly-1").button;
        Assert.True(daily.Grey && weekly.Grey);

        IAPManager.RenewDailyProduct();

        Assert.False(daily.Grey);
        Assert.True(weekly.Grey);
        Assert.Contains("(2/2)", game.Text("key-weekly-1/name"));
        IAPManager.RenewWeeklyProduct();
        Assert.Contains("(0/2)", game.Text("key-weekly-1/name"));
    }

    [Fact]
    public void A_pack_that_needs_another_shows_as_soon_as_that_one_is_bought()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var seller = new Seller();
        var card = new Widget().Named("needy");
        var button = new IAPProductUI(seller, "buy") { otherPackCondition = IAPManager.PRODUCT_ID_GEM_1 };
        // The button hides the card around it, not just itself, so it has to stand in the card
        // before Init checks the condition.
        GameScene.current!.dialogs.Add(card.With(button));
        button.Init("talvenoriap.gem.2");
        Assert.False(card.Active);

        IAPManager.UpdateProductBought(IAPManager.PRODUCT_ID_GEM_1);

        Assert.True(card.Active);
    }

    [Fact]
    public void A_product_the_store_does_not_sell_shows_a_price_of_nothing_and_a_card_for_good_hides()
    {
        using var game = TestGame.Start();
        var button = new IAPProductUI(new Seller(), "buy");
        // An unknown id must not throw here: the price falls back to "0".
        button.Init("talvenoriap.unknown");
        Assert.Equal("0", button.Caption.Text);
        Assert.False(new IAPProductForeverUI("talvenoriap.unknown", "").Active);

        IAPManager.UpdateProductBought(IAPManager.PRODUCT_REMOVE_AD_FOREVER);
        Assert.False(new IAPProductForeverUI(IAPManager.PRODUCT_REMOVE_AD_FOREVER, "STORE_NO_ADS_FOREVER").Active);
    }

    sealed class Seller : IProductSeller
    {
        public void OnPurchaseResult(string productId, bool success) { }
    }
}

public sealed class CatalogueTests
{
    /// <summary>
    /// Checks both directions: each PRODUCT_ constant needs a price, and each priced id must be
    /// named by a string constant or by another content file.
    /// </summary>
    [Fact]
    public void The_price_table_sells_every_product_the_game_names_and_nothing_else()
    {
        using var game = TestGame.Start();
        var named = typeof(IAPManager).GetFields()
            .Where(field => field.IsLiteral && field.Name.StartsWith("PRODUCT_"))
            .Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        // Features name their own products, and packs, offers and toys name most of them in their own files.
        var inCode = typeof(IAPManager).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        // The price table itself is left out, or each id would be found in its own row. The search
        // below includes the quotes, so that an id ending in 1 is not matched by one ending in 10.
        string otherContent = string.Join('\n', Directory.EnumerateFiles(Content.Root, "*.json", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "catalogue.json").Select(File.ReadAllText));

        Assert.All(named, id => Assert.NotNull(IAPManager.GetProduct(id)));
        Assert.All(StoreCatalogueIds(), id => Assert.True(inCode.Contains(id) || otherContent.Contains($"\"{id}\""), $"{id} is sold but named nowhere"));
        Assert.Equal(StoreCatalogueIds().Count, StoreCatalogueIds().Distinct().Count());
    }

    [Fact]
    public void Every_product_has_a_name_in_both_languages_and_one_without_is_refused()
    {
        using var game = TestGame.Start();
        foreach (int language in (int[])[0, 1])
        {
            Strings.Locale = language;
            Assert.All(LoadCatalogue().products, product =>
            {
                Assert.False(string.IsNullOrWhiteSpace(product.title), product.id);
                Assert.DoesNotContain(StoreCatalogue.Prefix, product.title);
                Assert.NotEqual(product.name, product.title);
            });
        }

        // Complete but for the name, so the refusal can only be about that, and the message has to
        // say so.
        const string Nameless = """{"products": [{"id": "talvenoriap.gem.1", "priceText": "$0.99", "price": 0.99, "currency": "USD"}]}""";
        var refused = Assert.Throws<ContentException>(() => Content.Parse<StoreCatalogue>(Nameless, "catalogue.json"));
        Assert.Contains("name", refused.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_card_on_the_shop_tabs_opens_a_checkout_that_names_it_and_its_price(int language)
    {
        using var game = TestGame.Start(Saves.LateGame);
        TLLocalizationManager.ChangeLanguage(language);
        game.Click("bar/summon");
        int seen = 0;
        foreach (string tab in (string[])["packs", "gems", "special", "premium"])
        {
            game.Click($"tabs/{tab}");
            var cards = game.Find<PopupSummon>().Descendants().OfType<Widget>()
                .Where(card => card is PackCard or IAPProductForeverUI or DiamondMembershipPackUI or VipSweepPackUI && card.IsShown
                    && card.Descendants().OfType<Widget>().Any(part => part.Name == "buy" && part.IsShown))
                .Select(card => card.Name).ToList();
            Assert.NotEmpty(cards);
            foreach (string card in cards)
            {
                game.Click($"{card}/buy").WaitFor("purchase/buy");
                string product = game.Text("purchase/product");
                Assert.False(string.IsNullOrWhiteSpace(product), card);
                Assert.DoesNotContain(StoreCatalogue.Prefix, product);
                Assert.DoesNotContain("/0/", product);
                Assert.StartsWith("$", game.Text("purchase/price"));
                // The next card's purchase would be refused while this checkout is open, so the
                // loop waits until it is gone.
                game.Click("purchase/cancel").WaitUntilGone("purchase/buy");
                seen++;
            }
        }
        // Guards against a pass on nearly empty shelves, which the per-tab check for at least one
        // card would let through.
        Assert.True(seen > 30, $"{seen} cards");
    }

    static StoreCatalogue LoadCatalogue() => Content.Load<StoreCatalogue>("config/store/catalogue.json");

    /// <summary>
    /// Maps row by row and so keeps duplicates, which the uniqueness check needs.
    /// </summary>
    static List<string> StoreCatalogueIds() =>
        Content.Load<StoreCatalogue>("config/store/catalogue.json").products.ConvertAll(product => product.id);
}
