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

    /// <summary>
    /// Restarts the game as a player who met that many quests: the upgrades and the stage that they asked for, and the
    /// gems that they paid, so a screen of the quest after them says one thing.
    /// </summary>
    public static TestGame ReachedQuest(this TestGame game, int turnedIn)
    {
        foreach (var quest in All().Take(turnedIn))
        {
            if (QuestBridge.GetEnhancedStat(quest.condition) is { } stat)
                MainModel.UpdateStatsLevel(stat, Math.Max(0, quest.requirementValue - 1 - MainModel.mainCharacterStatsLevel[stat]));
            else if (quest.condition == QuestPropertyType.LevelComplete && quest.requirementValue >= MainModel.highestStage)
                MainModel.currentStage = MainModel.highestStage = quest.requirementValue + 1;
            if (quest.rewardType == QuestRewardType.Gem) MainModel.UpdateTotalGem(quest.rewardAmount);
        }
        return game.AtQuest(turnedIn);
    }

    /// <summary>Restarts the game with that many quests turned in.</summary>
    public static TestGame AtQuest(this TestGame game, int turnedIn, Action<TestGame>? before = null)
    {
        QuestModel.SetQuestCompleted(turnedIn);
        QuestModel.Modify();
        return game.Restart(before: before);
    }
}
