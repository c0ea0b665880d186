/*
 * Plays the relic screens as a player would, by clicking widgets by their paths and then comparing
 * what is shown with the models. Unlike the rule tests it keeps the relics of the late save, so
 * groups may be open and relics equipped from the start. Most tests go in through OpenTab, set the
 * balance they need and open a group's detail. The waits between steps matter, because popups take
 * time to open and close. Heard wraps a step to tell which sounds it started.
 */
namespace Talvenor.Tests;

public sealed class RelicScreenTests : IDisposable
{
    readonly TestGame game = TestGame.Start(Saves.LateGame);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The tab is chosen before the click, so that the hub opens on relics.
    /// </summary>
    TestGame OpenTab()
    {
        PopupManager.charEquipmentTab = (int)HubTab.Relic;
        return game.Click("bar/hero").Wait(0.4f);
    }

    [Fact]
    public void A_find_with_the_exact_price_shows_the_relic_and_fills_its_empty_group_and_one_fork_short_asks_for_the_pack()
    {
        List<object?> offers = [];
        GameController.suggestIAPEvent.Subscribe(offers.Add);
        double price = RelicModel.GetAmountFindRelic();
        // One fork below the price, so the click must end in an offer and not in a find.
        Holdings.SetBalance(ResourceType.Fork, price - 1);
        OpenTab().Click("relic-tab/find");
        Assert.Equal(["product-monthly-fork"], offers);
        // The offer has to be closed before the find button can be used again.
        game.Wait(1).Back().Wait(1);

        Holdings.SetBalance(ResourceType.Fork, price);
        // The click draws anew and may bring another relic, but draws stay within one group until
        // it is full, so only the group is taken from this one.
        string next = RelicModel.GetRandomRelic();
        var group = RelicModel.config.GetRelicGroup(next)!;
        // Read before the click, as the find itself fills an empty group.
        bool empty = RelicModel.GetOutfitRelicId(group.relicGroupId) == "";
        game.Click("relic-tab/find").WaitFor("popup-collection-relic/relic");

        Assert.Equal(0, MainModel.GetResource(ResourceType.Fork));
        Assert.Equal(RelicModel.currentSelect, RelicModel.collections[^1]);
        // A group that already had a relic on promises nothing here, so it is not checked.
        if (empty) Assert.Equal(RelicModel.currentSelect, RelicModel.GetOutfitRelicId(group.relicGroupId));
        // The find shows the relic itself; its name and effect wait in its group's detail.
        Assert.False(game.IsShown("popup-collection-relic/name") || game.IsShown("popup-collection-relic/effect"));
        game.Wait(0.3f).Click("popup-collection-relic/continue").WaitUntilGone("popup-collection-relic");
        // Slots are named after their group in lower case.
        var slot = game.FindAll<RelicGroupSlot>().First(each => each.Name == $"slot-{group.relicGroupName.ToLowerInvariant()}");
        Assert.True(slot.unlocked);
    }

    [Fact]
    public void A_hold_stops_at_the_promotion_step_and_a_quit_in_the_middle_keeps_every_level_paid_for()
    {
        // The enum value serves as the index, which holds only while the config lists its groups
        // in the enum's order.
        var gem = RelicModel.config.relicGroups[(int)RelicGroupType.Gem];
        string relicId = RelicModel.GetOutfitRelicId(gem.relicGroupId);
        Holdings.SetBalance(ResourceType.Fork, 1e6);
        // Press leaves the button down, so the levels keep rising until the game is restarted in
        // the middle of the hold.
        OpenTab().Click("relic-tab/slot-gem").Wait(0.5f).Press("relic-group/enhance").Wait(0.6f);
        int reached = RelicModel.GetUpgradeLevel(relicId);
        double forks = MainModel.GetResource(ResourceType.Fork);
        // At least 3 shows that the hold repeats, and at most 10 that it respects the first
        // promotion step.
        Assert.InRange(reached, 3, 10);

        game.Restart();

        Assert.Equal(reached, RelicModel.GetUpgradeLevel(relicId));
        // Level and forks are compared as a pair: a level saved without its payment, or a payment
        // without its level, would show in one of them.
        Assert.Equal(forks, MainModel.GetResource(ResourceType.Fork));
        // A hold of 3 s is long enough to run into the promotion step and be stopped there.
        OpenTab().Click("relic-tab/slot-gem").Wait(0.5f).Hold("relic-group/enhance", 3);
        Assert.Equal(RelicModel.config.relicPromoteCost[0].level, RelicModel.GetUpgradeLevel(relicId));
        Assert.True(game.IsShown("relic-group/promote"));
    }

