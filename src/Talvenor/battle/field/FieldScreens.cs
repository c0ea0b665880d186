namespace Talvenor;

sealed class FieldScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        // The battle hears of a mode's start before any view does, so views find the new mode in place.
        GameLogic.instance.enemies.Clear();
        var field = scene.field.Add(new BattleFieldController());
        field.SendToBack();
        // Over the feature columns and their hands, which would stand on its letters for its two seconds, and under the
        // counters and the controls, which it does not reach.
        scene.main.Add(field.spawner.warning.banner).SiblingIndex = scene.main.overField.SiblingIndex + 1;
        scene.fieldNumbers.Add(field.damageTexts);
    }
}
