/*
 * Fills the main scene with its battle controls: the stage display with a timer inside it, the
 * speed button, and the upgrade list with its guide.
 */
namespace Talvenor;

sealed class HudScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.stage.Add(new LevelDisplay(MainModel.mainDataSet.stage).With(new TimerView()).Dock(Anchor.Top));
        // In front of the controls, which its hand reaches into.
        scene.main.Add(new GameSpeedManager().At(Anchor.TopLeft, 18, 100 - Kit.FieldHeight));
        var upgrades = scene.main.upgrades.Add(new MainUpgradeManager(MainModel.mainDataSet.upgrades));
        upgrades.Attach(new UpgradeGuide(upgrades));
    }
}
