namespace Talvenor;

/// <summary>The skills by rarity, and what opens each skill slot.</summary>
public sealed class SkillConfig
{
    public List<Skill> common = [], uncommon = [], rare = [], epic = [], legendary = [], mythic = [], exotic = [];
    public required List<Unlock> slotUnlockConfigs;

    List<Skill>? m_allSkills;

    /// <summary>Commonest first; this is also the fuse chain.</summary>
    public IReadOnlyList<Skill> GetAllSkills() => m_allSkills ??= [.. Enum.GetValues<ItemRarity>().SelectMany(GetSkillByRarity)];

    public Skill? GetSkill(string skillID) => GetAllSkills().WithID(skillID);

    public SkillStats? GetSkillStatsByLevel(string skillID, int level) => GetSkill(skillID)?.stats.At(level);

    public IReadOnlyList<Skill> GetSkillByRarity(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Common => common,
        ItemRarity.Uncommon => uncommon,
        ItemRarity.Rare => rare,
        ItemRarity.Epic => epic,
        ItemRarity.Legendary => legendary,
        ItemRarity.Mythic => mythic,
        ItemRarity.Exotic => exotic,
        _ => [],
    };

    /// <summary>A slot opens only after every slot before it. One without a condition is open.</summary>
    public bool IsSlotUnlocked(int slotIndex) =>
        !HasCondition(slotIndex) || (slotUnlockConfigs[slotIndex].isMet && IsSlotUnlocked(slotIndex - 1));

    public Unlock GetSkillSlotUnlockConfig(int slotIndex) => slotUnlockConfigs[HasCondition(slotIndex) ? slotIndex : 0];

    bool HasCondition(int slotIndex) => slotIndex >= 0 && slotIndex < slotUnlockConfigs.Count;
}
