/*
 * Checks the six trait slots: rolling, locking, automatic rolling and the panel of chances. Open
 * starts a save on the trait tab and can fix the rarity, which makes the outcome of a roll
 * predictable enough to test. The helpers work out from the current traits which bonuses should be
 * in force, flat ones apart from percentages and whole sets apart from single traits. Tests
 * compare these sums with the stats after a roll or a restart, and follow the points to see what
 * each roll cost.
 */
namespace Talvenor.Tests;

public sealed class TraitTests
{
    static double Points => MainModel.GetResource(ResourceType.TraitPoint);

    static TestGame Open(Saves save, TraitRariy? always = null)
    {
        var game = TestGame.Start(save).Click("bar/hero").Click("hub/tabs/trait");
        // Gives the wanted rarity a chance of 100 and the others 0, in the order of the enum. This
        // comes after the start, and null leaves the game's own chances in place.
        if (always != null)
            TraitModel.config.rarityAppearRates = [.. Enum.GetValues<TraitRariy>().Select(it => it == always ? 100 : 0)];
        return game;
    }

    static double FlatOfTraits(PlayerStats stat) => BonusOfTraits(stat, flat: true);

    /// <summary>
    /// Adds the values of the traits that raise this stat in the asked way, flat or percent. A type
    /// without a config row, for which the lookup gives null, counts as 0.
    /// </summary>
    static double BonusOfTraits(PlayerStats stat, bool flat) => TraitModel.currentTraits.Sum(trait =>
        TraitModel.config.GetTraitConfigByType(trait.type) is { } row && row.playerStats == stat && row.isBonusMainStats == flat
            ? row.GetValue(trait.rarity) : 0);

    static void AssertPercentsMatchTraits()
    {
        foreach (var stat in Enum.GetValues<PlayerStats>())
        {
            // A set pays by whole pairs and only for the highest step reached. Five traits make 5
            // / 2 = 2 pairs and give values[1]; a single trait makes none and gives 0.
            double ofSets = TraitModel.config.traitSetConfigs.Where(set => set.impactStats.Contains(stat))
                .Sum(set => TraitModel.CountOf(set.traitSet) / 2 is > 0 and var pairs ? set.values[pairs - 1] : 0);
            Assert.Equal(BonusOfTraits(stat, flat: false), BonusOf(StatsSource.Trait, stat), 0.001);
            Assert.Equal(ofSets, BonusOf(StatsSource.TraitSet, stat), 0.001);
        }
    }

    [Fact]
    public void Empty_slots_say_once_what_fills_them_and_a_reroll_fills_them_all()
    {
        using var game = Open(Saves.MidGame, TraitRariy.C);
        // The first slot carries the full hint and the other five the short one, so the hint is
        // not said six times.
        var texts = Enumerable.Range(0, 6).Select(slot => game.Text($"trait-tab/slot[{slot}]/description")).ToList();
        Assert.Equal([Strings.Get("TRAIT_EMPTY"), .. Enumerable.Repeat(Strings.Get("TRAIT_EMPTY_SLOT"), 5)], texts);

        game.Click("trait-tab/reroll").Wait(1);
        Assert.All(Enumerable.Range(0, 6), slot =>
            Assert.DoesNotContain(game.Text($"trait-tab/slot[{slot}]/description"), new List<string> { Strings.Get("TRAIT_EMPTY"), Strings.Get("TRAIT_EMPTY_SLOT") }));
    }

    [Fact]
    public void The_chances_show_a_cue_under_their_list_until_its_end_is_in_sight()
    {
        using var game = Open(Saves.LateGame).Click("trait-tab/info").Step();
        var (cue, list) = (game.Find<ScrollCue>(), game.Find<PanelTraitInfor>().Find<ScrollView>()!);
        Assert.True(cue.Alpha > 0 && !cue.WorldRect.Overlaps(list.WorldRect));

        // At the end of the list nothing is left to point to, so one step later the cue must be
        // fully transparent.
        list.ScrollToEnd();
        Assert.Equal(0, game.Step().Find<ScrollCue>().Alpha);
    }

    [Fact]
    public void A_lock_keeps_its_trait_and_raises_the_price()
    {
        using var game = Open(Saves.MidGame, TraitRariy.C);
        double points = Points;
        // An empty slot has nothing to lock, so it shows no lock.
        Assert.False(game.IsShown("trait-tab/slot[0]/lock"));

        // The click on the empty slot must lock nothing, and the double click must roll once. The
        // first roll thus costs 5 and the second, with two slots locked, 15.
        game.Click("trait-tab/slot[0]").DoubleClick("reroll").Wait(0.5f).Click("trait-tab/slot[1]").Click("trait-tab/slot[4]");
        Trait[] first = [.. TraitModel.currentTraits];
        game.Click("reroll").Wait(0.5f);

        Assert.Equal(points - 5 - 15, Points);
        Assert.Equal([first[1], first[4]], [TraitModel.GetTrait(1), TraitModel.GetTrait(4)]);
        // Sequences are compared as a whole, so this shows that at least one unlocked slot changed
        // while 1 and 4 kept their traits.
        Assert.NotEqual(first, TraitModel.currentTraits);
        Assert.True(game.IsShown("trait-tab/slot[0]/lock"));
        Assert.Equal(TraitModel.config.GetTraitConfigByType(TraitModel.GetTrait(0).type)!.GetDescription(TraitRariy.C),
            game.Text("trait-tab/slot[0]/description"));
        AssertPercentsMatchTraits();
    }

