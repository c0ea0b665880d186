/*
 * Brings up the mastery tab through the hero hub for each shot, and from there clicks on to a
 * promotion node, the reset or the tips where one is wanted.
 */
namespace Talvenor.Tools;

sealed class MasteryShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("common", Saves.MidGame, game => Open(game), Settle: 1),
        new("promotion", Saves.LateGame, game => Open(game).Click("trees/promotion").Wait(1).Click("promotion-3a")),
        new("reset", Saves.LateGame, game => Open(game).Wait(1).Click("reset")),
        new("tips", Saves.MidGame, game => Open(game).Click("mastery-tab/info"), Settle: 1),
    ];

    static TestGame Open(TestGame game) => game.Click("bar/hero").Click("hub/tabs/mastery");
}
