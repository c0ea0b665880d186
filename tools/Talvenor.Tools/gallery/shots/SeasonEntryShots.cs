/*
 * Brings the main screen into each state in which a season can be seen there: offered, listed,
 * over with a reward to claim, or running with its stage guide open. The steps of a shot first
 * call Calendar, which writes a schedule counted from the present clock into the shared
 * RemoteConfig, and only then start or open a season, because both look for one that runs. Offer
 * and Guide hold the steps that two shots share, and PastOffers clears the screen before a click
 * on the main page.
 */
namespace Talvenor.Tools;

/// <summary>The season's door, list and claim on the main screen, and its stage guide and bar.</summary>
sealed class SeasonEntryShots : ShotList
{
    const string Frost = "FrostCrown", Ember = "EmberTide";

    /// <summary>Both seasons run today, the Frost Crown until the day after tomorrow.</summary>
    static void Calendar()
    {
        string today = Clock.UtcNow.ToString("MM/dd", System.Globalization.CultureInfo.InvariantCulture);
        // Twenty-eight days back with a length of 30 leaves two days: on 10 March the season began
        // on 10 February and ends on 12 March.
        string ending = Clock.UtcNow.Date.AddDays(-28).ToString("MM/dd", System.Globalization.CultureInfo.InvariantCulture);
        RemoteConfig.eventLiveOpsSeasonRemote = [new(Frost, ending, 30), new(Ember, today, 20)];
    }

    static void Offer(TestGame game, string season)
    {
        Calendar();
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, season);
        game.WaitFor("event-live-ops-start-season");
    }

    /// <summary>The running season that is not started offers itself a second after the start.</summary>
    static TestGame PastOffers(TestGame game)
    {
        // Longer than the second the offer takes to appear, so that the loop below finds it open;
        // checked sooner, it would come up later and cover the next click.
        game.Wait(1.2f);
        while (game.IsShown("event-live-ops-start-season")) game.Back().Wait(0.6f);
        return game;
    }

    static void Guide(TestGame game, string season, int highest)
    {
        Calendar();
        ModeEventModel.StartSeason(season);
        ModeEventController.EnterSeason(season);
        game.Wait(1.6f);
        // Set after the entry and before StageCompleted, so that the call runs with this stage in
        // place when the guide is opened.
        ModeEventModel.highestStage = highest;
        ModeEventController.StageCompleted();
        game.Click("event-bar/guide");
    }

    public override Shot[] Shots =>
    [
        new("start-season", Saves.LateGame, game => Offer(game, Frost)),
        new("start-season-companion", Saves.LateGame, game => Offer(game, Ember)),
        new("seasons", Saves.LateGame, game =>
        {
            Calendar();
            ModeEventModel.StartSeason(Ember);
            PastOffers(game).Click("main/live-ops").WaitFor("event-live-ops-information");
        }, Settle: 1.2f),
        new("season-reward", Saves.LateGame, game =>
        {
            Calendar();
            ModeEventModel.StartSeason(Frost);
            ModeEventModel.SetRefConfig(Frost);
            ModeEventModel.highestStage = 30;
            ModeEventModel.currentRank = 5;
            // The Frost Crown has two days left, so three days put it past its end, while the
            // Ember Tide, 20 days long from today, still runs.
            game.MoveCalendar(TimeSpan.FromDays(3));
            PastOffers(game).Click("main/live-ops").Click("event-live-ops-information/FrostCrown").WaitFor("season-reward/claim");
        }, Settle: 1),
        new("stage-guide", Saves.LateGame, game => Guide(game, Frost, 20), Settle: 1.2f),
        new("stage-guide-companion", Saves.LateGame, game => Guide(game, Ember, 0), Settle: 1.2f),
    ];
}
