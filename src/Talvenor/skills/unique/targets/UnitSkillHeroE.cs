namespace Talvenor;

public sealed class UnitSkillHeroETemplate : UnitSkillTemplate
{
    public required SkillProjectile shell;
    public required float delay, speed;

    public override UnitPlayerSkill Create() => new UnitSkillHeroE(this);
}

/// <summary>One delayed blast on a random enemy. All that it hits share a roll.</summary>
public sealed class UnitSkillHeroE(UnitSkillHeroETemplate template) : UnitPlayerSkill(template)
{
    protected override double damageBase => CalculateTotalPartnerDamage();

    protected override void StartSkill() => After(Wait.Seconds(template.delay), () =>
    {
        var target = GameLogic.instance.GetRandomPositionEnemy();
        float flight = Vector2.Distance(template.shell.startOffset, target) / template.speed;
        // Behind the fighters, so the shell lands behind its target rather than on its face; its burst stands in front.
        Own(new ProjectileSkillEffect(battle.underlay, SkillClock.Launch)).Launch(template.shell, target, Blast, flight);
    });

    void Blast(Vector2 spot)
    {
        GetTotalDamage().DealIn(template.shell.area, spot);
        CastComplete();
    }
}
