/*
 * Sends waves from the hero's position through the base class's volley, with the template's delay
 * between them. Movement, contact and damage come from the runner effect.
 */
namespace Talvenor;

public sealed class EddyTemplate : RunnerSkillTemplate
{
    public required float delay;

    public override PlayerSkill Create() => new Eddy(this);
}

/// <summary>Waves that roll out from the hero, one after another.</summary>
public sealed class Eddy(EddyTemplate template) : PlayerSkill(template)
{
    /// <summary>
    /// The roll and the hero's position are read inside the callback, so each wave gets its own.
    /// </summary>
    protected override void StartSkill() => Volley(template.delay,
        _ => new EddySkillEffect(template, GetTotalDamage()).Place(battle.fighters, player.WorldPosition));
}

public sealed class EddySkillEffect(EddyTemplate template, SkillHit roll) : RunnerSkillEffect(template, roll);
