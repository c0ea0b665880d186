namespace Talvenor;

public static partial class GameUtils
{
    /// <summary>The entry as it was written, placeholders and all; empty when there is none.</summary>
    public static string GetLocalizedValueByKey(string? key) => Strings.Raw(key);

    /// <summary>The entry with its global variables filled in; empty when there is none.</summary>
    public static string GetLocalizedStringByKey(string? key) => Strings.Get(key);

    public static bool CheckUnlocked(UnlockConditionType conditionType, int condition) => conditionType switch
    {
        UnlockConditionType.Difficulty => ModuleBridge.GetHighestStage() >= condition,
        UnlockConditionType.QuestCompleted => ModuleBridge.GetTotalQuestCompleted() >= condition,
        _ => false,
    };

    public static string UnlockConditionToString(UnlockConditionType conditionType, int value) =>
        Strings.Get("CONST_UNLOCK_AT") + conditionType switch
        {
            UnlockConditionType.QuestCompleted => Strings.Get("QUEST_UNLOCK_CONDITION").Replace("/0/", value.ToString()),
            UnlockConditionType.Difficulty => $"{DifficultyModel.GetText(MainModel.GetDifficultyIndex(value), color: true)} "
                + $"{MainModel.GetLevel(value) + 1}-{MainModel.GetStage(value) + 1}",
            _ => "",
        };
}
