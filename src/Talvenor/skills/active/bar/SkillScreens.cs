/*
 * Adds a skill display, built from the main data set, to the scene's skill bar.
 */
namespace Talvenor;

sealed class SkillScreens : FeatureScreens
{
    public override void Register(GameScene scene) => scene.main.skillBar.Add(new SkillDisplayManager(MainModel.mainDataSet.skillBar));
}
