/*
 * Attaches the manager that opens the login list when due, and registers the login and defeat
 * popups.
 */
namespace Talvenor;

sealed class SuggestListScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.Attach(new SuggestLoginManager());
        scene.secondZone.Register<PopupSuggestOpen>(SecondZonePopupType.SuggestLogin);
        scene.secondZone.Register<PopupSuggestLose>(SecondZonePopupType.SuggestLose);
    }
}
