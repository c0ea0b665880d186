namespace Talvenor;

public sealed class SummonGhostTemplate : ZoneSkillTemplate
{
    public override PlayerSkill Create() => new SummonGhost(this);
}

public sealed class SummonGhost(SummonGhostTemplate template) : ZoneSkill(template);
