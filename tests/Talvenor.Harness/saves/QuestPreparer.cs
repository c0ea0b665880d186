/*
 * Completes the start of the quest chain as far as the current stage allows, then sets the flags
 * and summon counts to agree with it. The stage must be set first, or the chain is cut too early.
 */
namespace Talvenor.Harness;

/// <summary>Turns in the chain up to the first stage still ahead. It runs early, since quests open most features.</summary>
sealed class QuestPreparer : SavePreparer
{
    public override int Order => -90;

    public override void MidGame(TestGame game) => CatchUp();

    public override void LateGame(TestGame game) => CatchUp();

    static void CatchUp()
    {
        // Only a stage quest can end the run: at stage 100 one that asks for 100 is taken, and one
        // for 101 stops it, along with all that follows.
        var behind = QuestChain.All()
            .TakeWhile(it => it.condition != QuestPropertyType.LevelComplete || it.requirementValue <= MainModel.currentStage)
            .ToList();
        QuestModel.SetQuestCompleted(behind.Count);
        QuestModel.Modify();
        MainModel.isFirstQuestCompleted = MainModel.freex2BattleSpeed = true;

        // The order matters, as each kind's position here is its index in questSummons.
        QuestPropertyType[] summons =
            [QuestPropertyType.SummonGear, QuestPropertyType.SummonSkill, QuestPropertyType.SummonCompanion];
        foreach (var (index, kind) in summons.Index())
            QuestModel.questSummons[index] = behind.Last(quest => quest.condition == kind).requirementValue;
    }
}
