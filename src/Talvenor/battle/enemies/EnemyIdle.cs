namespace Talvenor;

/// <summary>The gold rush's hoard, which only flinches.</summary>
public sealed class EnemyIdle(EnemyTemplate template) : StandingEnemy(template)
{
    double m_lastHealth;

    protected override double DamageFactor => 1;

    public override void Init(EnemyModel enemyModel)
    {
        base.Init(enemyModel);
        m_lastHealth = Health;
    }

    protected override void ShowHitEffect(bool hasCrit)
    {
        if ((m_lastHealth - Health) / MaxHealth < template.damagePerUnit) return;
        m_lastHealth = Health;
        base.ShowHitEffect(hasCrit);
        PoolManager.PlayParticle("coin_spill", Center);
    }
}
