namespace Talvenor.Tools;

sealed class ToyTrackShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("track", Saves.LateGame, _ => Open(), Settle: 1.5f),
        new("track-moved", Saves.LateGame, game => Open(game).Wait(1).Click("track-page[0]/step[0]/free").Click("receive-resource"), Settle: 1),
        new("second-page", Saves.LateGame, game => Open(game).Wait(1).Find<ScrollView>("toy-iap-progress/pages").GoToPage(1, 0), Settle: 1),
        // On a late save the trail folds into the left edge's drawer, which the shot opens to show it.
        new("button", Saves.LateGame, game => Open(game).Wait(1).Back().Wait(0.5f).Click(GameScene.current!.main.leftColumn.more), Settle: 1),
    ];

    static TestGame Open(TestGame? game = null)
    {
        GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        return game!;
    }
}
