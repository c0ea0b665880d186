/*
 * Shows the castle and its looting map, from a first visit to a full storage. The helpers build on
 * one another: Loot opens the map, Upgraded upgrades Area1, Placed sends a hero there, and Stored
 * and Full then write the area's storage. A shot therefore calls only the furthest stage it needs,
 * since each one replays the earlier clicks from the bar.
 */
namespace Talvenor.Tools;

sealed class CastleShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("castle", Saves.LateGame, game => game.Click("bar/castle"), Settle: 1.2f),
        new("loot-first", Saves.LateGame, game => Loot(game), Settle: 1),
        new("loot-area", Saves.LateGame, game => Loot(game).Click("loot-map/Area1"), Settle: 1),
        new("loot-area-upgraded", Saves.LateGame, game => Loot(game).Click("loot-map/Area1").Click("upgrade"), Settle: 1),
        new("loot-heroes", Saves.LateGame, game => Upgraded(game).Click("hero-slot"), Settle: 1),
        // Just sent: the hero now looting stands beside the area's name.
        new("loot-hero-sent", Saves.LateGame, game => Upgraded(game).Click("hero-slot").Wait(0.3f).Click("send"), Settle: 1),
        new("loot-producing", Saves.LateGame, game => Placed(game).Wait(0.5f).Click("loot-map"), Settle: 1),
        new("loot-claim", Saves.LateGame, game => Stored(game).Click("claim-all"), Settle: 1),
        new("loot-level-up", Saves.LateGame, game => Stored(game).Click("claim-all").Wait(1).Click("claim-display"), Settle: 1),
        new("loot-full", Saves.LateGame, game => Full(game), Settle: 1),
        new("loot-boost", Saves.LateGame, game => Loot(game).Click("boost"), Settle: 1),
        new("loot-levels", Saves.LateGame, game => Loot(game).Click("levels"), Settle: 1),
        new("loot-pack", Saves.LateGame, game => Loot(game).Click("pack"), Settle: 1),
        new("loot-shop-pack", Saves.LateGame, game => ShopPack(game.Click("bar/summon").Click("tabs/packs")), Settle: 1),
        new("loot-tooltip", Saves.LateGame, game => Loot(game).Click("tooltip"), Settle: 1),
        new("loot-quest-reward", Saves.LateGame, game => Upgraded(game).Back().Wait(0.5f).Click("loot-quest"),
            Settle: 1),
    ];

    /// <summary>
    /// Expects the shop's packs tab to be open already. The pack is found by its type, hidden ones
    /// included, and a missing pack or scroll view ends the shot with a null reference.
    /// </summary>
    static TestGame ShopPack(TestGame game)
    {
        var pack = World.Root.Find<PackLootStorageInShop>(includeHidden: true)!;
        var scroll = pack.FindAbove<ScrollView>()!;
        // Sets the offset directly, so that the pack's top edge decides where the list stands,
        // however many packs come before it.
        scroll.Offset = scroll.OffsetOf(pack, Anchor.Top);
        return game;
    }

    static TestGame Loot(TestGame game) => game.Click("bar/castle").Click("CastleSelection/looting").Wait(0.5f);

    static TestGame Upgraded(TestGame game) => Loot(game).Click("loot-map/Area1").Click("upgrade").Wait(0.3f);

    /// <summary>
    /// Goes back twice after sending the hero, with a wait after each, and leaves the game where
    /// claim-all or loot-map can be clicked next.
    /// </summary>
    static TestGame Placed(TestGame game) => Upgraded(game).Click("hero-slot").Wait(0.3f).Click("send").Wait(0.2f)
        .Back().Wait(0.3f).Back().Wait(0.3f);

    static TestGame Stored(TestGame game)
    {
        Placed(game);
        // Writes 900 in storage and 200 XP instead of waiting for the hero to produce them, which
        // gives claim-all something to collect.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: 900);
        LootModel.UpdateAreaXpCollected(LootAreaName.Area1, 200);
        return game.Wait(0.2f);
    }

    static TestGame Full(TestGame game)
    {
        // The map as a player finds it back, zoomed out again, as in the producing shot.
        Placed(game).Wait(0.5f).Click("loot-map");
        // Read after Placed has upgraded the area, so the storage is filled to the cap that holds
        // at that level, whatever its number.
        var area = LootModel.GetArea(LootAreaName.Area1);
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: area.cap);
        // Comes after the storage has reached its cap, and the wait below gives the screen 0.2 s
        // to follow.
        LootController.NotiFullStorage(LootAreaName.Area1);
        return game.Wait(0.2f);
    }
}
