using static Talvenor.PlayerStats;

namespace Talvenor.Tests;

/// <summary>A season is fought, not merely sat through: the coins of its kills keep its first stats up with its stages.</summary>
public sealed class SeasonBalanceTests
{
    [Fact]
    public void A_player_who_spends_the_coins_on_attack_and_health_clears_thirty_stages_within_forty_minutes()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Assert.True(SeasonCalendar.Start("FrostCrown"));
        ModeEventController.EnterSeason("FrostCrown");
        game.Wait(1.4f);
        var table = ModeEventModel.currentConfig!.mainStatsConfig;

        // As the stat rows would: the cheaper of the two, while the coins last.
        void Spend()
        {
            while (true)
            {
                var stat = table.GetStatsPrice(ATK, ModeEventModel.GetMainCharStatsLevel(ATK))
                    <= table.GetStatsPrice(HP, ModeEventModel.GetMainCharStatsLevel(HP)) ? ATK : HP;
                double price = table.GetStatsPrice(stat, ModeEventModel.GetMainCharStatsLevel(stat));
                if (price > ModeEventModel.totalCoin) return;
                ModeEventController.UpdateTotalCoin(-price);
                ModeEventController.UpgradeMainStats(stat, 1);
            }
        }

        for (int minute = 0; minute < 40 && ModeEventModel.highestStage < 30; minute++)
        {
            for (int second = 0; second < 60; second += 5)
            {
                Spend();
                game.Wait(5);
            }
        }
        Assert.True(ModeEventModel.highestStage >= 30, $"stage {ModeEventModel.highestStage}");
    }
}
