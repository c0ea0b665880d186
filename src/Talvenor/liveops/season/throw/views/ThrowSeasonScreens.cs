namespace Talvenor;

/// <summary>The throw tab of the season's bar, and the quest bar on the season's screen.</summary>
sealed class ThrowSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.bar.RegisterTab(EventLOPopupManager.TAB_THROW, new EventLOPopupThrow(), HasThrowNotice,
            ModeEventController.claimThrowFreeDailyEvent, ModeEventController.throwRefreshEvent, VipSweepController.updateVipSweepEvent);
        // Right-aligned as the main quest bar is, clear of the speed button at the field's left.
        var quests = screen.overField.Add(new EventQuestView().At(Anchor.BottomRight, -14, 12));
        screen.ui.Register(quests, order: 20);
    }

    /// <summary>Something to take or to do on the throw board.</summary>
    static bool HasThrowNotice() => ModeEventModel.currentConfig is not null && (
        VipSweepModel.hasBoughtVipSweep && !ModeEventModel.HasClaimedVipFreeDailyThrow()
        || !ModeEventModel.HasClaimedFreeDailyThrow()
        || ModeEventModel.GetResource(EventResourceType.ThrowTicket) > 0
        || MainModel.removeAd && ModeEventModel.GetTimesWatchedAdThrow() < ModeEventModel.MaxThrowAdsPerDay
        || ModeEventModel.IsCanRefreshThrow());
}
