namespace Talvenor;

sealed class TreasureScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<PopupTreasure>(SecondZonePopupType.Treasure);
        // The castle's own dot says more; this one only invites the first purchase.
        scene.dots.Watch(BarDot.CastleNews,
            () => TreasureModel.unlocked && !TreasureModel.boughtTreasure && !scene.dots.IsOn(BarDot.Castle),
            [.. TreasureController.changes, .. Unlock.changes]);
        scene.field.Add(new TreasureCollector());
    }
}
