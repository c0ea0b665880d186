using System.Globalization;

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

    /// <summary>A stage number as the player knows it, such as "Scout 2-3".</summary>
    public static string StageToString(int stage) =>
        $"{DifficultyModel.GetText(MainModel.GetDifficultyIndex(stage), color: true)} "
        + $"{MainModel.GetLevel(stage) + 1}-{MainModel.GetStage(stage) + 1}";

    /// <summary>"x200": how many of a thing, in the one form that every screen uses; see <see cref="AmountNumber"/>.</summary>
    public static string AmountText(object amount) => Strings.Get("WORD_AMOUNT", ("amount", amount switch
    {
        int or long or double or float or decimal => AmountNumber(Convert.ToDouble(amount, CultureInfo.InvariantCulture)),
        _ => amount,
    }));

    /// <summary>"Lv 4" ("Nv 4"): the one form of a level label.</summary>
    public static string LevelText(int level) => Strings.Get("WORD_LEVEL_SHORT", ("level", level));

    /// <summary>"6/10"; progress past its target reads as the target reached, never as "35/11".</summary>
    public static string ProgressText(long have, long target) => $"{Math.Clamp(have, 0, Math.Max(0, target))}/{target}";

    /// <summary>"1/2" against a daily refill; gifts can lift a count above its refill, and then it reads as a count.</summary>
    public static string CountOfLimit(int count, int limit) => count > limit ? $"{count}" : $"{count}/{limit}";

    public static string UnlockConditionToString(UnlockConditionType conditionType, int value) =>
        Strings.Get("CONST_UNLOCK_AT") + conditionType switch
        {
            UnlockConditionType.QuestCompleted => Strings.Get("QUEST_UNLOCK_CONDITION").Replace("/0/", value.ToString()),
            UnlockConditionType.Difficulty => StageToString(value),
            _ => "",
        };
}
