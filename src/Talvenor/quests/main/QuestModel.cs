using static Talvenor.QuestConstant;

namespace Talvenor;

/// <summary>The player's place in the main quest line, and the counters that its quests measure.</summary>
public static partial class QuestModel
{
    static readonly Saved<int> m_totalQuestCompleted = new(DATA_KEY_TOTAL_QUEST_COMPLETED) { IsValid = count => count >= 0 };
    static readonly Saved<string> m_questVersion = new(DATA_KEY_QUEST_MODIFY_VERSION);

    public static QuestConfig config { get; private set; } = null!;

    /// <summary>The main quests turned in. Positions follow from it, never the other way round.</summary>
    public static int totalQuestCompleted { get => m_totalQuestCompleted.Value; set => m_totalQuestCompleted.Value = value; }

    /// <summary>By the group's id. A group without an entry stands at its start.</summary>
    public static SavedMap<string, QuestPosition> questGroups { get; } =
        new(DATA_KEY_QUEST_GROUPS, ReadPositions, WritePositions);

    public static void Init(QuestConfig configObj)
    {
        config = configObj;
        // Another version of the game may have had another chain.
        bool fits = config.questGroups.TrueForAll(group => (uint)questGroups[group.id].index < group.questData.Count);
        if (m_questVersion.Value != AppSettings.version || !fits) Modify();
    }

    /// <summary>Rebuilds the positions that <see cref="totalQuestCompleted"/> turn-ins lead to in the present chain.</summary>
    public static void Modify()
    {
        var positions = new Dictionary<string, QuestPosition>();
        int left = totalQuestCompleted;
        foreach (var group in config.questGroups.TakeWhile(_ => totalQuestCompleted > 0 && left >= 0))
        {
            positions[group.id] = group.PositionAfter(left);
            left -= group.length;
        }
        questGroups.Value = positions;
        m_questVersion.Value = AppSettings.version;
    }

    /// <summary>None once the whole line is finished.</summary>
    public static QuestGroupConfig? GetCurrentQuestGroup() =>
        config.questGroups.Find(static group => !questGroups[group.id].done);

    public static void AdvanceGroup(QuestGroupConfig group)
    {
        var (index, pass, _) = questGroups[group.id];
        questGroups[group.id] = group.PositionAfter(pass * group.questData.Count + index + 1);
    }

    public static void UpdateQuestCompleted()
    {
        int count = ++totalQuestCompleted;
        TrackingManager.CompleteQuest(count);
        TrackingManager.LevelEndCompleteCostCenterV2("quest", count);
        TrackingManager.LevelStartCostCenterV2("quest", count + 1);
    }

    /// <summary>Opens what that many quests open, and leaves the current quest as it is.</summary>
    public static void SetQuestCompleted(int value) => totalQuestCompleted = value;

    public static QuestType? GetQuestTypeByCondition(QuestPropertyType questProperty) =>
        config.questTypes.Find(type => type.condition == questProperty);

    public static QuestReward? GetQuestRewardByType(QuestRewardType rewardType) =>
        config.questRewards.Find(reward => reward.rewardType == rewardType);

    static string WritePositions(Dictionary<string, QuestPosition> positions) => string.Join(';',
        positions.Select(it => $"{it.Key},{it.Value.index},{it.Value.pass},{PlayerPrefsHelper.Bit(it.Value.done)}"));

    static Dictionary<string, QuestPosition> ReadPositions(string text)
    {
        var positions = new Dictionary<string, QuestPosition>();
        foreach (string[] fields in Entries(text, 4))
            positions[fields[0]] = new(SaveText.Read<int>(fields[1]), SaveText.Read<int>(fields[2]), fields[3] == "1");
        return positions;
    }

    static IEnumerable<string[]> Entries(string text, int fieldCount) =>
        from entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries)
        let fields = entry.Split(',')
        select fields.Length >= fieldCount ? fields : throw new FormatException($"\"{entry}\" lacks a field.");
}
