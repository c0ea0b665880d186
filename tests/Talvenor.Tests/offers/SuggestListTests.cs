/*
 * Tests the lists of packs suggested at login and after defeats. RemoteConfig rows pair a range of
 * stages with packs, SuggestList.IsLoginDue decides whether the login list should come up, and the
 * popup builds its cards from the rows when it opens. The defeat list also marks purchases with a
 * tracking placement while it is open and offers shortcuts back into the game. Rows must therefore
 * be set before the popup is opened.
 */
namespace Talvenor.Tests;

public sealed class SuggestListTests
{
    /// <summary>
    /// Replaces the whole login config, so only the rows a test passes are in force.
    /// </summary>
    static void Rows(params IAPShowSuggestLogin[] rows) => RemoteConfig.iapShowSuggestLoginConfig = new() { data = [.. rows] };

    [Fact]
    public void The_first_row_decides_that_the_list_is_due_and_the_last_which_packs_it_shows()
    {
        using var game = Quiet.Start(Saves.LateGame);
        int stage = MainModel.currentStage;
        // Both rows cover the current stage. The cards must come from the last one, in the order
        // of its pack_group; of its four entries three become cards.
        Rows(new(stage, stage) { pack_group = [1] }, new(0, stage + 5) { pack_group = [5, 2, 0, 4] });
        // A last opening at time zero lies far enough back for the list to be due.
        MainModel.timeLastOpenSuggetLogin = "0";
        Assert.True(SuggestList.IsLoginDue());

        GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLogin, playAnim: false);
        game.Wait(1);
        var popup = game.Find<PopupSuggestOpen>();
        Assert.Equal([IAPManager.PRODUCT_REMOVE_AD_FOREVER, IAPManager.PRODUCT_RELIC_MONTHLY_1, IAPManager.PRODUCT_CHARACTER_LIMITED_1],
            popup.chosen.Select(card => card.data.product));
        Assert.False(game.IsShown("suggest-open/key-monthly-1"));
        // Opening the list records the time, so it is not due again straight away.
        Assert.False(SuggestList.IsLoginDue());
        MainModel.timeLastOpenSuggetLogin = "not a time";
        // A saved time that cannot be read counts as not due, without an error.
        Assert.False(SuggestList.IsLoginDue());
    }

    [Fact]
    public void A_pack_still_locked_takes_no_place_in_the_login_list()
    {
        using var game = Quiet.Start();
        RemoteConfig.iapConditionUnlockConfig = new()
        {
            data = [new(IAPManager.PRODUCT_RELIC_MONTHLY_1, UnlockConditionType.Difficulty, MainModel.highestStage + 1)],
        };
        int stage = MainModel.currentStage;
        Rows(new IAPShowSuggestLogin(stage, stage) { pack_group = [2, 5] });

        GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLogin, playAnim: false);
        game.Wait(1);

        // The list holds one card and no gap where the locked pack would have been.
        Assert.Equal([IAPManager.PRODUCT_REMOVE_AD_FOREVER], game.Find<PopupSuggestOpen>().chosen.Select(card => card.data.product));
    }

    [Fact]
    public void A_purchase_from_the_defeat_list_is_reported_from_it_until_it_closes_by_any_way()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // The range is wide enough to hold any stage the save may be at.
        RemoteConfig.iapShowSuggestLoseConfig = new() { data = [new(0, 99999, IAPManager.PRODUCT_KEY_MONTHLY_1)] };
        GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLose, playAnim: false);
        game.Wait(2);
        Assert.Equal("iap_suggest_lose", TrackingManager.placementIAPLoginLose);
        double gems = MainModel.totalGem, keys = MainModel.GetResource(ResourceType.LegionTicket);

        game.Click("suggest-lose/key-monthly-1/buy").Click("purchase/buy").Step().TakeReward();
        Assert.Equal(gems + 20000, MainModel.totalGem);
        Assert.Equal(keys + 10, MainModel.GetResource(ResourceType.LegionTicket));
        // Closes only the panel over the list; the list itself must still be open for the next
        // click.
        game.Back().Wait(1);

        // Leaves by the shortcut and not by the back key, since the placement has to be cleared on
        // this way out too.
        game.Click("suggest-lose/Upgrade").Wait(1);
        Assert.False(game.IsShown("suggest-lose"));
        Assert.NotEqual("iap_suggest_lose", TrackingManager.placementIAPLoginLose);
    }

    [Fact]
    public void The_defeat_lists_upgrade_shortcut_only_goes_back_to_the_battle_and_its_upgrades()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var list = game.Find<MainUpgradeManager>();
        list.scroll.ScrollToEnd();
        game.Wait(0.5f);
        // Read after the scroll has had half a second to settle, or the later comparison would be
        // with a moving value.
        var offset = list.scroll.Offset;
        // Opens another popup first, so the shortcut has to close that one as well as the defeat
        // list to reach the battle.
        GameController.FakePopupClick(PopupType.Summon);
        game.Wait(1);

        GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLose, playAnim: false);
        game.Wait(1).Click("suggest-lose/Upgrade").Wait(2);
        Assert.False(MainModel.hasPopupDisplayed);
        // The list is left where the player had it.
        Assert.Equal(offset, list.scroll.Offset);
    }

    [Fact]
    public void Every_third_defeat_asks_for_the_defeat_list()
    {
        using var game = Quiet.Start(Saves.LateGame);
        int asked = 0;
        using var _ = GameController.showSuggestLoseEvent.Subscribe(() => asked++);
        // Any nine defeats in a row hold exactly three multiples of three, so the count left in
        // the save does not matter.
        for (int i = 0; i < 9; i++) GameController.UpdateTimesDiedInModeNormal();
        Assert.Equal(3, asked);
    }

    [Fact]
    public void The_shortcuts_keep_their_pictures_inside_their_cards_below_the_message()
    {
        using var game = Quiet.Start(Saves.LateGame);
        GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLose, playAnim: false);
        game.Wait(2);
        var message = game.Find<Widget>("suggest-lose/message");
        var shortcuts = game.FindAll<ItemSuggestLose>().Where(item => item.IsShown).ToList();
        // Without a visible shortcut the loop would check nothing and still pass.
        Assert.NotEmpty(shortcuts);
        foreach (var item in shortcuts)
        {
            // Images directly under the card are left out, and Single fails unless exactly one
            // deeper picture remains.
            var picture = item.Descendants().OfType<Image>().Single(image => image.Parent != item);
            Assert.True(item.WorldRect.Contains(picture.WorldRect), $"{item.itemType}");
            Assert.False(picture.WorldRect.Overlaps(message.WorldRect), $"{item.itemType}");
        }
        game.Back().Wait(1);
    }
}
