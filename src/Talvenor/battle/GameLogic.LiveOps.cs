namespace Talvenor;

public sealed partial class GameLogic
{
    /// <summary>A season's kill counts for its quests; the quests' file does the counting.</summary>
    partial void CountSeasonQuestKill();

    // Paid when the coin reaches the season's counter, at the rate of the season's stage then.
    void PaySeasonKill()
    {
        if (MainModel.currentPlayMode != PlayMode.LiveOpsEvent) return;
        double coins = MainModel.GetStatsValue(PlayerStats.GoldBonus) * ModeEventModel.GetCoinPerEnemy(ModeEventModel.currentStage);
        using (MainModel.HoldSaves()) ModeEventController.UpdateTotalCoin(coins);
    }
}
