/*
 * Adds the resource reward display, the opening cutscene's player and the loading mask to the
 * scene, each hidden at first.
 */
namespace Talvenor;

sealed class CoreScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.rewards.Add(new ResourceRewardDisplay().Hidden());
        scene.dialogs.With(new CutscenePlayer(new OpeningCutscene()).Hidden(), new MaskLoading().Hidden());
    }
}
