namespace Talvenor.Tools;

sealed class SummonShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("box", Saves.MidGame, game => Box(game, ResourceType.SummonBox)),
        new("mega-box", Saves.MidGame, game => Box(game, ResourceType.MegaSummonBox)),
    ];

    static void Box(TestGame game, ResourceType box)
    {
        GameController.ShowResultBoxSummon(box);
        game.WaitFor("summon-box/tap-to-close", 30);
    }
}
