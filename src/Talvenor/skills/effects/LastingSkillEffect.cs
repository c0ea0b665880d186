namespace Talvenor;

/// <summary>An area that is at work for a stretch of battle time, after which its particles play out.</summary>
public abstract class LastingSkillEffect : SkillEffect
{
    readonly Particles m_look;
    readonly Collider m_trigger;
    float m_lifeTimer;

    protected LastingSkillEffect(string effect, HitArea area, SkillHit hit, float lifeTime)
    {
        (this.hit, this.lifeTime) = (hit, lifeTime);
        m_look = Add(new Particles(effect));
        m_trigger = Attach(area.CreateTrigger());
    }

    public bool isAttacking { get; private set; } = true;

    protected SkillHit hit { get; }
    protected float lifeTime { get; }

    protected virtual void OnEnter(EnemyBase enemy) => hit.DealTo(enemy);

    /// <summary>Also when the enemy dies, and for each one inside at the end.</summary>
    protected virtual void OnLeave(EnemyBase enemy) { }

    protected virtual void OnExpired() { }

    protected override void OnCreated()
    {
        WhileAlive(m_trigger.Entered, other => OnEnter((EnemyBase)other.Node));
        WhileAlive(m_trigger.Left, other => OnLeave((EnemyBase)other.Node));
        WhileAlive(m_look.Stopped, Destroy);
    }

    protected override void OnUpdate()
    {
        if (!isAttacking || (m_lifeTimer += Time.Delta * MainModel.battleSpeed) < lifeTime) return;
        isAttacking = false;
        m_trigger.Destroy();
        m_look.Stop();
        OnExpired();
    }
}
