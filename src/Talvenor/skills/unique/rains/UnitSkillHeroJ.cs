namespace Talvenor;

public sealed class UnitSkillHeroJTemplate : RainSkillTemplate
{
    public required SkillProjectile orb;
    public required int maxDoublings;

    public override (string, object)[] facts => [.. base.facts, ("most", 1 << maxDoublings)];

    public override UnitPlayerSkill Create() => new UnitSkillHeroJ(this);
}

/// <summary>Toxic orbs whose damage doubles with every cast, until a mode starts or the hero dies.</summary>
public sealed class UnitSkillHeroJ(UnitSkillHeroJTemplate template) : UnitPlayerSkill(template)
{
    int m_doublings;

    protected override double damageBase => SkillDamage() * (1 << m_doublings);

    protected override void OnCreated()
    {
        WhileAlive(GameController.startModeEvent, () => m_doublings = 0);
        WhileAlive(GameController.playerDieEvent, () => m_doublings = 0);
    }

    protected override void StartSkill() => Run(Brew());

    IEnumerable<Wait> Brew()
    {
        foreach (var spot in battle.GetRandomPosition(template.seed, template.total))
        {
            Own(new MeteorSwarmSkillEffect(battle)).Init(template.orb, spot, GetTotalDamage());
            yield return Wait.Seconds(template.delay);
        }

        m_doublings = Math.Min(m_doublings + 1, template.maxDoublings);
        CastComplete();
    }
}
