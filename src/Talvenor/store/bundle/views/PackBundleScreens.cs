/*
 * Puts the bundle button on the main scene and registers the popup it opens.
 */
namespace Talvenor;

sealed class PackBundleScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.leftColumn.Add(new ButtonPackBundle(), order: 70);
        scene.secondZone.Register<PopupPackBundle>(SecondZonePopupType.PackBundle);
    }
}
