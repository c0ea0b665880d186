/*
 * Adds the bank's button to the main screen and registers the popup it opens.
 */
namespace Talvenor;

sealed class PiggyBankScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.leftColumn.Add(new ButtonPiggyBank(), order: 60);
        scene.secondZone.Register<PopupPiggyBank>(SecondZonePopupType.PiggyBank);
    }
}
