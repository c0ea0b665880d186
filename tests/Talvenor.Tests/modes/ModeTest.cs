namespace Talvenor.Tests;

/// <summary>Ways into and out of the side modes, by the player's clicks.</summary>
public abstract class ModeTest
{
    protected static PlayModeConfig Config(PlayMode mode) => ModeModel.config.GetModeConfig(mode)!;

    protected static TestGame OpenIntro(TestGame game, PlayMode mode, string button = "enter")
    {
        if (!game.IsShown<PopupModeSelection>()) game.Click("bar/modes");
        return game.Click($"{mode}/{button}").Wait(0.3f);
    }

    /// <summary>The sounds that start while the action runs.</summary>
    protected static List<string?> Heard(Action action)
    {
        var before = PoolManager.activeAudio.ToHashSet();
        action();
        return [.. PoolManager.activeAudio.Where(player => !before.Contains(player)).Select(player => player.clip?.Name)];
    }

    protected static TestGame Enter(TestGame game, PlayMode mode) => OpenIntro(game, mode).Click("second-zone/enter").Wait(0.3f);

    /// <summary>Kills whatever comes into view until the condition holds.</summary>
    protected static TestGame FightUntil(TestGame game, Func<bool> done) => game.WaitUntil(() =>
    {
        GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
        return done();
    }, limit: 180);
}