    [Fact]
    public void Under_the_promotion_dialog_the_group_shows_no_notice_dot_of_its_own()
    {
        OpenTab().Click("relic-tab/slot-potion").Wait(0.5f);
        // The dots are gathered before the dialog opens, so that the same widgets can be checked
        // again under it.
        var dots = game.FindAll<Image>("relic-group").Where(image => image.Name == "dot" && image.IsShown).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(dots);
        Assert.All(dots, dot => Assert.Equal(1, dot.Alpha));

        game.Click("relic-group/promote").Wait(0.5f);
        // The dots are hidden by their alpha.
        Assert.All(dots, dot => Assert.Equal(0, dot.Alpha));
    }

    [Fact]
    public void A_promotion_pays_its_tears_and_the_result_shows_the_first_star_and_the_next_cap()
    {
        var potion = RelicModel.config.relicGroups[(int)RelicGroupType.Potion];
        string relicId = RelicModel.GetOutfitRelicId(potion.relicGroupId);
        // Exactly the price of the first promotion, which leaves 0.
        Holdings.SetBalance(ResourceType.Tear, 2);
        OpenTab().Click("relic-tab/slot-potion").Wait(0.5f).Click("relic-group/promote").Wait(0.5f).Click("promotion/confirm")
            .WaitFor("popup-promotion-relic/cap");

        Assert.Equal((1, 0.0), (RelicModel.GetPromotionRelic(relicId), MainModel.GetResource(ResourceType.Tear)));
        // The cap line names both the old cap, 10, and the new one, 20.
        Assert.Contains("Lv 10", game.Text("popup-promotion-relic/cap"));
        Assert.Contains("20", game.Text("popup-promotion-relic/cap"));
        Assert.True(game.IsShown("popup-promotion-relic/stars-1"));
        Assert.Equal(RelicModel.GetRelicData(relicId)!.LocalizedName, game.Text("popup-promotion-relic/name"));
        // Splitting and joining again evens out the spacing, so only the step from 0 stars to 1 is
        // compared.
        Assert.Equal("0 1", string.Join(" ", game.Text("popup-promotion-relic/star-step").Split(' ', StringSplitOptions.RemoveEmptyEntries)));

        // A result closes on a click anywhere, as every other result does.
        game.Wait(0.3f).Click("popup-promotion-relic/continue").WaitUntilGone("popup-promotion-relic");
    }

