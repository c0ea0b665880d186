/*
 * Forwards quest, tutorial, daily quest and battle pass calls to whichever class handles them,
 * keeping no state of its own. Quest progress and tutorial references go through the
 * GameController events, while the counting calls go straight to the quest and battle pass
 * classes.
 */
namespace Talvenor;

public static partial class ModuleBridge
{
    public static int GetTotalQuestCompleted() => QuestModel.totalQuestCompleted;
    public static void UpdateProgressQuest() => GameController.UpdateProgressQuest();
    public static void UpdateReferenceTutorial(int indexTutorial, object[] refObj) =>
        GameController.UpdateReferenceTutorial(indexTutorial, refObj);

    public static void UpdateQuestKillEnemy() => QuestBridge.UpdateQuestKillEnemy();
    public static void UpdateQuestSummon(int summonIndex, int value) => QuestBridge.UpdateQuestSummon(summonIndex, value);
    /// <summary>
    /// QuestBridge takes the mode as a plain number, so renumbering the members of PlayMode would
    /// change which number a dungeon run reports.
    /// </summary>
    public static void UpdateQuestDungeon(PlayMode playMode, int value) => QuestBridge.UpdateQuestDungeon((int)playMode, value);

    public static void UpdateQuestCollection(QuestPropertyType questPropertyType, int value) =>
        QuestBridge.UpdateQuestCollection(questPropertyType, value);

    public static void UpdateCollectDailyQuest(DailyQuestPropertyType questType, int amount) =>
        DailyQuestController.UpdateCollectDailyQuest(questType, amount);

    public static void ApplyCollectionQuestBattlePass(QuestBattlePassType questType, int amount) =>
        BattlePassBridge.ApplyCollectionQuest(questType, amount);

    public static void CloseCollectCharacterEffect() => BattlePassBridge.CloseCollectCharacterEffect();
}
