/*
 * Covers the ticket shop from its daily stock to its page on screen. EventShopConfig lays out tabs
 * of cells, each with a kind, rarity, price and amount; EventShopModel draws an item id for each
 * cell every day and remembers which slots were bought. EventShopController sells cells and
 * exchanges rainbow tickets, and the page shows the result. Tabs and slots are addressed by
 * position from 0 throughout, so the ids, the bought slots and the config must keep the same
 * order.
 */
using static Talvenor.Harness.Holdings;

namespace Talvenor.Tests;

public sealed class EventShopTests
{
    static EventShopConfig config => EventShopModel.config;

    /// <summary>
    /// The shop is a tab of the summon popup, so both clicks are needed, and the shop must be
    /// unlocked for its page to show.
    /// </summary>
    static TestGame OpenShop(TestGame game) => game.Click("bar/summon").Click("tabs/tickets");

    /// <summary>
    /// The cell's fixed terms from the config. The item it sells today comes from
    /// EventShopModel.GetItem with the same tab and slot.
    /// </summary>
    static EventShopItem Cell(int tab, int slot) => config.eventShopTabContainers[tab].eventShopItems[slot];

    /// <summary>
    /// Stock is drawn anew each day, so five days give the draw several chances to repeat an item
    /// or miss a rarity. Ids are compared within one tab, and two tabs may share an item.
    /// </summary>
    [Fact]
    public void Each_day_stocks_every_cell_with_an_item_of_its_kind_and_rarity_never_twice_in_one_tab()
    {
        using var game = TestGame.Start();
        for (int day = 0; day < 5; day++)
        {
            game.NextDay();
            foreach (var (tabIndex, tab) in config.eventShopTabContainers.Index())
            {
                var ids = EventShopModel.shopItemIdCurrent[tabIndex];
                Assert.Equal(tab.eventShopItems.Count, ids.Count);
                Assert.Equal(ids.Count, ids.Distinct().Count());
                foreach (var (slot, cell) in tab.eventShopItems.Index())
                {
                    // The id is found by tab and slot, and the cell's kind tells which sort of
                    // item to look it up as.
                    var item = EventShopModel.GetItem(cell.itemType, tabIndex, slot);
                    Assert.NotNull(item);
                    Assert.Equal(cell.itemRarity, item.rarity);
                }
            }
        }
    }

    [Fact]
    public void A_tab_with_more_cells_of_a_kind_than_items_leaves_the_later_ones_empty_and_they_sell_nothing()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var tab = config.eventShopTabContainers[0];
        // One cell more than there are epic skills is added below. As a tab never repeats an item,
        // the last cell must go without.
        int skills = ConfigLoader.skillConfig.GetAllSkills().Count(skill => skill.rarity == ItemRarity.Epic);
        var extra = Enumerable.Range(0, skills + 1).Select(_ => new EventShopItem
        {
            unlock = Unlock.Named("start"),
            itemType = EquippableItemType.Skill,
            itemRarity = ItemRarity.Epic,
            costType = ResourceType.RedTicket,
            costValue = 5,
            amount = 1,
        }).ToList();
        // The position of the first added cell. With 8 cells before and 5 epic skills, slots 8 to
        // 12 get a skill and slot 13 stays empty.
        int first = tab.eventShopItems.Count;
        tab.eventShopItems.AddRange(extra);

        // Before the next restock the new cells have no entry at all; after it the surplus one holds the empty id.
        SetBalance(ResourceType.RedTicket, 100);
        Assert.Equal(EventShopBuyResult.NoItem, EventShopController.TryBuy(0, first, default));
        EventShopController.RenewDaily();
        var ids = EventShopModel.shopItemIdCurrent[0];
        Assert.Equal(skills, ids.Skip(first).Count(id => id.Length > 0));
        Assert.Equal("", ids[^1]);
        Assert.Null(EventShopModel.GetIcon(EquippableItemType.Skill, 0, first + skills));

