namespace Talvenor;

/// <summary>What an unlock threshold is compared with: the highest stage number, or the main quests turned in.</summary>
public enum UnlockConditionType
{
    Difficulty,
    QuestCompleted,
}
