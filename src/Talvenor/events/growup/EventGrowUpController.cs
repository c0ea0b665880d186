/*
 * Takes progress and claims into EventGrowUpModel and tells the views through events. A claim is
 * checked, paid and only then moves the chain on, and updateQuestCompletedEvent is raised last, so
 * its listeners already read the new index.
 */
namespace Talvenor;

public static class EventGrowUpController
{
    public static readonly Event updateQuestCompletedEvent = new();
    public static readonly Event showNotiEvent = new();
    public static readonly Event<Widget> scrollToItemEvent = new();

    public static void ScrollToItem(Widget cell) => scrollToItemEvent.Raise(cell);

    public static void UpdateProgressQuest(EventGrowUpQuestPropertyType questType, int amount) =>
        EventGrowUpModel.UpdateProgressQuest(questType, amount);

    public static void ShowNoti() => showNotiEvent.Raise();

    /// <summary>Pays and moves the chain on; only the current quest, once its total is reached.</summary>
    public static bool ClaimQuest(int index, Vector2 from)
    {
        if (EventGrowUpModel.eventStatus != EventStatus.Valid || index != EventGrowUpModel.indexQuestCurrent
            || EventGrowUpModel.currentQuest is not { } quest || !EventGrowUpModel.IsReached(quest)) return false;
        SoundManager.PlaySound("claim");
        // A reward kind that maps to no resource grants nothing, yet the chain still moves on.
        if (EventGrowUpModel.ResourceOf(quest.rewardType) is { } resource)
            GameController.GrantResource(resource, quest.rewardAmount, from);
        // Once the index has moved, a repeated claim of the same quest fails the index check
        // above.
        UpdateQuestCompleted();
        return true;
    }

    public static void UpdateQuestCompleted()
    {
        EventGrowUpModel.UpdateQuestCompleted();
        updateQuestCompletedEvent.Raise();
    }
}
