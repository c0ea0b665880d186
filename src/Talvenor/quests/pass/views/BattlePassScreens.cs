namespace Talvenor;

sealed class BattlePassScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        // One button per pass; two seasons overlap for a few days, so each has its own place.
        var unlock = Unlock.Named("battle-pass");
        foreach (var (index, pass) in BattlePassModel.config.battlePassConfigs.Index())
            scene.main.leftColumn.Add(new BattlePassButtonView(pass.battlePassId, unlock), order: 20 + index);
        scene.overlays.Add(new BattlePassView());
        scene.overlays.Add(new BattlePassHeroEffect());
        scene.overlays.Add(new BattlePassRewardPassUI());
    }
}
