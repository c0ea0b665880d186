namespace Talvenor.Tools;

/// <summary>Fails a run on a battle that stands still, a quest that never gives way or an unaffordable first summon.</summary>
sealed class Referee(Diary diary)
{
    static readonly TimeSpan m_longestLull = TimeSpan.FromMinutes(5), m_notableQuest = TimeSpan.FromMinutes(4);
    static readonly TimeSpan m_firstPatience = TimeSpan.FromMinutes(15), m_fullPatience = TimeSpan.FromHours(2.5);

    TimeSpan m_lastBlow, m_questSince;
    int m_turnedIn;
    string m_quest = "";

    public List<string> Problems { get; } = [];

    /// <summary>
    /// A quest may take as long as all play before it, so that a short run can fail too. The limit stops at more than a sitting,
    /// by when a day's tickets and idle rewards have had their chance, and grows again after the first week.
    /// </summary>
    TimeSpan Patience =>
        Longer(m_questSince < m_fullPatience ? Longer(m_questSince, m_firstPatience) : m_fullPatience, diary.Played / 6);

    /// <summary>A start clears every event, so each day subscribes anew.</summary>
    public void BeginDay()
    {
        EventBase[] blows = [GameController.enemyKillEvent, GameController.playerDieEvent, GameController.failBattleEvent];
        foreach (var blow in blows) GameScene.current!.WhileAlive(blow, OnBlow);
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
        else if (spent > Patience)
            Problems.Add($"{diary.Now}: quest {m_turnedIn + 1}, \"{m_quest}\", is unfinished after {spent.TotalMinutes:0} min.");
        m_quest = QuestController.GetCurrentQuestDescription();
        CheckLull();
    }

    static TimeSpan Longer(TimeSpan a, TimeSpan b) => a > b ? a : b;

    // A chore can outlast a lull, which would be over by the next look.
    void OnBlow()
    {
        CheckLull();
        m_lastBlow = diary.Played;
    }

    void CheckLull()
    {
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
