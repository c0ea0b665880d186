namespace Talvenor;

public sealed partial class GameLogic
{
    // Paid when the coin reaches the season's counter, at the rate of the season's stage then.
    void PaySeasonKill()
    {
        if (MainModel.currentPlayMode != PlayMode.LiveOpsEvent) return;
        double coins = MainModel.GetStatsValue(PlayerStats.GoldBonus) * ModeEventModel.GetCoinPerEnemy(ModeEventModel.currentStage);
        using (MainModel.HoldSaves()) ModeEventController.UpdateTotalCoin(coins);
    }
}
