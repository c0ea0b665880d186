/*
 * Lists pictures of the battlefield in normal stages, boss waves and special modes. The Enter
 * overloads start the fight, and each entry then waits for a time or an object and may step a few
 * frames further. Settle is 0 throughout, so these waits alone choose the moment.
 */
namespace Talvenor.Tools;

sealed class FieldShots : ShotList
{
    /// <summary>
    /// The last entries are built from a list of modes, each named by its enum name in lower case:
    /// GoldRush becomes "goldrush".
    /// </summary>
    public override Shot[] Shots =>
    [
        new("run", Saves.Fresh, game => game.Wait(0.8f), Settle: 0),
        new("first-hit", Saves.Fresh, game => game.WaitUntil(() => game.Count("damage") > 0).Step(4), Settle: 0),
        new("crowd", Saves.MidGame, game => Enter(game, 135, wave: 1).Wait(8).WaitFor("damage").Step(5), Settle: 0),
        new("kill", Saves.MidGame, game => Enter(game, 18, wave: 1).Wait(3).WaitFor("EnemyRemains").Step(7), Settle: 0),
        new("boss-warning", Saves.MidGame, game => Enter(game, 55, ModeNormal.BossWave).Wait(2.6f), Settle: 0),
        new("boss-warning-under-modes", Saves.MidGame,
            game => Enter(game.Click("bar/modes"), 55, ModeNormal.BossWave).Wait(2.6f), Settle: 0),
        new("boss", Saves.MidGame, game => Enter(game, 155, ModeNormal.BossWave).Wait(6).WaitFor("damage").Step(9), Settle: 0),
        .. new[] { PlayMode.GoldRush, PlayMode.VillageRaid, PlayMode.DwarvenKing, PlayMode.SecretUndeadRoom }.Select(mode =>
            new Shot(mode.ToString().ToLowerInvariant(), Saves.MidGame, game => Enter(game, mode).Wait(3.2f), Settle: 0)),
    ];

    static TestGame Enter(TestGame game, int stage, int wave)
    {
        (MainModel.currentStage, MainModel.currentWave) = (stage, wave);
        // Stage and wave are written first, since the normal mode takes no stage argument here and
        // has to find them in MainModel.
        GameController.StartMode(PlayMode.Normal, -1);
        return game;
    }

    static TestGame Enter(TestGame game, PlayMode mode)
    {
        GameController.StartMode(mode, 30);
        return game;
    }
}
