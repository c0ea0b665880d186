/*
 * Opens the castle's screens in a late save and measures what is laid out on them. A table gives
 * each screen a name and the steps that lead to it, and two theories run over the whole table: one
 * looks for text that is hard to read on paper, the other for inner panels that don't cover the
 * screen. The remaining tests prepare one screen each and compare the world rectangles of its
 * widgets or the popups it opens. State is written to the models before a screen opens, so that it
 * comes up already showing it.
 */
namespace Talvenor.Tests;

/// <summary>The castle's screens, their places and the relic rooms: readable, whole and telling one state.</summary>
public sealed class CastleLayoutTests
{
    /// <summary>
    /// Names of the sprites that count as paper. A light panel that is missing here is treated as
    /// dark, and the text on it goes unchecked.
    /// </summary>
    static readonly HashSet<string> s_paper = ["panel_dialog", "panel_card", "panel_inset"];

    /// <summary>
    /// Each entry expects a freshly started game, since many change balances, levels or research.
    /// An entry added here is picked up by both theories.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> s_screens = new()
    {
        ["castle"] = game => game.Click("bar/castle").Wait(1),
        ["loot map"] = game => Open(game, SecondZonePopupType.Loot),
        ["loot quest done"] = game =>
        {
            LootModel.UpgradeArea(LootAreaName.Area1);
            Open(game, SecondZonePopupType.Loot);
        },
        ["loot area"] = game => Open(game, SecondZonePopupType.Loot).Click("loot-map/Area1").Wait(0.5f),
        ["card mine"] = game => Open(game, SecondZonePopupType.CastleCard),
        ["card mine, no pickaxes"] = game =>
        {
            Holdings.SetBalance(ResourceType.CardPickaxeTicket, 0);
            Open(game, SecondZonePopupType.CastleCard);
        },
        ["quick flip"] = game =>
        {
            // The membership ending in 30 days and the level of the root research are in place
            // before the button is tapped.
            VipSweepModel.startVipSweep = Clock.UtcNow.AddDays(30).Ticks;
            ResearchModel.IncreaseResearchLevel(ResearchModel.config.GetRootNode().name, 1);
            Open(game, SecondZonePopupType.CastleCard).Click("castle-card/quick-flip").Wait(0.5f);
        },
        ["research"] = game => Open(game, SecondZonePopupType.Research),
        ["research running"] = game =>
        {
            var root = ResearchModel.config.GetRootNode();
            // Begins the root node with its enhance time for level 0, so the popup opens on
            // research still under way.
            ResearchController.EnhanceResearchNode(root.name, root.GetEnhanceTime(0, true));
            Open(game, SecondZonePopupType.Research);
        },
        ["research result"] = game =>
        {
            var root = ResearchModel.config.GetRootNode();
            // The node is begun and then levelled before the popup opens, so it comes up with a
            // result to show.
            ResearchModel.EnhanceNode(root.name, 1);
            ResearchController.IncreaseResearchNodeLevel(root.name, 1);
            Open(game, SecondZonePopupType.Research);
        },
        ["alchemy shop"] = game => Open(game, SecondZonePopupType.Alchemy),
        ["alchemy heroes"] = game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/craft").Wait(0.5f),
        ["alchemy brew"] = game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/brew").Wait(0.5f),
        ["alchemy exchange"] = game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/exchange").Wait(0.5f),
        ["alchemy hero list"] = game =>
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/craft").Click("alchemy/craft/list").Wait(0.5f),
        ["alchemy brewed"] = game =>
        {
            Holdings.SetBalance(ResourceType.SlimeStone, 10);
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/brew").Click("alchemy/brew-10").Wait(2.5f);
        },
        ["alchemy fragment list"] = game =>
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/exchange").Click("exchange/target").Wait(0.5f),
        ["alchemy pack"] = game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/first-pack").Wait(0.5f),
        ["treasures"] = game => Open(game, SecondZonePopupType.Treasure),
        ["relic group"] = game => Relics(game).Click("relic-tab/slot-potion").Wait(0.5f),
        ["relic target"] = game =>
        {
            var detail = Relics(game).Click("relic-tab/slot-gem").Wait(0.5f).Find<RelicGroupDetail>();
            // Raises the link's event directly, which spares the test from finding where in the
            // wrapped text the link was drawn.
            detail.FindAll<Label>().First(label => label.Name == "description").LinkClicked.Raise("target-impact");
            game.Wait(0.5f);
        },
        ["astrology"] = game => Open(game, SecondZonePopupType.Astrology),
    };

