namespace Talvenor;

/// <summary>Keeps the current main quest, decides when it is complete and turns it in.</summary>
public static partial class QuestController
{
    static QuestData? m_currentQuest;

    public static QuestView? questUI { get; private set; }

    /// <summary>Stays true until the turn-in, even if the progress falls back, as the stage does after a defeat.</summary>
    public static bool isCurrentQuestComplete { get; private set; }

    /// <summary>None once the line is finished.</summary>
    public static QuestData? currentQuest => m_currentQuest ??= GetCurrentQuest();

    static int target => currentQuest!.GetTarget(QuestModel.questGroups[QuestModel.GetCurrentQuestGroup()!.id].pass);

    public static void SetQuestUI(QuestView questView)
    {
        (questUI, m_currentQuest, isCurrentQuestComplete) = (questView, null, false);
        EventBase[] progress =
        [
            GameController.upgradeMainStatsEvent, GameController.stageCompleteEvent, GameController.winBattleEvent,
            GameController.failBattleEvent, GameController.updateProgressQuestEvent,
        ];
        questView.WhileAlive(progress, UpdateQuestUI);
        // The battle counts the kill first, having subscribed before any panel exists, so this reads the new count.
        questView.WhileAlive(GameController.enemyKillEvent, (EnemyBase _) =>
        {
            if (GetCurrentQuestCondition() == QuestPropertyType.EnemyKillCount) UpdateQuestUI();
        });
        questView.WhileAlive(Strings.LocaleChanged, ShowQuest);
        UpdateQuestUI();
    }

    public static QuestPropertyType GetCurrentQuestCondition() => currentQuest?.condition ?? QuestPropertyType.None;

    public static QuestType? GetCurrentQuestType() => QuestModel.GetQuestTypeByCondition(GetCurrentQuestCondition());

    public static QuestReward? GetCurrentQuestRewardData() =>
        currentQuest is { } quest ? QuestModel.GetQuestRewardByType(quest.rewardType) : null;

    /// <summary>Whether the button that serves this kind of quest should carry the current-quest mark.</summary>
    public static bool IsMarked(QuestPropertyType kind) =>
        RemoteConfig.activateNotiMainQuest && !isCurrentQuestComplete && GetCurrentQuestCondition() == kind;

    public static bool IsCurrentQuestComplete() =>
        currentQuest is { } quest && QuestBridge.GetQuestPropertyInfo(quest.condition) >= target;

    public static string GetCurrentQuestDescription()
    {
        if (GetCurrentQuestType() is not { } type) return Strings.Get("QUEST_NO_MORE");
        string value = type.condition == QuestPropertyType.LevelComplete
            ? GameUtils.StageToString(target)
            : $"({GameUtils.ProgressText(QuestBridge.GetQuestPropertyInfo(type.condition), target)})";
        return type.LocalizedString.Replace("{value}", value).Replace("{space}", "\n").Replace("{single}", target.ToString());
    }

    public static void UpdateQuestUI()
    {
        if (questUI is null || isCurrentQuestComplete) return;
        isCurrentQuestComplete = IsCurrentQuestComplete();
        ShowQuest();
        questUI.UpdateCompletionStatus(isCurrentQuestComplete);
    }

    /// <summary>The panel's click: pays a complete quest, and leads the way to any other.</summary>
    public static void TryTurnInQuest()
    {
        if (questUI is null || currentQuest is not { } quest) return;
        if (!isCurrentQuestComplete)
        {
            GoToDirectionQuest(quest.condition, questUI);
            return;
        }
        QuestModel.UpdateQuestCompleted();
        QuestBridge.ApplyQuestReward(GetCurrentQuestRewardData()!, quest.rewardAmount);
        SelectNextQuest();
        GameController.QuestCompleted();
        if (QuestModel.totalQuestCompleted == RemoteConfig.questShowInAppRating) InAppReviewManager.Rate();
    }

    static void SelectNextQuest()
    {
        QuestModel.ClearQuestKillEnemy();
        QuestModel.ClearQuestCollection(QuestPropertyType.EnhanceHeroLevel);
        QuestModel.AdvanceGroup(QuestModel.GetCurrentQuestGroup()!);
        (m_currentQuest, isCurrentQuestComplete) = (null, false);
        UpdateQuestUI();
        GameController.ShowTutorial();
    }

    static QuestData? GetCurrentQuest()
    {
        if (QuestModel.GetCurrentQuestGroup() is not { } group) return null;
        var quest = group.questData[QuestModel.questGroups[group.id].index];
        var remote = RemoteConfig.questRemoteConfig.data.Find(static it => it.questIndex == QuestModel.totalQuestCompleted);
        return remote is null ? quest : Override(quest, remote);
    }

    // A copy, because the configured quest also serves the group's other loops (see the quests page).
    static QuestData Override(QuestData quest, QuestRemote remote)
    {
        if (QuestModel.GetQuestRewardByType((QuestRewardType)remote.rewardType) is { } reward)
            quest = quest with { rewardType = reward.rewardType, rewardAmount = remote.rewardAmount };
        if (QuestModel.GetQuestTypeByCondition((QuestPropertyType)remote.questProperty) is { } type)
            quest = quest with { condition = type.condition };
        return remote.requirementValue >= 1 ? quest with { requirementValue = remote.requirementValue } : quest;
    }

    static void ShowQuest() => questUI!.UpdateQuestInfoView(
        QuestModel.totalQuestCompleted + (currentQuest is null ? 0 : 1), GetCurrentQuestDescription(),
        currentQuest?.rewardAmount ?? 0, GetCurrentQuestRewardData()?.icon);
}
