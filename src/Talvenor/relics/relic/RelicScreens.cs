/*
 * Connects the relic popups, their alert dots and the battle's relic collector to the game scene
 * in one registration pass. The detail panel is added once and refilled with the group that each
 * detail event names.
 */
namespace Talvenor;

sealed class RelicScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var hub = PopupCharacterEquipment.Of(scene);
        var detail = hub.AddPanel(new RelicGroupDetail());
        hub.AddTab(HubTab.Relic, new RelicView());
        hub.WhileAlive(RelicController.detailGroupRelicEvent, groupId =>
        {
            // A request that comes while the hub is hidden is dropped, not kept for later.
            if (!hub.IsShown) return;
            hub.ShowPanel(detail, 0.4f);
            detail.ShowDetailGroupRelic(groupId);
        });
        hub.WatchTab(HubTab.Relic, () => RelicModel.HasEnhanceableRelic() || RelicModel.HasFindableRelic(),
            [GameController.updateResourceEvent, .. RelicController.changes]);
        // Watches findable relics only; the tab above also counts affordable upgrades.
        scene.dots.Watch(BarDot.Equipment, RelicModel.HasFindableRelic, [.. RelicController.changes, .. Unlock.changes]);
        scene.dots.RefreshOn(BarDot.Equipment, ResourceType.Fork);
        scene.secondZone.Register<PopupCollectionRelic>(SecondZonePopupType.CollectionRelic);
        scene.secondZone.Register<PopupPromotionRelic>(SecondZonePopupType.PromotionRelic);
        scene.secondZone.Register<RelicCollectionDetail>(SecondZonePopupType.CollectionDetailRelic);
        scene.field.Add(new RelicCollector());
    }
}
