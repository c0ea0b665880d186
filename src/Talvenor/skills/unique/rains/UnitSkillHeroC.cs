/*
 * Fills in RainSkill's Drop: each arrow takes its target spot when launched, and its landing
 * callback strikes there and counts toward completing the cast.
 */
namespace Talvenor;

public sealed class UnitSkillHeroCTemplate : RainSkillTemplate
{
    public required SkillProjectile arrow;

    public override UnitPlayerSkill Create() => new UnitSkillHeroC(this);
}

/// <summary>Arrows on random enemies.</summary>
public sealed class UnitSkillHeroC(UnitSkillHeroCTemplate template) : RainSkill(template)
{
    protected override void Drop(int index) => Own(new ArrowStormSkillEffect())
        .Launch(template.arrow, GameLogic.instance.GetRandomPositionEnemy(), spot => Land(template.arrow.area, spot));
}
