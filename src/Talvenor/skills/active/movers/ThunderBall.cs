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
    /// <summary>What the balls of every thunder cast listen to.</summary>
    public static BallSwarm swarm { get; } = new();

    public override void Init(string id, Node player, bool castCompleted)
    {
        base.Init(id, player, castCompleted);
        if (castCompleted) WhileAlive(GameController.playerDieEvent, swarm.destroyBallEvent.Raise);
        else swarm.destroyBallEvent.Raise();
    }

    protected override void OnUpdate() => swarm.Aim();

    protected override void OnDestroyed() => swarm.destroyBallEvent.Raise();

    protected override void StartSkill() => Add(new ThunderBallSkillEffect(template.balls, swarm, this))
        .Init((int)MathF.Ceiling(skill.lifeTime * template.aspd) + GetNumberOfChild(), skill.lifeTime);
}
