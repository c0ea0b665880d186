/*
 * Opens the store's and the offers' screens in a quiet game and measures the widgets as laid out,
 * mostly through their WorldRect. The s_screens table maps a screen's name to the steps that open
 * it, and its keys are the cases of the paper test, so a screen added there is tested without
 * further change. Where a test covers both languages, the locale is set after the game starts and
 * before the screen opens, so that the text is laid out in it.
 */
namespace Talvenor.Tests;

/// <summary>
/// The store's and the offers' screens read as the rest of the game: ink on paper, outlined white on night, and a price that
/// cannot be paid pale red on a grey button in every shop.
/// </summary>
public sealed class StoreLayoutTests
{
    static readonly HashSet<string> s_paper = ["panel_dialog", "panel_card", "panel_inset"];

    static readonly Dictionary<string, Action<TestGame>> s_screens = new()
    {
        ["packs"] = game => Tab(game, "packs"),
        ["gems"] = game => Tab(game, "gems"),
        ["special"] = game => Tab(game, "special"),
        ["premium"] = game => Tab(game, "premium"),
        ["blessings"] = game => game.Click("main/blessing").Wait(1),
        ["vip offer"] = game => Raise(game, IAPSuggestionName.PRODUCT_VIP_SWEEP),
        ["card offer"] = game => Raise(game, IAPSuggestionName.PRODUCT_DAILY_CARD),
        ["membership offer"] = game =>
        {
            GameController.OpenSecondZonePopup(SecondZonePopupType.DiamondMembershipSuggestion, playAnim: false);
            game.Wait(1);
        },
        ["piggy bank"] = game =>
        {
            // Both flags are set by hand, and the bank is filled to half its level's capacity, so
            // that the screen shows it partly full.
            IAPManager.firstPurchase = PiggyBankModel.firstClicked = true;
            PiggyBankController.UpdatePoint(PiggyBankModel.GetCapacity(PiggyBankModel.currentLevel) / 2);
            game.Click("main/piggy").Wait(1);
        },
    };

    public static TheoryData<string> Screens => [.. s_screens.Keys];

    static void Tab(TestGame game, string tab) => game.Click("bar/summon").Click($"tabs/{tab}").Wait(0.5f);

    static void Raise(TestGame game, string key)
    {
        GameController.SuggestIAP(key);
        game.Wait(1.5f);
    }

