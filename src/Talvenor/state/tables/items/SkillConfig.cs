namespace Talvenor;

/// <summary>The skills by rarity, and what opens each skill slot.</summary>
public sealed class SkillConfig : SlottedCatalogue<Skill>
{
    public required Unlock autoCastUnlock;

    /// <summary>The wait before auto-cast fires on a boss wave.</summary>
    public required float delayAutoCastTime;

    /// <summary>The share of a cool-down that no bonus takes away, and the share of the time left that a comet does.</summary>
    public required float leastCooldownShare, cometCooldownCut;

    public IReadOnlyList<Skill> GetAllSkills() => all;

    public Skill? GetSkill(string skillID) => all.WithID(skillID);

    public SkillStats? GetSkillStatsByLevel(string skillID, int level) => GetSkill(skillID)?.skillStats.At(level);

    public IReadOnlyList<Skill> GetSkillByRarity(ItemRarity rarity) => OfRarity(rarity);

    public Unlock GetSkillSlotUnlockConfig(int slotIndex) => UnlockOf(slotIndex);
}
