namespace Talvenor;

sealed class CardMineScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<PopupCastleCard>(SecondZonePopupType.CastleCard);
        scene.dots.Watch(BarDot.Castle, () => CastleModel.unlocked && CastleModel.CheckNotiCard(),
            GameController.updateResourceEvent);
    }
}
