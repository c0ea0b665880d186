namespace Talvenor;

/// <summary>The main quest line: its kinds of quest and reward, and the groups that make the chain.</summary>
public sealed class QuestConfig : IValidated
{
    /// <summary>The panel's title, with {quest} for the number.</summary>
    [TextKey] public required string questLanguageId;
    public required List<QuestType> questTypes;
    public required List<QuestReward> questRewards;

    /// <summary>In playing order.</summary>
    public required List<QuestGroupConfig> questGroups;

    public string GetTitleQuestLanguage() => Strings.Raw(questLanguageId);

    void IValidated.Validate()
    {
        foreach (var quest in questGroups.SelectMany(group => group.questData))
        {
            Content.Require(questTypes.Exists(type => type.condition == quest.condition), $"{quest.condition} has no type");
            Content.Require(questRewards.Exists(it => it.rewardType == quest.rewardType), $"{quest.rewardType} is no reward");
        }
    }
}

/// <param name="languageId">The description: {value} is the progress, {single} the target and {space} a line break.</param>
public sealed record QuestType(QuestPropertyType condition, [TextKey] string languageId)
{
    public string LocalizedString => Strings.Raw(languageId);
}

/// <summary>A list of quests that is played <see cref="loop"/> times.</summary>
public sealed class QuestGroupConfig : IValidated
{
    /// <summary>The player's position is saved under it.</summary>
    [ContentId("quest-group")] public required string id;
    public required int loop;
    public required List<QuestData> questData;

    /// <summary>Turn-ins that it takes to finish the group.</summary>
    public int length => loop * questData.Count;

    /// <summary>Where a player stands after that many turn-ins in this group.</summary>
    public QuestPosition PositionAfter(int turnIns) =>
        turnIns < length ? new(turnIns % questData.Count, turnIns / questData.Count, false) : new(0, loop, true);

    void IValidated.Validate() => Content.Require(loop >= 1, "a group is played at least once");
}

/// <param name="scaleValue">Added to the target with each loop of the group.</param>
public sealed record QuestData(
    QuestPropertyType condition, int requirementValue, QuestRewardType rewardType, int rewardAmount, int scaleValue = 0)
{
    public int GetTarget(int pass) => requirementValue + scaleValue * pass;
}

/// <param name="pass">The loops of the group that are behind the player.</param>
public readonly record struct QuestPosition(int index, int pass, bool done);
