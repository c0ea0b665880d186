namespace Talvenor;

public sealed class UnitSkillHeroLTemplate : UnitSkillTemplate
{
    public required BallSwarmTemplate balls;
    public required int total;

    /// <summary>From the eye's opening to its last ball.</summary>
    public required float seconds;

    public override (string, object)[] facts => [("count", total)];

    public override UnitPlayerSkill Create() => new UnitSkillHeroL(this);
}

/// <summary>An eye that releases homing balls. It completes when it closes; the balls stay until they hit.</summary>
public sealed class UnitSkillHeroL(UnitSkillHeroLTemplate template) : UnitPlayerSkill(template)
{
    static readonly BallSwarm m_swarm = new();

    protected override void OnCreated() => WhileAlive(GameController.playerDieEvent, m_swarm.destroyBallEvent.Raise);

    protected override void OnUpdate() => m_swarm.Aim();

    protected override void OnDestroyed() => m_swarm.destroyBallEvent.Raise();

    protected override void StartSkill() =>
        Add(new ThunderBallSkillEffect(template.balls, m_swarm, this)).Init(template.total, template.seconds, CastComplete);
}
