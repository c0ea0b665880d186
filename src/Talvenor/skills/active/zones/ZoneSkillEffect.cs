namespace Talvenor;

/// <summary>Hurts every enemy inside once a second, always with the same roll.</summary>
public abstract class ZoneSkillEffect(ZoneSkillTemplate template, SkillHit roll, float seconds)
    : LastingSkillEffect(template.effect, template.area, roll, seconds)
{
    // An enemy in several zones carries a ticker for each, so every zone keeps and removes its own.
    readonly Dictionary<EnemyBase, CoroutineDealDamageTarget> m_contacts = [];
    GroundParticles? m_ground;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (template.groundEffect is { } effect) m_ground = new GroundParticles(this, effect);
    }

    protected override void OnEnter(EnemyBase enemy)
    {
        var ticker = m_contacts[enemy] = enemy.Attach(new CoroutineDealDamageTarget());
        ticker.Init(lifeTime, hit, enemy);
    }

    protected override void OnLeave(EnemyBase enemy)
    {
        if (m_contacts.Remove(enemy, out var ticker)) ticker.Destroy();
        if (!isAttacking) enemy.OnUpdateSpeed(MainModel.battleSpeed);
    }

    protected override void OnExpired() => m_ground?.particles.Stop();

    protected override void OnDestroyed() => m_ground?.Destroy();
}
