namespace Talvenor;

sealed class WatchAdsScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.rightColumn.Add(new ButtonWatchAdsGetHero(), order: 80);
        scene.secondZone.Register<PopupWatchAdsGetHero>(SecondZonePopupType.WatchAdsGetHero);
        scene.main.overField.Add(new ButtonWatchAdsGetKey());
        scene.secondZone.Register<PopupWatchAdsGetKey>(SecondZonePopupType.WatchAdsGetKey);
    }
}
