namespace Talvenor;

/// <summary>Kinds of node. "Char" serves one hero, "Fragment" the heroes of its type and "All" every hero.</summary>
public enum EvolutionType
{
    None,
    AtkChar,
    HpChar,
    CriticalHitDamageChar,
    BasicAttackDamageChar,
    GoldObtionChar,
    EvasionChar,
    MoveSpeedChar,
    SkillSlotEnhanceChar,
    SkillEvolutionChar1,
    SkillEvolutionChar2,
    AtkFragment,
    HpFragment,
    CriticalHitDamageFragment,
    NormalEnemyDamageFragment,
    BossDamageFragment,
    AtkAll,
    CriticalHitDamageAll,
    NormalEnemyDamageAll,
    BossDamageAll,
    GoldObtionAll,
    CardLimitAll,
    MineResearchSpeedAll,
    Awaken,
    SkillEvolutionChar3,
}
