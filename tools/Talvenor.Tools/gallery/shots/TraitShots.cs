/*
 * Shows the trait tab in its various states, from a mid-game save and from late ones; each shot
 * goes in through Open and then clicks on to its own state.
 */
namespace Talvenor.Tools;

sealed class TraitShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("empty", Saves.MidGame, game => Open(game)),
        new("slots", Saves.LateGame, game => Open(game)),
        new("auto", Saves.LateGame, game => Open(game).Click("trait-tab/slot[0]").Click("trait-tab/auto")),
        new("claim", Saves.LateGame, game => Open(game).Click("trait-tab/auto").Click("confirm/ok").WaitUntilGone("stop"),
            Settle: 1.1f),
        new("sets", Saves.LateGame, game => Open(game).Click("trait-tab/sets")),
        new("chances", Saves.LateGame, game => Open(game).Click("trait-tab/info")),
    ];

    /// <summary>
    /// The order matters: the trait tab belongs to the hub that the hero button opens.
    /// </summary>
    static TestGame Open(TestGame game) => game.Click("bar/hero").Click("hub/tabs/trait");
}
