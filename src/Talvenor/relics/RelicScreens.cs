/*
 * Registering adds one relic collector and one treasure collector to the scene's field.
 */
namespace Talvenor;

sealed class RelicBattleScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.field.Add(new RelicCollector());
        scene.field.Add(new TreasureCollector());
    }
}
