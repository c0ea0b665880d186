namespace Talvenor;

/// <summary>The guided tutorials, and when each is due.</summary>
public sealed class TutorialConfig
{
    public List<TutorialType> tutorialTypes = [];

    /// <summary>In the order in which they are tried.</summary>
    public List<TutorialData> tutorialDatas = [];

    public List<SubTutorialData> subTutorialDatas = [];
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
