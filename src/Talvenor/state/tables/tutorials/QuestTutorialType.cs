/*
 * Marks the kind of a tutorial; TutorialConfig's validation requires each tutorial's kind to equal
 * that of the type its id names.
 */
namespace Talvenor;

/// <summary>What a tutorial walks the player through.</summary>
public enum QuestTutorialType
{
    EnhanceAtk,
    EnhanceHp,
    EnhanceHpRecovery,
    EnhanceAtkSpeed,
    EnhanceCritChance,
    EnhanceCritDamage,
    EnhanceDoubleShot,
    EnhanceTripleShot,
    SummonGear,
    SummonSkill,
    SummonCompanion,
    CompleteQuest,
    BossRush,
    GoldRush,
    VillageRaid,
    BullDemonKing,
    Trait,
    Relic,
    MiniCard,
    Research,
    Mastery,
    UnlockCompanion,
    UnlockSkill,
}
