namespace Talvenor;

/// <summary>The daily quests' button, shown during the campaign once they have opened.</summary>
public sealed class DailyQuestUI : FeatureButton
{
    readonly Unlock m_unlock = Unlock.Named("daily-quests");

    public DailyQuestUI() : base("daily", "feature_daily", "DAILY_BUTTON")
    {
        EventBase[] changes =
        [
            DailyQuestController.onUpdateCollectQuestEvent, DailyQuestController.onRenewAllDailyQuestEvent,
            GameController.startModeEvent, GameController.questCompletedEvent, GameController.stageCompleteEvent,
            GameController.updateRemoveAdEvent,
        ];
        foreach (var changed in changes) WhileAlive(changed, Refresh);
        this.OnClick(OpenOnclick).Refresh();
    }

    void Refresh()
    {
        Active = m_unlock.isMet && MainModel.currentPlayMode == PlayMode.Normal;
        Dot.Active = Active && DailyQuestModel.HasClaimable(withAd: false);
        AdMark.Active = Active && !Dot.Active && DailyQuestModel.HasClaimable(withAd: true);
    }

    static void OpenOnclick()
    {
        TrackingManager.Impression("DAILYQUEST");
        SoundManager.PlaySound(GameConstant.AUDIO_CLICK);
        GameController.OpenSecondZonePopup(SecondZonePopupType.DailyQuest);
    }
}
