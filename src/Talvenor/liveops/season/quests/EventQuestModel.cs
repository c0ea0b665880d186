namespace Talvenor;

/// <summary>
/// The season's quest line: the quest at the number turned in is the current one; kills and throws count from the last
/// turn-in, stats and stages read the season itself.
/// </summary>
public static class EventQuestModel
{
    static readonly SeasonSaved<int> m_totalQuestCompleted = new("mode-event-quest-total-completed-");
    static readonly SeasonSaved<int> m_questEnemyKillCount = new("mode-event-quest-enemy-kill-");
    static readonly SeasonSaved<int> m_questThrowCount = new("mode-event-quest-throw-");

    public static int totalQuestCompleted { get => m_totalQuestCompleted.Value; set => m_totalQuestCompleted.Value = Math.Max(0, value); }
    public static int questEnemyKillCount { get => m_questEnemyKillCount.Value; set => m_questEnemyKillCount.Value = value; }
    public static int questThrowCount { get => m_questThrowCount.Value; set => m_questThrowCount.Value = value; }

    public static EventQuest? currentQuest => GetCurrentQuest();

    public static EventQuest? GetCurrentQuest() => ModeEventModel.currentConfig?.eventQuestConfig.GetQuest(totalQuestCompleted);

    public static double GetQuestProgressData(EventQuestType questType, int questParam) => questType switch
    {
        EventQuestType.EnhanceStats => ModeEventModel.dataSet is null ? 0 : ModeEventModel.GetMainCharStatsLevel((PlayerStats)questParam) + 1,
        EventQuestType.KillEnemy => questEnemyKillCount,
        EventQuestType.TryStage => ModeEventModel.waitBossWave ? ModeEventModel.currentStage : ModeEventModel.currentStage - 1,
        EventQuestType.Throw => questThrowCount,
        _ => -1,
    };

    public static bool IsCurrentQuestComplete() =>
        currentQuest is { } quest && GetQuestProgressData(quest.questType, quest.questParam) >= quest.questRequire;

    // Kills are frequent: the counter reaches the device at the next flush.
    public static void UpdateQuestKillEnemy()
    {
        using (MainModel.HoldSaves()) questEnemyKillCount++;
    }

    public static void ClearQuestKillEnemy() => questEnemyKillCount = 0;

    public static void ClearQuestThrow() => questThrowCount = 0;

    public static void UpdateQuestCompleted() => totalQuestCompleted++;

    /// <summary>For the developer panel: jumps in the line.</summary>
    public static void SetQuestCompleted(int value)
    {
        totalQuestCompleted = value;
        EventQuestController.UpdateQuestUI();
    }

    /// <summary>Pays a complete quest and moves on; false, paying nothing, otherwise.</summary>
    public static bool TryTurnInQuest(Vector2 flyFrom = default)
    {
        if (currentQuest is not { } quest || !IsCurrentQuestComplete()) return false;
        UpdateQuestCompleted();
        GrantReward(quest.rewardType, quest.rewardValue);
        ModeEventController.UpdateResourceUI(quest.rewardType, flyFrom, quest.rewardValue, null);
        SelectNextQuest();
        return true;
    }

    /// <summary>Season coins are read from their own total, so they go through the coin operation.</summary>
    public static void GrantReward(EventResourceType type, double value)
    {
        if (type == EventResourceType.Coin) ModeEventController.UpdateTotalCoin(value);
        else ModeEventController.UpdateResource(type, value, true);
    }

    public static void SelectNextQuest()
    {
        ClearQuestKillEnemy();
        ClearQuestThrow();
        EventQuestController.UpdateQuestUI();
    }
}

public static class EventQuestController
{
    public static readonly Event updateQuestUIEvent = new();

    public static void UpdateQuestUI() => updateQuestUIEvent.Raise();
}
