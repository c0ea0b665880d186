namespace Talvenor;

public abstract class RunnerSkillTemplate : SkillTemplate
{
    public required string effect;

    /// <summary>A figure that runs amid the particles.</summary>
    public string? figure;

    public required HitArea area;

    /// <summary>In battle time.</summary>
    public required float speed, lifeTime;

    public required SkillImpact impact;
}

/// <summary>Runs to the right and hits every enemy that it touches, always with the same roll.</summary>
public sealed class RunnerSkillEffect(RunnerSkillTemplate template, SkillHit roll)
    : LastingSkillEffect(template.effect, template.area, roll, template.lifeTime)
{
    const float StridesPerSecond = 2;

    Figure? m_figure;

    protected override void OnBuild()
    {
        if (template.figure is null) return;
        m_figure = Add(new Figure(template.figure));
        m_figure.Play("run", loop: true);
    }

    protected override void OnUpdate()
    {
        X += template.speed * Time.Delta * MainModel.battleSpeed;
        m_figure?.Speed = StridesPerSecond * MainModel.battleSpeed;
        base.OnUpdate();
    }

    protected override void OnEnter(EnemyBase enemy)
    {
        template.impact.Play(enemy.Center);
        base.OnEnter(enemy);
    }
}
