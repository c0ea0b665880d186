/*
 * Adds the toy track's button to the left column and registers the popup it opens.
 */
namespace Talvenor;

sealed class ToyTrackScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.leftColumn.Add(new ButtonToyIAPProgress(), order: 80);
        scene.secondZone.Register<PopupToyIAPProgress>(SecondZonePopupType.ToyIAPProgress);
    }
}
