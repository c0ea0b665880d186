namespace Talvenor;

sealed class SummonScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.rewards.Add(new ShowResultBoxSummon());
    }
}
