namespace Talvenor;

public sealed class UnitSkillConfig
{
    public required List<UnitSkill> unitSkills;

    /// <summary>What a skill that draws on companions starts from when there are none.</summary>
    public required double basePartnerDamage;

    public UnitSkill? GetUnitSkill(string unitId) => unitSkills.Find(skill => skill.id == unitId);
}
