/*
 * Shows the treasure popup from its list of groups down to a single treasure, and the castle that
 * leads to it. Open sets the offerings and opens the popup directly; the castle shot sets the same
 * offerings but goes in by the bottom bar.
 */
namespace Talvenor.Tools;

sealed class TreasureShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("groups", Saves.LateGame, game => Open(game)),
        new("group", Saves.LateGame, game => Open(game).Click("treasure/group-blades").Wait(0.3f)),
        new("unowned", Saves.LateGame, game => Open(game).Click("treasure/group-blades").Wait(0.3f).Click("group-detail/cell[2]")),
        new("collection", Saves.LateGame, game => Open(game).Click("treasure/collection").Wait(0.3f)),
        new("target", Saves.LateGame, game =>
        {
            Open(game).Click("treasure/group-blades").Wait(0.3f);
            // Calls the popup's click handler directly with its current selection, so the group
            // has to be open by now.
            game.Find<PopupTreasure>().InforDetailOnClick(game.Find<PopupTreasure>().selected, 0);
            game.Wait(0.3f);
        }),
        // With offerings in hand, so that the entry shows its upgrade badge.
        new("castle", Saves.LateGame, game =>
        {
            Offerings();
            game.Click("bar/castle");
        }, Settle: 1.2f),
    ];

    static void Offerings()
    {
        Holdings.SetBalance(ResourceType.GoldOffering, 12);
        Holdings.SetBalance(ResourceType.SilverOffering, 180);
        Holdings.SetBalance(ResourceType.CopperOffering, 2400);
    }

    static TestGame Open(TestGame game)
    {
        // Set before the popup opens, so that it opens on these balances.
        Offerings();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        return game.Wait(0.5f);
    }
}
