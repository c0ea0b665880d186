namespace Talvenor;

public sealed class BigMeteoriteTemplate : ProjectileSkillTemplate
{
    public override PlayerSkill Create() => new BigMeteorite(this);
}

public sealed class BigMeteorite(BigMeteoriteTemplate template) : ProjectileSkill(template)
{
    protected override void StartSkill() => Throw();
}
