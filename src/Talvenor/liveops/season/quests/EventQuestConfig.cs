using System.Globalization;
using System.Text.Json.Serialization;

namespace Talvenor;

/// <summary>Saved by number.</summary>
public enum EventQuestType { EnhanceStats = 0, KillEnemy = 1, TryStage = 2, Throw = 3 }

/// <summary>One quest of a season's line.</summary>
public sealed class EventQuest : IValidated
{
    public const string M_FORMAT_VALUE = "{value}", M_FORMAT_SPACE = "{space}", M_FORMAT_SINGLE = "{single}";

    public required EventQuestType questType;

    /// <summary>A level, a kill or throw count, or a 0-based stage.</summary>
    public required int questRequire;

    public required EventResourceType rewardType;
    public required int rewardValue;

    /// <summary>For <see cref="EventQuestType.EnhanceStats"/>, the main stat to raise.</summary>
    public int questParam;

    [TextKey] public required string description;

    /// <summary>The bar's text: the progress in place of "{value}", a line break for "{space}", the bare target for "{single}".</summary>
    public string GetDescription()
    {
        double progress = EventQuestModel.GetQuestProgressData(questType, questParam);
        string value = questType == EventQuestType.TryStage
            ? $"{ModeEventModel.refConfig?.GetEventName()} - {questRequire + 1}"
            : $"({GameUtils.ProgressText((long)Math.Min(progress, questRequire), questRequire)})";
        return Strings.Raw(description).Replace(M_FORMAT_VALUE, value).Replace(M_FORMAT_SPACE, "\n")
            .Replace(M_FORMAT_SINGLE, questRequire.ToString(CultureInfo.InvariantCulture));
    }

    public void Validate()
    {
        // Idle coins are hours that only the throw and the diamond items convert.
        Content.Require(rewardType != EventResourceType.IdleReward, "a quest does not pay idle hours");
        Content.Require(rewardValue > 0 && questRequire >= 0, "a quest has a target and pays something");
    }
}

public sealed class EventQuestContainer
{
    public List<EventQuest> datas = [];
}

/// <summary>A season's quest line, in order, and the bar's title.</summary>
public sealed class EventQuestConfig
{
    [JsonInclude] EventQuestContainer m_quests = new();

    [TextKey] public required string titleLocaleKey;

    public string GetTitleQuestLanguage()
    {
        string title = Strings.Get(titleLocaleKey);
        return title.Length == 0 ? "Quest {quest}" : title;
    }

    public int QuestCount() => m_quests.datas.Count;

    public EventQuest? GetQuest(int index) => index >= 0 && index < m_quests.datas.Count ? m_quests.datas[index] : null;
}
