namespace Talvenor;

// TODO(quests): the rest of the quest line
public static partial class QuestModel
{
    static readonly Saved<int> m_totalQuestCompleted = new("total-quest-completed");

    /// <summary>The main quests turned in.</summary>
    public static int totalQuestCompleted { get => m_totalQuestCompleted.Value; set => m_totalQuestCompleted.Value = value; }
}
