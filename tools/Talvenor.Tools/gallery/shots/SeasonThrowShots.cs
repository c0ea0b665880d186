/*
 * Pictures the popups that open over a running season: the throw board, quests, shop, defeat,
 * start offer, welcome back, leaderboard and rank change. Enter goes into the season and stops the
 * battle once the wave has arrived; after it, a shot sets the state it needs and opens its popup
 * through Throw, Open or a controller call. Dismiss clears the reward popups that such steps can
 * leave on top, and Open runs it first for that reason. State that an entry or a popup reads is
 * written before that call.
 */
namespace Talvenor.Tools;

sealed class SeasonThrowShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("board", Saves.MidGame, game =>
        {
            // Opens the board with no tickets in hand; the three throws are then made through the
            // controller and not by a click.
            Throw(Enter(game), 0);
            ModeEventController.ThrowItems(3);
            Dismiss(game.Wait(0.5f));
        }, Settle: 1),
        new("rewards", Saves.MidGame, game => Throw(Enter(game), 4).Click("throw-popup/free-throw"), Settle: 1),
        new("finished", Saves.MidGame, game =>
        {
            Throw(Enter(game), 0);
            ModeEventController.ThrowItems(99);
            Dismiss(game.Wait(0.5f));
        }, Settle: 1),
        new("quest", Saves.MidGame, game =>
        {
            Enter(game);
            var quest = EventQuestModel.currentQuest!;
            // The stat is set to the level the quest requires before the controller is called for
            // the same stat; in the other order the call would run with the level still short.
            ModeEventModel.UpdateStatsLevel((PlayerStats)quest.questParam, quest.questRequire);
            ModeEventController.UpgradeMainStats((PlayerStats)quest.questParam, 0);
        }, Settle: 1),
        new("quest-throw", Saves.MidGame, game =>
        {
            Enter(game);
            var line = ModeEventModel.currentConfig!.eventQuestConfig;
            // SetQuestCompleted takes an index, so the search runs over the indexes and not the
            // quests. It stops at the first throw quest in the line and throws if there is none.
            EventQuestModel.SetQuestCompleted(Enumerable.Range(0, line.QuestCount()).First(index => line.GetQuest(index)!.questType == EventQuestType.Throw));
        }, Settle: 1),
        new("shop", Saves.LateGame, game =>
        {
            // Recorded before the season is entered, so that the shop already counts two purchases
            // of its first pack when it opens.
            IAPManager.UpdateEventLiveOpsSeasonProductBought("FrostCrown", EventLOOffers.Packs[0].productId, 2);
            Open(Enter(game), EventLOSecondZonePopupType.Shop);
        }, Settle: 1),
        new("shop-diamonds", Saves.LateGame, game =>
        {
            Open(Enter(game), EventLOSecondZonePopupType.Shop);
            game.Wait(0.5f);
            World.Root.Find<EventLOPopupShop>()!.Descendants().OfType<ScrollView>().First().NormalizedPosition = Vector2.Zero;
        }, Settle: 1),
        new("defeat", Saves.LateGame, game => Open(Enter(game), EventLOSecondZonePopupType.SuggestLose), Settle: 1.5f),
        new("defeat-companion", Saves.LateGame, game =>
        {
            game.Clock.UtcNow = new DateTime(2027, 4, 10, 9, 0, 0, DateTimeKind.Utc);
            // The month's jump ends a pass season too, whose reward is taken first.
            Enter(game, "EmberTide");
            // One click can bring up a further panel, so it clicks until none is shown. Five tries
            // are the limit, so a panel that stays open cannot hold the run forever.
            for (int i = 0; i < 5 && game.IsShown("pass-reveal/panel"); i++) game.Click("pass-reveal/panel").Wait(0.6f);
            Open(game, EventLOSecondZonePopupType.SuggestLose);
        }, Settle: 1.5f),
        new("start-offer", Saves.LateGame, game => Open(Enter(game), EventLOSecondZonePopupType.SuggestStart), Settle: 1),
        new("welcome-back", Saves.LateGame, game =>
        {
            Enter(game);
            // Three hours back, 3 * 3600 = 10800 seconds, written after the entry and before the
            // popup opens, so that it has an absence to show.
            ModeEventModel.welcomeBackStartTime = GameUtils.unixNow - 3 * 3600;
            Open(game, EventLOSecondZonePopupType.WelcomeBack);
        }, Settle: 1),
        new("welcome-back-bonus", Saves.LateGame, game =>
        {
            Enter(game);
            ModeEventModel.welcomeBackStartTime = GameUtils.unixNow - 3 * 3600;
            Open(game, EventLOSecondZonePopupType.WelcomeBack);
            game.Wait(0.8f).Click("welcome-back/bonus");
        }, Settle: 1),
        new("leaderboard", Saves.LateGame, game => Open(Enter(game), EventLOSecondZonePopupType.Leaderboard), Settle: 1),
        new("leaderboard-rewards", Saves.LateGame, game =>
        {
            Open(Enter(game), EventLOSecondZonePopupType.Leaderboard);
            game.Wait(0.5f).Click("season-leaderboard/tabs/rewards");
        }, Settle: 1),
        new("rank-change", Saves.LateGame, game =>
        {
            Enter(game);
            ModeEventController.UpdateUserRank(12, 9);
        }, Settle: 2.8f),
    ];

    static void Dismiss(TestGame game)
    {
        // Does nothing when no reward is shown. Otherwise it clicks them away one after another,
        // at most five times, with half a second between for the next to appear.
        for (int i = 0; i < 5 && game.IsShown("receive-resource"); i++) game.Click("receive-resource").Wait(0.5f);
    }

    static void Open(TestGame game, EventLOSecondZonePopupType type)
    {
        Dismiss(game);
        ModeEventController.OpenSecondZonePopup(type, false);
    }

    /// <summary>
    /// Enters a season, the Frost Crown unless named, through its doors, as a player does, and stills the battle where the
    /// wave stands; its start offer is held back, so that each shot shows only its own popup.
    /// </summary>
    static TestGame Enter(TestGame game, string season = "FrostCrown")
    {
        SeasonCalendar.Start(season);
        // Has to stand before EnterSeason: with the last offer dated now, the entry does not bring
        // up another.
        ModeEventModel.lastTimeOpenSuggestStartEvent = Clock.UtcNow;
        ModeEventController.EnterSeason(season);
        // Once the wave has walked in and met the hero: a player never looks at an empty lane for long.
        game.Wait(9);
        // Only after the wait, because at speed 0 the wave would never walk in.
        GameController.UpdateBattleSpeed(0);
        return game.Step();
    }

    static TestGame Throw(TestGame game, int tickets)
    {
        // The controller adds what it is given, so the difference is passed to end at exactly the
        // wanted count: with 7 held and 4 asked for, 4 - 7 = -3.
        ModeEventController.UpdateResource(EventResourceType.ThrowTicket, tickets - ModeEventModel.GetResource(EventResourceType.ThrowTicket));
        return game.Click("event-bar/throw").Wait(0.5f);
    }
}
