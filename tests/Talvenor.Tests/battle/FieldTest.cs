/*
 * Gives each battle test a game of its own: xUnit builds the class anew per test case, the
 * tutorials are completed, and the constructor returns once a mode is running. The helpers steer
 * the battle through statics such as GameLogic.instance, MainModel and GameController, so tests
 * share that state and rely on Dispose to end their game.
 */
namespace Talvenor.Tests;

/// <summary>A fresh game in its first battle, and ways to steer that battle.</summary>
public abstract class FieldTest : IDisposable
{
    protected TestGame Game { get; } = Begin();

    protected static GameLogic Logic => GameLogic.instance;
    protected static Player Hero => Logic.player;

    // The first tutorial would pause the battle that these tests watch.
    static TestGame Begin()
    {
        var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        return game.WaitUntil(() => Logic.currentMode is not null);
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void EnterStage(int stage, int wave)
    {
        (MainModel.currentStage, MainModel.currentWave) = (stage, wave);
        GameController.StartMode(PlayMode.Normal, -1);
    }

    /// <summary>
    /// Subscribe first, act afterwards: the returned list stays live and fills as the event is
    /// raised.
    /// </summary>
    protected static List<T> Record<T>(Event<T> source)
    {
        List<T> raised = [];
        source.Subscribe(raised.Add);
        return raised;
    }

    protected static void Boost(PlayerStats stat, float percent) =>
        GameController.UpdateBonusStats(StatsSource.Blessing, stat, percent);

    protected static void KillHero() => GameController.PlayerTakeDamage(1e300);

    /// <summary>
    /// An enemy joins the list before it can be seen, so this waits for sight, not for a spawn.
    /// </summary>
    protected EnemyBase NextEnemy()
    {
        Game.WaitUntil(() => Logic.enemies.Exists(enemy => enemy.IsVisible()));
        return Logic.enemies.First(enemy => enemy.IsVisible());
    }

    protected void KillNextEnemy() => NextEnemy().TakeDamage(1e300, false);
}
