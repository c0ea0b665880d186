namespace Talvenor;

/// <summary>The skills by rarity, and what opens each skill slot.</summary>
public sealed class SkillConfig : SlottedCatalogue<Skill>
{
    public IReadOnlyList<Skill> GetAllSkills() => all;

    public Skill? GetSkill(string skillID) => all.WithID(skillID);

    public SkillStats? GetSkillStatsByLevel(string skillID, int level) => GetSkill(skillID)?.stats.At(level);

    public IReadOnlyList<Skill> GetSkillByRarity(ItemRarity rarity) => OfRarity(rarity);

    public Unlock GetSkillSlotUnlockConfig(int slotIndex) => UnlockOf(slotIndex);
}
