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
    ];

    static TestGame Enter(TestGame game)
    {
        ModeEventModel.StartSeason("FrostCrown");
        ModeEventController.StartEvent("FrostCrown");
        World.Root.Find<EventScreen>(includeHidden: true)!.Active = true;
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
