/*
 * Plays the magic item screens as a player would, by clicking, holding and going back on widgets
 * found by path, then compares what is shown with the model behind it. Open brings up the main
 * screen, Tap picks the cell of a given item on a board, and Board lists the items in cell order.
 * The waits let simulated time pass, so panels can open or close before the next input. Several
 * tests restart the game at the end to prove that the result was saved.
 */
using static Talvenor.MagicItemRarity;

namespace Talvenor.Tests;

public class MagicItemScreenTests : MagicItemTest
{
    TestGame Open() => game.Click("bar/magic").Wait(0.3f);

    /// <summary>
    /// The wait runs before the board is searched, since C# evaluates the receiver before the
    /// argument. Single throws if no cell or more than one holds the item, and an item scrolled far
    /// out of view may have no cell.
    /// </summary>
    TestGame Tap(string screen, MagicItemData data) =>
        game.Wait(0.35f).Click(game.FindAll<MIDisplay>($"{screen}/board").Single(cell => cell.data == data));

    /// <summary>
    /// Reads the cells that exist at this moment, so on a long inventory the count is smaller than
    /// the number of items.
    /// </summary>
    List<MagicItemData?> Board(string screen) => game.FindAll<MIDisplay>($"{screen}/board").ConvertAll(cell => cell.data);

    [Fact]
    public void Equipping_swaps_the_slot_and_leads_the_board()
    {
        var (plain, better) = (Own(0), Own(1, Uncommon));
        Assert.True(game.Step().IsShown("bar/magic/dot"));
        Assert.Equal(2, Open().Count("board/new"));
        Assert.Equal([better, plain], Board("magic-item"));

        // The slot is still empty, so there is nothing to replace. Once the better staff is worn,
        // the plain one's detail must name it.
        Assert.False(Tap("magic-item", better).IsShown("detail/replaces"));
        game.Click("detail/equip").Back().WaitUntilGone("magic-item/detail");
        Assert.Contains(better.item!.itemName, Tap("magic-item", plain).Text("detail/replaces"));
        game.Click("detail/equip");
        Assert.False(game.IsShown("detail/replaces"));
        Assert.Equal(5, game.Count("detail/effect/needs"));
        // Before any equip the Uncommon led by its grade; now the worn Common comes first, so
        // being worn outranks grade.
        Assert.Equal([plain, better], Board("magic-item"));
        // A bonus of 10 is the plain staff alone; the replaced one must have taken its share away.
        Assert.Equal((plain, false, 10), (game.Find<MIDisplay>("slot-staff").data, better.equipped, Bonus(PlayerStats.ATK)));

        game.Click("detail/remove");
        Assert.Equal((null, 0), (game.Find<MIDisplay>("slot-staff").data, Bonus(PlayerStats.ATK)));
        Assert.False(game.Click("bar/magic").Step().IsShown("bar/magic/dot"));
    }

    [Fact]
    public void After_an_equip_the_same_point_of_the_detail_holds_no_Remove_and_Enhance_stays_where_it_was()
    {
        var item = Own(0);
        MainModel.UpdateResource(ResourceType.MagicCore, config.UsedMagicCore(4));
        Open();
        // Both points are kept from before the equip, because the later clicks go to a place on
        // the screen and not to a widget.
        var (equip, enhance) = (Tap("magic-item", item).Wait(0.35f).PointOn("detail/equip"), game.PointOn("detail/enhance"));
        // Unworn, the row stays whole: a mark stands where Remove will be.
        Assert.True(game.IsShown("detail/not-worn"));
        var notWorn = game.Find<Widget>("detail/not-worn").WorldPosition;

        // The second click lands where Equip was. If Remove had moved there, a hurried double
        // click would take the item straight off again.
        game.ClickAt(equip).WaitFor("detail/remove").ClickAt(equip);
        Assert.True(item.equipped);
        Assert.Equal(enhance, game.PointOn("detail/enhance"));
        Assert.True(game.IsShown("detail/equipped") && !game.IsShown("detail/equip") && !game.IsShown("detail/not-worn"));
        Assert.Equal(notWorn, game.Find<Widget>("detail/remove").WorldPosition);

        game.ClickAt(enhance).Wait(0.1f);
        Assert.Equal((true, 1), (item.equipped, item.magicItemEnhanceLevel));
        game.Click("detail/remove");
        Assert.Equal((false, equip), (item.equipped, game.PointOn("detail/equip")));
    }

