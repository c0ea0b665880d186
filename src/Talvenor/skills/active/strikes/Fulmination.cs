/*
 * Strikes at a random enemy's position, picked at the cast. The skill places an effect node there,
 * which plays the impact, deals the hits and removes itself on its first frame.
 */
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
    protected override void StartSkill() =>
        new FulminationSkillEffect(template, this).Place(battle, GameLogic.instance.GetRandomPositionEnemy());
}

public sealed class FulminationSkillEffect(FulminationTemplate template, SkillObject skill) : SkillEffect
{
    protected override void OnFirstFrame()
    {
        template.impact.Play(WorldPosition);
        // The hit covers the area around the spot, so neighbours of the chosen enemy can be struck
        // too.
        skill.HitEach(template.area, WorldPosition);
        Destroy();
    }
}
