/*
 * Plugs mastery into the game scene: the hub tab, its tips popup, and two news dots that both read
 * MasteryModel.hasNews.
 */
namespace Talvenor;

sealed class MasteryScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var hub = PopupCharacterEquipment.Of(scene);
        hub.AddTab(HubTab.Mastery, new MasteryView());
        hub.WatchTab(HubTab.Mastery, () => MasteryModel.hasNews,
            [GameController.updateResourceEvent, .. MasteryController.changes]);
        scene.secondZone.Register<PopupMasteryTooltips>(SecondZonePopupType.MasteryTooltips);
        scene.dots.Watch(BarDot.Equipment, () => Unlock.Named("mastery").isMet && MasteryModel.hasNews,
            MasteryController.changes);
        // MasteryController.changes covers only upgrades and resets, so points gained elsewhere
        // refresh the dot through these two lines.
        scene.dots.RefreshOn(BarDot.Equipment, ResourceType.CommonMasteryPoint);
        scene.dots.RefreshOn(BarDot.Equipment, ResourceType.PromotionMasteryPoint);
    }
}
