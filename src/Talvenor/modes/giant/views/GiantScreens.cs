/*
 * Maps four second-zone popup types to their popup classes. AngryGiantRuns and PopupAngryGiantView
 * open these popups by type, so they rely on these registrations.
 */
namespace Talvenor;

sealed class GiantScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var popups = scene.secondZone;
        popups.Register<PopupAngryGiantIntro>(SecondZonePopupType.AngryGiantNewbieIntro);
        popups.Register<PopupAngryGiantWin>(SecondZonePopupType.AngryGiantNewbieWin);
        popups.Register<PopupAngryGiantView>(SecondZonePopupType.AngryGiantNewbieLeague);
        popups.Register<PopupAngryGiantLeagueEnded>(SecondZonePopupType.AngryGiantNewbieLeagueEnded);
    }
}
