/*
 * Scripts the clicks that take a late-game save to the astrology screens: the sky, its
 * constellations and stars, observing, and help. A shot's path begins at Open, directly or through
 * Constellation, and chains its further clicks onto the game that they return. ShotList finds the
 * class by reflection and derives the feature name "astrology" from the class name.
 */
namespace Talvenor.Tools;

sealed class AstrologyShots : ShotList
{
    /// <summary>
    /// "observing" plays 2.2 s after its click and has a Settle of 0, so the picture falls in the
    /// middle of the observation; the observed shots wait for astrology/close-result instead.
    /// </summary>
    public override Shot[] Shots =>
    [
        new("sky", Saves.LateGame, game => Open(game)),
        new("constellation", Saves.LateGame, game => Constellation(game, 0)),
        new("constellation-hidden", Saves.LateGame, game => Constellation(game, 2)),
        new("star", Saves.LateGame, game => Constellation(game, 0).Click("astrology/star[0]").Wait(0.8f)),
        new("star-heroes", Saves.LateGame, game => Constellation(game, 0).Click("astrology/star[3]").Wait(0.8f)),
        new("star-chosen", Saves.LateGame, game => Constellation(game, 0).Click("astrology/star[1]").Wait(0.8f)
            .Click("star-equipment/candidate[0]")),
        new("star-locked", Saves.LateGame, game => Constellation(game, 1).Click("astrology/star[1]").Wait(0.8f)),
        new("replace", Saves.LateGame, game => Constellation(game, 0).Click("astrology/star[1]").Wait(0.8f)
            .Click("star-equipment/candidate[0]").Click("astrology/equip"), Settle: 0.5f),
        new("observing", Saves.LateGame, game => Open(game).Click("astrology/observe-many").Wait(2.2f), Settle: 0),
        new("observed", Saves.LateGame, game => Open(game).Click("astrology/observe").WaitFor("astrology/close-result"), Settle: 0.5f),
        new("observed-many", Saves.LateGame, game => Open(game).Click("astrology/observe-many").WaitFor("astrology/close-result", 60),
            Settle: 0.5f),
        new("help", Saves.LateGame, game => Open(game).Click("astrology/info"), Settle: 0.5f),
        new("help-levels", Saves.LateGame, game => Open(game).Click("astrology/info").Click("astrology-help/next"), Settle: 0.5f),
        new("help-chances", Saves.LateGame,
            game => Open(game).Click("astrology/info").Click("astrology-help/next").Click("astrology-help/next"), Settle: 0.5f),
    ];

    /// <summary>
    /// Starts from a screen that shows the bar, as the save does on opening. The 0.6 s pass before
    /// the caller's next click.
    /// </summary>
    static TestGame Open(TestGame game) => game.Click("bar/castle").Click("castle-selection/astrology").Wait(0.6f);

    /// <summary>
    /// Calls Open itself, so a shot uses one or the other. The index counts from 0: 2 clicks
    /// astrology/constellation[2]/open.
    /// </summary>
    static TestGame Constellation(TestGame game, int index) => Open(game).Click($"astrology/constellation[{index}]/open").Wait(0.8f);
}
