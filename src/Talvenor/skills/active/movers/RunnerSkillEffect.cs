namespace Talvenor;

public abstract class RunnerSkillTemplate : SkillTemplate
{
    public required string effect;

    public required HitArea area;

    /// <summary>In battle time.</summary>
    public required float speed, lifeTime;

    public required SkillImpact impact;
}

/// <summary>Runs to the right and hits every enemy that it touches, always with the same roll.</summary>
public abstract class RunnerSkillEffect(RunnerSkillTemplate template, SkillHit roll)
    : LastingSkillEffect(template.effect, template.area, roll, template.lifeTime)
{
    protected override void OnUpdate()
    {
        X += template.speed * Time.Delta * MainModel.battleSpeed;
        base.OnUpdate();
    }

    protected override void OnEnter(EnemyBase enemy)
    {
        template.impact.Play(enemy.Center);
        base.OnEnter(enemy);
    }
}
