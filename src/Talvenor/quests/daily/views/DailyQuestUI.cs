/*
 * Tells the base button whether a row can be claimed freely or for an advertisement, and opens the
 * popup. A claim needs no event of its own here, because CompletedQuest also reports progress,
 * which the button follows.
 */
namespace Talvenor;

/// <summary>The daily quests' button, shown during the campaign once they have opened.</summary>
public sealed class DailyQuestUI : GatedFeatureButton
{
    public DailyQuestUI() : base("daily", "feature_daily", "DAILY_BUTTON", Unlock.Named("daily-quests")) =>
        Follow(DailyQuestController.onUpdateCollectQuestEvent, DailyQuestController.onRenewAllDailyQuestEvent);

    protected override bool hasFreeReward => DailyQuestModel.HasClaimable(withAd: false);
    protected override bool hasAdReward => DailyQuestModel.HasClaimable(withAd: true);

    protected override void Open()
    {
        TrackingManager.Impression("DAILYQUEST");
        GameController.OpenSecondZonePopup(SecondZonePopupType.DailyQuest);
    }
}
