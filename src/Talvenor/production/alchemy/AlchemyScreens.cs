/*
 * Hooks alchemy into a scene: its popup, and a castle dot conditioned on alchemy being unlocked
 * with its elixir unclaimed.
 */
namespace Talvenor;

sealed class AlchemyScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<PopupAlchemy>(SecondZonePopupType.Alchemy);
        scene.dots.Watch(BarDot.Castle, () => AlchemyModel.unlocked && !AlchemyModel.elexirClaimed,
            AlchemyController.claimDailyElixirEvent, AlchemyController.renewAlchemyEvent);
    }
}
