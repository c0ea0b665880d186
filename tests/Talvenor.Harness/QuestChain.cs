namespace Talvenor.Harness;

/// <summary>The main quest line, unrolled.</summary>
public static class QuestChain
{
    /// <summary>Every turn-in in order, each with the target of its own loop.</summary>
    public static IEnumerable<QuestData> All() =>
        from questGroup in QuestModel.config.questGroups
        from pass in Enumerable.Range(0, questGroup.loop)
        from quest in questGroup.questData
        select quest with { requirementValue = quest.GetTarget(pass) };

    /// <summary>Restarts the game with that many quests turned in.</summary>
    public static TestGame AtQuest(this TestGame game, int turnedIn, Action<TestGame>? before = null)
    {
        QuestModel.SetQuestCompleted(turnedIn);
        QuestModel.Modify();
        return game.Restart(before: before);
    }
}
