namespace Talvenor;

/// <summary>A building of the village raid.</summary>
public sealed class EnemyHouse(EnemyTemplate template) : StandingEnemy(template)
{
    // What slows enemies slows only its walk; its picture keeps the battle's pace, and stands still while it is paused.
    protected override float ClipSlowing => 1;

    protected override void ShowDeathEffect() => Explode();
}
