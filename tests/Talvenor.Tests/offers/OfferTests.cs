/*
 * Follows the pack offers from the event that raises them to the goods they pay. SuggestIAP opens
 * an offer by its key, a buy button opens the purchase popup, and confirming there makes the
 * grant. The tests read balances before the click and compare them after it. Several waits matter:
 * an offer ignores the back key until its parts have grown in, and a first purchase lays a panel
 * of its own over the offer.
 */
namespace Talvenor.Tests;

public sealed class OfferTests
{
    [Fact]
    public void An_offer_opens_on_its_own_key_waits_for_its_parts_and_sells_its_pack_while_it_stays_open()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // Neither a key that is no string nor one that is a letter too long may open anything or
        // throw.
        GameController.SuggestIAP(42);
        GameController.SuggestIAP("product-monthly-forks");
        Assert.False(game.Wait(1).IsShown("monthly-fork-suggestion"));

        GameController.SuggestIAP("product-monthly-fork");
        game.Step();
        Assert.Equal("Not enough forks! Dig up more relics.", game.Text("monthly-fork-suggestion/message"));
        // Back comes one frame after opening, while the parts still grow in, so it must have no
        // effect.
        game.Back();
        Assert.True(game.Wait(0.1f).IsShown("monthly-fork-suggestion/relic-monthly-1"));

        double gems = MainModel.totalGem, forks = MainModel.GetResource(ResourceType.Fork), coins = MainModel.totalCoin;
        int bought = IAPManager.GetMonthlyBoughtProduct(IAPManager.PRODUCT_RELIC_MONTHLY_1);
        // The second of waiting lets the offer finish opening. TakeReward then collects what the
        // pack brought before the balances are read.
        game.Wait(1).Click("monthly-fork-suggestion/relic-monthly-1/buy").Click("purchase/buy").Step().TakeReward();

        Assert.Equal(gems + 10000, MainModel.totalGem);
        Assert.Equal(forks + 500000, MainModel.GetResource(ResourceType.Fork));
        // Coins are not a fixed sum but 48 hours of the player's idle gold, so they are compared
        // to three decimals.
        Assert.Equal(coins + MainModel.GetIdleGoldByTime(PerTime.Hours, 48), MainModel.totalCoin, 3);
        Assert.Equal(bought + 1, IAPManager.GetMonthlyBoughtProduct(IAPManager.PRODUCT_RELIC_MONTHLY_1));
        Assert.True(game.IsShown("monthly-fork-suggestion"));
        game.Back().Wait(1).Back(); // the first purchase's panel, then the offer
        Assert.False(game.Wait(1).IsShown("monthly-fork-suggestion"));
    }

    [Fact]
    public void The_out_of_bombs_kit_pays_its_tickets_and_stays_open_for_another()
    {
        using var game = Quiet.Start(Saves.LateGame);
        IAPManager.firstPurchase = true;
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_DAILY_BOMB);
        // Read after the offer opens and before the purchase, so the difference of 30 is the kit's
        // alone.
        double bombs = MainModel.GetResource(ResourceType.CardBombTicket);

        game.Wait(1).Click("daily-bomb-suggestion/card-daily-1/buy").Click("purchase/buy").Step().Wait(0.5f);

        // What it gave flies to the counters; no panel lists it, and the offer stays.
        Assert.Equal(bombs + 30, MainModel.GetResource(ResourceType.CardBombTicket));
        Assert.False(game.IsShown("receive-resource"));
        Assert.True(game.IsShown("daily-bomb-suggestion"));
        // Its line no longer says the mine is out of bombs.
        Assert.Equal(Strings.Get("OFFER_BOUGHT"), game.Text("daily-bomb-suggestion/message"));
    }

    [Fact]
    public void The_mine_box_gives_its_pickaxes_once_a_day()
    {
        using var game = Quiet.Start(Saves.LateGame);
        MainModel.removeAdForever = true;
        double tickets = MainModel.GetResource(ResourceType.CardPickaxeTicket);

        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_DAILY_CARD);
        game.Wait(1).Click("daily-card-suggestion/ad-box/watch");

        // The tickets must be there right after the click. The offer closes by itself only
        // afterwards, which the wait below allows for.
        Assert.Equal(tickets + 15, MainModel.GetResource(ResourceType.CardPickaxeTicket));
        Assert.Equal(1, MainModel.dailyCardAdWatched);
        Assert.False(game.Wait(1).IsShown("daily-card-suggestion"));
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_DAILY_CARD);
        // On the same day the offer may be asked for again, but its advertisement box is used up.
        Assert.False(game.Wait(1).IsShown("daily-card-suggestion/ad-box"));
        // Closes the offer before the day changes, so the next request opens it afresh and reads
        // the new day's count.
        game.Back().Wait(1).NextDay();
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_DAILY_CARD);
        Assert.True(game.Wait(1).IsShown("daily-card-suggestion/ad-box"));
    }

    // Only the close button and the back key wait for the parts to grow in; the box and the way to earn more take a tap at once.
    [Fact]
    public void The_advertisement_box_and_the_way_to_earn_more_answer_while_the_offer_opens()
    {
        using var game = Quiet.Start(Saves.LateGame);
        MainModel.removeAdForever = true;
        double tickets = MainModel.GetResource(ResourceType.CardPickaxeTicket);
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_DAILY_CARD);
        // A single frame after opening, unlike the other tests, which wait a second before they
        // click.
        game.Step().Click("daily-card-suggestion/ad-box/watch");
        Assert.Equal(tickets + 15, MainModel.GetResource(ResourceType.CardPickaxeTicket));
        Assert.False(game.Wait(1).IsShown("daily-card-suggestion"));

        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_MONTHLY_FORK);
        game.Step().Click("monthly-fork-suggestion/link");
        // The link does two things: it opens the mode selection and closes the offer behind it.
        Assert.True(game.Wait(1).IsShown<PopupModeSelection>());
        Assert.False(game.IsShown("monthly-fork-suggestion"));
    }

    /// <summary>
    /// The first three modes share one daily pack. Village raid, legion and the undead room have
    /// one each.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.BossRush, "KeyDailyPack1Suggestion")]
    [InlineData(PlayMode.GoldRush, "KeyDailyPack1Suggestion")]
    [InlineData(PlayMode.DwarvenKing, "KeyDailyPack1Suggestion")]
    [InlineData(PlayMode.VillageRaid, "KeyDailyPack2Suggestion")]
    [InlineData(PlayMode.Legion, "KeyDailyPack3Suggestion")]
    [InlineData(PlayMode.SecretUndeadRoom, "WeeklySecretUndeadSuggestion")]
    public void A_missing_key_opens_only_the_pack_of_its_mode(PlayMode mode, string offer)
    {
        using var game = Quiet.Start(Saves.LateGame);
        ModeController.NotEnoughKey(mode);
        game.Wait(1);
        // Gathers every pack offer on screen, not just the expected one, so a second offer opening
        // beside it fails the comparison.
        var shown = game.FindAll<PackSuggestion>().Where(popup => popup.IsShown).Select(popup => popup.Name).ToList();
        Assert.Equal([offer], shown);
        // A raw "/0/" must not reach the player in the message of a key pack.
        if (mode != PlayMode.SecretUndeadRoom)
            Assert.DoesNotContain("/0/", game.Text($"{offer}/message"));
    }

    [Fact]
    public void The_hero_pack_turns_the_offer_to_the_promotion_packs()
    {
        using var game = Quiet.Start(Saves.LateGame);
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_CHARACTER_18);
        game.Wait(1);
        Assert.True(game.IsShown("character-18-suggestion/character-limited-1"));
        Assert.False(game.IsShown("character-18-suggestion/promotion-daily-1"));
        double gems = MainModel.totalGem, shards = MainModel.GetResource(ResourceType.EXPShard);

        // The purchase is confirmed and simply waited out, with no reward to collect before the
        // offer is looked at again.
        game.Click("character-18-suggestion/character-limited-1/buy").Click("purchase/buy").Wait(1);

        Assert.Equal(gems + 30000, MainModel.totalGem);
        Assert.Equal(shards + 150, MainModel.GetResource(ResourceType.EXPShard));
        Assert.True(CharacterModel.characterConfig.GetCharacter("character-limited-1")!.isCollected);
        // An exact 1 and not a difference: this save has not bought the pack before.
        Assert.Equal(1, IAPManager.GetOnceProductBought(IAPManager.PRODUCT_CHARACTER_LIMITED_1));
        // The same offer stays open and swaps its content, so both checks look inside
        // character-18-suggestion.
        Assert.False(game.IsShown("character-18-suggestion/character-limited-1"));
        Assert.True(game.IsShown("character-18-suggestion/promotion-daily-1"));
    }
}

