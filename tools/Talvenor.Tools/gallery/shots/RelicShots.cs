/*
 * Sets up the shots of the relic tab of the hero hub, with its groups, promotion and collection.
 * Open chooses the tab and enters the hub, and OpenGroup goes on to one group's details.
 */
namespace Talvenor.Tools;

sealed class RelicShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("page", Saves.LateGame, game => Open(game)),
        new("found", Saves.LateGame, game => Open(game).Click("relic-tab/find"), Settle: 1),
        new("group", Saves.LateGame, game => Open(game).Click("relic-tab/slot-potion").Wait(0.5f)),
        new("promotion", Saves.LateGame, game => Open(game).Click("relic-tab/slot-potion").Wait(0.5f).Click("relic-group/promote").Wait(0.5f)),
        new("promoted", Saves.LateGame, game => Open(game).Click("relic-tab/slot-potion").Wait(0.5f).Click("relic-group/promote")
            .Wait(0.5f).Click("promotion/confirm"), Settle: 1),
        new("target", Saves.LateGame, game => OpenGroup(game, "gem")),
        new("collection", Saves.LateGame, game => Open(game).Click("relic-tab/collection"), Settle: 0.5f),
    ];

    static TestGame Open(TestGame game)
    {
        // The tab must be stored before the click, since the hub reads it when it opens.
        PopupManager.charEquipmentTab = (int)HubTab.Relic;
        return game.Click("bar/hero").Wait(0.4f);
    }

    static TestGame OpenGroup(TestGame game, string group)
    {
        var detail = Open(game).Click($"relic-tab/slot-{group}").Wait(0.5f).Find<RelicGroupDetail>();
        // Starts from the first label found and moves to one named "description"; if several
        // match, the last wins.
        var label = detail.Find<Label>()!;
        foreach (var each in detail.FindAll<Label>()) if (each.Name == "description") label = each;
        // Raises the link's event directly, as the link is a piece of text within the label and
        // has no path of its own to click.
        label.LinkClicked.Raise("target-impact");
        return game.Wait(0.4f);
    }
}
