/*
 * Sets up the shots of the mode list, the intro pages, running stages and their results. Intro is
 * the common way in: it opens the list and enters one mode, after which a shot starts the stage or
 * sweeps it. StartLegion goes further, since that mode needs heroes and an option before a wave
 * appears. Shots that share their steps differ in Settle, which catches the same result early and
 * late.
 */
namespace Talvenor.Tools;

sealed class ModeShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("list", Saves.MidGame, game => game.Click("bar/modes")),
        new("list-end", Saves.MidGame, game =>
        {
            // The tickets are changed before the list opens, so the list is built with the new
            // count.
            ModeController.UpdateModeTicket(PlayMode.DwarvenKing, -2);
            game.Click("bar/modes").Find<ScrollView>("ModeSelection").ScrollToEnd();
        }),
        new("intro", Saves.MidGame, game => Intro(game, PlayMode.BossRush)),
        new("intro-ad", Saves.LateGame, game =>
        {
            // Here the page is opened and stepped back one level first, and the ticket change
            // below reaches it while it is on screen.
            Intro(game, PlayMode.SecretUndeadRoom).Wait(0.5f).Click("previous");
            ModeController.UpdateModeTicket(PlayMode.SecretUndeadRoom, -2);
        }),
        new("intro-king", Saves.MidGame, game => Intro(game, PlayMode.DwarvenKing)),
        new("playing", Saves.MidGame, game => Intro(game, PlayMode.VillageRaid).Click("second-zone/enter"), Settle: 3),
        new("playing-room", Saves.LateGame,
            game => Intro(game, PlayMode.SecretUndeadRoom).Click("second-zone/enter").WaitFor("ghost", 30), Settle: 0.4f),
        new("playing-legion", Saves.LateGame, game => StartLegion(game)),
        new("warning", Saves.LateGame, game => StartLegion(game).Click("run-away")),
        new("win", Saves.LateGame, game => Intro(game, PlayMode.GoldRush).Click("previous").Click("sweep"), Settle: 1),
        new("win-king", Saves.LateGame, game => Intro(game, PlayMode.DwarvenKing).Click("sweep"), Settle: 3),
        new("win-king-end", Saves.LateGame, game => Intro(game, PlayMode.DwarvenKing).Click("sweep"), Settle: 8),
        new("win-room", Saves.LateGame, SweepRoom, Settle: 2.8f),
        new("win-room-end", Saves.LateGame, SweepRoom, Settle: 8),
    ];

    /// <summary>
    /// The mode's enum name is part of the path of its button, so PlayMode.BossRush clicks
    /// "BossRush/enter". Renaming a member of the enum or a button breaks this.
    /// </summary>
    static TestGame Intro(TestGame game, PlayMode mode) => game.Click("bar/modes").Click($"{mode}/enter");

    // As a player starts it: heroes chosen, the first option picked and the wave on the field, before the first hero falls.
    static TestGame StartLegion(TestGame game)
    {
        Intro(game, PlayMode.Legion).Click("second-zone/enter").Wait(0.5f);
        // Skips the first collected hero and selects up to five of those after it; with three
        // collected, two are selected.
        foreach (var hero in CharacterModel.characterConfig.GetCharacters(false)
            .Where(hero => CharacterModel.IsCharacterCollected(hero.characterID)).Skip(1).Take(5))
            ModeController.LegionSelectCharacter(hero.characterID);
        game.Click("legion-hero-select/enter").WaitFor("legion-choose-option/option").Wait(1).Click("legion-choose-option/option");
        game.WaitUntil(() => GameLogic.instance.enemies.Count > 0, limit: 30);
        // Fails the stage by a direct call rather than waiting for a defeat. It must follow the
        // wait for enemies, as it counts on a current mode being there.
        GameLogic.instance.currentMode!.FailStage();
        return game.Wait(1.5f);
    }

    /// <summary>
    /// Shared by "win-room" and "win-room-end", which show the same sweep after 2.8 and 8.
    /// </summary>
    static void SweepRoom(TestGame game) => Intro(game, PlayMode.SecretUndeadRoom).Click("previous").Click("sweep");
}
