namespace Talvenor.Tools;

sealed class ModeShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("list", Saves.MidGame, game => game.Click("bar/modes")),
        new("list-end", Saves.MidGame, game =>
        {
            ModeController.UpdateModeTicket(PlayMode.DwarvenKing, -2);
            game.Click("bar/modes").Find<ScrollView>("ModeSelection").ScrollToEnd();
        }),
        new("intro", Saves.MidGame, game => Intro(game, PlayMode.BossRush)),
        new("intro-ad", Saves.LateGame, game =>
        {
            Intro(game, PlayMode.SecretUndeadRoom).Wait(0.5f).Click("previous");
            ModeController.UpdateModeTicket(PlayMode.SecretUndeadRoom, -2);
        }),
        new("intro-king", Saves.MidGame, game => Intro(game, PlayMode.DwarvenKing)),
        new("playing", Saves.MidGame, game => Intro(game, PlayMode.VillageRaid).Click("second-zone/enter"), Settle: 3),
        new("playing-room", Saves.LateGame,
            game => Intro(game, PlayMode.SecretUndeadRoom).Click("second-zone/enter").WaitFor("ghost", 30), Settle: 0.4f),
        new("playing-legion", Saves.MidGame, game => StartLegion(game)),
        new("warning", Saves.MidGame, game => StartLegion(game).Click("run-away")),
        new("win", Saves.LateGame, game => Intro(game, PlayMode.GoldRush).Click("previous").Click("sweep"), Settle: 1),
        new("win-king", Saves.LateGame, game => Intro(game, PlayMode.DwarvenKing).Click("sweep"), Settle: 3),
        new("win-king-end", Saves.LateGame, game => Intro(game, PlayMode.DwarvenKing).Click("sweep"), Settle: 8),
        new("win-room", Saves.LateGame, SweepRoom, Settle: 2.4f),
        new("win-room-end", Saves.LateGame, SweepRoom, Settle: 8),
    ];

    static TestGame Intro(TestGame game, PlayMode mode) => game.Click("bar/modes").Click($"{mode}/enter");

    static TestGame StartLegion(TestGame game)
    {
        game.Click("bar/modes");
        ModeModel.currentCharacterSelectLegion =
            [.. CharacterModel.characterConfig.characters.Take(9).Select(it => it.characterID)];
        GameController.StartMode(PlayMode.Legion, 0);
        GameLogic.instance.currentMode!.FailStage();
        return game;
    }

    static void SweepRoom(TestGame game) => Intro(game, PlayMode.SecretUndeadRoom).Click("previous").Click("sweep");
}
