/*
 * Turns in completed quests back to back, rechecking IsDue because the next may already be
 * complete.
 */
namespace Talvenor.Tools;

sealed class QuestChore : Chore
{
    protected override float RestSeconds => 0;

    protected override bool IsDue => QuestController.isCurrentQuestComplete;

    protected override void Do()
    {
        while (IsDue) AndReturn(() => Tap("quest/turn-in"));
    }
}
