namespace Talvenor;

sealed class GearScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.overlays.With(
            new EnhancedEffect(), new ArmorEnhancedEffect(), new EarringEnhanceEffect(), new TalismanEnhanceEffect(),
            new SkillEnhanceEffect(), new FuseItemEffect());
        scene.dots.Watch(BarDot.RingsAndToys, () => RingModel.hasNews, RingController.collectRingEvent,
            RingController.equipRingEvent, RingController.dismantleRingEvent);
    }
}
