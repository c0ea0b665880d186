/*
 * Carries quest and tutorial signals from the code that causes them to the views and controllers
 * that listen, so neither side has to hold a reference to the other. Apart from ShowTutorial and
 * the two completion methods, the methods here only raise one event with the arguments they were
 * given. The completion methods write to TutorialModel first and signal afterwards: a main
 * tutorial leads to a quest progress refresh, a sub-tutorial to a new check for due steps.
 */
namespace Talvenor;

public static partial class GameController
{
    public static readonly Event questCompletedEvent = new();
    public static readonly Event updateProgressQuestEvent = new();
    public static readonly Event updateQuestStatusToCompleteEvent = new();
    public static readonly Event<QuestPropertyType, PointingHand> showHandDirectionQuestEvent = new();
    public static readonly Event showTutorialEvent = new();
    public static readonly Event showSubTutorialEvent = new();
    public static readonly Event completeTutorialEvent = new();
    public static readonly Event<int> activeTutorialEvent = new();
    /// <summary>
    /// The array is untyped, so the sender and the listener of a given tutorial index must agree on
    /// the order and types of its objects; the compiler checks none of it.
    /// </summary>
    public static readonly Event<int, object[]> updateReferenceTutorialEvent = new();
    public static readonly Event<bool[]> updateStateEnhanceTutorialEvent = new();
    public static readonly Event<bool[]> updateStateDungeonTutorialEvent = new();
    public static readonly Event<float> updateTimeEnhanceTutorialEvent = new();

    /// <summary>The view that owns the button keeps the callback for its tutorial step.</summary>
    public static readonly Event<Node, Action?> addActionTutorialEvent = new();

    /// <summary>
    /// The arguments are the element index and then whether to show the hand, in the order
    /// SnapElementEnhance passes them.
    /// </summary>
    public static readonly Event<int, bool> onSnapElementEnhanceEvent = new();
    public static readonly Event<int, bool> onSnapElementDungeonEvent = new();
    public static readonly Event<bool> waitSummonTutorialEvent = new();

    public static void QuestCompleted() => questCompletedEvent.Raise();
    public static void UpdateProgressQuest() => updateProgressQuestEvent.Raise();
    public static void UpdateQuestStatusToComplete() => updateQuestStatusToCompleteEvent.Raise();
    public static void ShowHandDirectionQuest(QuestPropertyType questPropertyType, PointingHand handDirectionQuest) =>
        showHandDirectionQuestEvent.Raise(questPropertyType, handDirectionQuest);
    public static void CompleteTutorial() => completeTutorialEvent.Raise();
    public static void ActiveTutorial(int tutorialId) => activeTutorialEvent.Raise(tutorialId);
    public static void UpdateReferenceTutorial(int tutorialIndex, object[] refObject) =>
        updateReferenceTutorialEvent.Raise(tutorialIndex, refObject);
    public static void UpdateStateEnhanceTutorial(bool[] states) => updateStateEnhanceTutorialEvent.Raise(states);
    public static void UpdateStateDungeonTutorial(bool[] states) => updateStateDungeonTutorialEvent.Raise(states);
    public static void UpdateTimeEnhanceTutorial(float duration) => updateTimeEnhanceTutorialEvent.Raise(duration);
    public static void AddActionButtonTutorial(Node button, Action? callBack) => addActionTutorialEvent.Raise(button, callBack);
    public static void SnapElementEnhance(int elementIndex, bool showHandTutorial) =>
        onSnapElementEnhanceEvent.Raise(elementIndex, showHandTutorial);
    public static void SnapElementDungeon(int elementIndex, bool showHandTutorial) =>
        onSnapElementDungeonEvent.Raise(elementIndex, showHandTutorial);
    public static void WaitSummonTutorial(bool wait) => waitSummonTutorialEvent.Raise(wait);

    /// <summary>Has the tutorials check whether a step is due.</summary>
    public static void ShowTutorial()
    {
        // Main tutorials are asked before sub-tutorials. UpdateTotalCoin also ends here, on
        // spending as well as earning, so listeners must cope with being asked when no step is
        // due.
        showTutorialEvent.Raise();
        showSubTutorialEvent.Raise();
    }

    public static void UpdateTutorialCompleted(string keyTutorialId, (bool, bool) stats)
    {
        // Stored before the refresh, so a progress listener that reads the model finds the new
        // stats. No check for further steps follows here, unlike for a sub-tutorial.
        TutorialModel.UpdateTutorialCompleted(keyTutorialId, stats);
        UpdateProgressQuest();
    }

    public static void UpdateSubTutorialCompleted(string keyTutorialId, (bool, bool) stats)
    {
        TutorialModel.UpdateSubTutorialCompleted(keyTutorialId, stats);
        // Raises both tutorial events again, so the next step can follow without waiting for
        // another trigger.
        ShowTutorial();
    }
}
