namespace Talvenor;

public sealed class BigMeteoriteTemplate : ProjectileSkillTemplate
{
    public override PlayerSkill Create() => new BigMeteorite(this);
}

public sealed class BigMeteorite(BigMeteoriteTemplate template) : ProjectileSkill(template)
{
    protected override ProjectileSkillEffect CreateEffect() => new BigMeteoriteSkillEffect();

    protected override void StartSkill() => Throw();
}

/// <summary>Too heavy to stop: it falls through a pause as well.</summary>
public sealed class BigMeteoriteSkillEffect() : ProjectileSkillEffect(battle.lastBattleField, SkillClock.Plain);