/// <summary>
/// Guards the tie between an offer and the store's answer: one confirmed purchase must pay exactly
/// once, however often the offer was raised and even if it has closed meanwhile.
/// </summary>
public sealed class OfferGrantTests
{
    [Fact]
    public void A_purchase_is_granted_once_when_the_offer_was_raised_twice_or_closed_before_the_store_answered()
    {
        using var game = Quiet.Start(Saves.LateGame);
        const string pack = "monthly-fork-suggestion/relic-monthly-1";
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_MONTHLY_FORK);
        game.Wait(1);
        // Raised again while already open. If each opening listened for the purchase anew, the
        // pack would pay 20000 gems instead of 10000.
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_MONTHLY_FORK);
        double gems = MainModel.totalGem;
        game.Wait(1).Click($"{pack}/buy").Click("purchase/buy").Step().TakeReward();
        Assert.Equal(gems + 10000, MainModel.totalGem);
        game.Back().Wait(1); // the first purchase's panel

        var offer = game.Find<PackSuggestion>("monthly-fork-suggestion");
        // A new baseline, since the first purchase has already changed the gems and the monthly
        // count.
        gems = MainModel.totalGem;
        int bought = IAPManager.GetMonthlyBoughtProduct(IAPManager.PRODUCT_RELIC_MONTHLY_1);
        game.Click($"{pack}/buy");
        // Closes the offer between the buy click and the confirmation. The grant must still
        // arrive, so it cannot depend on the offer being on screen.
        offer.Close();
        game.Wait(1).Click("purchase/buy").Step();

        // The late answer must not bring the closed offer back.
        Assert.False(offer.IsShown);
        Assert.Equal(gems + 10000, MainModel.totalGem);
        Assert.Equal(bought + 1, IAPManager.GetMonthlyBoughtProduct(IAPManager.PRODUCT_RELIC_MONTHLY_1));
    }
}