        // The balance of 100 covers the price of 5, so the refusal comes from the missing item.
        // Nothing may be taken and the slot must not count as bought.
        Assert.Equal(EventShopBuyResult.NoItem, EventShopController.TryBuy(0, first + skills, default));
        Assert.Equal(100, MainModel.GetResource(ResourceType.RedTicket));
        Assert.False(EventShopModel.IsSlotBought(0, first + skills));
        // The empty id has to survive saving and loading too; a load that dropped it would give a
        // shorter list.
        game.Restart();
        Assert.Equal(ids, EventShopModel.shopItemIdCurrent[0]);
    }

    [Fact]
    public void A_purchase_takes_the_price_once_a_day_and_a_first_copy_brings_its_owned_effect_once()
    {
        using var game = TestGame.Start();
        var cell = Cell(2, 3);
        // One short of two purchases: at a price of 10 this is 19, which leaves 9 after the first.
        SetBalance(cell.costType, cell.costValue * 2 - 1);
        var companion = (Companion)EventShopModel.GetItem(cell.itemType, 2, 3)!;
        Assert.False(companion.isCollected);
        var stat = companion.impactStats[0];
        // Taken before the purchase, as the first copy adds the owned effect to this stat's bonus.
        double before = BonusOf(StatsSource.Companion, stat);

        Assert.Equal(EventShopBuyResult.Bought, EventShopController.TryBuy(2, 3, default));
        Assert.Equal(cell.amount, MainModel.GetEquippableItemAmount(companion.itemID));
        Assert.Equal(before + companion.GetOwnedEffectByLevel(0), BonusOf(StatsSource.Companion, stat), 3);
        // The balance is now one below the price, yet the answer is SoldOut, so the slot is
        // checked before the price.
        Assert.Equal(EventShopBuyResult.SoldOut, EventShopController.TryBuy(2, 3, default));
        Assert.Equal(cell.costValue - 1, MainModel.GetResource(cell.costType));

        // A new day sells the cell again, with an item drawn anew; the owned effect is not given twice.
        game.NextDay();
        Assert.False(EventShopModel.IsSlotBought(2, 3));
        EventShopModel.RenewDaily();
        SetBalance(cell.costType, cell.costValue);
        var again = EventShopModel.GetItem(cell.itemType, 2, 3)!;
        // Read before buying, since the purchase itself makes the item collected. The draw may
        // give an item already owned or a new one, and the bonus must stay the same only for the
        // owned one.
        bool had = again.isCollected;
        double bonus = BonusOf(StatsSource.Companion, again.impactStats[0]);
        Assert.Equal(EventShopBuyResult.Bought, EventShopController.TryBuy(2, 3, default));
        if (had) Assert.Equal(bonus, BonusOf(StatsSource.Companion, again.impactStats[0]));
        // The purchase above used up the balance, and this slot has not been bought, so the
        // refusal is for lack of tickets and not SoldOut.
        Assert.Equal(EventShopBuyResult.NotEnoughTicket, EventShopController.TryBuy(2, 4, default));
    }

    [Fact]
    public void Bought_slots_are_saved_in_the_tab_list_form_and_cleared_by_the_daily_reset()
    {
        using var game = TestGame.Start();
        // BuyItem is called directly, with no balance set up, because what matters here is how the
        // slots are recorded.
        EventShopController.BuyItem(0, 1);
        EventShopController.BuyItem(0, 3);
        EventShopController.BuyItem(2, 0);
        // Tabs are parted by semicolons, and each has its number, a colon and its slots. Tab 1 has
        // no purchase and is left out.
        Assert.Equal("0:1,3;2:0", ConfigLoader.cloudSave.GetValue<string>(EventShopConstant.KEY_EVENT_SHOP_BOUGHT_SLOTS));
        game.Restart();
        Assert.True(EventShopModel.IsSlotBought(0, 3));
        Assert.False(EventShopModel.IsSlotBought(1, 0));
        game.NextDay();
        // The reset writes an empty string to the save, so a restart later that day would not
        // bring the old purchases back.
        Assert.Equal("", ConfigLoader.cloudSave.GetValue<string>(EventShopConstant.KEY_EVENT_SHOP_BOUGHT_SLOTS));
    }

    [Fact]
    public void The_shop_page_sells_a_cell_marks_it_sold_and_a_new_day_restocks_every_picture()
    {
        using var game = OpenShop(Quiet.Start(Saves.LateGame));
        var cell = Cell(0, 0);
        SetBalance(cell.costType, cell.costValue);
        // Locked cells are not shown, so the page is compared with the unlocked cells of the
        // config.
        Assert.Equal(config.eventShopTabContainers[0].eventShopItems.Count(item => item.IsUnlocked()),
            game.Count("page-red/ticket-cell"));
        // The label and the button below are kept and read again after the sale, so they must be
        // updated in place.
        var price = game.Find<Label>("ticket-cell[0]/buy/caption");
        Assert.Equal(Color.White, price.Color);

        game.Click("ticket-cell[0]/buy");
        Assert.True(game.IsShown("ticket-cell[0]/sold-out"));
        Assert.Equal(0, MainModel.GetResource(cell.costType));
        // The bought cell's button says so, grey, and a balance that changes gives it no price again.
        var buy = game.Find<KitButton>("ticket-cell[0]/buy");
        Assert.Equal((Strings.Get("EVENT_SHOP_SOLD_OUT"), true), (price.Text, buy.Grey));
        SetBalance(cell.costType, 1e6);
        game.Step();
        Assert.Equal(Strings.Get("EVENT_SHOP_SOLD_OUT"), price.Text);
        game.Click("ticket-cell[0]/buy");
        Assert.Equal(1e6, MainModel.GetResource(cell.costType));

        game.NextDay();
        // Neither may hold: the stamp has to go and the button has to lose its grey.
        Assert.False(game.IsShown("ticket-cell[0]/sold-out") || buy.Grey);
        Assert.Equal(EventShopModel.GetIcon(cell.itemType, 0, 0), game.Find<Image>("ticket-cell[0]/item/icon").Sprite);
    }

    [Fact]
    public void A_sold_cell_keeps_its_amount_clear_of_the_sold_out_stamp()
    {
        using var game = OpenShop(Quiet.Start(Saves.LateGame));
        // FindAll can also return cells that are not on screen, and those are left out here.
        var cells = game.FindAll<EventShopItemUI>().Where(cell => cell.IsShown).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            // Cells may cost different tickets, so the balance is set for each cell's own type
            // just before its button is clicked.
            SetBalance(cell.Config.costType, 1e6);
            cell.Descendants().OfType<KitButton>().Single().Click();
        }
        game.Step();

        foreach (var cell in cells)
        {
            var stamp = cell.Descendants().OfType<Image>().Single(part => part.Name == "sold-out");
            var frame = cell.Descendants().OfType<ItemCell>().Single();
            var amount = frame.Amount;
            Assert.True(stamp.IsShown);
            Assert.Equal(GameUtils.AmountText(cell.Config.amount), amount.Text);
            // The amount must lie wholly inside the item's frame, so moving it out of the stamp's
            // way is not enough.
            Assert.True(amount.IsShown && frame.WorldRect.Contains(amount.WorldRect), amount.Text);
            Assert.False(stamp.WorldRect.Overlaps(amount.WorldRect), $"{amount.Text}: {stamp.WorldRect} over {amount.WorldRect}");
        }
    }

    [Theory]
    [InlineData(0)] // as the summon popup lays it out
    [InlineData(1100)] // about the shortest that holds a cell with its picture, name and price between two planks
    [InlineData(1300)]
    [InlineData(1700)]
    public void The_stall_fills_its_panel_at_any_height_with_each_row_standing_on_a_shelf(float height)
    {
        using var game = OpenShop(Quiet.Start(Saves.LateGame)).Wait(1);
        var view = game.Find<EventShopView>("ticket-shop");
        // A height of 0 leaves the view as the popup sized it.
        if (height > 0) view.Height(height);
        var stall = game.Find<Image>("ticket-shop/content").WorldRect;
        var page = view.WorldRect;

        // World heights grow upwards, so the gap is the stall's bottom less the page's, and up to
        // 24 is allowed.
        Assert.True(stall.Bottom - page.Bottom <= 24, $"an empty band of {stall.Bottom - page.Bottom} under the stall in {page}");
        Assert.True(page.Left < stall.Left && stall.Right < page.Right);

        // The picture's shelves lie 352 and 640 units down its 720, under an awning 70 deep; a plank is 34 thick.
        float Down(float drawn) => stall.Top - stall.Height * drawn / 720;
        foreach (var (tab, colour) in new[] { "red", "yellow", "blue", "pink" }.Index())
        {
            game.Click($"ticket-shop/tabs/{colour}").Wait(0.5f);
            // Cells of one row share a parent, so grouping by parent gives the rows, the upper one
            // first.
            var rows = game.FindAll<EventShopItemUI>().Where(cell => cell.IsShown).GroupBy(cell => cell.Parent).ToList();
            Assert.Equal(config.eventShopTabContainers[tab].eventShopItems.Count, rows.Sum(row => row.Count()));
            Assert.Equal(2, rows.Count);
            foreach (var (shelf, row) in rows.Index())
            {
                // The upper row has to stay below the awning at 70, the lower one below the first
                // plank, which ends at 352 + 34 = 386.
                float top = Down(shelf == 0 ? 70 : 352 + 34);
                foreach (var cell in row)
                {
                    var rect = cell.WorldRect;
                    // Standing on a shelf means that the cell's bottom is within 2 of the plank's
                    // upper edge.
                    Assert.True(Math.Abs(rect.Bottom - Down(shelf == 0 ? 352 : 640)) < 2, $"{colour} shelf {shelf}: {rect} on {stall}");
                    Assert.True(rect.Top < top && stall.Contains(rect), $"{colour} shelf {shelf}: {rect} under {top}");
                }
            }
        }
    }

    // A cell showed a picture and a price and no word of what it sold.
    [Fact]
    public void Every_cell_names_its_item_of_the_day_in_both_languages_within_its_two_lines()
    {
        using var game = OpenShop(Quiet.Start(Saves.LateGame)).Wait(1);
        foreach (int locale in new[] { 0, 1 })
        {
            // The language changes while the shop is open, and each tab is then clicked again
            // before its names are read.
            Strings.Locale = locale;
            foreach (var (tab, colour) in new[] { "red", "yellow", "blue", "pink" }.Index())
            {
                game.Click($"ticket-shop/tabs/{colour}").Wait(0.3f);
                var cells = game.FindAll<EventShopItemUI>().Where(cell => cell.IsShown).ToList();
                Assert.Equal(config.eventShopTabContainers[tab].eventShopItems.Count, cells.Count);
                foreach (var cell in cells)
                {
                    var name = cell.Descendants().OfType<Label>().Single(label => label.Name == "name");
                    // The slot is the cell's position in the config list, not in the list of cells
                    // found on screen.
                    var item = EventShopModel.GetItem(cell.Config.itemType, tab, config.eventShopTabContainers[tab].eventShopItems.IndexOf(cell.Config));
                    // A cell with no item today must show an empty name.
                    Assert.Equal(item?.GetName() ?? "", name.Text);
                    Assert.False(name.Overflows, name.Text);
                }
            }
        }
    }

    [Fact]
    public void A_locked_tab_can_be_chosen_and_its_cover_names_the_stage_that_opens_it()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Exactly the stage that opens the shop, where the yellow tab is still locked.
        MainModel.highestStage = Unlock.Named("event-shop").conditionValue;
        OpenShop(game).Click("ticket-shop/tabs/yellow");
        Assert.True(game.IsShown("ticket-shop/lock"));
        var yellow = Unlock.Named("event-shop-yellow");
        // The cover may put words before the condition, so the end of its text is compared.
        Assert.EndsWith(GameUtils.UnlockConditionToString(yellow.conditionType, yellow.conditionValue),
            game.Find<Label>("ticket-shop/lock/condition").Text);
        game.Click("ticket-shop/tabs/red");
        Assert.False(game.IsShown("ticket-shop/lock"));
    }

    [Fact]
    public void The_summon_tab_of_the_ticket_shop_stays_locked_until_its_stage()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Assert.False(EventShopModel.Unlocked);
        game.Click("bar/summon").Click("tabs/tickets");
        Assert.False(game.IsShown("ticket-shop"));
        MainModel.highestStage = Unlock.Named("event-shop").conditionValue;
        // Goes back in through the summon button after the stage is raised, so the lock is judged
        // anew.
        game.Click("bar/summon").Wait(1).Click("bar/summon").Click("tabs/tickets");
        Assert.True(game.IsShown("ticket-shop"));
    }

    [Fact]
    public void The_rainbow_exchange_allots_within_the_balance_and_gives_one_ticket_for_one()
    {
        using var game = OpenShop(Quiet.Start(Saves.LateGame));
        Assert.False(game.IsShown("ticket-shop/rainbow"));
        // Sets 2 and then adds 2 through the controller, which gives the balance of 4 and makes
        // the exchange button appear.
        SetBalance(ResourceType.RainbowTicket, 2);
        GameController.UpdateResource(ResourceType.RainbowTicket, 2);
        Assert.True(game.IsShown("ticket-shop/rainbow"));

        game.Click("ticket-shop/rainbow");
        // Nothing is allotted yet, so this exchange must leave all 4 tickets in place.
        game.Click("rainbow-exchange/exchange");
        Assert.Equal(4, MainModel.GetResource(ResourceType.RainbowTicket));
        // Red gets 2 and blue 1 - 1 + 1 = 1, so 3 of the 4 are allotted and 1 is left.
        game.Click("row-red/plus").Click("row-red/plus").Click("row-blue/plus").Click("row-blue/minus").Click("row-blue/plus");
        Assert.Equal("1/4", game.Text("rainbow-exchange/rainbow-left"));
        Assert.True(game.Find<KitButton>("row-blue/minus").Interactable);
        game.Click("row-pink/plus");
        Assert.Equal("0/4", game.Text("rainbow-exchange/rainbow-left"));
        // With nothing left no row can take more, and yellow, which has nothing allotted, cannot
        // give any back either.
        Assert.False(game.Find<KitButton>("row-yellow/plus").Interactable);
        Assert.False(game.Find<KitButton>("row-yellow/minus").Interactable);

        double red = MainModel.GetResource(ResourceType.RedTicket), blue = MainModel.GetResource(ResourceType.BlueTicket);
        game.Click("rainbow-exchange/exchange");
        Assert.Equal(0, MainModel.GetResource(ResourceType.RainbowTicket));
        Assert.Equal(red + 2, MainModel.GetResource(ResourceType.RedTicket));
        Assert.Equal(blue + 1, MainModel.GetResource(ResourceType.BlueTicket));
        Assert.Equal(1, MainModel.GetResource(ResourceType.PinkTicket));
        // The exchange spends the balance and clears the allotment, so both numbers return to 0.
        Assert.Equal("0/0", game.Text("rainbow-exchange/rainbow-left"));
    }

    [Fact]
    public void An_exchange_refuses_what_exceeds_the_balance_and_closing_the_panel_forgets_the_allotment()
    {
        using var game = OpenShop(Quiet.Start(Saves.LateGame));
        SetBalance(ResourceType.RainbowTicket, 1);
        // The controller itself refuses 2 from a balance of 1, and an empty allotment too, without
        // relying on the panel's buttons.
        Assert.False(EventShopController.ExchangeRainbow(new Dictionary<ResourceType, double> { [ResourceType.RedTicket] = 2 }));
        Assert.False(EventShopController.ExchangeRainbow(new Dictionary<ResourceType, double>()));
        Assert.Equal(1, MainModel.GetResource(ResourceType.RainbowTicket));

        // A change by 0 keeps the balance of 1 but goes through the controller, before the
        // exchange button is clicked.
        GameController.UpdateResource(ResourceType.RainbowTicket, 0);
        // One ticket is allotted but not exchanged. Reopened, the panel must offer the full 1/1
        // again.
        game.Click("ticket-shop/rainbow").Click("row-red/plus").Back().Wait(1).Click("ticket-shop/rainbow");
        Assert.Equal("1/1", game.Text("rainbow-exchange/rainbow-left"));
        Assert.Equal("0", game.Text("row-red/allotted"));
    }
}
