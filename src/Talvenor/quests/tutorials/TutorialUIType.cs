namespace Talvenor;

/// <summary>The targets that screens register for the tutorials to point at.</summary>
public enum TutorialUIType
{
    Enhance,
    CompleteQuest,
    SummonGear,
    SummonSkill,
    SummonCompanion,
    BossRush,
    PlayBossRush,
    GoldRush,
    PlayGoldRush,
    VillageRaid,
    PlayVillageRaid,
    BullDemonKing,
    PlayBullDemonKing,
    PlayCard,
    ResearchBackMiniCard,
    EnhanceResearch,
    MasteryBackResearch,
    MasteryBackMiniCard,
    SelectCharacter,
    SummonGearHelm,
}
