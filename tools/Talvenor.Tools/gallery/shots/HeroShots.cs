/*
 * Lists pictures of the hero hub, the hero list and the promotion, evolution and toy screens
 * behind it. List opens the hero list and Awaken goes on from there to evolve; most entries add
 * their own clicks to one of them. Settle sets how far an animation has run: awakening and
 * awakened share the same steps and differ only in 2.9 against 6.
 */
namespace Talvenor.Tools;

sealed class HeroShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("hub", Saves.LateGame, game => game.Click("bar/hero")),
        new("list", Saves.LateGame, game => List(game).Click("brannoch").Click("promotion-effect[1]")),
        new("list-equipped", Saves.LateGame, game => List(game).Click("brannoch").Click("hero-list/equip")),
        new("list-for-sale", Saves.MidGame, game => List(game).Click("suzuvi")),
        new("list-not-owned", Saves.MidGame, game => List(game).Click("aurelith")),
        new("new-hero", Saves.MidGame, game => List(game).Click("suzuvi").Click("buy"), Settle: 2),
        new("new-skill", Saves.MidGame, game => List(game).Hold("hero-list/upgrade", 2), Settle: 2),
        new("promotion", Saves.LateGame, game => List(game).Click("promote")),
        new("promoted", Saves.LateGame, game => List(game).Click("promote").Click("confirm"), Settle: 3),
        new("evolution", Saves.LateGame, game => List(game).Click("evolution")),
        new("awakening", Saves.LateGame, game => Awaken(game), Settle: 2.9f),
        new("awakened", Saves.LateGame, game => Awaken(game), Settle: 6),
        new("evolving", Saves.LateGame,
            game => Awaken(game).Wait(5).Back().Click("AtkChar[0]").Click("evolve").Click("AtkFragment")),
        new("first-purchase", Saves.MidGame, game => List(game).Click("corvash").Click("obtain")),
        new("new-effect", Saves.MidGame, game => List(game).Click("briala").Hold("hero-list/upgrade", 2), Settle: 2),
        new("toy-warning", Saves.LateGame, AskForToy),
        new("help", Saves.MidGame, game => List(game).Click("hero-list/info")),
    ];

    static TestGame List(TestGame game) => game.Click("bar/hero").Click("hub/heroes");

    static void AskForToy(TestGame game)
    {
        // Puts wendel's best toy on briala, so that the automatic choice has to ask before taking
        // it back. The save must hold a toy for wendel, as a null here would throw.
        ToyController.EquipToy(ToyModel.GetHighestLevelToyByCharacter("wendel")!.toyDataID, "briala", true);
        // The power banner of the toy taken off is over before the player asks for the best toy back.
        game.Wait(2.5f).Click("bar/hero").Click("hero-tab/auto-toy");
    }

    /// <summary>
    /// Evolves whichever hero the list has selected when it opens. It returns while the animation
    /// still runs, so an entry that goes on clicking has to wait first, as evolving does.
    /// </summary>
    static TestGame Awaken(TestGame game) => List(game).Click("evolution").Click("evolve");
}
