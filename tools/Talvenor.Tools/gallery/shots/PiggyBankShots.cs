/*
 * Shows the piggy bank on a first visit and at chosen levels and fills, which Open writes to the
 * model before the click that opens it.
 */
namespace Talvenor.Tools;

sealed class PiggyBankShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("first-visit", Saves.LateGame, game => game.Click("main/piggy"), Settle: 1.5f),
        new("info-second-page", Saves.LateGame, game => game.Click("main/piggy").Wait(0.5f).Click("piggy-bank-info-panel/next"), Settle: 1.5f),
        new("half", Saves.LateGame, game => Open(game, level: 1, fill: 0.6f)),
        new("full", Saves.LateGame, game => Open(game, level: 4, fill: 1)),
        new("last-level", Saves.LateGame, game => Open(game, level: PiggyBankModel.GetMaxLevel(), fill: 0.3f)),
        new("breaking", Saves.LateGame, game => Open(game, level: 2, fill: 1).Click("piggy-bank/buy").Click("purchase/buy"), Settle: 0.6f),
    ];

    static TestGame Open(TestGame game, int level, float fill)
    {
        // Both flags are set first, so the bank does not open as on a first visit.
        IAPManager.firstPurchase = PiggyBankModel.firstClicked = true;
        PiggyBankModel.currentLevel = level;
        // Capacity depends on the level, so the level is set above. The cast drops any fraction:
        // half of 1,001 gives 500 points.
        PiggyBankController.UpdatePoint((int)(PiggyBankModel.GetCapacity(level) * fill));
        return game.Click("main/piggy").Wait(1);
    }
}
