namespace Talvenor;

/// <summary>The guided actions that the quest-step funnel can report; from <see cref="BossRush"/> on, advertisements.</summary>
public enum TrackingType
{
    EnhanceAtk,
    EnhanceHp,
    EnhanceHpRecovery,
    EnhanceAtkSpeed,
    EnhanceCritChance,
    EnhanceCritDamage,
    EnhanceDoubleShot,
    EnhanceTripleShot,
    SummonSkill,
    SummonCompanion,
    SummonGear,
    BossRush,
    GoldRush,
    VillageRaid,
    BullDemonKing,
    HeroLegion,
    SecretUndeadRoom,
}
