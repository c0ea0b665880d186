/*
 * Adds the chest to the battle screen's overlay and registers its reward popup.
 */
namespace Talvenor;

sealed class FlyingChestScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.overField.Add(new FlyingChest());
        scene.secondZone.Register<PopupFlyingChest>(SecondZonePopupType.FlyingChest);
    }
}
