/*
 * Wires the views shared by the whole interface into a new scene, in one Register call that runs
 * before any of them is shown. Effects and overlays are created at once and added to their layers,
 * while popups are registered by type and created only when a request opens them. It also names
 * the widgets that serve as targets for each resource, and ties the equipment dot to conditions
 * checked against the model.
 */
namespace Talvenor;

/// <summary>The views that belong to no one feature.</summary>
sealed class InterfaceScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.overField.Add(new AttackChangeEffect());
        scene.secondZone.Register<PopupSettings>(SecondZonePopupType.Setting);
        scene.secondZone.Register<PopupQuitGame>(SecondZonePopupType.QuitGame);
        // The hook is a static method, so it needs no popup instance; it returns true only when it
        // has opened the quit question.
        World.Current.AsksBeforeClosing = PopupQuitGame.AskBeforeClosing;
        scene.secondZone.Register<PopupBonusResource>(SecondZonePopupType.ResourceBonus);
        scene.rewards.With(new ChestUIEffect(), new ReceiveItemEffect(), new ReceiveResourceEffect());
        scene.descriptions.Add(new DescriptionManager());
        scene.notices.Add(new GameNotification());
        scene.dialogs.Add(new InternetUI());
        scene.Attach(new SuggestLoseFollowUp(scene));

        // The three areas lie on the three counters.
        var cheats = scene.overlays.Add(new PopupCheat());
        scene.main.overField.Add(new CheatSequence(cheats.Open).Size(810, 100).At(Anchor.TopLeft, 140, -16));

        scene.economy.AddTarget(ResourceType.Coin, scene.main.counters.coin.Icon);
        scene.economy.AddTarget(ResourceType.Gem, scene.main.counters.gem.Icon);
        // Mode tickets share one target, the bar's mode selection entry, unlike coins and gems,
        // which have their own counter icons.
        foreach (var ticket in EconomyDisplay.ModeTickets) scene.economy.AddTarget(ticket, scene.bar[PopupType.ModeSelection]);

        WatchEquipment(scene.dots);
    }

    /// <summary>
    /// Three watches feed the same dot, each pairing a condition with its events. A condition that
    /// comes to depend on other state needs the matching event in its list.
    /// </summary>
    static void WatchEquipment(BarDots dots)
    {
        dots.Watch(BarDot.Equipment, HasBetterItem,
            GameController.equipWeaponEvent, GameController.equipArmorEvent, GameController.equipTalismanEvent,
            GameController.equipEarringEvent, GameController.collectEquipableItemEvent);
        dots.Watch(BarDot.Equipment, HasEnhanceableItem,
            GameController.updateNotiEquippableItemEvent, GameController.updateEquippableLevelEvent);
        dots.Watch(BarDot.Equipment, MainModel.HasFreeSkillSlot, GameController.equipSkillEvent);
    }

    /// <summary>
    /// One non-null find among the four kinds is enough, and the search stops there.
    /// </summary>
    static bool HasBetterItem() =>
        MainModel.FindBestUnlockedWeaponAvailable() is not null || MainModel.FindBestUnlockedArmorAvailable() is not null
        || MainModel.FindBestUnlockedTalismanAvailable() is not null || MainModel.FindBestUnlockedEarringAvailable() is not null;

    static bool HasEnhanceableItem() => MainModel.HasEnhanceableGear() || MainModel.HasEnhanceableSkill()
        || MainModel.HasTalismanEnhanceable() || MainModel.HasEarringEnhanceable();
}
