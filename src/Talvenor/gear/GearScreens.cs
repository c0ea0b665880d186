/*
 * Adds the gear screens to a game scene: the inventories and the skill tab go into the character
 * equipment hub, the enhancement effects into the scene's overlays. The hub's ring slot and the
 * bar's dot share one array of ring events, so both follow the same changes.
 */
namespace Talvenor;

sealed class GearScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var hub = PopupCharacterEquipment.Of(scene);
        hub.AddInventory(GearType.Weapon, new WeaponEquipmentManager().Named("weapons"));
        hub.AddInventory(GearType.Armor, new ArmorEquipmentManager().Named("armors"));
        hub.AddInventory(GearType.Earring, new EarringEquipmentManager().Named("earrings"));
        hub.AddInventory(GearType.Talisman, new TalismanEquipmentManager().Named("talismans"));
        hub.AddInventory(GearType.Ring, new RingEquipmentManager().Named("rings"));
        hub.AddTab(HubTab.Skill, new SkillEquipmentManager().Named("skill-tab"));

        EventBase[] ringChanges =
            [RingController.collectRingEvent, RingController.equipRingEvent, RingController.dismantleRingEvent];
        // Passed as functions, so the ring and its news can be read anew after a change; with no
        // ring equipped the first gives null.
        hub.WatchSlot(GearType.Ring, new(() => RingModel.equippedRing?.ring, () => RingModel.hasNews, ringChanges));
        scene.dots.Watch(BarDot.RingsAndToys, () => RingModel.hasNews, ringChanges);

        scene.overlays.With(
            new EnhancedEffect(), new ArmorEnhancedEffect(), new EarringEnhanceEffect(), new TalismanEnhanceEffect(),
            new SkillEnhanceEffect(), new FuseItemEffect());
    }
}
