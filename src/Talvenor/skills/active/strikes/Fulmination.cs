namespace Talvenor;

public sealed class FulminationTemplate : SkillTemplate
{
    public required SkillImpact impact;
    public required HitArea area;

    public override PlayerSkill Create() => new Fulmination(this);
}

/// <summary>One bolt on a random enemy, with no flight.</summary>
public sealed class Fulmination(FulminationTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill()
    {
        var target = GameLogic.instance.GetRandomPositionEnemy();
        battle.After(Wait.NextFrame, () =>
        {
            template.impact.Play(target);
            HitEach(template.area, target);
        });
    }
}
