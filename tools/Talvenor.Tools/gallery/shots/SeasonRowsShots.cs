namespace Talvenor.Tools;

sealed class SeasonRowsShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("rows", Saves.MidGame, game => Enter(game, "FrostCrown", coins: 30), Settle: 1.1f),
        new("bought", Saves.MidGame, game => Enter(game, "FrostCrown", coins: 5000, skills: 2).Click("season-upgrades/atk/enhance"),
            Settle: 0.4f),
        new("locked", Saves.MidGame, game =>
        {
            // Scrolled to the last rows, with a whole row at the top as a player's swipe comes to rest on one.
            var view = Enter(game, "FrostCrown", coins: 0, skills: 1).Find<ScrollView>("season-upgrades");
            var rows = view.Content.Children.OfType<Widget>().Where(row => row.IsShown).ToList();
            if (rows.Count == 1) rows = [.. rows[0].Children.OfType<Widget>().Where(row => row.IsShown)];
            view.Offset = view.OffsetOf(rows[^5], Anchor.Top);
            game.Step();
        }),
        new("flight", Saves.MidGame, game =>
        {
            Enter(game, "FrostCrown", coins: 120, skills: 3);
            ModeEventController.UpdateResourceUI(EventResourceType.Coin, new(200, 500), 0, null);
            ModeEventController.UpdateResourceUI(EventResourceType.LearnTicket, new(0, 300), 3, null);
        }, Settle: 0.35f),
    ];

    static TestGame Enter(TestGame game, string eventName, double coins, int skills = 0)
    {
        // Starts the season when the calendar runs it; one with no span would be left at once.
        SeasonCalendar.Start(eventName);
        ModeEventController.EnterSeason(eventName);
        // Once the wave has walked in and met the hero: a player never looks at an empty lane for long.
        game.Wait(9);
        foreach (var skill in ConfigLoader.skillConfig.GetAllSkills().Take(skills)) ModeEventModel.currentSkills[skill.itemID] = 1;
        GameScene.current!.season.Find<EventSkillDisplayManager>()!.Init();
        GameController.UpdateBattleSpeed(0);
        ModeEventController.UpdateTotalCoin(coins - ModeEventModel.totalCoin);
        return game.Step();
    }
}