    [Theory]
    [InlineData("reroll")]
    [InlineData("trait-tab/auto", "confirm/ok")]
    public void Quitting_in_mid_reroll_keeps_the_roll_with_its_bonuses(params string[] clicks)
    {
        const PlayerStats flat = PlayerStats.CriticalHitChance;
        using var game = Open(Saves.LateGame, TraitRariy.A);
        // What other sources add to this stat is kept aside, since traits put their flat bonus
        // into the same total.
        double otherFlat = MainModel.bonusMainStats[flat] - FlatOfTraits(flat);
        Trait[] before = [.. TraitModel.currentTraits];

        foreach (string path in clicks) game.Click(path);
        game.Step(5);
        // Makes sure the restart falls into a running change. The traits and their bonuses must
        // therefore be saved when the roll starts, not when it has been shown.
        Assert.True(TraitModel.changingTrait);
        game.Restart();

        Assert.NotEqual(before, TraitModel.currentTraits);
        Assert.Equal(otherFlat + FlatOfTraits(flat), MainModel.bonusMainStats[flat], 0.001);
        AssertPercentsMatchTraits();
    }

    [Fact]
    public void Auto_ends_at_stop_or_with_the_points()
    {
        using var game = Open(Saves.LateGame, TraitRariy.F).Click("trait-tab/auto").Click("confirm/ok").Wait(0.5f).Click("stop");
        double left = Points;
        // No roll may follow after Stop, so the points must stand still for half a second.
        game.Wait(0.5f);
        Assert.Equal((left, false), (Points, TraitModel.changingTrait));

        // Brings the points to exactly 37. The rolls take 30 of them and auto ends at 7, too few
        // for another.
        GameController.UpdateResource(ResourceType.TraitPoint, 37 - left);
        List<object?> offers = [];
        GameController.suggestIAPEvent.Subscribe(offers.Add);
        game.Click("trait-tab/auto").Click("confirm/ok").WaitUntilGone("stop");

        Assert.Equal(7, Points);
        Assert.Equal(["product-weekly-trait"], offers);
        // A manual roll with too few points must make the same offer again, and show no plain
        // notice instead.
        game.Wait(1).Back().WaitUntilGone("WeeklyTraitSuggestion").Click("trait-tab/reroll");
        Assert.Equal(["product-weekly-trait", "product-weekly-trait"], offers);
        Assert.DoesNotContain(World.Root.FindAll<Label>(), label => label.Text == "Not enough trait points.");
    }

    [Fact]
    public void A_rare_trait_ends_auto_and_nothing_leaves_the_tab_until_its_claim_is_over()
    {
        using var game = Open(Saves.MidGame, TraitRariy.SS);
        double points = Points;

        // Tries each way out while the claim runs: the back key, the bar, a deep link and the
        // event that closes popups. None may leave the tab.
        game.Click("trait-tab/auto").Click("confirm/ok").Wait(0.3f).Back().Click("bar/pets");
        GameController.FakePopupClick(PopupType.Companion);
        GameController.fakeCloseAllPopupClickEvent.Raise();
        Assert.False(game.CanClick("hub/tabs/hero"));
        Assert.True(game.IsShown("trait-tab"));

        game.WaitUntil(() => !TraitModel.changingTrait).Back();
        Assert.False(game.IsShown("hub"));
        // The first roll already brings the rare trait, so auto must have paid for one roll only.
        Assert.Equal(points - 5, Points);
    }

    [Fact]
    public void A_roll_on_a_boundary_gives_the_lower_rarity_and_the_panel_lists_everything_once()
    {
        // Opens the panel twice, because entries added again on the second opening would double
        // the counts.
        using var game = Open(Saves.MidGame).Click("trait-tab/info").Wait(0.3f).Back().Wait(0.3f).Click("trait-tab/info");
        Assert.Equal((10, 80), (game.Count("PanelTraitInfor/heading"), game.Count("PanelTraitInfor/entry")));
        // Each heading stands between its two ornaments, close up.
        static string Heading(string title) => $"<sprite name=\"decor_trait_left\">{title}<sprite name=\"decor_trait_right\">";
        var headings = game.FindAll<Label>("PanelTraitInfor").Where(label => label.Name == "heading").Select(label => label.Text).ToList();
        Assert.Equal(Heading(Strings.Get("CONST_TRAIT_ACQUISITION_TITLE")), headings[0]);
        Assert.Equal(Heading(ConfigLoader.mainStatsConfig.GetStatsName(TraitModel.config.traitConfigs[0].playerStats)), headings[1]);

        // The chances add up to limits of 50, 80 and 100, and a roll equal to a limit still
        // belongs to the rarity below it: 80 is 50 + 30 and gives E, not D.
        TraitModel.config.rarityAppearRates = [50, 30, 20, 0, 0, 0, 0, 0];
        Assert.Equal([TraitRariy.F, TraitRariy.E, TraitRariy.D], new float[] { 50, 80, 100 }.Select(TraitModel.config.RarityAt));
    }
}
