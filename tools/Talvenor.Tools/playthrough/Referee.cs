namespace Talvenor.Tools;

/// <summary>Fails a run on a battle that stands still, a quest that never gives way or an unaffordable first summon.</summary>
sealed class Referee(Diary diary)
{
    static readonly TimeSpan m_longestLull = TimeSpan.FromMinutes(5), m_notableQuest = TimeSpan.FromMinutes(4);

    // Longer than a sitting, so a day's tickets and idle rewards have had their chance. After the first week it grows.
    static readonly TimeSpan m_longestQuest = TimeSpan.FromHours(2.5);

    TimeSpan m_lastBlow, m_questSince;
    int m_turnedIn;
    string m_quest = "";

    public List<string> Problems { get; } = [];

    /// <summary>A start clears every event, so each day subscribes anew.</summary>
    public void BeginDay()
    {
        EventBase[] blows = [GameController.enemyKillEvent, GameController.playerDieEvent, GameController.failBattleEvent];
        foreach (var blow in blows) GameScene.current!.WhileAlive(blow, () => m_lastBlow = diary.Played);
        GameScene.current!.WhileAlive(GameController.questCompletedEvent, CheckFirstSummons);
    }

    public void Observe()
    {
        var spent = diary.Played - m_questSince;
        if (m_turnedIn != QuestModel.totalQuestCompleted || QuestController.currentQuest is null)
        {
            if (spent > m_notableQuest) diary.Trace($"\"{m_quest}\" took {spent.TotalMinutes:0} min");
            (m_turnedIn, m_questSince) = (QuestModel.totalQuestCompleted, diary.Played);
        }
        else if (spent > m_longestQuest && spent > diary.Played / 6)
            Problems.Add($"{diary.Now}: quest {m_turnedIn + 1}, \"{m_quest}\", cannot be finished.");
        m_quest = QuestController.GetCurrentQuestDescription();

        if (diary.Played - m_lastBlow > m_longestLull)
            Problems.Add($"{diary.Now}: no kill and no defeat for {m_longestLull.TotalMinutes} minutes.");
    }

    void CheckFirstSummons()
    {
        foreach (var type in (SummonType[])[SummonType.Gear, SummonType.Skill, SummonType.Companion])
            if (SummonController.UnlockOf(type).conditionValue == QuestModel.totalQuestCompleted
                && MainModel.totalGem < SummonController.config.pages[type].big.price)
                Problems.Add($"{diary.Now}: the {type} summon opens with only {MainModel.totalGem} gems in hand.");
    }
}
