/*
 * Walks through the hero's toy inventory, its options and its fusing. The helpers build on each
 * other: Open reaches the inventory, OpenFuse goes on from there to the fusing panel, and Place
 * and TickRarities work inside that panel. Each returns the game, so that a shot can go on
 * clicking, and a cell number refers to the toys of the save that the shot loads.
 */
namespace Talvenor.Tools;

sealed class ToyShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("inventory", Saves.LateGame, game => Open(game)),
        new("other-toy", Saves.LateGame, game => Open(game).Click("toys/cell[2]")),
        new("empty", Saves.MidGame, game => OpenLocked(game)),
        new("help", Saves.LateGame, game => Open(game).Click("toys/info").Click("toy-help/next")),
        new("options", Saves.LateGame, game => Open(game).Click("toys/change-option").Click("options/option[1]")),
        new("option-list", Saves.LateGame, game => Open(game).Click("toys/change-option").Click("options/info")),
        new("fuse", Saves.LateGame, game => Place(OpenFuse(game), 6)),
        new("fuse-candidate", Saves.LateGame, game => OpenFuse(game).Click("fusing/cell[6]")),
        new("fuse-ancient", Saves.LateGame, game => OpenAncientFuse(game)),
        new("fused", Saves.LateGame, game => Place(Place(OpenFuse(game), 6), 9).Click("fusing/fuse")),
        new("fuse-all", Saves.LateGame, game => TickRarities(game)),
        new("fused-many", Saves.LateGame, game => TickRarities(game).Click("rarities/fuse").Click("confirm/ok"), Settle: 2),
        new("description", Saves.MidGame, _ => GameController.ShowToyDescription("mirabeth", ItemRarity.Epic, 14)),
    ];

    static TestGame Open(TestGame game) => game.Click("bar/hero").Click("slot-toy").Wait(0.4f);

    static TestGame OpenLocked(TestGame game)
    {
        HeroToys.Select(CharacterModel.currentHero);
        // Opens the inventory by a call on the popup and not by a click on the toy slot, as Open
        // does.
        game.Click("bar/hero").Find<PopupCharacterEquipment>().OpenInventory(GearType.Toy);
        return game;
    }

    static TestGame OpenFuse(TestGame game) => Open(game).Click("toys/cell[3]").Click("toys/fuse").Wait(0.3f);

    static TestGame OpenAncientFuse(TestGame game)
    {
        // Collected before the inventory opens, so that it has a cell there. The shot relies on
        // the new toy being last: with 12 toys now held, its cell is 11.
        ToyController.CollectNewToy(ToyModel.toyConfig.GetToysByRarity(ItemRarity.Ancient)[0]);
        return Open(game).Click($"toys/cell[{ToyModel.toys.Count() - 1}]").Click("toys/fuse").Wait(0.3f);
    }

    /// <summary>
    /// In a nested call the inner one runs first, so the fused shot places cell 6, then cell 9, and
    /// only then fuses.
    /// </summary>
    static TestGame Place(TestGame game, int cell) => game.Click($"fusing/cell[{cell}]").Click("candidate/select").Wait(0.3f);

    static TestGame TickRarities(TestGame game) =>
        OpenFuse(game).Click("fusing/fuse-all").Click("rarities/common").Click("rarities/uncommon");
}
