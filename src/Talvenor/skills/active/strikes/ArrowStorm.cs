namespace Talvenor;

public sealed class ArrowStormTemplate : ProjectileSkillTemplate
{
    public override PlayerSkill Create() => new ArrowStorm(this);
}

/// <summary>A volley that keeps its place on the screen while the ground scrolls.</summary>
public sealed class ArrowStorm(ArrowStormTemplate template) : ProjectileSkill(template)
{
    protected override Node stage => battle;

    protected override void StartSkill() => ThrowVolley();
}
