namespace Talvenor;

/// <summary>The throw tab of the season's bar, and the quest bar on the season's screen.</summary>
sealed class ThrowSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.bar.RegisterTab(EventLOPopupManager.TAB_THROW, new EventLOPopupThrow(), HasThrowNotice,
            ModeEventController.claimThrowFreeDailyEvent, ModeEventController.throwRefreshEvent, VipSweepController.updateVipSweepEvent);
        // In the field's lower right corner, as in the main game, clear of the battle-speed button at the left.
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
