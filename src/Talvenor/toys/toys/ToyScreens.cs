/*
 * Connects toys to the equipment hub, the notice dots and the bottom bar when the scene registers
 * its features. The slot and its dot watch the same events and both ask ToyModel.hasNews, so they
 * agree. Summon results only raise a flag; the popups open once the bar reports that all is
 * closed.
 */
namespace Talvenor;

sealed class ToyScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var hub = PopupCharacterEquipment.Of(scene);
        EventBase[] changes =
            [.. HeroToys.changes, ToyController.collectToyEvent, ToyController.firstChangeOptionImpressionEvent];
        hub.AddInventory(GearType.Toy, new ToyEquipmentManager().Named("toys"));
        hub.WhileAlive(ToyController.openToyPanelEvent, () => hub.SlotOnClick(GearType.Toy));
        hub.WatchSlot(GearType.Toy, new(() => HeroToys.WornBy(CharacterModel.currentHero), () => ToyModel.hasNews, changes));
        scene.dots.Watch(BarDot.RingsAndToys, () => ToyModel.hasNews, changes);
        scene.dots.Watch(BarDot.FirstSummon, () => SummonNotices.awaitsFirstToy, GameController.summonResultCompleteEvent);

        // Or-assignment keeps the flag up when a later result is no toy;
        // ToyController.ClaimFirstDriverBonus lowers it.
        scene.WhileAlive(GameController.summonResultCompleteEvent, (EquippableItem item) =>
            ToyModel.needToShowFirstDriverBonus |= item is Toy && ToyModel.unlocked && !ToyModel.firstDriverBonus);
        scene.WhileAlive(scene.bar.allClosedEvent, OpenFollowUps);
    }

    /// <summary>
    /// Reads the flags without clearing them, and both popups can be requested in one pass.
    /// </summary>
    static void OpenFollowUps()
    {
        if (ToyModel.needToSuggestIAPProgress)
            GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        if (ToyModel.needToShowFirstDriverBonus)
        {
            GameController.OpenSecondZonePopup(SecondZonePopupType.ResourceBonus,
                data: new ResourceReward(ResourceType.Driver, ToyModel.toyConfig.firstDriverBonus));
        }
    }
}