    public static TheoryData<string> Screens => [.. s_screens.Keys];

    static TestGame Relics(TestGame game)
    {
        // The relic rooms are a tab of the hero hub and not a popup of their own, so the tab is
        // chosen before the hub opens.
        PopupManager.charEquipmentTab = (int)HubTab.Relic;
        return game.Click("bar/hero").Wait(0.5f);
    }

    /// <summary>
    /// Returns the game after the opening has had time to play, so callers can chain their taps to
    /// it.
    /// </summary>
    static TestGame Open(TestGame game, SecondZonePopupType popup)
    {
        GameController.OpenSecondZonePopup(popup, playAnim: true);
        return game.Wait(0.8f);
    }

    /// <summary>The nearest surface behind a label: outlined white belongs on night and on pictures, ink on paper.</summary>
    static bool IsOnPaper(Widget widget)
    {
        // Climbs from the widget to the first image that has a sprite and lets that one decide. A
        // dark picture lying on a paper panel therefore makes its labels not on paper. Images
        // without a sprite are passed over, and with none found the answer is no.
        for (var node = widget.Parent; node is not null; node = node.Parent)
            if (node is Image { Sprite: { } sprite }) return s_paper.Contains(sprite.Name);
        return false;
    }

    // White, gold or pale text disappears into paper.
    static bool IsPale(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B > 0.6f;

    /// <summary>
    /// Pale means a weighted brightness above 0.6: white gives 1 and pure green 0.7152, so both are
    /// refused on paper, while pure red at 0.2126 is allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void No_outlined_or_pale_text_stands_on_paper_in_either_language(string screen)
    {
        foreach (int locale in new[] { 0, 1 })
        {
            // Each language gets its own game, because the steps change the state, and the locale
            // is set before the screen is built so that its labels are made in that language.
            using var game = TestGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            s_screens[screen](game);
            // Gathers all offending labels before asserting, so one failure names each of them.
            var outlined = game.FindAll<Label>()
                .Where(label => label.IsShown && label.Text.Length > 0 && IsOnPaper(label)
                    && (label.Style.OutlineColor is not null || IsPale(label.Color)))
                .Select(label => $"\"{label.Text}\" ({label.Name})").ToList();
            Assert.True(outlined.Count == 0, $"{screen}, locale {locale}: {string.Join(", ", outlined)}");
        }
    }

    /// <summary>An inner panel inside a parent smaller than the screen would leave the screen behind it bright at the edges.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_inner_panel_dims_the_whole_screen(string screen)
    {
        using var game = TestGame.Start(Saves.LateGame);
        s_screens[screen](game);
        // Over the hub, a panel leaves the bottom bar bright, as the hub itself does.
        var whole = GameScene.current!.overlays.WorldRect;
        // Screens over the hub are recognised by their name beginning with "relic". For them the
        // expected area starts above the bottom bar: with a bar of 100 in a height of 1000 it
        // would run from 100 to 1000. Another hub screen in the table needs the same prefix.
        var screenRect = screen.StartsWith("relic") ? whole with { Y = whole.Y + Kit.BottomBarHeight, Height = whole.Height - Kit.BottomBarHeight } : whole;
        var counters = game.FindAll<CurrencyDisplay>().Where(bar => bar.IsShown).Select(bar => bar.WorldRect).ToList();
        // A screen that shows no inner panel passes without anything being compared.
        foreach (var inner in game.FindAll<InnerPanel>().Where(inner => inner.IsShown))
        {
            Assert.True(inner.WorldRect.Contains(screenRect), $"{screen}: {inner.Name} covers {inner.WorldRect} of {screenRect}");
            // What it shows stands below the top bar's counters, as a dialog does.
            foreach (var label in inner.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text.Length > 0))
                Assert.False(counters.Exists(bar => bar.Overlaps(label.WorldRect)), $"{screen}: \"{label.Text}\" is under the counters");
        }
    }

