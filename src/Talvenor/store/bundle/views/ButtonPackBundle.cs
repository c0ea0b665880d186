namespace Talvenor;

/// <summary>The bundle offer's button, with the time left in its window. It keeps the windows going.</summary>
public sealed class ButtonPackBundle : FeatureButton
{
    bool m_isValid, m_hasBought;

    public ButtonPackBundle() : base("pack-bundle", "feature_pack_bundle", "PACK_BUNDLE_BUTTON")
    {
        Active = false;
        this.OnClick(OpenOnClick);
        m_hasBought = PackBundleModel.HasBoughtOffer();
        WhileAlive([.. Unlock.changes, GameController.rewardedAdWatchedEvent], OnCompleteQuest);
        WhileAlive(GameController.startModeEvent, OnStartMode);
        WhileAlive(GameController.updateDailyTimerEvent, (TimeSpan _) => UpdateTimer());
        WhileAlive(World.Current.PauseChanged, (bool paused) => { if (!paused) CheckRemote(); });
        WhileAlive(IAPManager.purchaseResultEvent, OnPurchaseResult);
        CheckRemote();
    }

    bool isNormal => MainModel.currentPlayMode == PlayMode.Normal;

    void OnCompleteQuest()
    {
        if (!m_isValid) CheckRemote();
    }

    void CheckRemote()
    {
        switch (PackBundleModel.CheckRemote(m_hasBought))
        {
            case PackBundleWindow.Hidden:
                (m_isValid, Active) = (false, false);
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
        Active = m_isValid && isNormal;
        Caption.Text = GameUtils.TimeToString(Math.Max(0, remaining));
    }

    void OnStartMode(PlayMode playMode, int difficulty) => Active = playMode == PlayMode.Normal && m_isValid;

    void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != RemoteConfig.packBundle.productId) return;
        (m_isValid, m_hasBought, Active) = (false, true, false);
    }

    void OpenOnClick()
    {
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.PackBundle);
    }
}
