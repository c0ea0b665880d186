namespace Talvenor.Tools;

sealed class CastleShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("castle", Saves.LateGame, game => game.Click("bar/castle"), Settle: 1.2f),
    ];
}
