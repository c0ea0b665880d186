/*
 * Lists pictures of settings, notices, rewards, description popups and failed saves. The settings
 * entries go through Settings and the failed saves through SavesFail; many others call a
 * controller directly, with no clicks, since the popup does not depend on where it was opened
 * from. Items are often taken from the end of their config list, where ^1 is the last and ^3 the
 * third from the end.
 */
namespace Talvenor.Tools;

sealed class InterfaceShots : ShotList
{
    /// <summary>
    /// For the language warning, 1 - Strings.Locale picks the other language: 0 gives 1 and 1 gives
    /// 0. This holds for two locales only, as a current locale of 2 would give -1.
    /// </summary>
    public override Shot[] Shots =>
    [
        new("settings", Saves.MidGame, game => Settings(game)),
        new("settings-decorated", Saves.MidGame, game =>
        {
            // Set before the panel opens, so that it is built with the decoration on.
            RemoteConfig.ramadanDecor = true;
            Settings(game);
        }),
        new("language", Saves.MidGame, game => Settings(game).Click("settings/language")),
        new("language-warning", Saves.MidGame,
            game => Settings(game).Click("settings/language").Click($"panel-language/{Strings.Locales[1 - Strings.Locale]}")),
        new("account", Saves.MidGame, game => Settings(game).Click("settings/account")),
        new("gift-code", Saves.MidGame, game => Settings(game).Click("gift-code")),
        new("gift-code-refused", Saves.MidGame, game => Settings(game).Click("gift-code").Type("code", "NOPE").Click("redeem")),
        // Once the gem counter has counted the gift up.
        new("gift-code-reward", Saves.MidGame, game => Settings(game).Click("gift-code").Type("code", "WELCOME").Click("redeem"), Settle: 1.6f),
        new("cheats", Saves.MidGame, game =>
        {
            // The flag goes first, so that it is already on when the three clicks are counted.
            // They run left, center, right.
            MainModel.canActiveCheat = true;
            game.Click("cheat-left").Click("cheat-center").Click("cheat-right");
        }),
        new("quit", Saves.MidGame, game => game.Back()),
        new("quit-unsaved", Saves.MidGame, game => SavesFail(game).Back().Click("quit-game/ok")),
        new("save-failed", Saves.MidGame, game => SavesFail(game)),
        new("bonus", Saves.MidGame, _ => GameController.OpenSecondZonePopup(
            SecondZonePopupType.ResourceBonus, data: new ResourceReward(ResourceType.Driver, 10))),
        new("rewards", Saves.MidGame, _ => GameController.ShowReceiveResource(
            [(ResourceType.Gem, 1500), (ResourceType.Coin, 2.5e7), (ResourceType.BossRushTicket, 2)]), Settle: 1.2f),
        new("rewards-many", Saves.MidGame, _ => GameController.ShowReceiveItem(
            [.. ConfigLoader.gearConfig.GetAllGears().Select(gear => ((EquippableItem)gear, 12))]), Settle: 1.2f),
        new("notices", Saves.MidGame, _ =>
        {
            // All three are raised in one go with no wait between them, so that a single picture
            // holds them together.
            GameController.ShowNotice(Strings.Get("CONST_MESSAGE_NO_ADS"));
            GameController.ShowNotification(Unlock.Named("summon").text);
            GameController.CollectItemUIEffect(Sprite.Get("icon_elixir"), 4, new Vector2(200, 300));
        }, Settle: 0.9f),
        // The tooltip comes from a tap on a real Ore Cube, the cell of the pack that the game offers when cubes run short.
        new("power-and-tooltip", Saves.MidGame, game =>
        {
            // The pack has to be open before its cell can be tapped. The cell goes by its
            // resource's enum name, so renaming MineCube changes the click with it.
            GameController.SuggestIAP(IAPSuggestionName.PRODUCT_WEEKLY_MINE_CUBE);
            game.Wait(1).Click(nameof(ResourceType.MineCube));
            // Raised after the tap, so that the power banner is still up while the tooltip shows.
            GameController.UpdateBonusStats(StatsSource.Weapon, PlayerStats.ATK, 500);
        }, Settle: 0.6f),
        new("bonus-notice", Saves.MidGame, _ =>
            GameController.ShowNotificationItem(Sprite.Get("icon_elixir"), 3, Strings.Get("CONST_PURCHASE_COMPLETE")), Settle: 0.6f),
        new("gear", Saves.MidGame, _ => GameController.ShowEquippableDescription(
            ConfigLoader.gearConfig.weapons[^3].itemID, EquippableItemType.Weapon)),
        new("skill", Saves.MidGame, _ => GameController.ShowEquippableDescription(
            ConfigLoader.skillConfig.GetAllSkills()[^1].itemID, EquippableItemType.Skill)),
        new("companion", Saves.MidGame, _ => GameController.ShowEquippableDescription(
            CompanionModel.config.GetAllCompanions()[^1].itemID, EquippableItemType.Companion)),
        new("toy", Saves.LateGame, _ => GameController.ShowToyDescription("noxara", ItemRarity.Legendary, 0)),
        new("hero", Saves.MidGame, _ => GameController.ShowCharacterDescription("noxara")),
        new("topic", Saves.MidGame, _ => GameController.ShowDescriptionInfo(DescriptionInfoType.ModeVillageRaid)),
        new("summon-rates", Saves.MidGame, _ => GameScene.current!.overlays.Add(new PanelSummonInfo()).Init(SummonType.Gear)),
        new("tips", Saves.MidGame, _ => GameScene.current!.overlays.Add(new PanelTooltip("INFO_TITLE",
            TipList.Named(("icon_fork", "RESOURCE_FORK", "RESOURCE_FORK_DESC"), ("icon_powder", "RESOURCE_POWDER", "RESOURCE_POWDER_DESC")))).Open()),
    ];

    /// <summary>
    /// Leaves the game just after a save that could not be written. Quit-unsaved goes on from here
    /// to try to leave, while save-failed shows the notice itself.
    /// </summary>
    static TestGame SavesFail(TestGame game)
    {
        // The disk is filled before anything changes, so that the save below is the one that
        // fails.
        game.FillDisk();
        // Gives the save something new to write.
        MainModel.UpdateTotalGem(1);
        ConfigLoader.cloudSave.SaveAllToCache();
        // One step lets the game react to the failure before the caller goes on.
        return game.Step();
    }

    /// <summary>
    /// Opens the panel by a direct call, so it needs no button in sight, and waits for it to come
    /// up before the caller clicks in it.
    /// </summary>
    static TestGame Settings(TestGame game)
    {
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        return game.Wait(0.3f);
    }
}
