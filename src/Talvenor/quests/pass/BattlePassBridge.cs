/*
 * Forwards calls both ways and keeps no state of its own: setup, quest renewals and quest reports
 * go in to BattlePassModel and BattlePassController, while resources, gems and characters go out
 * to ModuleBridge or GameController.
 */
namespace Talvenor;

/// <summary>Where the rest of the game reaches the passes, and where the passes reach the rest of the game.</summary>
public static class BattlePassBridge
{
    /// <summary>
    /// Must come before renewals and reports, which read this config.
    /// </summary>
    public static void Init(BattlePassConfig configObj) => BattlePassModel.config = configObj;

    public static void RenewQuestDailyBattlePass() => BattlePassModel.RenewQuestBattlePass(QuestTimeBattlePass.Daily);

    public static void RenewQuestWeeklyBattlePass() => BattlePassModel.RenewQuestBattlePass(QuestTimeBattlePass.Weekly);

    /// <summary>
    /// Dropped when no quest kind has this type; otherwise the amount is added in each running
    /// season.
    /// </summary>
    public static void ApplyCollectionQuest(QuestBattlePassType questType, int amount) =>
        BattlePassController.ApplyCollectionQuest(questType, amount);

    public static void CloseCollectCharacterEffect() => BattlePassController.CloseCollectCharacterEffect();

    public static void CollectionCharacter(string characterId) => ModuleBridge.CollectionCharacter(characterId);

    public static void UpdateResource(ResourceType resource, double value) => ModuleBridge.UpdateResource(resource, value);

    public static void UpdateGem(float value) => ModuleBridge.UpdateGem(value);

    public static void UpdateResourceUI(ResourceType resource, Vector2 startPos, Vector2 endPos, double value) =>
        GameController.UpdateResourceUI(resource, startPos, endPos, value, null, CurrencyEffectPosition.Zone2);
}
