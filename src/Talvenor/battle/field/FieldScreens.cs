namespace Talvenor;

sealed class FieldScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        // The battle hears of a mode's start before any view does, so views find the new mode in place.
        GameLogic.instance.enemies.Clear();
        var field = scene.field.Add(new BattleFieldController());
        field.SendToBack();
        // Under the stage caption and the feature columns, whose names it would cut through, and over the fighters.
        scene.main.Add(field.spawner.warning.banner).SendToBack();
        scene.fieldNumbers.Add(field.damageTexts);
    }
}
