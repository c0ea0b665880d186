namespace Talvenor;

/// <summary>
/// Attached to an enemy, it calls back at once and then every second, until its time is up or the enemy is gone.
/// </summary>
public sealed class CoroutineDealDamageTarget : Component
{
    public void Init(float duration, Action callBack) => Run(Tick(duration, callBack, default, null));

    /// <summary>
    /// Deals a zone's roll to the enemy instead: a zone starts one whenever an enemy walks in, so it makes no callback.
    /// </summary>
    public void Init(float duration, SkillHit hit, EnemyBase enemy) => Run(Tick(duration, null, hit, enemy));

    protected override void OnHidden() => Destroy();

    static IEnumerable<Wait> Tick(float duration, Action? callBack, SkillHit hit, EnemyBase? enemy)
    {
        for (float remaining = duration; remaining > 0; remaining--)
        {
            if (enemy is null) callBack!();
            else hit.DealTo(enemy);
            yield return Wait.Seconds(1);
        }
    }
}
