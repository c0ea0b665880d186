namespace Talvenor.Tools;

sealed class SeasonThrowShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("board", Saves.MidGame, game =>
        {
            Throw(Enter(game), 0);
            ModeEventController.ThrowItems(3);
        }, Settle: 1),
        new("rewards", Saves.MidGame, game =>
        {
            Throw(Enter(game), 4);
            game.Click("throw-popup/free-throw");
        }, Settle: 1),
        new("finished", Saves.MidGame, game =>
        {
            Throw(Enter(game), 0);
            ModeEventController.ThrowItems(99);
            ModeEventController.UpdateResource(EventResourceType.ThrowTicket, 0);
        }, Settle: 1),
        new("quest", Saves.MidGame, game =>
        {
            Enter(game);
            var quest = EventQuestModel.currentQuest!;
            ModeEventModel.UpdateStatsLevel((PlayerStats)quest.questParam, quest.questRequire);
            ModeEventController.UpgradeMainStats((PlayerStats)quest.questParam, 0);
        }, Settle: 1),
        new("shop", Saves.LateGame, game =>
        {
            IAPManager.UpdateEventLiveOpsSeasonProductBought("FrostCrown", EventLOOffers.Packs[0].productId, 2);
            Open(Enter(game), EventLOSecondZonePopupType.Shop);
        }, Settle: 1),
        new("defeat", Saves.LateGame, game => Open(Enter(game), EventLOSecondZonePopupType.SuggestLose), Settle: 1.5f),
        new("start-offer", Saves.LateGame, game => Open(Enter(game), EventLOSecondZonePopupType.SuggestStart), Settle: 1),
        new("welcome-back", Saves.LateGame, game =>
        {
            Enter(game).Wait(1.1f);
            ModeEventModel.welcomeBackStartTime = GameUtils.unixNow - 3 * 3600;
            Open(game, EventLOSecondZonePopupType.WelcomeBack);
        }, Settle: 1),
        new("leaderboard", Saves.LateGame, game => Open(Enter(game), EventLOSecondZonePopupType.Leaderboard), Settle: 1),
        new("leaderboard-rewards", Saves.LateGame, game =>
        {
            Open(Enter(game), EventLOSecondZonePopupType.Leaderboard);
            game.Wait(0.5f).Click("season-leaderboard/tabs/rewards");
        }, Settle: 1),
        new("rank-change", Saves.LateGame, game =>
        {
            ModeEventController.UpdateUserRank(12, 9);
            Enter(game).Wait(0.1f);
            ModeEventController.UpdateUserRank(12, 9);
        }, Settle: 2.8f),
    ];

    static void Open(TestGame game, EventLOSecondZonePopupType type)
    {
        for (int i = 0; i < 5 && game.IsShown("receive-resource"); i++) game.Click("receive-resource").Wait(0.5f);
        ModeEventController.OpenSecondZonePopup(type, false);
    }

    // Through the doors, as a player enters: the main screen is put away and the season's parts are set up.
    static TestGame Enter(TestGame game)
    {
        SeasonCalendar.Start("FrostCrown");
        ModeEventController.EnterSeason("FrostCrown");
        game.Wait(1.4f);
        GameController.UpdateBattleSpeed(0);
        return game.Step();
    }

    static EventLOPopupThrow Throw(TestGame game, int tickets)
    {
        ModeEventController.UpdateResource(EventResourceType.ThrowTicket, tickets);
        var popup = World.Root.Find<EventLOPopupThrow>(includeHidden: true)!;
        popup.Active = true;
        game.Step();
        return popup;
    }
}
