namespace Talvenor;

/// <summary>The guide's row shows while it runs; a countdown that has run out ends it, claimed or not.</summary>
public static class EventGuideRow
{
    public static bool IsShown()
    {
        if (EventGuideModel.eventStatus != EventStatus.Valid) return false;
        if (EventGuideModel.secondsLeft is not { } left || left > 0) return true;
        EventGuideModel.UpdateEventStatus(EventStatus.Done);
        return false;
    }
}

/// <summary>Opens, at the first quiet moment after a start, the pass's boxes that a closed game left owed.</summary>
public sealed class EventGuideOwedBoxes : Component
{
    protected override void OnFirstFrame() => Run(IOpen());

    static IEnumerable<Wait> IOpen()
    {
        if (!EventGuideModel.boxesOwed.Any()) yield break;
        yield return Wait.For(EventManager.IQuietMoment());
        EventGuideController.OpenOwedBoxes();
    }
}
