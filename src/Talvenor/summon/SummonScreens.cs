namespace Talvenor;

sealed class SummonScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.bar.Register(new PopupSummon());
        scene.Attach(new SummonNotices(scene.dots));
        scene.main.leftColumn.Add(new ButtonCollection(), order: 50);
        scene.secondZone.Register<PopupCollection>(SecondZonePopupType.Collection);
        scene.rewards.Add(new ShowResultBoxSummon());
    }
}
