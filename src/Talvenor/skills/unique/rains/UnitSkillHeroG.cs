namespace Talvenor;

public sealed class UnitSkillHeroGTemplate : RainSkillTemplate
{
    public required SkillProjectile sword;

    /// <summary>Added to each spot of the pattern.</summary>
    public required Vector2 shift;

    public override UnitPlayerSkill Create() => new UnitSkillHeroG(this);
}

/// <summary>Swords on the same spots at every cast.</summary>
public sealed class UnitSkillHeroG(UnitSkillHeroGTemplate template) : RainSkill(template)
{
    readonly List<Vector2> m_randPos = battle.GetRandomPosition(template.seed, template.total);

    protected override double damageBase => CalculateTotalPartnerDamage();

    protected override void Drop(int index) => Own(new ProjectileSkillEffect(battle.lastBattleField, SkillClock.Plain))
        .Launch(template.sword, m_randPos[index] + template.shift, spot => Land(template.sword.area, spot));
}
