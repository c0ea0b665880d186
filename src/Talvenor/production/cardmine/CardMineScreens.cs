namespace Talvenor;

sealed class CardMineScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<PopupCastleCard>(SecondZonePopupType.CastleCard);
        // Its pickaxes refresh the castle's dots with the castle's other balances.
        scene.dots.Watch(BarDot.Castle, () => CastleModel.unlocked && CastleModel.CheckNotiCard());
    }
}
