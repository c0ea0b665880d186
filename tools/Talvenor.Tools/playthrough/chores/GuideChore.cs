namespace Talvenor.Tools;

/// <summary>Claims the beginner guide's free milestones, one a visit: the guide turns to the first that waits.</summary>
sealed class GuideChore : Chore
{
    protected override float RestSeconds => 15;

    protected override bool IsDue => IsOpen("events") && EventGuideModel.CheckNoti() && First() >= 0;

    static int First()
    {
        for (int index = 0; index <= EventGuideModel.indexQuestCurrent; index++)
            if (EventGuideModel.CanClaim(index)) return index;
        return -1;
    }

    protected override void Do()
    {
        int index = First();
        Tap("main/events", "EventGuide");
        Await(() => Game.IsShown("event-guide/quests"));
        Game.Wait(1);
        AndReturn(() => Tap($"event-guide/milestone-{index + 1}/reward"));
    }
}
