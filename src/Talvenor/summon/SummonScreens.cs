/*
 * Wires the summon popup, its notices, the collections button and popup, and the summon result box
 * into the game scene.
 */
namespace Talvenor;

sealed class SummonScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        PopupSummon.Of(scene);
        scene.Attach(new SummonNotices(scene.dots));
        scene.main.leftColumn.Add(new ButtonCollection(), order: 50);
        scene.secondZone.Register<PopupCollection>(SecondZonePopupType.Collection);
        scene.rewards.Add(new ShowResultBoxSummon());
    }
}
