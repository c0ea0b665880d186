namespace Talvenor.Tools;

sealed class SeasonShots : ShotList
{
    public override Shot[] Shots =>
    [
        // Once the wave has walked in and met the hero.
        new("frost-crown", Saves.MidGame, game => Enter(game, "FrostCrown").Wait(9), Settle: 0.5f),
        new("ember-tide", Saves.MidGame, game =>
        {
            game.Clock.UtcNow = new DateTime(2027, 4, 10, 9, 0, 0, DateTimeKind.Utc);
            Enter(game, "EmberTide").Wait(9);
        }, Settle: 0.5f),
        // Every partner slot filled: the whole band stands on the field beside the hero.
        new("frost-crown-partners", Saves.MidGame, game => EnterWithEveryPartner(game, "FrostCrown"), Settle: 0.5f),
        new("ember-tide-partners", Saves.MidGame, game =>
        {
            game.Clock.UtcNow = new DateTime(2027, 4, 10, 9, 0, 0, DateTimeKind.Utc);
            EnterWithEveryPartner(game, "EmberTide");
        }, Settle: 0.5f),
        new("doors", Saves.MidGame, game =>
        {
            SeasonCalendar.Start("FrostCrown");
            ModeEventController.EnterSeason("FrostCrown");
            game.Wait(0.7f);
        }, Settle: 0.05f),
        new("boss-retry", Saves.MidGame, game =>
        {
            Enter(game, "FrostCrown");
            (ModeEventModel.currentWave, ModeEventModel.waitBossWave) = (0, true);
            GameController.FinishBossWave(false);
            GameController.ChangeBattleField();
            // Once the next wave has walked in from the edge, as a player who lost the boss sees the field.
            game.Wait(7);
        }, Settle: 1.5f),
        new("settings", Saves.MidGame, game => Enter(game, "FrostCrown").Click("season-menu"), Settle: 0.6f),
    ];

    static void EnterWithEveryPartner(TestGame game, string season)
    {
        Enter(game, season);
        var config = ModeEventModel.currentConfig!;
        for (int slot = 0; slot < config.partnerPositions.Count; slot++)
            ModeEventController.EquipPartner(config.partnersAreHeroes
                ? config.characters[slot % config.characters.Count].characterID
                : config.companions[slot % config.companions.Count].itemID, slot);
        game.Wait(9);
    }

    internal static TestGame Enter(TestGame game, string season)
    {
        SeasonCalendar.Start(season);
        ModeEventController.EnterSeason(season);
        return game.Wait(1.4f);
    }
}
