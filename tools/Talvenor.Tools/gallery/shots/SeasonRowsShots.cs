namespace Talvenor.Tools;

sealed class SeasonRowsShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("rows", Saves.MidGame, game => Enter(game, "FrostCrown", coins: 30)),
        new("bought", Saves.MidGame, game => Enter(game, "FrostCrown", coins: 5000, skills: 2).Click("season-upgrades/atk/enhance"),
            Settle: 0.4f),
        new("locked", Saves.MidGame, game =>
        {
            Enter(game, "FrostCrown", coins: 0, skills: 1).Find<ScrollView>("season-upgrades").ScrollToEnd();
            game.Step();
        }),
        new("flight", Saves.MidGame, game =>
        {
            Enter(game, "EmberTide", coins: 120, skills: 3);
            ModeEventController.UpdateResourceUI(EventResourceType.Coin, new(200, 500), 0, null);
            ModeEventController.UpdateResourceUI(EventResourceType.LearnTicket, new(0, 300), 3, null);
        }, Settle: 0.35f),
    ];

    // As the season button will: bind the season, play its data set and show its screen.
    static TestGame Enter(TestGame game, string eventName, double coins, int skills = 0)
    {
        ModeEventController.StartEvent(eventName);
        foreach (var skill in ConfigLoader.skillConfig.GetAllSkills().Take(skills)) ModeEventModel.currentSkills[skill.itemID] = 1;
        MainModel.season = ModeEventModel.dataSet;
        GameController.StartMode(PlayMode.LiveOpsEvent, -1);
        ModeEventModel.UpdateTotalCoin(coins - ModeEventModel.totalCoin);
        // The doors will hide the main screen; until they are built, the shot does.
        GameScene.current!.main.Active = GameScene.current.bar.Active = false;
        GameScene.current.season.Active = true;
        return game.Step();
    }
}
