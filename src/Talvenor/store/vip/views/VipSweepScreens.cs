namespace Talvenor;

sealed class VipSweepScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.rightColumn.Add(new VipSweepView(), order: 70);
        // TODO(event-center): its opening sequence gives the day's bonus at the first quiet moment; until then the start
        // settles it at once and the panel waits for that moment
        if (VipSweepController.GrantDailyBonus() is not { } rewards) return;
        VipSweepController.ClaimDailyBonusVip();
        World.Host.Run(IShowAtQuietMoment(rewards));
    }

    static IEnumerable<Wait> IShowAtQuietMoment(MaterialReward[] rewards)
    {
        yield return Wait.While(static () => MainModel.hasPopupDisplayed || MainModel.hasCustomZonePopupDisplayed
            || TutorialModel.hasTutorial || MainModel.currentPlayMode != PlayMode.Normal);
        VipSweepView.ShowDailyBonus(rewards);
    }
}
