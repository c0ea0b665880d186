namespace Talvenor.Tools;

sealed class HeroShots : ShotList
{
    public override Shot[] Shots => [new("hub", Saves.MidGame, game => game.Click("bar/hero").Click("effect[0]"))];
}
