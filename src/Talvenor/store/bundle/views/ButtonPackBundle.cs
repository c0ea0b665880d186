namespace Talvenor;

/// <summary>
/// The bundle offer's button, with the time left in its window. It keeps the windows going; its lock is the remote
/// offer's, which the window rule tests.
/// </summary>
public sealed class ButtonPackBundle : GatedFeatureButton
{
    bool m_isValid, m_hasBought;

    public ButtonPackBundle() : base("pack-bundle", "feature_pack_bundle", "PACK_BUNDLE_BUTTON", Unlock.Named("start"))
    {
        m_hasBought = PackBundleModel.HasBoughtOffer();
        WhileAlive([.. Unlock.changes, GameController.rewardedAdWatchedEvent], OnCompleteQuest);
        WhileAlive(GameController.updateDailyTimerEvent, (TimeSpan _) => UpdateTimer());
        WhileAlive(World.Current.PauseChanged, (bool paused) => { if (!paused) CheckRemote(); });
        WhileAlive(IAPManager.purchaseResultEvent, OnPurchaseResult);
        CheckRemote();
        Follow();
    }

    protected override bool isOffered => base.isOffered && m_isValid;

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.PackBundle);

    void OnCompleteQuest()
    {
        if (!m_isValid) CheckRemote();
    }

    void CheckRemote()
    {
        switch (PackBundleModel.CheckRemote(m_hasBought))
        {
            case PackBundleWindow.Hidden:
                m_isValid = false;
                Refresh();
                break;
            case PackBundleWindow.Opened:
                World.Host.Run(GameController.ShowPopupPackBundle(() => PackBundleModel.packStartTime));
                StartTimer();
                break;
            case PackBundleWindow.Running:
                StartTimer();
                break;
        }
    }

    void StartTimer()
    {
        m_isValid = true;
        UpdateTimer();
    }

    /// <summary>Once a second, from the game's timer; the window ends on time also while the button is hidden.</summary>
    void UpdateTimer()
    {
        if (!m_isValid) return;
        double remaining = PackBundleModel.remaining;
        m_isValid = remaining > 0;
        ShowTime(GameUtils.TimeToString(Math.Max(0, remaining)));
        Refresh();
    }

    void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != RemoteConfig.packBundle.productId) return;
        (m_isValid, m_hasBought) = (false, true);
        Refresh();
    }
}
