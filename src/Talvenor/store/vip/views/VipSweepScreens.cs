namespace Talvenor;

sealed class VipSweepScreens : FeatureScreens
{
    // The day's bonus is given by the event center's opening sequence, at the first quiet moment after the start.
    public override void Register(GameScene scene) => scene.main.rightColumn.Add(new VipSweepView(), order: 70);
}
