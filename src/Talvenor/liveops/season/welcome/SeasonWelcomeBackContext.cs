namespace Talvenor;

public static partial class ModeEventModel
{
    static readonly SeasonSaved<double> m_welcomeBackStartTime = new("mode-event-wb-start-time-");
    static readonly SeasonSaved<double> m_welcomeBackBonusCooldownStartTime = new("mode-event-wb-bonus-cd-start-time-");
    static readonly SeasonSaved<double> m_welcomeBackBonusCooldownTime = new("mode-event-wb-bonus-cd-time-");

    /// <summary>Unix seconds from which the absence is counted; 0.5 or less is not set.</summary>
    public static double welcomeBackStartTime { get => m_welcomeBackStartTime.Value; set => m_welcomeBackStartTime.Value = value; }

    public static double welcomeBackBonusCooldownStartTime
    {
        get => m_welcomeBackBonusCooldownStartTime.Value;
        set => m_welcomeBackBonusCooldownStartTime.Value = value;
    }

    public static double welcomeBackBonusCooldownTime
    {
        get => m_welcomeBackBonusCooldownTime.Value;
        set => m_welcomeBackBonusCooldownTime.Value = value;
    }

    /// <summary>The season's welcome-back times, over the same saved values as the properties above.</summary>
    public static WelcomeBackTimes welcomeBackTimes => new(m_welcomeBackStartTime.saved, display: null,
        new SavedWait(m_welcomeBackBonusCooldownStartTime.saved, m_welcomeBackBonusCooldownTime.saved));
}

public sealed partial class ModeEventConfig
{
    /// <summary>The season's welcome back: its longest absence and its bonus. It pays season coins only.</summary>
    public required WelcomeBackConfig welcomeBackConfig;
}

/// <summary>
/// The season's welcome back in the shared popup: season coins at the season's rate, per-season times, a button that never
/// hides and never opens by itself.
/// </summary>
public sealed class SeasonWelcomeBackContext : IWelcomeBackContext
{
    public static SeasonWelcomeBackContext instance { get; } = new();

    static SeasonDataSet played => ModeEventModel.dataSet ?? throw new InvalidOperationException("No season has been entered.");
    static ModeEventConfig season => played.config;

    public WelcomeBackConfig config => season.welcomeBackConfig;
    public WelcomeBackTimes times => ModeEventModel.welcomeBackTimes;
    public Unlock unlock => LiveOpsModel.config.unlock;
    public PlayMode playMode => PlayMode.LiveOpsEvent;
    public Sprite coinIcon => season.GetResource(EventResourceType.Coin)?.icon ?? Sprite.Get("icon_season_coin");
    public Sprite hoard => Sprite.Get("welcome_hoard_season");
    public double coinPerMinute => played.GetCoinPerMinute(played.levels.stage);
    public double absenceReward => ModeEventModel.GetTotalStats(PlayerStats.AbsenceReward);
    public double hideSeconds => 0;
    public bool opensByItself => false;
    public bool isPlayed => ModeEventModel.currentConfig is not null && MainModel.currentPlayMode == PlayMode.LiveOpsEvent;
    public string claimSound => "season_welcome_back_claim";

    public Subscription OnPopupClosed(Behaviour owner, Action handler) =>
        owner.WhileAlive(ModeEventController.closeSecondZonePopupEvent, (EventLOSecondZonePopupType type, bool _) =>
        {
            if (type == EventLOSecondZonePopupType.WelcomeBack) handler();
        });

    public void OpenPopup(bool onReturn) =>
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.WelcomeBack, data: onReturn ? PopupWelcomeBack.OnReturn : null);

    public IEnumerable<EquippableItem> GetOwnedWeapons(ItemRarity rarity) => [];

    public void Grant(WelcomeBackReward reward, bool isBonus) => ModeEventController.UpdateTotalCoin(reward.coins);
}
