namespace Talvenor;

public sealed class PiglinBeastTemplate : RunnerSkillTemplate
{
    public required string figure;

    /// <summary>Each beast's start, from the hero's feet. The last serves all further ones.</summary>
    public required List<Vector2> offsets;

    public override PlayerSkill Create() => new PiglinBeast(this);
}

/// <summary>
/// A herd that charges all at once. The skill's percent counts twice. It runs behind the fighters, so the hero and the enemies
/// it tramples stay in sight.
/// </summary>
public sealed class PiglinBeast(PiglinBeastTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill()
    {
        for (int i = 0; i < GetNumberOfChild(); i++)
        {
            var hit = GetTotalDamage();
            new PiglinBeastSkillEffect(template, hit with { damage = hit.damage * GetSkillStats() / 100 })
                .Place(battle.underlay, player.WorldPosition + template.offsets[Math.Min(i, template.offsets.Count - 1)]);
        }
    }
}

public sealed class PiglinBeastSkillEffect(PiglinBeastTemplate template, SkillHit roll) : RunnerSkillEffect(template, roll)
{
    const float StridesPerSecond = 2;

    readonly Figure m_figure = new(template.figure);

    protected override void OnBuild() => Add(m_figure).Play("run", loop: true);

    protected override void OnUpdate()
    {
        m_figure.Speed = StridesPerSecond * MainModel.battleSpeed;
        base.OnUpdate();
    }
}
