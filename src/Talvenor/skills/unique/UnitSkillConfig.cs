namespace Talvenor;

public sealed class UnitSkillConfig
{
    public required List<UnitSkill> unitSkills;

    public UnitSkill? GetUnitSkill(string unitId) => unitSkills.Find(skill => skill.id == unitId);
}
