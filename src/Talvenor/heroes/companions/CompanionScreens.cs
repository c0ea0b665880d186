namespace Talvenor;

sealed class CompanionScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.field.Add(new CompanionSpawner());
        scene.bar.Register(new PopupCompanion());
        scene.overlays.Add(new CompanionEnhanceEffect());
        scene.dots.Watch(BarDot.Companion, HasNews,
            GameController.companionEnhanceEvent, GameController.collectEquipableItemEvent,
            CompanionController.equipCompanionEvent);
    }

    static bool HasNews() => CompanionModel.HasEnhanceableCompanion()
        || Enumerable.Range(0, CompanionModel.currentCompanions.Count).Any(CompanionModel.IsSlotAvailable);
}
