namespace Talvenor;

sealed class FieldScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        // The battle hears of a mode's start before any view does, so views find the new mode in place.
        GameLogic.instance.enemies.Clear();
        var field = scene.field.Add(new BattleFieldController());
        field.SendToBack();
        scene.main.Add(field.spawner.warning.banner);
        scene.fieldNumbers.Add(field.damageTexts);
    }
}
