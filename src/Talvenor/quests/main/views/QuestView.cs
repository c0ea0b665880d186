namespace Talvenor;

/// <summary>The current main quest. The whole panel is its turn-in button; the controller tells it what to show.</summary>
public sealed partial class QuestView : Widget
{
    const float HandSeconds = 2.5f;

    readonly TutorialHook m_tutorial;
    PointingHand? m_handDirectionQuest;
    Routine? m_handWait;

    /// <param name="layout">0 to 3; any other number gives layout 0.</param>
    public QuestView(int layout)
    {
        m_layout = layout;
        BuildLayout();
        m_tutorial = Attach(new TutorialHook(m_turnInQuestButton));
    }

    public void UpdateQuestInfoView(int questCount, string description, int rewardAmount, Sprite? rewardIcon)
    {
        // Past the last quest the count is of the quests done, and reads as such: no quest of that number is still open.
        bool finished = QuestController.GetCurrentQuestType() is null;
        m_questCount.Text = finished ? Strings.Get("QUEST_TITLE_ALL_DONE", ("quest", questCount))
            : QuestModel.config.GetTitleQuestLanguage().Replace("{quest}", questCount.ToString());
        m_questDescription.Text = m_layout switch
        {
            2 => $"{questCount}. {description}",
            3 => description.Replace('\n', ' '),
            _ => description,
        };
        m_questRewardIcon.Sprite = rewardIcon;
        // Past the last quest the inline layouts show no reward rather than the last one's (see the quests page).
        m_questRewardAmountText.Text = m_layout == 2 ? rewardAmount == 0 ? "0" : GameUtils.AmountText(rewardAmount)
            : rewardIcon is null ? "" : $"{rewardIcon.Inline}{GameUtils.AmountText(rewardAmount)}";
    }

    public void UpdateCompletionStatus(bool completed)
    {
        ShowMarks(completed);
        if (!completed) return;
        if (!MainModel.isFirstQuestCompleted)
        {
            if (QuestModel.totalQuestCompleted == 0) TrackingManager.TrackingWithKey("FIRST_QUEST_COMPLETED");
            MainModel.isFirstQuestCompleted = true;
        }
        GameController.CompleteTutorial();
        GameController.UpdateQuestStatusToComplete();
        GameController.ShowTutorial();
    }

    /// <summary>Lends a hand to the feature whose button serves the quest, and takes it back a moment after it shows.</summary>
    public void ShowHandDirectionQuest(QuestPropertyType condition)
    {
        m_handWait?.Stop();
        m_handDirectionQuest?.Destroy();
        var hand = m_handDirectionQuest = Add(new PointingHand(HandPriority.Quest));
        GameController.ShowHandDirectionQuest(condition, hand);
        m_handWait = CoroutineHelper.NewCoroutine(WaitHideHandDirectionQuest(hand));
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.startModeEvent, (PlayMode mode, int _) => m_turnInQuestButton.Active = mode == PlayMode.Normal);
        // The tutorial has subscribed by then.
        After(Wait.Frames(2),
            () => GameController.UpdateReferenceTutorial((int)TutorialUIType.CompleteQuest, [m_turnInQuestButton]));
    }

    protected override void OnFirstFrame() => QuestController.SetQuestUI(this);

    void OnTurnInQuest()
    {
        m_tutorial.Used();
        SoundManager.PlaySound("claim_quest");
        QuestController.TryTurnInQuest();
    }

    static IEnumerable<Wait> WaitHideHandDirectionQuest(PointingHand hand)
    {
        yield return Wait.Until(() => hand.Active || hand.IsGone);
        yield return Wait.Seconds(HandSeconds);
        hand.Destroy();
    }
}