    /// <summary>
    /// The nearest ancestor image with a sprite decides. Text on a dark plate that itself lies on a
    /// panel_card is therefore not on paper, and text with no such image above it is not either.
    /// The widget's own image is not looked at.
    /// </summary>
    static bool IsOnPaper(Widget widget)
    {
        for (var node = widget.Parent; node is not null; node = node.Parent)
            if (node is Image { Sprite: { } sprite }) return s_paper.Contains(sprite.Name);
        return false;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_outlined_text_stands_on_paper_in_either_language(string screen)
    {
        foreach (int locale in new[] { 0, 1 })
        {
            // A fresh game for each locale, so nothing laid out in the first language is left for
            // the second.
            using var game = Quiet.Start(Saves.LateGame);
            Strings.Locale = locale;
            s_screens[screen](game);
            var outlined = game.FindAll<Label>()
                .Where(label => label.IsShown && label.Text.Length > 0 && label.Style.OutlineColor is not null && IsOnPaper(label))
                .Select(label => $"\"{label.Text}\" ({label.Name})").ToList();
            // Lists the offending labels by text and name, so one failure shows them all for that
            // locale.
            Assert.True(outlined.Count == 0, $"{screen}, locale {locale}: {string.Join(", ", outlined)}");
        }
    }

    [Theory]
    [InlineData("premium", "premium-cell")]
    [InlineData("tickets", "ticket-cell")]
    public void A_shop_greys_a_price_that_cannot_be_paid_and_lights_it_once_it_can(string tab, string cell)
    {
        using var game = Quiet.Start(Saves.LateGame);
        Tab(game, tab);
        var buy = game.FindAll<Widget>().First(widget => widget.Name == cell && widget.IsShown).Descendants().OfType<KitButton>().Single();
        // Tickets can cost different currencies, so the one to fill is read from the first shown
        // item, the same place in the list that the button is taken from.
        ResourceType currency = tab == "premium" ? ResourceType.Diamond
            : game.FindAll<EventShopItemUI>().First(item => item.IsShown).Config.costType;

        // The second zero matters: the button has to turn grey again when the balance falls, not
        // only start that way.
        foreach (var (balance, affordable) in new[] { (0d, false), (1e7, true), (0d, false) })
        {
            Holdings.SetBalance(currency, balance);
            game.Step();
            Assert.Equal(!affordable, buy.Grey);
            Assert.Equal(affordable ? Color.White : Palette.Short, buy.Caption.Color);
        }
    }
    [Fact]
    public void A_pack_that_is_its_name_alone_says_it_beside_the_middle_of_its_picture()
    {
        using var game = Quiet.Start(Saves.LateGame);
        Tab(game, "gems");
        // A pack with no reward cells is one that is its name alone.
        var alone = game.FindAll<PackCard>().Where(card => !card.FindAll<ItemRewardResource>().Any()).ToList();
        Assert.NotEmpty(alone);
        foreach (var card in alone)
        {
            var (name, art) = ((Widget)card.FindByName("name")!, (Widget)card.FindByName("art")!);
            Assert.InRange(Math.Abs(name.WorldRect.Center.Y - art.WorldRect.Center.Y), 0, 12);
        }
    }

    // A lone cell left three cells' room empty: the pack's line stands there, beside the cell, short of the price.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pack_of_one_cell_says_its_line_beside_it(int locale)
    {
        using var game = Quiet.Start(Saves.LateGame);
        Strings.Locale = locale;
        Tab(game, "special");
        var cards = game.FindAll<PackCard>().Where(card => card.data.product.StartsWith("talvenoriap.special.")).ToList();
        // A fixed count, so that a card that drops out of the filter fails the test and does not
        // slip past it.
        Assert.Equal(5, cards.Count);
        foreach (var card in cards)
        {
            var (cell, line) = (card.FindAll<ItemRewardResource>().Single().WorldRect, ((Label)card.FindByName("description")!).WorldRect);
            Assert.True(line.Min.X > cell.Max.X && line.Max.X <= card.button.WorldRect.Min.X, $"{card.data.product}: {line} beside {cell}");
            // The two vertical spans must overlap: a line from 10 to 30 beside a cell from 0 to 20
            // passes, one from 20 to 30 fails.
            Assert.True(line.Min.Y < cell.Max.Y && line.Max.Y > cell.Min.Y, $"{card.data.product}'s line stands apart from its cell");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_pack_card_keeps_its_name_on_one_line_at_full_size_and_its_contents_in_one_row(int locale)
    {
        using var game = Quiet.Start(Saves.LateGame);
        Strings.Locale = locale;
        Tab(game, "packs");
        var cards = game.FindAll<PackCard>().Where(card => card.IsShown).ToList();
        game.Click("tabs/special").Wait(0.5f);
        cards.AddRange(game.FindAll<PackCard>().Where(card => card.IsShown));
        // Makes sure that the packs tab really gave its cards before the next tab's were added.
        Assert.Contains(cards, card => card.data.product == "talvenoriap.key.monthly.1");
        // The smallest set size among the cards is the floor that each name's shown size is held
        // to below.
        float listSize = cards.Min(card => ((Label)card.FindByName("name")!).FontSize);
        foreach (var card in cards)
        {
            var name = (Label)card.FindByName("name")!;
            // At a shown size of 20 the limit is a height of 32, room for one line but not for
            // two.
            Assert.True(name.Height < 1.6f * name.ShownFontSize && !name.Overflows, $"{name.Text} takes more than a line");
            // A long name keeps its words and its siblings' size: "Caja de juguetes semanal (0/2)" beside "Llaves semanales
            // (0/2)". A pack that is its name alone says it larger, and may come down to that size.
            Assert.True(name.ShownFontSize >= listSize, $"{name.Text} shrinks to {name.ShownFontSize}");
            var cells = card.FindAll<ItemCell>().Where(cell => cell.Name != "badge").ToList();
            // Rounded, so that a fraction of a unit does not count as another row.
            var rows = cells.Select(cell => MathF.Round(cell.WorldRect.Min.Y)).Distinct();
            Assert.True(rows.Count() <= 1, $"{name.Text} lays its contents on {rows.Count()} rows");
            // Every card keeps one layout, however many cells: the name over them and the price, the price to their right.
            var button = card.button.WorldRect;
            Assert.True(button.Max.Y <= name.WorldRect.Min.Y || name.WorldRect.Max.X <= button.Min.X, $"{name.Text} runs into its price");
            Assert.All(cells, cell => Assert.True(cell.WorldRect.Max.X <= button.Min.X, $"{name.Text}'s cells run under its price"));
            // A card with a description is left out, as is one without cells; for the rest the
            // price must sit level with the first cell, within 12 units.
            if (cells.Count > 0 && card.FindByName("description") is null)
                Assert.Equal(cells[0].WorldRect.Center.Y, button.Center.Y, 12f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vip_card_holds_its_words_its_time_and_its_price_inside_its_border_in_both_languages(bool member)
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = Quiet.Start(member ? Saves.LateGame : Saves.MidGame);
            Strings.Locale = locale;
            Tab(game, "special");
            var card = game.Find<VipSweepPackUI>("vip-pack");
            // Confirms that the chosen save gives the state under test: the later save is a member
            // and the earlier one is not.
            Assert.Equal(member, VipSweepModel.hasBoughtVipSweep);
            // Clear of the card's gold border, not merely within its box.
            var inner = card.WorldRect.Expanded(-18);
            // Parts that are missing or hidden drop out here, so each case measures just what its
            // card shows.
            foreach (var part in new[] { "title", "description", "time-line", "replay", "buy", "emblem" }
                .Select(name => card.FindByName(name)).OfType<Widget>().Where(part => part.IsShown))
                Assert.True(inner.Contains(part.WorldRect), $"locale {locale}: {part.Name} {part.WorldRect} leaves {inner}");
        }
    }
}
