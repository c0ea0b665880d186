namespace Talvenor;

public static partial class GameUtils
{
    /// <summary>The entry as it was written, placeholders and all; empty when there is none.</summary>
    public static string GetLocalizedValueByKey(string? key) => Strings.Raw(key);

    /// <summary>The entry with its global variables filled in; empty when there is none.</summary>
    public static string GetLocalizedStringByKey(string? key) => Strings.Get(key);

    public static bool CheckUnlocked(UnlockConditionType conditionType, int condition) => conditionType switch
    {
        UnlockConditionType.Difficulty => 0 >= condition, // TODO(hub): highest stage
        UnlockConditionType.QuestCompleted => 0 >= condition, // TODO(hub): quests completed
        _ => false,
    };

    public static string UnlockConditionToString(UnlockConditionType conditionType, int value) =>
        Strings.Get("CONST_UNLOCK_AT") + conditionType switch
        {
            UnlockConditionType.QuestCompleted => Strings.Get("QUEST_UNLOCK_CONDITION").Replace("/0/", value.ToString()),
            UnlockConditionType.Difficulty => $"{value / 10 % 10 + 1}-{value % 10 + 1}", // TODO(hub): difficulty name
            _ => "",
        };
}
