namespace Talvenor;

public sealed class EddyTemplate : RunnerSkillTemplate
{
    public required float delay;

    public override PlayerSkill Create() => new Eddy(this);
}

/// <summary>Waves that roll out from the hero, one after another.</summary>
public sealed class Eddy(EddyTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill() => Volley(template.delay,
        _ => new RunnerSkillEffect(template, GetTotalDamage()).Place(battle.fighters, player.WorldPosition));
}
