namespace Talvenor;

/// <summary>The guided tutorials, and when each is due.</summary>
public sealed class TutorialConfig : IValidated
{
    public List<TutorialType> tutorialTypes = [];

    /// <summary>In the order in which they are tried.</summary>
    public List<TutorialData> tutorialDatas = [];

    public List<SubTutorialData> subTutorialDatas = [];

    // Progress is looked up by the kind's id followed by the quest count, so a key must be exactly that.
    void IValidated.Validate()
    {
        foreach (var data in tutorialDatas)
        {
            var type = tutorialTypes.Find(type => type.id == data.tutorialId);
            Content.Require(type?.questType == data.tutorialType, $"{data.keyTutorialId} names no type of its kind");
            Content.Require(data.keyTutorialId == $"{data.tutorialId}{data.questId}", $"{data.keyTutorialId} is not its id and quest");
        }

        Content.Require(tutorialDatas.DistinctBy(data => data.keyTutorialId).Count() == tutorialDatas.Count, "a key is used twice");
        Content.Require(subTutorialDatas.DistinctBy(data => data.subTutorialId).Count() == subTutorialDatas.Count,
            "a sub tutorial key is used twice");
    }
}

public sealed record TutorialType([ContentId("tutorial-type")] string id, QuestTutorialType questType);

public sealed class TutorialData
{
    public required string tutorialId;

    /// <summary>The key under which its completion is saved.</summary>
    public required string keyTutorialId;

    public required QuestTutorialType tutorialType;
    public bool isBlackMask, isPause;
    public UnlockConditionType conditionType = UnlockConditionType.QuestCompleted;

    /// <summary>The number of completed main quests at which it is due.</summary>
    public int questId;

    /// <summary>The stage at which it is due, when its condition is a stage.</summary>
    public int difficulty;
}

/// <param name="unlockTutorialMainId">The main tutorial after which it becomes available.</param>
public sealed record SubTutorialData(string subTutorialId, QuestTutorialType tutorialType, int unlockTutorialMainId);
