/*
 * Sets up the shots of the magic item page, its fusing panel, its boxes and its rates. Open and
 * OpenFuse reach the pages by clicks, while Claim and Offer call the controllers directly, so
 * their results appear without a player's route to them. The helpers take and return the game, so
 * they nest, and the innermost runs first: "board" opens the page and then claims, while "hoard"
 * claims, dismisses the result and then opens the page.
 */
namespace Talvenor.Tools;

sealed class MagicShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("board", Saves.LateGame, game => Claim(Open(game), ResourceType.EpicMagicBox, 2).Click("receive-magic")),
        new("detail", Saves.LateGame, game => Open(game).Click("slot-hat")),
        new("detail-unworn", Saves.LateGame, game => Open(game).Click("board/cell[24]")),
        new("rollback", Saves.LateGame, game => Open(game).Click("slot-hat").Click("detail/rollback")),
        new("rollback-locked", Saves.LateGame, game => Open(game).Click("board/cell[24]").Click("detail/rollback")),
        new("fuse", Saves.LateGame, game => OpenFuse(game)),
        new("fuse-target", Saves.LateGame, game => OpenFuse(game).Click("fuse-panel/cell[24]").Click("fuse-panel/cell[1]")),
        new("fused-all", Saves.LateGame, game => OpenFuse(game).Click("fuse-all")),
        new("boxes", Saves.LateGame, game => Claim(game, ResourceType.AdvancedMagicBox, 40), Settle: 1.5f),
        new("hoard", Saves.LateGame,
            game => Open(Claim(game, ResourceType.LowMagicBox, 900).Click("receive-magic")).Drag("board", new(0, 900)),
            Settle: 3),
        new("hoard-fused", Saves.LateGame,
            game => OpenFuse(Claim(game, ResourceType.LowMagicBox, 900).Click("receive-magic")).Click("fuse-all"), Settle: 1.5f),
        new("selection-box", Saves.LateGame, game => Offer(game).Click("select-magic/cell[9]")),
        // Over the summon store's premium page, where the player opens it.
        new("rates", Saves.LateGame, game => game.Click("bar/summon").Click("tabs/premium").Click("magic-item/info")),
    ];

    static TestGame Open(TestGame game) => game.Click("bar/magic").Wait(0.3f);

    static TestGame OpenFuse(TestGame game) => Open(game).Click("magic-item/fuse").Wait(0.4f);

    /// <summary>
    /// Grants the boxes outright and leaves whatever the claim brings up on screen. A shot that
    /// goes on to another page clicks "receive-magic" first.
    /// </summary>
    static TestGame Claim(TestGame game, ResourceType box, int amount)
    {
        MagicItemController.ClaimBox(box, amount);
        return game;
    }

    static TestGame Offer(TestGame game)
    {
        GameController.ShowBoxSelectMagicItem(MagicItemRarity.Epic3, canCancel: true);
        return game;
    }
}
