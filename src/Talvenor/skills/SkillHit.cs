/*
 * Rolls a critical once and folds its factor into the damage, so one value can strike one enemy or
 * a whole area with the same result.
 */
namespace Talvenor;

public readonly record struct SkillHit(bool isCrit, double damage)
{
    public static SkillHit Roll(double damage)
    {
        bool crit = Player.RollCrit();
        return new(crit, damage * Player.CritFactor(crit));
    }

    public void DealTo(EnemyBase enemy) => enemy.TakeDamage(damage, isCrit);

    /// <summary>Every enemy in the area takes this very roll.</summary>
    public void DealIn(HitArea area, Vector2 center) => area.ForEachEnemy(center, this, static (enemy, hit) => hit.DealTo(enemy));
}
