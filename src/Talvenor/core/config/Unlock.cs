namespace Talvenor;

/// <summary>
/// When something opens. The whole schedule is one file; code and configuration name a row of it, such as
/// <c>Unlock.Named("summon")</c> or <c>"unlock": "summon"</c>, and never repeat its numbers.
/// </summary>
public readonly record struct Unlock(UnlockConditionType conditionType, int conditionValue)
{
    const string SchedulePath = "config/core/unlocks.json";

    static Dictionary<string, Row>? m_schedule;

    /// <summary>The events after which a lock may have opened.</summary>
    public static EventBase[] changes => [GameController.questCompletedEvent, GameController.stageCompleteEvent];

    public bool isMet => GameUtils.CheckUnlocked(conditionType, conditionValue);

    /// <summary>
    /// What a lock tells the player: the stage or quest to reach. With 8 quests turned in, the panel shows quest 9.
    /// </summary>
    public string text => GameUtils.UnlockConditionToString(
        conditionType, conditionType == UnlockConditionType.QuestCompleted ? conditionValue + 1 : conditionValue);

    /// <summary>The stage or quest alone, for a lock too small for the whole sentence: "Champion 3-1", "Quest 9".</summary>
    public string place => conditionType switch
    {
        UnlockConditionType.Difficulty => GameUtils.StageToString(conditionValue),
        UnlockConditionType.QuestCompleted => Strings.Get("UNLOCK_PLACE_QUEST", ("quest", conditionValue + 1)),
        _ => "",
    };

    public static Unlock Named(string name)
    {
        m_schedule ??= Content.Load<Dictionary<string, Row>>(SchedulePath);
        // Asked every frame by some views: the message is built only when it is needed.
        if (!m_schedule.TryGetValue(name, out var row)) throw new ContentException($"there is no unlock \"{name}\" in {SchedulePath}");
        return new(row.conditionType, row.conditionValue);
    }

    public static Unlock Parse(string name) => Named(name);

    sealed record Row(UnlockConditionType conditionType, int conditionValue);
}