    [Fact]
    public void Summon_leads_to_the_page_that_sells_magic_items()
    {
        // The quest number comes from the unlock's own condition, so the test follows the table if
        // the summon unlock is moved.
        game.AtQuest(Unlock.Named("summon").conditionValue);
        game.Restart();
        Assert.True(Open().IsShown("board/empty"));

        Assert.True(game.Click("magic-item/summon").IsShown<SummonMagicItem>());
    }

    [Fact]
    public void The_attack_text_follows_advanced_attack()
    {
        MainModel.UpdateBonusStats(StatsSource.Weapon, PlayerStats.ATK, 900);
        MainModel.UpdateStatsLevel(PlayerStats.AdvanceAttack, 100);
        string before = Open().Text("magic-item/attack");

        // Changes the stat while the screen is open, so the text has to refresh by itself;
        // reopening the screen would hide a missing update.
        GameController.UpdateBonusStats(StatsSource.Ring, PlayerStats.AdvanceAttack, 100);

        Assert.NotEqual(before, game.Text("magic-item/attack"));
    }

    [Fact]
    public void Holding_enhances_until_the_cores_run_short_or_the_level_is_the_highest()
    {
        var staff = Own(0);
        MagicItemController.EquipMagicItem(staff);
        // UsedMagicCore(4) is the sum of all steps up to level 4, so the holding must end there
        // with exactly one core left.
        MainModel.UpdateResource(ResourceType.MagicCore, config.UsedMagicCore(4) + 1);

        Open().Click("slot-staff").Wait(0.4f);
        // Sounds already playing are noted first, so the check sees just those that the press
        // starts.
        var before = PoolManager.activeAudio.ToHashSet();
        game.Press("detail/enhance");
        Assert.Equal(["enhance", GameConstant.AUDIO_CLICK],
            PoolManager.activeAudio.Where(player => !before.Contains(player)).Select(player => player.clip?.Name).Order());
        // At 0.45 seconds there is still one level: the press enhances once and the repeat starts
        // later. The next 0.3 seconds bring the other three.
        game.Wait(0.45f);
        Assert.Equal(1, staff.magicItemEnhanceLevel);
        game.Wait(0.3f).Release();
        // The bonus rises from 10 at level 0 to 14 at level 4.
        Assert.Equal((4, 1, 14), (staff.magicItemEnhanceLevel, cores, Bonus(PlayerStats.ATK)));
        Assert.Contains(Strings.Get("WORD_NOT_ENOUGH_MATERIAL"), game.Texts());

        GameController.UpdateResource(ResourceType.MagicCore, 1000);
        Assert.True(game.Hold("detail/enhance", 2).IsShown("detail/max-level"));
        game.Restart();
        Assert.Equal(9, MagicItemModel.GetItemLevel(staff.dataID!));
        // 1 + 1000 cores were in hand with level 4 already paid for, so reaching level 9 costs
        // only the difference between the two sums.
        Assert.Equal(1001 + config.UsedMagicCore(4) - config.UsedMagicCore(9), cores);
    }

    [Fact]
    public void A_level_rollback_refunds_once_however_fast_it_is_clicked()
    {
        var staff = Own(0, level: 5);
        MagicItemController.EquipMagicItem(staff);
        Open().Click("slot-staff");
        Assert.False(game.Find<KitButton>("detail/rollback").Grey);
        game.Click("detail/rollback").Wait(0.4f);
        // A Common item can give back its levels but has no lower grade to split into, so just the
        // grade side is locked.
        Assert.True(game.IsShown("grade-side/lock"));

        // Kept as a point because the further clicks must hit the same place whatever lies there
        // after the first. A second refund would show up in the cores.
        var button = game.PointOn("level-side/confirm");
        Assert.True(game.ClickAt(button).IsShown("receive-magic/core"));
        game.ClickAt(button).ClickAt(button);

        Assert.Equal((0, config.UsedMagicCore(5), 10), (staff.magicItemEnhanceLevel, cores, Bonus(PlayerStats.ATK)));
    }

