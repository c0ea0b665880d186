namespace Talvenor;

/// <summary>What a daily quest counts. The numbers are saved.</summary>
public enum DailyQuestPropertyType
{
    None = 0,
    All = -1,
    DefeatEnemy = 1,
    WatchAds = 2,
    ClearStage = 4,
    Summon = 8,
    CompleteDailyQuest = 16,
    BossRush = 32,
    GoldRush = 64,
    BuyAlchemyItems = 128,
    ObserveAstrology = 256,
}
