namespace Talvenor;

sealed class HudScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.stage.Add(new LevelDisplay(new MainStageContext()).With(new TimerView()).Dock(Anchor.Top));
        // In front of the controls, which its hand reaches into.
        scene.main.Add(new GameSpeedManager().At(Anchor.TopLeft, 18, 100 - Kit.FieldHeight));
        var upgrades = scene.main.upgrades.Add(new MainUpgradeManager(new MainUpgradeContext()));
        upgrades.Attach(new UpgradeGuide(upgrades));
    }
}
