namespace Talvenor;

sealed class VipSweepScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.rightColumn.Add(new VipSweepView(), order: 70);
        // TODO(event-center): its opening sequence gives the day's bonus at the first quiet moment; until then this does
        World.Host.Run(IClaimAtStart());
    }

    static IEnumerable<Wait> IClaimAtStart()
    {
        yield return Wait.While(static () => MainModel.hasPopupDisplayed || MainModel.hasCustomZonePopupDisplayed
            || TutorialModel.hasTutorial || MainModel.currentPlayMode != PlayMode.Normal);
        VipSweepController.ClaimDailyBonusVip();
    }
}
