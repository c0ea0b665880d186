namespace Talvenor.Tools;

/// <summary>
/// The makers' panel, which players never reach (its code ships empty): kept apart from the players' screens, and in English
/// as the text rules allow it.
/// </summary>
sealed class DeveloperShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("season", Saves.MidGame, game =>
        {
            SeasonShots.Enter(game, "FrostCrown");
            GameScene.current!.overlays.Children.OfType<PopupCheat>().First().Open();
        }, Settle: 0.6f),
        new("season-inputs", Saves.MidGame, game =>
        {
            SeasonShots.Enter(game, "FrostCrown");
            GameScene.current!.overlays.Children.OfType<PopupCheat>().First().Open();
            game.Wait(0.3f).Click("feature-inputs");
        }, Settle: 0.6f),
    ];
}
