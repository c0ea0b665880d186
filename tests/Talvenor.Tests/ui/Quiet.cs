namespace Talvenor.Tests;

static class Quiet
{
    /// <summary>A game whose battle stands still, so that only the test moves balances and stages.</summary>
    public static TestGame Start(Saves save = Saves.MidGame)
    {
        var game = TestGame.Start(save);
        GameController.UpdateBattleSpeed(0);
        return game;
    }
}
