namespace Talvenor;

/// <summary>A ball that circles the hero until there is a target, hits that once and goes back to its swarm.</summary>
public sealed class BulletFollow(BallSwarmTemplate kind, BallSwarm swarm) : Node
{
    SkillObject m_skill = null!;
    EnemyBase? m_target;
    int m_defaultIndex;

    internal BallSwarmTemplate template => kind;

    /// <summary>Starts from the place within the skill object, as a new ball would.</summary>
    internal void Fly(SkillObject skill, Vector2 position)
    {
        (m_skill, m_target, m_defaultIndex) = (skill, null, 0);
        (Position, Rotation) = (position, 0);
        Active = true;
        skill.Add(this);
    }

    protected override void OnBuild() => this.With(new Trail { Tint = template.trail }, new Particles(template.ball));

    // For its whole life, as it was before it was pooled: a ball hidden with the field still goes when the skill ends.
    protected override void OnCreated()
    {
        WhileAlive(swarm.updateTargetEvent, target => m_target = target);
        WhileAlive(swarm.destroyBallEvent, () =>
        {
            if (Active) Done();
        });
    }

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

    void Done() => swarm.TakeBack(this);

    /// <returns>Whether it is already there, in which case it stays put.</returns>
    bool Approach(Vector2 point, float step, float reach)
    {
        if (Vector2.Distance(Position, point) <= step + reach) return true;
        Rotation = (point - Position).Angle();
        Position = Maths.MoveTowards(Position, point, step);
        return false;
    }
}
