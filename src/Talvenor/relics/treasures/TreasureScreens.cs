/*
 * Puts a TreasureCollector on the scene's field when the screens register.
 */
namespace Talvenor;

sealed class TreasureScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.field.Add(new TreasureCollector());
    }
}
