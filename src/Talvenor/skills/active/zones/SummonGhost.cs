/*
 * Leaves a damaging zone for each child on the ground at the nearest enemy. Placement, damage and
 * clean-up all come from the zone base classes.
 */
namespace Talvenor;

public sealed class SummonGhostTemplate : ZoneSkillTemplate
{
    public override PlayerSkill Create() => new SummonGhost(this);
}

public sealed class SummonGhost(SummonGhostTemplate template) : ZoneSkill(template)
{
    protected override SkillEffect CreateZone(SkillHit roll, float seconds) =>
        new SummonGhostSkillEffect(template, roll, seconds);
}

public sealed class SummonGhostSkillEffect(SummonGhostTemplate template, SkillHit roll, float seconds)
    : ZoneSkillEffect(template, roll, seconds);