    [Fact]
    public void Each_castle_place_opens_its_own_feature_and_the_loot_map_lists_its_areas_in_order()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var opened = new List<SecondZonePopupType>();
        // Records each popup the event announces; the subscription is dropped when the test ends.
        using var _ = GameController.openSecondZonePopupEvent.Subscribe(
            (SecondZonePopupType type, bool _, object? _) => opened.Add(type));
        var castle = game.Click("bar/castle").Wait(1).Find<PopupCastleSelection>();
        Assert.Equal(PopupCastleSelection.slots.Length, castle.selecters.Count);
        foreach (var place in castle.selecters)
        {
            Assert.True(place.isUnlocked, place.slot.name);
            // Going back from a place may or may not leave the castle showing, so it is opened
            // again only when needed.
            if (!game.IsShown<PopupCastleSelection>()) game.Click("bar/castle").Wait(1);
            // Emptied before the tap, so the list compared below holds only what this one tap
            // opened, and a second popup would fail the test too.
            opened.Clear();
            game.Click($"castle-selection/{place.slot.name}").Wait(0.5f);
            Assert.Equal([place.slot.popup], opened);
            game.Back().Wait(0.5f);
        }

        var areas = Open(game, SecondZonePopupType.Loot).Find<UIPanZoom>().areas.Select(area => area.m_areaConfig.lootAreaName);
        // The map's order must equal the ascending order of the enum's values, so a new area has
        // to fit in both.
        Assert.Equal(Enum.GetValues<LootAreaName>(), areas);
    }

    [Fact]
    public void The_astrology_levels_show_whole_rows_before_the_list_is_scrolled()
    {
        using var game = TestGame.Start(Saves.LateGame);
        Open(game, SecondZonePopupType.Astrology).Click("astrology/info").Wait(0.5f).Click("astrology-help/next").Wait(0.5f);
        var list = game.FindAll<ScrollView>().Single(view => view.Name == "levels" && view.IsShown).WorldRect;
        var rows = game.FindAll<Widget>().Where(row => row.Name == "level-row").Select(row => row.WorldRect).ToList();
        // Makes sure the list is long enough for the next check to mean something.
        Assert.True(rows.Count > 14);
        // A row may lie wholly inside the list or wholly outside it, but not across its edge. In a
        // list from 0 to 100, a row from 90 to 110 overlaps without being contained and fails.
        Assert.DoesNotContain(rows, row => row.Overlaps(list) && !list.Contains(row));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_areas_bubble_and_hint_keep_clear_of_the_other_areas_labels(bool upgraded)
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The upgrade changes what the first area shows, so the map is measured both with it and
        // without it.
        if (upgraded) LootModel.UpgradeArea(LootAreaName.Area1);
        Open(game, SecondZonePopupType.Loot);
        var areas = game.FindAll<LootAreaItemUI>();
        foreach (var area in areas)
        {
            // The marks of one area are compared with the labels of the others only; touching its
            // own label is allowed.
            var marks = area.Descendants().OfType<Widget>().Where(part => part.IsShown && part.Name is "bubble" or "hint").ToList();
            foreach (var other in areas.Where(other => other != area))
                foreach (var label in other.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text.Length > 0))
                    Assert.DoesNotContain(marks, mark => mark.WorldRect.Overlaps(label.WorldRect));
        }
    }

    [Fact]
    public void The_send_a_hero_hint_keeps_clear_of_the_areas_favours()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The hint needs a first area that has a level and no hero, so both are set before the
        // popup opens. The assertion on the hint below catches a save where this no longer holds.
        if (LootModel.GetAreaLevel(LootAreaName.Area1) == 0) LootModel.UpgradeArea(LootAreaName.Area1);
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, characterId: "");
        Open(game, SecondZonePopupType.Loot).Click("loot-map/Area1").Wait(0.5f);
        var info = game.Find<LootPopupAreaInfo>();
        var hint = info.Descendants().OfType<Widget>().Single(part => part.Name == "equip-hint");
        Assert.True(hint.IsShown, "an empty first area should ask for a hero");
        var slot = info.Descendants().OfType<Widget>().Single(part => part.Name == "hero-slot");
        // The hero slot's contents, hidden ones included, are left out of the comparison, so the
        // hint may lie over the slot it speaks of.
        var inSlot = slot.Descendants(includeHidden: true).ToHashSet();
        // Words and the icons that stand in a row beside them.
        var marks = info.Descendants().OfType<Widget>().Where(part => part.IsShown && !inSlot.Contains(part)
            && (part is Label { Text.Length: > 0 } || part is Image && part.Parent is Row));
        Assert.DoesNotContain(marks, mark => mark.WorldRect.Overlaps(hint.WorldRect));
    }
}
