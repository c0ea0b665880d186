namespace Talvenor;

/// <summary>
/// The season's stats, bought with season coins through the season's hub. No tutorial, quest lock, analytics or piggy bank.
/// It reads the season being played, so one instance serves every entry.
/// </summary>
sealed class EventUpgradeContext : IUpgradeContext
{
    public static EventUpgradeContext instance { get; } = new();

    static ModeEventConfig season => ModeEventModel.currentConfig ?? throw new InvalidOperationException("No season has been entered.");

    public UpgradeListConfig config => season.upgradeRows;
    public StatSheet sheet => ModeEventModel.dataSet!.stats;
    public double coins => ModeEventModel.totalCoin;
    public ShownBalance shownCoins => EventLOEconomyDisplay.shownCoins;
    public Sprite coinIcon => season.GetResource(EventResourceType.Coin)!.icon;
    public EventBase coinsChanged => ModeEventController.updateTotalCoinEvent;
    public bool hasTutorial => false;
    public string? upgradeSound => "season_upgrade";

    /// <summary>A learn item's new level may change a total that a row shows.</summary>
    public IEnumerable<EventBase> rowsChanged =>
    [
        ModeEventController.upgradeMainStatsEvent, ModeEventController.updateBonusStatsEvent,
        ModeEventController.updateLearnItemLevelEvent,
    ];

    public bool IsQuestLocked(PlayerStats stat) => false;
    public bool IsQuestMarked(PlayerStats stat) => false;

    public void BuyLevel(PlayerStats stat, double price)
    {
        // A hold buys hundreds of levels; the device hears of them once, when it ends.
        MainModel.canSaveCoinAndStatsLevel = false;
        ModeEventModel.UpdateTotalCoin(-price);
        ModeEventModel.UpdateStatsLevel(stat, 1);
    }

    public void FinishBatch(PlayerStats stat)
    {
        ModeEventController.UpdateTotalCoin(0);
        ModeEventController.UpgradeMainStats(stat, 0);
    }

    public void FinishHold(PlayerStats stat, bool wasClick)
    {
        ModeEventController.FinishUpgradeMainStats(stat, wasClick);
        MainModel.canSaveCoinAndStatsLevel = true;
        ModeEventModel.UpdateTotalCoin(0);
        sheet.levels.Save();
    }
}
