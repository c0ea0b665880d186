/*
 * Shows the button only while WatchAdsGetHeroModel has chosen a hero, and asks the model to choose
 * again when something that matters changes. The constructor subscribes, makes the first choice
 * and only then starts to follow the state.
 */
namespace Talvenor;

/// <summary>Stands on the main screen while a hero can be had for advertisements.</summary>
public sealed class ButtonWatchAdsGetHero : GatedFeatureButton
{
    public ButtonWatchAdsGetHero() : base("watch-ads-get-hero", "feature_ad_hero", "AD_HERO_BUTTON", Unlock.Named("start"))
    {
        // Searches only when nothing is on offer, so an unlock does not replace the current hero;
        // the daily event below searches regardless.
        WhileAlive(Unlock.changes, () => { if (WatchAdsGetHeroModel.currentWatchAdsGetHero is null) CheckRemote(); });
        WhileAlive(GameController.updateDailyLoginEvent, (bool _) => CheckRemote());
        WhileAlive(CharacterController.increaseCharacterLevelEvent, (string id) =>
        {
            if (id == WatchAdsGetHeroModel.currentWatchAdsGetHero) CheckRemote();
        });
        WatchAdsGetHeroModel.CheckRemote();
        Follow();
    }

    protected override bool isOffered => base.isOffered && WatchAdsGetHeroModel.currentWatchAdsGetHero is not null;
    protected override bool hasAdReward => !MainModel.removeAd;

    void CheckRemote()
    {
        WatchAdsGetHeroModel.CheckRemote();
        Refresh();
    }

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetHero, playAnim: false);
}
