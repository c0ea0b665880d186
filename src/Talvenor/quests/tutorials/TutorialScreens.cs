/*
 * Adds a TutorialView to the scene's tutorial node on registration.
 */
namespace Talvenor;

sealed class TutorialScreens : FeatureScreens
{
    public override void Register(GameScene scene) => scene.tutorial.Add(new TutorialView(scene));
}
