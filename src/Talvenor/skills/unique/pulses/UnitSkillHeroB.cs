namespace Talvenor;

public sealed class UnitSkillHeroBTemplate : BurstSkillTemplate
{
    /// <summary>The percent of hits that raise the shield.</summary>
    public required float chance;

    public override (string, object)[] facts => [("count", loop), ("chance", chance)];

    public override UnitPlayerSkill Create() => new UnitSkillHeroB(this);
}

/// <summary>A shield that sometimes snaps shut around the hero. It strikes back, but blocks nothing.</summary>
public sealed class UnitSkillHeroB(UnitSkillHeroBTemplate template) : BurstSkill(template)
{
    const float SnapScale = 5, SnapSeconds = 0.2f;

    protected override bool isCutShort => GameLogic.instance.IsDead;

    protected override bool Trigger()
    {
        if (!GameUtils.GetRandomPercent(template.chance)) return false;
        effect.Scale = new(SnapScale);
        effect.TweenScale(1, SnapSeconds).Eased(Ease.Linear);
        return true;
    }
}
