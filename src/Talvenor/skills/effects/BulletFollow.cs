namespace Talvenor;

/// <summary>A ball that circles the hero until there is a target, hits that once and is gone.</summary>
public sealed class BulletFollow(BallSwarmTemplate template, BallSwarm swarm, SkillObject skill) : Node
{
    EnemyBase? m_target;
    int m_defaultIndex;

    protected override void OnBuild() => this.With(new Trail { Tint = template.trail }, new Particles(template.ball));

    protected override void OnCreated()
    {
        WhileAlive(swarm.updateTargetEvent, target => m_target = target);
        WhileAlive(swarm.destroyBallEvent, Destroy);
    }

    protected override void OnUpdate()
    {
        float seconds = Time.Delta * MainModel.battleSpeed;
        if (m_target is not { } target)
        {
            if (Approach(template.circuit[m_defaultIndex], template.speed * seconds, reach: 0))
                m_defaultIndex = (m_defaultIndex + 1) % template.circuit.Count;
        }
        else if (Approach(skill.ToLocal(target.Center), template.speedAttack * seconds, template.damageRadius) && !target.IsDead)
        {
            template.impact.Play(WorldPosition);
            Destroy();
            skill.GetTotalDamage().DealTo(target);
        }
    }

    /// <returns>Whether it is already there, in which case it stays put.</returns>
    bool Approach(Vector2 point, float step, float reach)
    {
        if (Vector2.Distance(Position, point) <= step + reach) return true;
        Rotation = (point - Position).Angle();
        Position = Maths.MoveTowards(Position, point, step);
        return false;
    }
}