    [Fact]
    public void With_nothing_to_take_back_Rollback_is_grey_and_its_panel_shows_both_locks()
    {
        MagicItemController.EquipMagicItem(Own(0));
        Open().Click("slot-staff");
        Assert.True(game.Find<KitButton>("detail/rollback").Grey);
        // Grey does not mean dead: the button still opens the panel, which shows why nothing can
        // be taken back.
        game.Click("detail/rollback").Wait(0.4f);
        Assert.True(game.IsShown("level-side/lock") && game.IsShown("grade-side/lock"));
        // Each lock stands on the item as it would come out, not in an empty well.
        Assert.All(new[] { "level-side/lock", "grade-side/lock" },
            side => Assert.True(game.Find<Widget>(side).Descendants().OfType<MIDisplay>().Single().Locked));
    }

    [Fact]
    public void The_top_grade_rolls_back_and_the_back_key_finds_each_panel()
    {
        MagicItemController.EquipMagicItem(Own(0, Exotic3, level: 2));
        // Back is pressed with the rollback panel on top, so that is what has to close. The slot
        // is then clicked again to start over.
        Open().Click("slot-staff").Click("detail/rollback").Back().WaitUntilGone("rollback-panel");

        game.Click("slot-staff").Click("detail/rollback");
        // A step within one rarity keeps its colour, so the card names the grade it splits into, with the step's mark.
        Assert.Contains(config.GetRaritySA(Exotic2), game.Find<Label>("grade-side/hint").Text);
        game.Click("grade-side/confirm");
        Assert.Equal(3, game.Count("receive-magic/cell"));
        game.Click("receive-magic").WaitUntilGone("rollback-panel");
        Assert.Equal(3, Board("magic-item").Count);
        // After the rollback a single Back must close the whole popup; a panel left open
        // underneath would swallow it.
        Assert.False(game.Back().IsShown<PopupMagicItem>());

        game.Restart();
        Assert.Equal([Exotic2, Exotic2, Exotic2], MagicItemModel.items.Select(data => data.grade));
        // Splitting the grade also refunds the cores of level 2, and since the worn item is gone
        // its attack bonus goes with it.
        Assert.Equal((config.UsedMagicCore(2), 0), (cores, Bonus(PlayerStats.ATK)));
    }

    [Fact]
    public void A_fuse_consumes_exactly_what_lies_in_its_slots()
    {
        var (hat, target, first, second, spare) = (Own(4), Own(0), Own(1), Own(2), Own(3));
        Open().Click("magic-item/fuse");
        Tap("fuse-panel", spare);
        // With spare as the target and first as material, clicking the target slot clears both.
        // That is why the count below starts again at 0/2.
        Tap("fuse-panel", first).Click("fuse-panel/target");
        Tap("fuse-panel", target);
        // The chosen target leads the five cells and the hat, which can't serve as material for a
        // staff, drops to the end.
        Assert.Equal([target, hat], Board("fuse-panel").Where((_, index) => index is 0 or 4));
        Assert.Equal(2, game.Count("fuse-panel/board/veil"));
        Assert.EndsWith("(0/2)", game.Text("fuse-panel/required"));

        Tap("fuse-panel", hat);
        // The hat was ignored, so spare is one of two materials and this press of Fuse must change
        // nothing.
        Tap("fuse-panel", spare).Click("fuse-panel/fuse");
        Assert.Equal(Common, target.grade);
        Assert.EndsWith("(1/2)", game.Text("fuse-panel/required"));
        Tap("fuse-panel", first);
        // A second tap takes spare out again, and second fills its slot. First and second are
        // therefore consumed, and spare has to survive.
        Tap("fuse-panel", spare);
        Tap("fuse-panel", second).Click("fuse-panel/fuse").Click("receive-magic");

        Assert.Equal([hat, target, spare], MagicItemModel.items);
        Assert.Equal((Uncommon, 3, 0), (target.grade, Board("fuse-panel").Count, game.Count("fuse-panel/board/veil")));
    }

    [Fact]
    public void Fuse_all_takes_complete_low_groups_only()
    {
        // Seven staffs of four kinds make two groups of three with one left over, so a group needs
        // the same type and not the same item.
        for (int i = 0; i < 7; i++) Own(i % 4);
        for (int i = 0; i < 3; i++) _ = (Own(4, Rare), Own(8, Epic1));

        // Three cells: two Uncommon staffs and one Epic1 from the three Rare items. The three
        // Epic1 items are a full group too, but too high for Fuse all, so four Epic1 remain.
        Assert.Equal(3, Open().Click("magic-item/fuse").Click("fuse-all").Count("receive-magic/cell"));

        game.Restart();
        Assert.Equal([Common, Uncommon, Uncommon, Epic1, Epic1, Epic1, Epic1],
            MagicItemModel.items.Select(data => data.grade).Order());
    }

