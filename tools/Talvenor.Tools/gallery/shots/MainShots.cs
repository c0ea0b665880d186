namespace Talvenor.Tools;

sealed class MainShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("fresh", Saves.Fresh, game => game.Wait(3)),
        new("mid-game", Saves.MidGame, game => game.Wait(5)),
        new("late-game", Saves.LateGame, game => game.Wait(5)),
    ];
}
