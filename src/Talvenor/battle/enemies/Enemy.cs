/*
 * Gives ordinary enemies their walking speed and damage scaling, and announces each loss of
 * health.
 */
namespace Talvenor;

/// <summary>The ordinary enemy.</summary>
public class Enemy(EnemyTemplate template) : EnemyBase(template)
{
    protected override float MoveSpeed => DifficultyModel.speedEnemyBase;
    protected override double DamageFactor => MainModel.GetStatsValue(PlayerStats.NormalEnemyDamage) / 100;

    protected override void OnHealthLost()
    {
        // Raised before the base call, which may kill the enemy and release it.
        GameController.firstEnemyTakeDamageEvent.Raise();
        base.OnHealthLost();
    }
}
