/*
 * Connects an upgrade list to the saved coins and stats of MainModel. A purchase runs in three
 * steps: BuyLevel once per level, FinishBatch to raise the events, and FinishHold to save. Saving
 * is switched off from the first BuyLevel until FinishHold, so a hold must always end there.
 */
namespace Talvenor;

/// <summary>The main game's stats, bought with coins.</summary>
sealed class MainUpgradeContext : IUpgradeContext
{
    public UpgradeListConfig config => HudConfig.current.upgrades;
    public StatSheet sheet => MainModel.stats;
    public double coins => MainModel.totalCoin;
    public ShownBalance shownCoins => ShownBalance.Of(ResourceType.Coin);
    public Sprite coinIcon => Sprite.Get("icon_coin");
    public EventBase coinsChanged => GameController.updateTotalCoinEvent;

    public IEnumerable<EventBase> rowsChanged =>
    [
        GameController.upgradeMainStatsEvent, GameController.updateBonusStatsEvent, GameController.updateBonusMainStatsEvent,
        GameController.updateEquippableLevelEvent, GameController.questCompletedEvent,
        GameController.updateQuestStatusToCompleteEvent,
    ];

    /// <summary>
    /// Locks only while the remote switch is on, the list names the stat and the quest condition is
    /// unmet.
    /// </summary>
    public bool IsQuestLocked(PlayerStats stat) =>
        RemoteConfig.disableAllStatQuest2 && config.questLocked.Contains(stat) && !config.questLock.isMet;

    public bool IsQuestMarked(PlayerStats stat) =>
        QuestController.GetCurrentQuestCondition() is var kind && QuestBridge.GetEnhancedStat(kind) == stat
        && QuestController.IsMarked(kind);

    /// <summary>
    /// Checks neither purse nor maximum level; the caller does so before each level.
    /// </summary>
    public void BuyLevel(PlayerStats stat, double price)
    {
        // A hold buys thousands of levels; the device hears of them once, when it ends.
        MainModel.canSaveCoinAndStatsLevel = false;
        MainModel.UpdateTotalCoin(-price);
        TrackingModel.UpdateAmountCoinEnhanceStatsInStage(price);
        MainModel.UpdateStatsLevel(stat, 1);
        PiggyBankModel.EnhanceStats();
        int level = sheet.levels[stat];
        // Reports every hundredth level, and for ATK also the first few, up to level 4.
        if (level % 100 == 0 || stat == PlayerStats.ATK && level <= 4) TrackingManager.UpgradeMainStats(stat, level);
    }

    public void FinishBatch(PlayerStats stat)
    {
        // The amounts are already booked, so zero only announces them.
        GameController.UpdateTotalCoin(0);
        GameController.UpgradeMainStats(stat, 0);
    }

    public void FinishHold(PlayerStats stat, bool wasClick)
    {
        GameController.FinishUpgradeMainStats(stat, wasClick);
        MainModel.canSaveCoinAndStatsLevel = true;
        // Adds nothing, but comes after the flag is set, so that this update may save.
        MainModel.UpdateTotalCoin(0);
        sheet.levels.Save();
    }
}
