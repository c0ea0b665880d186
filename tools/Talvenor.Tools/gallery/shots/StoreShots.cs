namespace Talvenor.Tools;

sealed class StoreShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("packs", Saves.LateGame, game => Tab(game, "packs")),
        new("daily", Saves.LateGame, game => Focus(Tab(game, "packs"), "daily")),
        new("weekly", Saves.LateGame, game => Focus(Tab(game, "packs"), "weekly")),
        new("loot-pack", Saves.LateGame, game => Focus(Tab(game, "packs"), "loot-pack")),
        new("gems", Saves.MidGame, game => Tab(game, "gems")),
        new("gems-claimed", Saves.MidGame, game => Tab(game, "gems").Click("free-gem")),
        new("special", Saves.LateGame, game => Tab(game, "special")),
        // From the VIP card's top, so that the list starts at a card's edge and the hero's card ends it whole.
        new("limited-hero", Saves.LateGame, game => Focus(Tab(SeasonsOver(game), "special"), "vip-pack")),
        new("swap-hero", Saves.LateGame, game => Focus(Tab(SeasonsOver(game), "special"), "vip-pack").Click("swap"), Settle: 0.5f),
        new("swap-hero-picked", Saves.LateGame, game =>
            Focus(Tab(SeasonsOver(game), "special"), "vip-pack").Click("swap").Click($"heroes/{game.Find<ShopSpecialManager>().limitedCharacters[1]}")
                .WaitUntilGone("panel-swap-character").Click("swap"), Settle: 0.5f),
        new("diamonds", Saves.LateGame, game => Focus(Tab(game, "premium"), "shop-premium")),
        new("checkout", Saves.MidGame, game => Tab(game, "gems").Click("gem-3/buy")),
        // A pack's gear cell opens the gear's card over the store: one ribbon, the card's.
        new("pack-gear", Saves.LateGame, game => Tab(game, "packs").Click(game.FindAll<ItemCollectorUI>().First(cell => cell.IsShown))),
        new("checkout-membership", Saves.LateGame, game => Tab(game, "premium").Click("membership-pack/buy")),
    ];

    // The special shop sells the heroes of passes whose seasons are over: here, both passes'.
    static TestGame SeasonsOver(TestGame game)
    {
        foreach (var pass in BattlePassModel.config.battlePassConfigs) BattlePassModel.StartSeason(pass, new DateTime(2026, 1, 1));
        return game;
    }

    static TestGame Tab(TestGame game, string tab) => game.Click("bar/summon").Click($"tabs/{tab}");

    static TestGame Focus(TestGame game, string name)
    {
        var widget = (Widget)World.Root.Find<PopupSummon>(includeHidden: true)!.FindByName(name)!;
        var scroll = widget.FindAbove<ScrollView>()!;
        scroll.Offset = scroll.OffsetOf(widget, Anchor.Top);
        return game;
    }
}
