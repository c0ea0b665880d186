/*
 * Adds the blessings to the game scene: the runner as an overlay, their button in the left column
 * and the popup under its type.
 */
namespace Talvenor;

sealed class BlessingScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.overlays.Add(new BlessingRunner());
        scene.main.leftColumn.Add(new ButtonBlessing(), order: 20);
        scene.secondZone.Register<PopupBlessing>(SecondZonePopupType.Blessing);
    }
}
