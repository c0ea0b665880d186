/*
 * Plays the treasure popup of a late-game save by clicking widgets found by path, and compares
 * what the screen shows with the treasure model and its config. Each test opens the popup through
 * GameController and lets it settle before clicking on into a group or the collection. Expected
 * ids, icons and names are read from the config, so the tests hold on to the order of its groups
 * rather than to fixed ids. Balances, locale or a purchase are set before the popup opens, so it
 * is built from that state.
 */
namespace Talvenor.Tests;

public sealed class TreasureScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case plays a game of its
    /// own and Dispose ends it.
    /// </summary>
    readonly TestGame game = TestGame.Start(Saves.LateGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_groups_first_purchase_equips_itself_the_second_does_not_and_a_short_purse_names_the_offering()
    {
        // Must be the same group that the path "treasure/group-charms" opens, since the clicks go
        // by path and the expected ids by this index.
        var charms = TreasureModel.config.treasureGroups[2];
        // Filling all three keeps the purchases independent of which offering a charm costs.
        foreach (var type in new[] { ResourceType.GoldOffering, ResourceType.SilverOffering, ResourceType.CopperOffering })
            Holdings.SetBalance(type, 1e6);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        game.Wait(0.5f).Click("treasure/group-charms").Wait(0.3f).Click("group-detail/buy");
        // Nothing but the buy button was clicked, so the purchase itself must have put the
        // treasure on.
        Assert.Equal(charms.treasureGroups[0], TreasureModel.GetOutfit(charms.treasureGroupId));

        // Cells count from 0 in the order of the config, so cell[1] is treasureGroups[1]. It must
        // become owned while the outfit stays on the first.
        game.Click("group-detail/cell[1]").Click("group-detail/buy");
        Assert.True(TreasureModel.IsCollection(charms.treasureGroups[1]));
        Assert.Equal(charms.treasureGroups[0], TreasureModel.GetOutfit(charms.treasureGroupId));

        Assert.Contains($"- {charms.LocalizedNameString} -", game.Texts("group-detail"));
        // Gold and silver stay plentiful, so the refusal can come only from copper, and the notice
        // has to name that one.
        Holdings.SetBalance(ResourceType.CopperOffering, 0);
        game.Click("group-detail/cell[2]");
        // Taken after the cell click, so any sound of that click is already in the set and only
        // what the buy button starts is compared.
        var before = PoolManager.activeAudio.ToHashSet();
        game.Click("group-detail/buy");
        // Heard as a click: the notice says what is missing.
        Assert.Equal([GameConstant.AUDIO_CLICK],
            PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null).Select(player => player.clip!.Name));
        Assert.False(TreasureModel.IsCollection(charms.treasureGroups[2]));
        Assert.Contains(game.Texts("notice"), text => text == "Not enough Copper Offering");
    }

    [Fact]
    public void In_spanish_a_treasure_is_named_in_spanish_and_an_unowned_group_shows_its_first_treasure_locked()
    {
        Strings.Locale = 1;
        var charms = TreasureModel.config.treasureGroups[2];
        // The save must own no charm, or the slot would have no reason to show its lock and grey
        // preview.
        Assert.DoesNotContain(charms.treasureGroups, TreasureModel.IsCollection);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        game.Wait(0.5f);
        var slot = game.Find<TreasureGroupSlot>("treasure/group-charms");
        Assert.True(slot.lockIcon.Active && slot.preview.Active && slot.preview.Grey);
        Assert.Same(TreasureModel.config.GetTreasureData(charms.treasureGroups[0])!.icon, slot.preview.Sprite);

        game.Click("treasure/group-charms").Wait(0.3f);
        var first = TreasureModel.config.GetTreasureData(charms.treasureGroups[0])!;
        // Without a difference between the two names, the next two checks would contradict each
        // other.
        Assert.NotEqual(first.treasureName, first.LocalizedName);
        Assert.Contains(first.LocalizedName, game.Texts("group-detail"));
        Assert.DoesNotContain(first.treasureName, game.Texts("group-detail"));
    }

    [Fact]
    public void The_arrows_step_from_the_opened_groups_pick_not_from_the_last_groups()
    {
        var groups = TreasureModel.config.treasureGroups;
        var (blades, crowns) = (groups[0], groups[1]);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        var popup = game.Find<PopupTreasure>("treasure");
        // Picks the last blade so that a position carried over into the next group would show up
        // as something other than its first treasure.
        game.Wait(0.5f).Click("treasure/group-blades").Wait(0.3f).Click($"group-detail/cell[{blades.treasureGroups.Count - 1}]");
        Assert.Equal(blades.treasureGroups[^1], popup.selected);

        // The popup itself stays open, so its selection outlives the detail panel and must be set
        // anew when crowns open.
        game.Click("group-detail/close").Wait(0.3f).Click("treasure/group-crowns").Wait(0.3f);
        Assert.Equal(crowns.treasureGroups[0], popup.selected);
        game.Click("group-detail/next");
        Assert.Equal(crowns.treasureGroups[1], popup.selected);
        // From position 1 the first click goes back to 0, and the second wraps round to the last
        // crown.
        game.Click("group-detail/previous").Click("group-detail/previous");
        Assert.Equal(crowns.treasureGroups[^1], popup.selected);
    }

    [Fact]
    public void Each_upgrade_step_clicks_and_the_group_panel_grows_from_most_of_its_size()
    {
        var charms = TreasureModel.config.treasureGroups[2];
        foreach (var type in new[] { ResourceType.GoldOffering, ResourceType.SilverOffering, ResourceType.CopperOffering })
            Holdings.SetBalance(type, 1e6);
        // Bought through the controller, without the popup, so that the panel opens on an owned
        // treasure and a single click on enhance has to give level 2.
        TreasureController.BuyTreasure(charms.treasureGroups[0]);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        // There is no wait after this click: the scale below has to be read while the panel is
        // still growing.
        game.Wait(0.5f).Click("treasure/group-charms");
        var panel = game.Find("group-detail").FindByName("panel")!;
        Assert.InRange(panel.Scale.X, 0.8f, 0.9f);
        // Lets the panel finish growing before its button is pressed.
        game.Wait(0.5f);

        var before = PoolManager.activeAudio.ToHashSet();
        game.Click("group-detail/enhance");
        Assert.Equal(2, TreasureModel.GetUpgradeLevel(charms.treasureGroups[0]));
        // Looks for the click among the new sounds without demanding that it be the only one,
        // unlike the refused purchase above.
        Assert.Contains(GameConstant.AUDIO_CLICK,
            PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null).Select(player => player.clip!.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_offering_under_the_groups_is_named_in_full(int locale)
    {
        Strings.Locale = locale;
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        // Other labels of the popup may be called "name" too, so only those under a column called
        // "offering" are kept.
        var names = game.Wait(0.5f).FindAll<Label>("treasure").Where(label => label.Name == "name" && label.FindAbove<Column>()?.Name == "offering").ToList();
        string[] expected = [.. new[] { ResourceType.GoldOffering, ResourceType.SilverOffering, ResourceType.CopperOffering }
            .Select(type => Strings.Get(ConfigLoader.resourceConfig.GetResource(type)!.localeNameKey))];
        // Compares in order as well: gold, silver, copper.
        Assert.Equal(expected, names.Select(label => label.Text));
        Assert.DoesNotContain(names, label => label.Overflows);
    }

    [Fact]
    public void A_treasure_not_owned_is_shadowed_in_its_own_shape_in_the_collection_and_the_card_ends_on_its_owned_effect_and_cost()
    {
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        game.Wait(0.5f).Click("treasure/collection").Wait(0.5f);
        var rows = game.FindAll<TreasureCollectionItemDetail>();
        var unowned = rows.Where(row => row.FindByName("black-mask")!.IsShown).ToList();
        // Assert.All passes on an empty list, so at least one unowned row must exist for the mask
        // check to mean anything.
        Assert.NotEmpty(unowned);
        // The mask is the treasure's picture darkened, not a square over it, and the row says it is not owned.
        Assert.All(unowned, row => Assert.Same(((Image)row.FindByName("icon")!).Sprite, ((Image)row.FindByName("black-mask")!).Sprite));
        // Checks both directions: the label shows on each masked row and on no other.
        Assert.All(rows, row => Assert.Equal(unowned.Contains(row), row.FindByName("unowned")!.IsShown));
        game.Back().Wait(0.5f);

        // Each group counts what of it is owned.
        var group = TreasureModel.config.treasureGroups.First(each => each.treasureGroupName == "Blades");
        // The count is worked out from the model and formatted by the same helper, so the test
        // does not depend on how many blades the save owns.
        Assert.Equal(GameUtils.CountOfLimit(group.treasureGroups.Count(TreasureModel.IsCollection), group.treasureGroups.Count),
            game.Text("treasure/group-blades/owned"));
        game.Click("treasure/group-blades").Wait(0.3f);
        var box = game.Find<Widget>("group-detail/owned-and-cost");
        Assert.True(box.IsShown);
        Assert.True(box.WorldRect.Contains(game.Find<Widget>("group-detail/owned-atk").WorldRect));
        Assert.True(box.WorldRect.Contains(game.Find<Widget>("group-detail/cost-title").WorldRect));
        // An owned treasure names its bonus as every detail panel does; one not owned yet says it comes once owned.
        var seen = new HashSet<bool>();
        // Runs once for each treasure in the group. The loop's own item is ignored, because the
        // treasure on show is read from the panel.
        foreach (var _ in group.treasureGroups)
        {
            // Turns the name on screen back into an id. Single throws if no blade, or more than
            // one, bears that name.
            string id = group.treasureGroups.Single(each => TreasureModel.config.GetTreasureData(each)!.LocalizedName == game.Text("group-detail/name"));
            seen.Add(TreasureModel.IsCollection(id));
            Assert.Equal(TreasureModel.IsCollection(id) ? "Owned effect" : "Effect once owned", game.Text("group-detail/owned-caption"));
            game.Click("group-detail/next").Wait(0.3f);
        }
        // Both true and false must have come up, so a save that owned all the blades or none would
        // fail here instead of testing one caption only.
        Assert.Equal(2, seen.Count);
    }
}
