namespace Talvenor;

public sealed class CosmicInvokerTemplate : SkillTemplate
{
    public required Vector2 position;
    public required string explosion;

    /// <summary>From the cast to the first clouds, and from each cloud to its hit and to the next.</summary>
    public required float dustDelay, cloudSeconds;

    public required int cloudsPerSide;
    public required float spacing;
    public required SkillImpact cloud;
    public required HitArea area;

    public override PlayerSkill Create() => new CosmicInvoker(this);
}

/// <summary>One explosion, whose dust runs along the ground to the left and to the right.</summary>
public sealed class CosmicInvoker(CosmicInvokerTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill() => new CosmicInvokerSkillEffect(template, this).Place(battle, template.position);
}
