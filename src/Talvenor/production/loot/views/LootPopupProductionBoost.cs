/*
 * Shows how much boost time is left and offers a video advertisement for another hour. The
 * remaining seconds live in LootModel; OnUpdateTimeUI rereads them for the bar, the text and the
 * button, on showing and at three events, so nothing here counts time itself. A tap runs
 * GetTimeOnClick, whose callback passes the hour to LootController and redraws.
 */
namespace Talvenor;

/// <summary>The double-speed boost: an hour for each advertisement, up to three.</summary>
public sealed class LootPopupProductionBoost : InnerPanel
{
    /// <summary>
    /// AddWhileAtMost is MostSeconds less SecondsPerAd, 10800 - 3600 = 7200, so an hour added at
    /// the limit lands exactly on the maximum. Keep the three in step.
    /// </summary>
    public const int SecondsPerAd = 3600, MostSeconds = 10800, AddWhileAtMost = 7200;

    readonly Label m_textTimerDisplay = Kit.Value(40).Named("time");
    readonly ProgressBar m_progressTimerValue = new ProgressBar("bar_blue", 52).Named("boost").Width(720);
    readonly KitButton m_buttonWatchAds = Kit.Button("watch", "LOOT_BOOST_WATCH", ButtonLook.Premium).Size(420, 120);

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public LootPopupProductionBoost()
    {
        m_progressTimerValue.Add(m_textTimerDisplay.Fill(4, -8));
        m_buttonWatchAds.OnClick(GetTimeOnClick);
    }

    protected override Widget Build() => Kit.Dialog("LOOT_BOOST_TITLE", Close,
        Kit.Icon("loot_boost", 160).AlignSelf(Anchor.Center),
        Kit.PaperText("LOOT_BOOST_INFO", 32).Wrapped(),
        m_progressTimerValue.AlignSelf(Anchor.Center),
        Kit.Choices(m_buttonWatchAds)).Width(860);

    protected override void OnShown()
    {
        m_buttonWatchAds.Caption.Set("icon-ad", Kit.adIcon);
        OnUpdateTimeUI();
        WhileShown(GameController.updateDailyTimerEvent, (TimeSpan _) => OnUpdateTimeUI());
        WhileShown(LootController.updateTimeRemaingEvent, OnUpdateTimeUI);
        WhileShown(LootController.updateTimeBoostEvent, OnUpdateTimeUI);
    }

    void OnUpdateTimeUI()
    {
        int left = LootModel.timeBoostRemaining;
        m_progressTimerValue.Value = left / (float)MostSeconds;
        m_textTimerDisplay.Text = GameUtils.TimeToString(left);
        // For whole seconds this means at most 7200: the button is there at 7200 and gone at 7201.
        m_buttonWatchAds.Active = left < AddWhileAtMost + 1;
    }

    void GetTimeOnClick()
    {
        if (IsClosing) return;
        SoundManager.PlaySound("loot_boost");
        AdsManager.api.ShowVideoReward(LootConstant.BOOST_PLACEMENT, () =>
        {
            LootController.UpdateTimeBoostEnd(SecondsPerAd);
            OnUpdateTimeUI();
        });
    }
}
