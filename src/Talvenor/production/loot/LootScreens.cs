/*
 * Registers the loot popup in the second zone and ties two castle dots to loot state, each with
 * the events that can change its answer.
 */
namespace Talvenor;

sealed class LootScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<PopupLoot>(SecondZonePopupType.Loot);
        scene.dots.Watch(BarDot.Castle, () => LootModel.unlocked && LootModel.HasAreaFullStorage(),
            LootController.claimResourceEvent, LootController.updateStorageCurrentEvent, LootController.fullStorageEvent,
            LootController.updateCharacterAreaEvent,
            LootController.updateTimeBoostEvent);
        // Level 0 means that the first area was never upgraded.
        scene.dots.Watch(BarDot.CastleNews, () => LootModel.unlocked && LootModel.GetAreaLevel(LootAreaName.Area1) == 0,
            LootController.levelUpAreaEvent);
    }
}
