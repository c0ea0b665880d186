/*
 * Sets up the shots of purchase offers, blessings, the flying chest and rewards for watching ads.
 * Most follow one order: write the models or the remote configuration, open the popup through
 * GameController, then wait a second. The order matters, since the popup is to open on the
 * prepared values rather than on those of the save. Raise does this for a suggested product and
 * Chest for a flying chest; the other shots write out their own steps.
 */
namespace Talvenor.Tools;

sealed class OfferShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("card-pack", Saves.LateGame, game => Raise(game, IAPSuggestionName.PRODUCT_DAILY_CARD), Settle: 1.5f),
        new("card-pack-bought", Saves.LateGame, game =>
        {
            // Set before the pack is raised and bought, so the purchase runs with the flag already
            // on.
            IAPManager.firstPurchase = true;
            Raise(game, IAPSuggestionName.PRODUCT_DAILY_CARD);
            game.Click("card-daily-1/buy").Click("purchase/buy").Wait(0.5f);
        }, Settle: 1),
        new("hero-pack", Saves.LateGame, game => Raise(game, IAPSuggestionName.PRODUCT_CHARACTER_18), Settle: 1.5f),
        new("promotion-packs", Saves.LateGame, game =>
        {
            // The key raised below is the same as in "hero-pack". This mark on a limited product
            // is what makes the two shots differ.
            IAPManager.UpdateOnceProductBought(IAPManager.PRODUCT_CHARACTER_LIMITED_1);
            Raise(game, IAPSuggestionName.PRODUCT_CHARACTER_18);
        }, Settle: 1.5f),
        new("key-pack", Saves.LateGame, game =>
        {
            // Reaches the offer through the call for a missing key, not by naming a product as
            // Raise does.
            ModeController.NotEnoughKey(PlayMode.GoldRush);
            game.Wait(1);
        }, Settle: 1.5f),
        new("vip-sweep", Saves.MidGame, game => Raise(game, IAPSuggestionName.PRODUCT_VIP_SWEEP), Settle: 1.5f),
        new("vip-sweep-applied", Saves.LateGame, game => Raise(game, IAPSuggestionName.PRODUCT_VIP_SWEEP), Settle: 1.5f),
        new("premium-pass", Saves.LateGame, game => game.Wait(1).Click("main/pass-season-1").Wait(1).Click("battle-pass/buy-premium"), Settle: 1.5f),
        new("blessings", Saves.LateGame, game =>
        {
            // The two blessings are put in different states before the panel opens: one claimed
            // for free, the other with its ad counter at 7.
            BlessingController.ClaimFreeBlessing(BlessingType.Hercules);
            BlessingModel.UpdateAdCounter(BlessingType.Plutus, 7);
            game.Click("main/blessing");
        }, Settle: 1.5f),
        new("blessing-button", Saves.LateGame, game =>
        {
            BlessingController.ClaimFreeBlessing(BlessingType.Plutus);
            game.Wait(1);
        }, Settle: 1),
        new("flying-chest", Saves.LateGame, game =>
        {
            // Sends the chest off directly, so the shot need not wait for one to come by.
            game.Find<FlyingChest>("main/sky-chest").Fly();
            // On its way across the field, past the hero it flew in over.
            game.Wait(3);
        }, Settle: 0.2f),
        new("flying-chest-gems", Saves.LateGame, game => Chest(game, FlyingChestType.Gem, 800), Settle: 1),
        new("flying-chest-buff", Saves.LateGame, game => Chest(game, FlyingChestType.Blessing, 600), Settle: 1),
        new("login-list", Saves.LateGame, game =>
        {
            // Replaces the configuration before the popup opens, so the list is made from groups
            // 0, 2 and 4 whatever was loaded before.
            RemoteConfig.iapShowSuggestLoginConfig = new() { data = [new(0, 99999) { pack_group = [0, 2, 4] }] };
            GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLogin, playAnim: false);
            game.Wait(1);
        }, Settle: 1),
        new("login-list-blessing", Saves.MidGame, game =>
        {
            // The same popup as in "login-list", with groups 1, 3 and 6 on another save.
            RemoteConfig.iapShowSuggestLoginConfig = new() { data = [new(0, 99999) { pack_group = [1, 3, 6] }] };
            GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLogin, playAnim: false);
            game.Wait(1);
        }, Settle: 1),
        new("defeat-list", Saves.LateGame, game =>
        {
            GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLose, playAnim: false);
            game.Wait(1);
        }, Settle: 1),
        new("hero-for-ads", Saves.LateGame, game =>
        {
            // First throws when no hero matches, so the save must leave at least one hero
            // uncollected.
            var hero = CharacterModel.characterConfig.characters.First(hero => !hero.isCollected).characterID;
            RemoteConfig.watchAdsGetHeroConfig = new() { data = [new(UnlockConditionType.Difficulty, 0, 8, "2020-01-01", "2035-12-31", hero)] };
            // The check comes after the configuration is replaced, so it works on the hero chosen
            // above. The count of 3 is then saved for that same hero.
            WatchAdsGetHeroModel.CheckRemote();
            WatchAdsGetHeroModel.SaveCount(hero, 3);
            GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetHero);
            game.Wait(1);
        }, Settle: 1),
        new("keys-for-ads", Saves.MidGame, game =>
        {
            // Three kinds of ticket are offered here, while "keys-button" makes do with one.
            RemoteConfig.watchAdsGetKey = new(3600, 86400)
            {
                rewards = [new((int)ResourceType.BossRushTicket, 1, 3), new((int)ResourceType.GoldRushTicket, 1, 3), new((int)ResourceType.VillageRaidTicket, 1, 2)],
            };
            // Starts the offer at the present moment, after its configuration is in place and
            // before the popup opens.
            WatchAdsGetKeyModel.startTime = Clock.UtcNow;
            WatchAdsGetKeyModel.UpdateAdsCountSlots(2, 2);
            GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetKey);
            game.Wait(1);
        }, Settle: 1),
        new("keys-button", Saves.MidGame, game =>
        {
            RemoteConfig.watchAdsGetKey = new(3600, 86400) { rewards = [new((int)ResourceType.BossRushTicket, 1, 3)] };
            // Puts the start twelve minutes back, so the offer is already under way when the
            // button is shown.
            WatchAdsGetKeyModel.startTime = Clock.UtcNow.AddMinutes(-12);
            // Starts the normal mode after the configuration and the start time are set, so the
            // main screen is shown with both in force. No popup is opened, as the button is the
            // subject.
            GameController.StartMode(PlayMode.Normal, -1);
            game.Wait(1);
        }, Settle: 1),
        // A player who still has keys reads where they come from before any window.
        new("keys-refill", Saves.MidGame, game => game.Wait(1)),
        // The grey chest answers a tap with where keys come from, in a line that can be read while it shows.
        new("keys-refill-tapped", Saves.MidGame, game => game.Wait(1).Click("key-refill"), Settle: 0.4f),
    ];

    /// <summary>
    /// Suggests the product with the given key and gives the popup a second to appear. It returns
    /// nothing, so a shot that goes on does so through its own game variable.
    /// </summary>
    static void Raise(TestGame game, string key)
    {
        GameController.SuggestIAP(key);
        game.Wait(1);
    }

    static void Chest(TestGame game, FlyingChestType type, double value)
    {
        // The popup takes no argument for its contents, so the kind and the amount are stored in
        // the model before it opens. Chest(game, FlyingChestType.Gem, 800) stores the number of
        // Gem together with 800.
        MainModel.flyingChestData = ((int)type, value);
        GameController.OpenSecondZonePopup(SecondZonePopupType.FlyingChest);
        game.Wait(1);
    }
}
