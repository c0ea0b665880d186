namespace Talvenor.Harness;

/// <summary>The late game is a few levels into the running season, with a quest turned in and the first free reward marked taken.</summary>
sealed class BattlePassPreparer : SavePreparer
{
    const string Pass = "season-1";

    public override void LateGame(TestGame game)
    {
        if (!BattlePassModel.IsSeasonInActive(Pass)) return;
        var login = BattlePassModel.config.GetQuestBattlePassByType(QuestBattlePassType.WeeklyLogin)!;
        BattlePassController.ApplyCollectionQuest(QuestBattlePassType.SummonGear, 12);
        BattlePassController.ApplyCollectionQuest(QuestBattlePassType.WeeklyLogin, 5);
        BattlePassController.UpdateCompleteQuest(Pass, login.questId, 20);
        BattlePassModel.UpdateProgressLevel(Pass, 33);
        BattlePassController.UpdateRewardBattlePasses(Pass, 1, new(false, false, true));
    }
}
