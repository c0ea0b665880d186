namespace Talvenor;

public sealed class ThunderBallTemplate : SkillTemplate
{
    public required BallSwarmTemplate balls;

    /// <summary>Balls for each second of the skill's life time.</summary>
    public required float aspd;

    public override PlayerSkill Create() => new ThunderBall(this);
}

/// <summary>An eye whose balls circle the hero and dart at the first enemy once the hero attacks.</summary>
public sealed class ThunderBall(ThunderBallTemplate template) : PlayerSkill(template)
{
    static readonly BallSwarm m_swarm = new();

    public override void Init(string id, Node player, bool castCompleted)
    {
        base.Init(id, player, castCompleted);
        if (castCompleted) WhileAlive(GameController.playerDieEvent, m_swarm.destroyBallEvent.Raise);
        else m_swarm.destroyBallEvent.Raise();
    }

    protected override void OnUpdate() => m_swarm.Aim();

    protected override void OnDestroyed() => m_swarm.destroyBallEvent.Raise();

    protected override void StartSkill() => Add(new ThunderBallSkillEffect(template.balls, m_swarm, this))
        .Init((int)MathF.Ceiling(skill.lifeTime * template.aspd) + GetNumberOfChild(), skill.lifeTime);
}
