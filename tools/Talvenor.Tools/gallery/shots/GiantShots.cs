/*
 * Lists pictures of the newcomers' giant event, from its intro through the league and its shop to
 * the end of the season. Nearly all of them start with Win, because the league opens from the win
 * panel. Later states are reached by changing the model or moving the clock and then opening the
 * event again from the event center. The waits between clicks give each popup time to come or go.
 */
namespace Talvenor.Tools;

sealed class GiantShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("event-center", Saves.LateGame, game => game.Click("main/events"), Settle: 1),
        new("intro", Saves.LateGame, game => game.Click("main/events").Click("AngryGiantNewbieIntro")),
        new("fight", Saves.LateGame, game =>
        {
            // A level high enough that the late hero is still at work on the giant when the picture is taken.
            Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f);
            // Set after the first win is dismissed and before entering again, so only the second
            // fight uses this level.
            AngryGiantModel.level = 88;
            // The fight takes time to bring the giant in, so the settle time starts only once an
            // enemy can be seen.
            game.Click("angry-giant-view/enter").WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), limit: 30);
        }, Settle: 2.5f),
        new("win", Saves.LateGame, game => Win(game), Settle: 1.5f),
        new("league", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f).Click("angry-giant-win/panel");
            // The clock moves before the league is closed and opened again, so the reopened view
            // reads the later time.
            game.MoveCalendar(TimeSpan.FromHours(3));
            GameController.CloseSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague, false);
            game.Wait(0.5f).Click("main/events").Click("AngryGiantNewbieIntro");
        }, Settle: 1),
        // Joined, with the day's free entries spent: the advertisement and the gem entries stand beside the shop. A minute
        // on, every rival has played its first level, so the whole league stands in the list.
        new("league-entries", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f);
            // The count is a change, not a new total: holding 3 entries passes -3 and leaves 0.
            ModeController.UpdateModeTicket(PlayMode.AngryGiantNewbie, -ModeModel.modeTickets[PlayMode.AngryGiantNewbie]);
            game.MoveCalendar(TimeSpan.FromMinutes(1));
            // The panel is clicked last, so the league opens with the entries spent and the minute
            // already gone.
            game.Click("angry-giant-win/panel");
        }, Settle: 1),
        new("chest", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f).Click("you/chest");
        }, Settle: 1),
        new("shop", Saves.LateGame, game => Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f).Click("shop"), Settle: 1),
        // A slot the parts cannot pay says so beside it.
        new("shop-refused", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f).Click("shop").Wait(1);
            // Takes away exactly what is held, leaving 0 parts. It runs with the shop already
            // open, just before the purchase is tried.
            GameController.UpdateResource(ResourceType.Parts, -MainModel.GetResource(ResourceType.Parts));
            game.Click("angry-giant-view/slots/slot[0]/buy");
        }, Settle: 0.4f),
        new("tips", Saves.LateGame, game => Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f).Click("tips"), Settle: 1),
        new("season-over", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f);
            GameController.CloseSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague, false);
            // Lands 33 hours after the finish date, well past the end of the season. The league is
            // closed beforehand, so that the next click meets the finished season afresh.
            game.Clock.UtcNow = AngryGiantModel.config.GetDateFinishSeasonal().AddDays(1).AddHours(9);
            game.Wait(0.5f).Click("main/events").Click("AngryGiantNewbieIntro");
        }, Settle: 1),
        new("league-ended", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f);
            GameController.CloseSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague, false);
            // The same moment as for season-over, but this entry goes one click further, into the
            // result.
            game.Clock.UtcNow = AngryGiantModel.config.GetDateFinishSeasonal().AddDays(1).AddHours(9);
            game.Wait(0.5f).Click("main/events").Click("AngryGiantNewbieIntro").Click("league-ended");
        }, Settle: 1),
        new("season-reward", Saves.LateGame, game =>
        {
            Win(game).Wait(1.5f).Click("angry-giant-win/panel").Wait(0.5f);
            GameController.CloseSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague, false);
            // First place, so that the result pays.
            AngryGiantModel.UpdateTrophyUserLeague(AngryGiantModel.NAME_PLAYER_IN_LEAGUES, 1_000_000);
            // The trophies are raised before this jump, while the season still runs, so the final
            // ranking counts them.
            game.Clock.UtcNow = AngryGiantModel.config.GetDateFinishSeasonal().AddDays(1).AddHours(9);
            game.Wait(0.5f).Click("main/events").Click("AngryGiantNewbieIntro").Click("league-ended").Wait(1)
                .Click("angry-giant-league-ended/ok");
        }, Settle: 1),
    ];

    /// <summary>
    /// Enters the first fight through the intro and ends it at once, returning with the win panel
    /// up but not dismissed. Callers wait before they click that panel.
    /// </summary>
    static TestGame Win(TestGame game)
    {
        game.Click("main/events").Click("AngryGiantNewbieIntro").Click("angry-giant-intro/enter").Wait(0.5f);
        return game.WaitUntil(() =>
        {
            // The condition does the work too: each check strikes the first visible enemy, then
            // asks whether the win panel is up. With no enemy in sight yet, Find gives null and
            // the strike is skipped until the next check. The damage is huge but still a finite
            // double.
            GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
            return game.IsShown<PopupAngryGiantWin>();
        }, limit: 120);
    }
}
