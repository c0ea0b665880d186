namespace Talvenor.Harness;

/// <summary>The stage reached and the purse. Runs first, so that other features find their locks open and can pay.</summary>
sealed class PlayerSave : SavePreparer
{
    public override int Order => -100;

    public override void MidGame(TestGame game) => Advance(stage: 100, coins: 1e9, gems: 20_000);

    public override void LateGame(TestGame game) => Advance(stage: 400, coins: 1e30, gems: 500_000);

    static void Advance(int stage, double coins, double gems)
    {
        MainModel.currentStage = MainModel.highestStage = stage;
        MainModel.UpdateTotalCoin(coins);
        MainModel.UpdateTotalGem(gems);
    }
}
