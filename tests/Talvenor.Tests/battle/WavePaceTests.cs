namespace Talvenor.Tests;

/// <summary>How fast a saved game's hero gets through the waves, and what a late hero lets the player see.</summary>
public sealed class WavePaceTests
{
    // Seconds to the fifteenth wave cleared, a little over what the saves take as walkers set out nearer (late 92 s, mid
    // 105 s): set out where they were, they took 106 s and 118 s to come out from behind the right column and close in.
    // The mid save is played where its hero's kills are quick, so that the walk sets the pace as it does late.
    [Theory]
    [InlineData(Saves.MidGame, 55, 110)]
    [InlineData(Saves.LateGame, 0, 96)]
    public void A_saved_hero_clears_the_waves_at_their_pace(Saves save, int stage, float most)
    {
        using var game = Campaign(save);
        if (stage > 0) EnterStage(stage, 0);
        int cleared = 0;
        GameController.changeBattleFieldEvent.Subscribe(() => cleared++);
        float seconds = 0;
        game.Stepped += () => seconds += Time.Delta;

        game.WaitUntil(() => cleared >= 15, limit: 2 * most);

        Assert.True(seconds <= most, $"Fifteen waves took {seconds:0.0} s, where at most {most} s are their pace.");
    }

    [Fact]
    public void A_late_heros_boss_stands_whole_in_sight_before_it_can_fall()
    {
        using var game = Campaign(Saves.LateGame);
        EnterStage(MainModel.currentStage, ModeNormal.BossWave);

        Boss? boss = null;
        game.WaitUntil(() => (boss = GameLogic.instance.enemies.OfType<Boss>().FirstOrDefault()) is not null);
        double health = boss!.Health;
        float whole = 0;
        game.WaitUntil(() =>
        {
            if (boss.Health < health || !boss.IsShown) return true;
            if (boss.Alpha >= 1) whole += Time.Delta;
            return false;
        }, limit: 20);

        // Before, it fell a frame or two after its fade-in ended.
        Assert.True(whole >= 0.45f, $"The boss stood whole for {whole:0.00} s before its first hit.");
    }

    static TestGame Campaign(Saves save)
    {
        var game = TestGame.Start(save);
        Tutorials.CompleteAll(game);
        return game.WaitUntil(() => GameLogic.instance.currentMode is not null);
    }

    static void EnterStage(int stage, int wave)
    {
        (MainModel.currentStage, MainModel.currentWave) = (stage, wave);
        GameController.StartMode(PlayMode.Normal, -1);
    }
}
