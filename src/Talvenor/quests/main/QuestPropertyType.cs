/*
 * Gives each main-quest condition its own bit, though QuestModel.GetQuestTypeByCondition compares
 * whole values, so a combination finds only its exact equal.
 */
namespace Talvenor;

/// <summary>What a main quest counts.</summary>
[Flags]
public enum QuestPropertyType
{
    None = 0,
    /// <summary>
    /// Minus one sets every bit, so HasFlag holds for each member.
    /// </summary>
    All = -1,
    EnemyKillCount = 1 << 0,
    LevelComplete = 1 << 1,
    SummonSkill = 1 << 2,
    SummonCompanion = 1 << 3,
    SummonGear = 1 << 4,
    EnhanceAtk = 1 << 5,
    EnhanceHp = 1 << 6,
    EnhanceHpRecovery = 1 << 7,
    EnhanceAtkSpeed = 1 << 8,
    EnhanceDoubleShot = 1 << 9,
    EnhanceTripleShot = 1 << 10,
    EnhanceCritChance = 1 << 11,
    EnhanceCritDamage = 1 << 12,
    BossRush = 1 << 13,
    GoldRush = 1 << 14,
    VillageRaid = 1 << 15,
    BullDemonKing = 1 << 16,
    FlipCard = 1 << 17,
    ResearchComplete = 1 << 18,
    EnhanceHeroLevel = 1 << 19,
}
