namespace Talvenor;

/// <summary>A building of the village raid.</summary>
public sealed class EnemyHouse(EnemyTemplate template) : StandingEnemy(template)
{
    protected override void ShowDeathEffect() => Explode();
}
