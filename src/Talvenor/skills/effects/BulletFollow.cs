namespace Talvenor;

/// <summary>A ball that circles the hero until there is a target, hits that once and goes back to its swarm.</summary>
public sealed class BulletFollow : Node
{
    readonly BallSwarm m_swarm;
    readonly Action<EnemyBase?> m_aim;
    readonly Action m_recall;
    SkillObject m_skill = null!;
    Subscription? m_aiming, m_recalling;
    EnemyBase? m_target;
    int m_defaultIndex;

    public BulletFollow(BallSwarmTemplate template, BallSwarm swarm)
    {
        (this.template, m_swarm) = (template, swarm);
        // Made once for the ball, which subscribes them anew at each flight.
        m_aim = target => m_target = target;
        m_recall = () =>
        {
            if (Active) Done();
        };
    }

    internal BallSwarmTemplate template { get; }

    /// <summary>Starts from the place within the skill object, as a new ball would, and listens to its swarm while it flies.</summary>
    internal void Fly(SkillObject skill, Vector2 position)
    {
        (m_skill, m_target, m_defaultIndex) = (skill, null, 0);
        (Position, Rotation) = (position, 0);
        m_aiming = WhileAlive(m_swarm.updateTargetEvent, m_aim);
        m_recalling = WhileAlive(m_swarm.destroyBallEvent, m_recall);
        Active = true;
        skill.Add(this);
    }

    /// <summary>Waiting to fly again, a ball hears nothing: a long battle would otherwise gather its subscriptions.</summary>
    internal void Land()
    {
        m_aiming?.Dispose();
        m_recalling?.Dispose();
        (m_aiming, m_recalling, m_skill, m_target) = (null, null, null!, null);
    }

    protected override void OnBuild() => this.With(new Trail { Tint = template.trail }, new Particles(template.ball));

    protected override void OnUpdate()
    {
        float seconds = Time.Delta * MainModel.battleSpeed;
        if (m_target is not { } target)
        {
            if (Approach(template.circuit[m_defaultIndex], template.speed * seconds, reach: 0))
                m_defaultIndex = (m_defaultIndex + 1) % template.circuit.Count;
        }
        else if (Approach(m_skill.ToLocal(target.Center), template.speedAttack * seconds, template.damageRadius) && !target.IsDead)
        {
            template.impact.Play(WorldPosition);
            var skill = m_skill;
            Done();
            skill.GetTotalDamage().DealTo(target);
        }
    }

    void Done() => m_swarm.TakeBack(this);

    /// <returns>Whether it is already there, in which case it stays put.</returns>
    bool Approach(Vector2 point, float step, float reach)
    {
        if (Vector2.Distance(Position, point) <= step + reach) return true;
        Rotation = (point - Position).Angle();
        Position = Maths.MoveTowards(Position, point, step);
        return false;
    }
}
