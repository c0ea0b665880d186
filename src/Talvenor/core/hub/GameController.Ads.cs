/*
 * Keeps the state of advertisement removal in MainModel and tells the views of it, and passes a
 * watched rewarded advertisement on to the quests and the bundle offer. The methods that change
 * the model do so before they raise an event, so listeners that read it find the new state.
 */
namespace Talvenor;

public static partial class GameController
{
    public static readonly Event rewardedAdWatchedEvent = new();

    /// <summary>The removal of advertisements changed; carries the seconds added, if any.</summary>
    public static readonly Event<int> updateRemoveAdEvent = new();

    public static readonly Event removeAdExpiredEvent = new();

    public static void RefreshUIRemoveAd(int value) => updateRemoveAdEvent.Raise(value);

    public static void RewardedAdWatched()
    {
        // ShowIAPBundleIfNeeded below tests MainModel.rewardedAdWatched, so the model must hear of
        // this advertisement first.
        MainModel.RewardedAdWatched();
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.WatchAds, 1);
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.WatchAds, 1);
        ShowIAPBundleIfNeeded();
        rewardedAdWatchedEvent.Raise();
    }

    public static void UpdateRemoveAdTime(int value)
    {
        MainModel.UpdateRemoveAdTime(value);
        RefreshUIRemoveAd(value);
    }

    public static void SetRemoveAdRemainTime(double value)
    {
        MainModel.SetRemoveAdTime(value);
        // The time is set rather than added to, so the event carries 0 seconds.
        RefreshUIRemoveAd(0);
    }

    public static void BuyRemoveAdForever()
    {
        MainModel.RemoveAdForever();
        RefreshUIRemoveAd(0);
    }

    /// <summary>Ends a timed removal of advertisements.</summary>
    public static void ResetRemoveAd()
    {
        MainModel.ResetRemoveAd();
        RefreshUIRemoveAd(0);
        // Expiry is announced only when no permanent removal stands and no tutorial is running;
        // the refresh above goes out either way.
        if (!MainModel.removeAdForever && !TutorialModel.hasTutorial)
            removeAdExpiredEvent.Raise();
    }
}
