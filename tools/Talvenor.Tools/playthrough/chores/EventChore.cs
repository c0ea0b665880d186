/*
 * Tests the diary and grow-up separately, and opens the event center anew for each that is due.
 * Both wait for their screen to show before they tap a claim.
 */
namespace Talvenor.Tools;

/// <summary>Opens the event center for what its events pay: the diary's quests and chests, and grow-up's next step.</summary>
sealed class EventChore : Chore
{
    protected override bool IsDue => IsOpen("events") && (DiaryIsDue || GrowUpIsDue);

    static bool DiaryIsDue =>
        EventDiaryModel.ShowHintNewEvent() || EventDiaryModel.CheckNotiEvent() || OpenChests.Any();

    static bool GrowUpIsDue => EventGrowUpModel.CheckNoti();

    /// <summary>
    /// A chest is open when it is unlocked and its bonus status is still 0; without a running event
    /// there are none.
    /// </summary>
    static IEnumerable<int> OpenChests =>
        EventDiaryModel.HasEvent
            ? Enumerable.Range(0, EventDiaryConstant.LIMIT_TAB_DAYS)
                .Where(chest => EventDiaryModel.IsChestUnlocked(chest) && EventDiaryModel.GetRewardBonusStatus(chest) == 0)
            : [];

    protected override void Do()
    {
        if (DiaryIsDue)
            AndReturn(() =>
            {
                Tap("main/events", "EventSevenDayDiary");
                Await(() => Game.IsShown("event-seven-day-diary/quests"));
                if (EventDiaryModel.CheckNotiEvent()) AndReturn(() => Tap("event-seven-day-diary/receive-all"));
                // Chests count from 0 in the model and from 1 on the screen, so chest 0 is
                // chest-1. ToList settles the list before claims change the statuses it filters
                // on.
                foreach (int chest in OpenChests.ToList()) AndReturn(() => Tap($"event-seven-day-diary/chest-{chest + 1}"));
            });
        if (GrowUpIsDue)
            AndReturn(() =>
            {
                Tap("main/events", "EventGrowUp");
                Await(() => Game.IsShown($"quest-{EventGrowUpModel.indexQuestCurrent + 1}/claim"));
                Tap($"quest-{EventGrowUpModel.indexQuestCurrent + 1}/claim");
            });
    }
}
