/*
 * Takes damage unscaled by the normal-enemy stat, flinches, and spills coins once enough health
 * has gone since the last spill.
 */
namespace Talvenor;

/// <summary>The gold rush's hoard, which only flinches.</summary>
public sealed class EnemyIdle(EnemyTemplate template) : StandingEnemy(template)
{
    const string AnimHit = "hit";

    double m_lastHealth;

    protected override double DamageFactor => 1;

    public override void Init(EnemyModel enemyModel)
    {
        base.Init(enemyModel);
        m_lastHealth = Health;
    }

    protected override void ShowHitEffect(bool hasCrit)
    {
        // With damagePerUnit 0.1 and 1000 maximum health, hits of 60 and 50 show one effect, on
        // the second.
        if ((m_lastHealth - Health) / MaxHealth < template.damagePerUnit) return;
        m_lastHealth = Health;
        base.ShowHitEffect(hasCrit);
        PoolManager.PlayParticle("coin_spill", Center);
    }

    // Each hit starts the flinch over; it lets go softly.
    protected override void Flinch() => body.Play(AnimHit, track: 1, blend: 0);

    protected override void OnAnimComplete(string clip)
    {
        // Clears only the flinch's track 1, leaving the idle clip running.
        if (clip == AnimHit) body.Clear(1, 0.2f);
        else base.OnAnimComplete(clip);
    }
}
