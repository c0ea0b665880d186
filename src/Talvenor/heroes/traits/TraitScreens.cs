/*
 * Adds the trait tab to the equipment hub, and blocks or frees tab changes and the scene's bar
 * together.
 */
namespace Talvenor;

sealed class TraitScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var hub = PopupCharacterEquipment.Of(scene);
        hub.AddTab(HubTab.Trait, new TraitEquipmentManager(hub));
        hub.WhileAlive(TraitController.changeTraitEvent,
            (bool canClose) => (hub.canChangeTab, scene.bar.isFrozen) = (canClose, !canClose));
    }
}
