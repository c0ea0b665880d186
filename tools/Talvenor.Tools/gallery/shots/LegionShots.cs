/*
 * Sets up the gallery shots of the Legion mode, each pairing a name and a save with the steps that
 * lead to one screen. The three helpers build on one another: Intro opens the mode's page, Heroes
 * goes on to the hero selection and fills the team, and Start enters the run with that team. A
 * shot calls the helper that takes it far enough and then adds its own clicks and waits.
 */
namespace Talvenor.Tools;

sealed class LegionShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("intro", Saves.LateGame, game => Intro(game)),
        new("heroes", Saves.LateGame, game => Heroes(game)),
        new("inventory-full", Saves.LateGame, game =>
        {
            while (!RingModel.IsFull()) RingController.CollectRing(new RingData { ringDataID = Rng.NewGuid().ToString() });
            // The rings come first, so that this button is pressed with no room left for another
            // ring.
            Heroes(game).Click("legion-hero-select/enter");
        }),
        new("first-option", Saves.LateGame, game => Start(game), Settle: 1.5f),
        new("options", Saves.LateGame, game =>
        {
            Start(game).WaitFor("legion-choose-option/option").Wait(1).Click("legion-choose-option/option");
            // Counting to three comes before the wait on one option's content, so the shot isn't
            // taken while the options are still being dealt.
            game.WaitFor("legion-choose-option/option", 30).WaitUntil(() => game.Count("legion-choose-option/option") == 3)
                .WaitFor("legion-choose-option/option[2]/content");
        }, Settle: 2.5f),
        new("preview", Saves.LateGame, game =>
        {
            Start(game).WaitFor("legion-choose-option/option").Wait(1).Click("legion-choose-option/option");
            game.WaitUntil(() => game.Count("legion-choose-option/option") == 3, limit: 60).Wait(3).Click("preview");
        }, Settle: 0.5f),
        new("field", Saves.LateGame, game =>
        {
            Start(game).WaitFor("legion-choose-option/option").Wait(1).Click("legion-choose-option/option");
            // Picking an option does not put the wave on the field at once, so an entry in the
            // enemy list is the sign to go on.
            game.WaitUntil(() => GameLogic.instance.enemies.Count > 0, limit: 30);
        }, Settle: 2),
        new("give-up", Saves.LateGame, game => Start(game).WaitFor("legion-choose-option/give-up").Wait(1).Click("give-up")),
        new("result-failed", Saves.LateGame, game =>
            Start(game).WaitFor("legion-choose-option/give-up").Wait(1).Click("give-up").Click("confirm"), Settle: 3),
        new("result-complete", Saves.LateGame, game =>
        {
            // Both values are set before the page opens, so the sweep finds them in place.
            ModeModel.hasAutoSelectOptionsLegion = true;
            ModeModel.UpdateModeSweepLevel(PlayMode.Legion, 0);
            Intro(game).Click("second-zone/sweep").Wait(0.5f).Click("legion-hero-select/enter");
            game.WaitUntil(game.IsShown<PopupLegionWin>, limit: 120).WaitFor("legion-win/claim", 10);
        }, Settle: 1),
    ];

    static TestGame Intro(TestGame game) => game.Click("bar/modes").Click("Legion/enter");

    static TestGame Heroes(TestGame game)
    {
        Intro(game).Click("second-zone/enter").Wait(0.5f);
        // Leaves out the first collected hero and selects up to five of the next: with seven
        // collected, the second to the sixth.
        foreach (var hero in CharacterModel.characterConfig.GetCharacters(false)
            .Where(hero => CharacterModel.IsCharacterCollected(hero.characterID)).Skip(1).Take(5))
            ModeController.LegionSelectCharacter(hero.characterID);
        return game;
    }

    static TestGame Start(TestGame game) => Heroes(game).Click("legion-hero-select/enter");
}