    [Fact]
    public void Fuse_all_spares_an_item_that_was_just_put_on()
    {
        // The worn item sits in the middle of the three, so taking simply the first or last as the
        // survivor would consume it.
        var (_, worn, _) = (Own(0), Own(1), Own(2));
        Open();
        Tap("magic-item", worn).Click("detail/equip").Back().WaitUntilGone("magic-item/detail");

        game.Click("magic-item/fuse").Click("fuse-all");

        Assert.Equal([worn], MagicItemModel.items);
        Assert.Equal((Uncommon, true), (worn.grade, worn.equipped));
    }

    [Fact]
    public void Thousands_of_items_take_one_screen_of_cells_and_the_last_is_in_reach()
    {
        for (int i = 0; i < 3600; i++)
            MagicItemController.CollectItem(MagicItemModel.CreateItem(config.allItems[i % 24], Common), save: false);
        var last = MagicItemModel.items.Order(new MagicItemDataComparer()).Last();

        // Cells are built for the visible stretch only, so the board must be at its end before Tap
        // can find the last item.
        Open().Find<Widget>("magic-item/board").Find<ScrollView>()!.ScrollToEnd();
        Tap("magic-item", last).Click("detail/equip").Back().WaitUntilGone("magic-item/detail");
        Assert.True(last.equipped);
        Assert.InRange(Board("magic-item").Count, 25, 60);

        game.Click("magic-item/fuse").Click("fuse-all");
        Assert.Equal(1200, MagicItemModel.items.Count(data => data.grade == Uncommon));
        // 3600 / 3 = 1200 with nothing left over. The 1200 new Uncommon items could form groups as
        // well, but one press makes one pass.
        Assert.Equal(1200, MagicItemModel.items.Count);
        Assert.InRange(game.Count("receive-magic/cell"), 6, 24);
    }

    [Fact]
    public void Every_box_calls_back_once()
    {
        List<int> calls = [];
        MagicItemController.ClaimBox(ResourceType.SummonBox, 1, () => calls.Add(0));
        MagicItemController.ClaimBox(ResourceType.LowMagicBox, 2, () => calls.Add(1));
        MagicItemController.ClaimBox(ResourceType.LegendaryMagicBox, 1, () => calls.Add(2));
        // The summon box brings no magic item and has called back at once. The other two show 2 +
        // 1 cells and hold their callbacks until the panel is closed.
        Assert.Equal((1, 3), (calls.Count, game.Count("receive-magic/cell")));

        game.Click("receive-magic").Restart();

        Assert.Equal([0, 1, 2], calls);
        Assert.Equal([false, false, true], MagicItemModel.items.Select(data => data.rarity == ItemRarity.Legendary));
    }

    [Fact]
    public void A_selection_box_gives_one_item_or_is_cancelled_where_allowed()
    {
        List<bool> answers = [];
        Open();
        GameController.ShowBoxSelectMagicItem(Epic3, canCancel: false, answers.Add);
        // Asked for while the first choice is still open, so it has to wait its turn.
        GameController.ShowBoxSelectMagicItem(Epic3, canCancel: true, answers.Add);
        // Neither Back nor Receive without a choice may close a box that can't be cancelled; all
        // 24 cells must still be there.
        Assert.Equal(24, game.Back().Click("select-magic/receive").Count("select-magic/cell"));

        // The later choice replaces the earlier one, so cell 5 decides which item is given.
        var receive = game.Click("select-magic/cell[2]").Click("select-magic/cell[5]").Find<Button>("select-magic/receive");
        game.Click(receive);
        // Clicks the button object itself, even if another panel now covers it. It must not hand
        // out a second item.
        receive.Click();
        // The answer comes when the receive panel is closed, not when the item is given. That same
        // click lets the second box appear.
        Assert.Empty(answers);
        game.Click("receive-magic").Click("select-magic/cancel");

        Assert.Equal([true, false], answers);
        var taken = Assert.Single(MagicItemModel.items);
        Assert.Equal((config.allItems[5], Epic3, false), (taken.item, taken.grade, MagicItemModel.firstSummon));
        Assert.False(game.IsShown<MagicItemDetailPanel>());
    }
}
