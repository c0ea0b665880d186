/*
 * Drives the two watch-ads offers, one paying out a hero and one paying out keys, in a running
 * game. A test starts its game first, then writes the remote config, balances and window times
 * into static state, and only then asks the models or opens a popup, since these read that state
 * when called. Results are read back both from the models and from widgets found by path. The key
 * offer also depends on the clock, which tests move directly or by letting game time pass.
 */
namespace Talvenor.Tests;

public sealed class WatchAdsTests
{
    /// <summary>
    /// The default dates put a row in force for a clock between 2020 and 2035, so a test passes a
    /// date only to take a row out of force.
    /// </summary>
    static WatchAdsGetHero Row(string hero, int ads = 2, string start = "2020-01-01", string end = "2035-12-31") =>
        new(UnlockConditionType.Difficulty, 0, ads, start, end, hero);

    [Fact]
    public void The_earliest_row_in_force_offers_its_hero_until_it_is_claimed_then_the_next_takes_over()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // The flag stays on through the claim, because the last two checks compare the offer with
        // it on and off.
        MainModel.removeAdForever = true;
        var missing = CharacterModel.characterConfig.characters.Where(hero => !hero.isCollected).Select(hero => hero.characterID).ToList();
        RemoteConfig.watchAdsGetHeroConfig = new()
        {
            data = [Row(missing[0], start: "2040-01-01"), Row(missing[0], end: "2021-01-01"), Row("nobody"), Row(missing[0]), Row(missing[1])],
        };
        Assert.Equal(missing[0], WatchAdsGetHeroModel.CheckRemote());

        GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetHero);
        game.WaitFor("watch-ads-get-hero/watch").Click("watch-ads-get-hero/watch").Click("watch-ads-get-hero/watch");
        // Two clicks reach the row's 2 ads and the hero is still only counted for; it takes the
        // third click to hand it over.
        Assert.Equal($"{missing[0]}:2", WatchAdsGetHeroModel.watchAdsData);
        game.Click("watch-ads-get-hero/watch").Wait(1);

        Assert.True(CharacterModel.IsCharacterCollected(missing[0]));
        Assert.Equal(1, WatchAdsGetHeroModel.quantityReceived);
        Assert.Null(WatchAdsGetHeroModel.CheckRemote()); // an ad-free player gets one hero this way
        MainModel.removeAdForever = false;
        Assert.Equal(missing[1], WatchAdsGetHeroModel.CheckRemote());
    }

    [Fact]
    public void The_hero_on_offer_shows_its_rarity_badge_once()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var hero = CharacterModel.characterConfig.characters.First(hero => !hero.isCollected);
        RemoteConfig.watchAdsGetHeroConfig = new() { data = [Row(hero.characterID)] };
        // The result is not needed here: the call settles which hero is on offer before the popup
        // opens.
        WatchAdsGetHeroModel.CheckRemote();
        GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetHero);
        game.WaitFor("watch-ads-get-hero/watch").Wait(0.5f);

        var badge = CharacterModel.characterConfig.GetRarityIcon(hero.rarity);
        var popup = game.FindAll<PopupWatchAdsGetHero>().Single();
        // Matching by sprite catches a second copy of the badge under another name, which would
        // make this list longer than the one expected image.
        var shown = popup.Descendants().OfType<Image>().Where(image => image.IsShown && image.Sprite == badge).ToList();
        Assert.Equal([popup.Descendants().OfType<Image>().Single(image => image.Name == "rarity" && image.IsShown)], shown);
    }

    [Fact]
    public void A_count_belongs_to_its_own_hero_only()
    {
        using var game = TestGame.Start();
        // "character-1" is a prefix of "character-15", so a comparison by prefix would wrongly
        // hand it the count of 4.
        WatchAdsGetHeroModel.watchAdsData = "character-15:4";
        Assert.Equal(0, WatchAdsGetHeroModel.GetCount("character-1"));
        // Asking for another hero's count has already replaced the record, so the 4 is gone.
        Assert.Equal("character-1:0", WatchAdsGetHeroModel.watchAdsData);
        WatchAdsGetHeroModel.SaveCount("character-1", 3);
        Assert.Equal(3, WatchAdsGetHeroModel.GetCount("character-1"));
    }

    [Fact]
    public void A_player_without_keys_gets_a_window_whose_rows_give_their_rewards_until_sold_out()
    {
        using var game = Quiet.Start(Saves.MidGame);
        // A buyer gets no window, so the save must hold no purchase for the rest to mean anything.
        Assert.Empty(IAPManager.productBought);
        MainModel.removeAdForever = true;
        // The window runs 3600 seconds and the next may open 7200 seconds after it ends. The
        // reward's 2 and 3 multiply to the 6 tickets expected below.
        RemoteConfig.watchAdsGetKey = new(3600, 7200) { rewards = [new((int)ResourceType.BossRushTicket, 2, 3)] };
        Holdings.SetBalance(ResourceType.BossRushTicket, 0);
        ModeModel.modeTickets[PlayMode.BossRush] = 0;
        ModeModel.modeVipSweepTickets[PlayMode.BossRush] = 0;

        // The second value is true just for the call that opens the window; asking again while it
        // runs gives false.
        Assert.Equal((true, true), WatchAdsGetKeyModel.CheckToShow());
        Assert.Equal((true, false), WatchAdsGetKeyModel.CheckToShow());
        GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetKey);
        game.WaitFor("watch-ads-get-key/row-0/watch");
        for (int i = 0; i < 4; i++) { game.Click("watch-ads-get-key/row-0/watch").Wait(1); if (game.IsShown("receive-resource")) game.Click("receive-resource").Wait(0.5f); }

        Assert.Equal(6, MainModel.GetResource(ResourceType.BossRushTicket));
        Assert.Equal("Sold out", game.Text("watch-ads-get-key/row-0/watch/caption"));

        Holdings.SetBalance(ResourceType.BossRushTicket, 0);
        // At 3660 seconds the window is over but the pause is not. Another 7200 makes 10860, past
        // 3600 + 7200 = 10800, so a new window opens with its slot counts back at 0.
        game.Clock.UtcNow += TimeSpan.FromSeconds(3600 + 60);
        Assert.Equal((false, false), WatchAdsGetKeyModel.CheckToShow());
        game.Clock.UtcNow += TimeSpan.FromSeconds(7200);
        Assert.Equal((true, true), WatchAdsGetKeyModel.CheckToShow());
        Assert.Equal(0, WatchAdsGetKeyModel.GetAdsCountSlots(0));
    }

    [Fact]
    public void The_key_offer_hides_in_a_side_mode_and_slides_in_again_back_in_the_normal_mode()
    {
        using var game = Quiet.Start(Saves.MidGame);
        RemoteConfig.watchAdsGetKey = new(3600, 7200) { rewards = [new((int)ResourceType.BossRushTicket, 2, 3)] };
        // Setting the start time opens the window directly, whatever keys the save holds.
        WatchAdsGetKeyModel.startTime = Clock.UtcNow;
        GameController.StartMode(PlayMode.Normal, -1);
        game.Wait(1);
        Assert.True(game.IsShown("key-offer"));

        GameController.StartMode(PlayMode.BossRush, 0);
        game.Wait(1);
        Assert.False(game.IsShown("key-offer"));
        Assert.False(game.IsShown("key-refill"));

        GameController.StartMode(PlayMode.Normal, -1);
        game.Wait(1);
        Assert.True(game.IsShown("key-offer"));
        if (game.IsShown("watch-ads-get-key")) game.Back().Wait(1);
    }

    [Theory]
    [InlineData(false, false)] // a new player who still has keys
    [InlineData(false, true)]
    [InlineData(true, false)] // a buyer gets no window
    [InlineData(true, true)]
    public void The_refill_label_shows_while_no_window_runs_from_the_start(bool bought, bool hadWindow)
    {
        using var game = Quiet.Start(Saves.MidGame);
        RemoteConfig.watchAdsGetKey = new(3600, 7200) { rewards = [new((int)ResourceType.BossRushTicket, 2, 3)] };
        if (bought) IAPManager.UpdateProductBought(IAPManager.PRODUCT_VIP_SWEEP);
        // Started 3660 seconds ago, the window ended a minute ago and its pause of 7200 still has
        // long to run.
        if (hadWindow) WatchAdsGetKeyModel.startTime = Clock.UtcNow.AddSeconds(-3600 - 60);
        var start = WatchAdsGetKeyModel.startTime;
        GameController.StartMode(PlayMode.Normal, -1);
        game.Wait(1);

        Assert.False(game.IsShown("key-offer"));
        Assert.True(game.IsShown("key-refill"));
        Assert.Equal(Strings.Get("AD_KEY_TITLE"), game.Text("key-refill"));
        Assert.Equal(start, WatchAdsGetKeyModel.startTime); // the label opens no window

        // A tap on the grey chest says where keys come from, and still opens nothing.
        game.Click("key-refill");
        Assert.Equal(Strings.Get("AD_KEY_REFILL_HINT"), game.Text("notice"));
        Assert.Equal(start, WatchAdsGetKeyModel.startTime);
    }

    [Fact]
    public void A_player_without_keys_is_offered_them_before_the_modes_open_too()
    {
        using var game = TestGame.Start();
        Assert.False(Unlock.Named("modes").isMet);
        Assert.True(game.IsShown("key-refill"));
        RemoteConfig.watchAdsGetKey = new(3600, 7200) { rewards = [new((int)ResourceType.BossRushTicket, 2, 3)] };
        Holdings.SetBalance(ResourceType.BossRushTicket, 0);
        ModeModel.modeTickets[PlayMode.BossRush] = 0;
        ModeModel.modeVipSweepTickets[PlayMode.BossRush] = 0;

        GameController.StartMode(PlayMode.Normal, -1);
        game.Wait(1);

        // With the keys gone, entering the normal mode is enough to open the window.
        Assert.True(WatchAdsGetKeyModel.isRunning);
        // The window may be showing as its popup or as the label, and either counts as offered.
        Assert.True(game.IsShown("key-offer") || game.IsShown("watch-ads-get-key"));
        Assert.False(game.IsShown("key-refill"));
    }

    [Fact]
    public void A_buyers_running_window_ends_on_the_refill_label()
    {
        using var game = Quiet.Start(Saves.MidGame);
        RemoteConfig.watchAdsGetKey = new(60, 7200) { rewards = [new((int)ResourceType.BossRushTicket, 2, 3)] };
        WatchAdsGetKeyModel.startTime = Clock.UtcNow;
        // The purchase comes after the window has started, and must not cut it short.
        IAPManager.UpdateProductBought(IAPManager.PRODUCT_VIP_SWEEP);
        GameController.StartMode(PlayMode.Normal, -1);
        game.Wait(1);
        if (game.IsShown("watch-ads-get-key")) game.Back().Wait(1);
        Assert.True(game.IsShown("key-offer"));
        Assert.False(game.IsShown("key-refill"));

        // One second past the 60 of the window, with no mode started in between: the label has to
        // change by itself as time passes.
        game.Wait(61);

        Assert.False(game.IsShown("key-offer"));
        Assert.True(game.IsShown("key-refill"));
    }
}
