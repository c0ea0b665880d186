namespace Talvenor;

public static partial class ModuleBridge
{
    public static int GetTotalQuestCompleted() => QuestModel.totalQuestCompleted;
    public static void UpdateProgressQuest() => GameController.UpdateProgressQuest();
    public static void UpdateReferenceTutorial(int indexTutorial, object[] refObj) =>
        GameController.UpdateReferenceTutorial(indexTutorial, refObj);

    // TODO(quests): UpdateQuestSummon, UpdateQuestDungeon, UpdateQuestKillEnemy and UpdateQuestCollection, to QuestBridge
    // TODO(daily-quests): UpdateCollectDailyQuest, to DailyQuestController
    // TODO(battle-pass): ApplyCollectionQuestBattlePass and CloseCollectCharacterEffect, to BattlePassBridge
}
