namespace Talvenor.Tools;

sealed class MainShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("fresh", Saves.Fresh, game => game.Wait(3)),
        new("mid-game", Saves.MidGame, game => game.Wait(5)),
        new("late-game", Saves.LateGame, game => game.Wait(5)),
        // What does not fit the right edge waits in its drawer.
        new("more-open", Saves.LateGame, game => game.Wait(5).Click("main/more"), Settle: 0.5f),
    ];
}
