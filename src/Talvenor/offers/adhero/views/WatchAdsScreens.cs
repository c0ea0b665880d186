/*
 * Puts the hero and key offers on the main screen and registers the popup that each opens.
 */
namespace Talvenor;

sealed class WatchAdsScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.rightColumn.Add(new ButtonWatchAdsGetHero(), order: 80);
        scene.secondZone.Register<PopupWatchAdsGetHero>(SecondZonePopupType.WatchAdsGetHero);
        // The widget itself sits over the field and runs the timers; its button and its resting
        // label take neighbouring places in the column, never both active.
        var keys = scene.main.overField.Add(new ButtonWatchAdsGetKey());
        scene.main.rightColumn.Add(keys.holder, order: 85);
        scene.main.rightColumn.Add(keys.refill, order: 86);
        scene.secondZone.Register<PopupWatchAdsGetKey>(SecondZonePopupType.WatchAdsGetKey);
    }
}
