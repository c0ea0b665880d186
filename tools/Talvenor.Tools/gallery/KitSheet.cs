/*
 * Builds two pages of widgets, one dark and one paper, and sets them at half size on one sheet.
 * The pages are drawn only when the sheet is saved, so the test game has to live until then. The
 * filter is asked first, which spares an unwanted picture the start of a game.
 */
namespace Talvenor.Tools;

/// <summary>Every part of the kit in one picture, to choose from and to judge a change by.</summary>
static class KitSheet
{
    const string Name = "art/kit-parts";

    public static void Save(Album album)
    {
        if (!album.Wants(Name)) return;
        // The cells take their frames from the configuration.
        using var game = TestGame.Start(Saves.Fresh);
        var sheet = new ContactSheet();
        foreach (var page in new[] { Dark(), Paper() })
        {
            World.Root.Add(page);
            // Passes the page's Draw as a callback that runs inside Save, so the page must stay
            // under the root until then.
            sheet.Add(page.Name, Screen.Size, 0.5f, page.Draw);
        }

        sheet.Save(album, Name);
    }

    /// <summary>
    /// Sets states side by side: a cell of each rarity, an empty one, a locked one, a covered card
    /// and a tab bar with a locked tab. The grid's row gap adds the bar's overhang, which keeps a
    /// cell's bar off the row below.
    /// </summary>
    static Widget Dark() => Kit.Sheet("GAME_TITLE", 1400,
        Kit.Card(new Row(24, Cell(ItemRarity.Legendary), new Column(12,
            Kit.PaperText("GAME_TITLE", 46, Palette.Ink).Left(),
            Kit.Fact(Kit.PaperText("RESOURCE_BONUS"), Kit.PaperValue(34, Palette.PaperGood).Saying("+240%"))).Grow())),
        Kit.ScrollWell(new Grid(5, 20, Enum.GetValues<ItemRarity>().Select(Cell)) { Gap = new(20, 20 + ItemCell.BarOverhang) }
            .With(new ItemCell().ShowEmpty(), new ItemCell { Locked = true }.Show("icon_star", ItemRarity.Mythic))),
        Kit.Card(Kit.PaperText("LOADING"), new LockCover().Set(cover => cover.Condition.Key = "LOADING_WAIT")).Height(120),
        new Row(40, Kit.Button("a", "CUTSCENE_SKIP", ButtonLook.Neutral), Priced(true).Set(button => button.Dot.Active = true)),
        new TabBar(new("a", "GAME_TITLE"), new("b", "RESOURCE_GEM"), new("c", "RESOURCE_COIN") { Locked = true }) { Index = 0 });

    /// <summary>
    /// The dialog's close action does nothing, as the page is only drawn. One switch is left as
    /// built and the other turned on, to compare the two.
    /// </summary>
    static Widget Paper() => Kit.Dialog("GAME_TITLE", () => { },
        Kit.PaperText("NOTIFICATION_DAILY_TEXT").Wrapped(),
        Kit.Inset(new Row(20, Kit.Switch("a"), Kit.Switch("b").Set(on => on.IsOn = true),
            Kit.CheckBox("c").Set(on => on.IsOn = true),
            Kit.InfoButton(), new FeatureButton("d", "icon_clock", "GAME_TITLE").Set(button => button.Dot.Active = true))),
        new Row(20, new CounterPill("icon_star").Set(pill => pill.Amount.Text = "742A"), Kit.Pill(Kit.Text("LOADING"))),
        new ProgressBar("bar_gold").Set(bar => bar.Show(3, 10)),
        new Row(40, Kit.Button("e", "RESOURCE_BONUS", ButtonLook.Premium), Priced(false)));

    /// <summary>
    /// The dark page asks for the affordable price and the paper page for the other, so the picture
    /// has both.
    /// </summary>
    static KitButton Priced(bool affordable) =>
        Kit.Button("buy", "RESOURCE_BONUS").Set(button => button.ShowPrice("icon_star", "12.4A", affordable));

    static ItemCell Cell(ItemRarity rarity) => new ItemCell().Show("icon_clock", rarity).Set(cell =>
    {
        cell.Level.Text = Strings.Get("WORD_LEVEL_SHORT", ("level", 12));
        // The rarity's own number is the progress out of 7, so the fill differs from cell to cell:
        // a rarity numbered 3 shows 3 of 7.
        cell.Bar.Show((int)rarity, 7);
        cell.Selected = rarity == ItemRarity.Rare;
        // One rarity carries the dot and tick and another the selection, so each mark can be seen
        // beside cells without it.
        cell.Dot.Active = cell.Tick.Active = rarity == ItemRarity.Uncommon;
    });
}
