namespace Talvenor;

sealed class CompanionScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        // The scene's own spawner is the one that unique skills count; another main spawner doesn't take its place.
        CompanionSpawner.instance = scene.field.Add(new CompanionSpawner());
        scene.bar.Register(new PopupCompanion());
        scene.overlays.Add(new CompanionEnhanceEffect());
        scene.dots.Watch(BarDot.Companion, HasNews,
            GameController.companionEnhanceEvent, GameController.collectEquipableItemEvent,
            CompanionController.equipCompanionEvent);
    }

    static bool HasNews() => CompanionModel.HasEnhanceableCompanion()
        || Enumerable.Range(0, CompanionModel.currentCompanions.Count).Any(CompanionModel.IsSlotAvailable);
}