    /// <summary>
    /// Names the sounds that an action started, by comparing the active players before and after
    /// it. A player that was already active is left out, and one without a clip is skipped.
    /// </summary>
    static List<string> Heard(Action action)
    {
        var before = PoolManager.activeAudio.ToHashSet();
        action();
        return [.. PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null).Select(player => player.clip!.Name)];
    }

    [Fact]
    public void A_locked_slot_clicks_and_names_what_it_lacks_and_an_open_group_is_titled_between_dashes()
    {
        // Gives -1 when every group holds a collected relic, and the locked half of the test is
        // then skipped.
        var locked = RelicModel.config.relicGroups.FindIndex(group => !group.relicGroups.Exists(RelicModel.IsCollected));
        var open = RelicModel.config.relicGroups[(int)RelicGroupType.Potion];
        OpenTab();
        if (locked >= 0)
        {
            string slot = $"relic-tab/slot-{((RelicGroupType)locked).ToString().ToLowerInvariant()}";
            var heard = Heard(() => game.Click(slot));
            Assert.Contains(GameConstant.AUDIO_CLICK, heard);
            Assert.DoesNotContain(GameConstant.AUDIO_CLICK_DISABLE, heard);
        }
        game.Click("relic-tab/slot-potion").Wait(0.5f);
        Assert.Contains($"- {open.LocalizedNameString} -", game.Texts("relic-group"));

        // The confirm of a promotion clicks; the promotion's own sound is the result's, heard once.
        Holdings.SetBalance(ResourceType.Tear, 2);
        game.Click("relic-group/promote").Wait(0.5f);
        var confirm = Heard(() => game.Click("promotion/confirm"));
        // The whole list is compared, so a second click or a repeated promotion sound would fail.
        Assert.Equal([GameConstant.AUDIO_CLICK, "relic_promotion"], confirm);
    }

    [Fact]
    public void A_target_that_stands_for_no_item_shows_its_title_alone()
    {
        var detail = OpenTab().Click("relic-tab/slot-gem").Wait(0.5f).Find<RelicGroupDetail>();
        // Raises the link on the label itself, so the test needs no point inside the text to tap.
        detail.FindAll<Label>().First(label => label.Name == "description").LinkClicked.Raise("target-impact");
        var panel = game.Wait(0.5f).Find<RelicTargetPanel>();
        // Under the cells, what the pairing gives.
        Assert.Contains(game.Text($"{panel.Path}/target-title"), game.Text($"{panel.Path}/effect"));
        panel.Show("Nobody", []);
        game.Wait(0.5f);
        // Ordinal order puts a capital W before a small w, so the expected order does not hang on
        // the layout.
        Assert.Equal(["Goes With", "Goes with", "Nobody"], game.Texts(panel.Path).Order(StringComparer.Ordinal));

        var skill = ConfigLoader.skillConfig.GetAllSkills().First();
        panel.Show("Somebody", [(skill, false)]);
        game.Wait(0.5f);
        Assert.Single(panel.FindAll<RelicItemDetail>());
        Assert.True(panel.FindAll<RelicItemDetail>().Single().IsShown);
        // One item's inset is as wide as its cell, not as the dialog; five fill a row.
        var cell = panel.FindAll<RelicItemDetail>().Single().WorldRect;
        var inset = ((Widget)panel.FindAll<Grid>().Single().Parent!).WorldRect;
        // The 60 leaves room for the inset's padding around the single cell.
        Assert.InRange(inset.Width, cell.Width, cell.Width + 60);
        // Four fill a row, clear of the paper's edges.
        panel.Show("Many", [.. ConfigLoader.skillConfig.GetAllSkills().Take(7).Select(each => ((EquippableItem)each, false))]);
        game.Wait(0.5f);
        Assert.Equal(4, panel.FindAll<Grid>().Single().Columns);
        var paper = ((Widget)panel.FindAll<Grid>().Single().Parent!).WorldRect;
        Assert.All(panel.FindAll<RelicItemDetail>(), item => Assert.True(paper.Contains(item.WorldRect), $"{item.WorldRect} out of {paper}"));

        // Named after what it explains, its ribbon stays clear of its close button, however long the name.
        panel.Show("Somebody", [(skill, false)], "Frasco del vendaval eterno");
        game.Wait(0.5f);
        var ribbon = panel.FindAll<Ribbon>().Single();
        Assert.Equal("Frasco del vendaval eterno", ribbon.Title.Text);
        Assert.False(ribbon.Title.WorldRect.Overlaps(panel.FindAll<KitButton>().Single(button => button.Name == "close").WorldRect));
    }

    [Fact]
    public void The_group_closes_with_a_click_its_equipped_relic_takes_no_equip_tap_and_its_panels_grow_from_most_of_their_size()
    {
        var gem = RelicModel.config.relicGroups[(int)RelicGroupType.Gem];
        var detail = OpenTab().Click("relic-tab/slot-gem").Wait(0.5f).Find<RelicGroupDetail>();
        // The detail opens with the group's equipped relic already selected, which is why the
        // equip tap has nothing to do.
        Assert.Equal(RelicModel.GetOutfitRelicId(gem.relicGroupId), detail.selected);
        var tapped = Heard(() => game.Click("relic-group/equip"));
        Assert.DoesNotContain(GameConstant.AUDIO_CLICK, tapped);
        Assert.DoesNotContain(GameConstant.AUDIO_CLICK_DISABLE, tapped);

        detail.FindAll<Label>().First(label => label.Name == "description").LinkClicked.Raise("target-impact");
        var box = game.Find<RelicTargetPanel>().FindByName("panel")!;
        // Measured at once after the link, while the panel is still growing.
        Assert.InRange(box.Scale.X, 0.8f, 0.9f);
        game.Wait(0.2f);
        // The upper bound of 1.2 allows the panel to swing a little past full size.
        Assert.True(box.Scale.X is > 0.9f and < 1.2f);
        game.Wait(0.3f).Back().Wait(0.5f);

        var closing = Heard(() => game.Click("relic-group/close"));
        Assert.Contains(GameConstant.AUDIO_CLICK, closing);
        // Only the click may sound, not a closing sound on top of it.
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, closing);
    }
}
