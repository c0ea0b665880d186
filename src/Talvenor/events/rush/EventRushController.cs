/*
 * Changes the round or season in EventRushModel first and raises the matching event after, so that
 * a listener which reads the model sees the new state.
 */
namespace Talvenor;

public static class EventRushController
{
    public static readonly Event claimQuestEvent = new();
    public static readonly Event claimRewardsRoundEvent = new();
    public static readonly Event<string> startSeasonEvent = new();
    public static readonly Event<string> endSeasonEvent = new();

    /// <summary>
    /// Only announces the claim: the index is not passed on, and the model's list of claimed quests
    /// is not touched here.
    /// </summary>
    public static void ClaimQuest(int index) => claimQuestEvent.Raise();

    public static void ClaimRewardsRound()
    {
        EventRushModel.UpdateRoundIndex();
        claimRewardsRoundEvent.Raise();
    }

    /// <summary>Starts the season when its window is open and none is recorded; a refused start raises nothing.</summary>
    public static bool StartSeason(string eventName)
    {
        if (!EventRushModel.StartSeason(eventName)) return false;
        startSeasonEvent.Raise(eventName);
        return true;
    }

    public static void EndSeason(string eventName)
    {
        EventRushModel.EndSeason(eventName);
        endSeasonEvent.Raise(eventName);
    }
}
