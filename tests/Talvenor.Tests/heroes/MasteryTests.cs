/*
 * Checks the common and promotion mastery trees, from the clicks on the tab to the stats that
 * learnt nodes give. Most tests go through Open, which starts a save and brings up the tab, and
 * then compare node levels, points and gems before and after an action. AssertBonusesMatchLevels
 * ties the two sides together by working out the bonuses from the node levels and comparing them
 * with the bonuses in force. Other tests raise nodes or stats directly in the model, and the last
 * ones measure where widgets stand on the screen.
 */
namespace Talvenor.Tests;

public sealed class MasteryTests
{
    /// <summary>
    /// Looked up on each use and not stored, so that it still gives the tree in force after a
    /// Restart.
    /// </summary>
    static Mastery Common => MasteryModel.config.commonMastery;

    static TestGame Open(Saves save) => TestGame.Start(save).Click("bar/hero").Click("hub/tabs/mastery").Wait(1);

    /// <summary>
    /// Takes each node's bonus at its present level from both trees and adds them up by stat, since
    /// several nodes may raise the same one: two nodes giving 2 and 3 must show as 5. A node at
    /// level 0 takes part too, so a bonus left over after a reset is found.
    /// </summary>
    static void AssertBonusesMatchLevels()
    {
        var learnt = new[] { Common, MasteryModel.config.promotionMastery }
            .SelectMany(tree => tree.nodes
            .Select(node => (stat: node.GetImpactStats(), bonus: node.GetBonus(tree.LevelOf(node)))));
        foreach (var stat in learnt.GroupBy(each => each.stat))
            Assert.Equal(stat.Sum(each => each.bonus), BonusOf(StatsSource.Mastery, stat.Key), 0.001);
    }

    [Fact]
    public void Holding_fills_a_node_which_opens_only_children_whose_parents_are_all_full()
    {
        using var game = Open(Saves.MidGame);
        double points = Common.points;

        // The hold is longer than the node needs, so it must stop by itself at level 5 and take
        // five points, one for each level. The restart shows that both were saved.
        game.Click("common-2a").Hold("detail/enhance", 2).Restart();

        Assert.Equal(5, MasteryModel.GetMasteryNodeLevel(MasteryTab.Common, "common-2a"));
        Assert.Equal(points - 5, Common.points);
        // One full parent is not enough for this child, so raising it must still be refused.
        Assert.False(MasteryController.EnhanceNode(MasteryTab.Common, "common-3a"));
        AssertBonusesMatchLevels();

        // The restart closed the tab, so it is opened again before the second node is filled.
        game.Click("bar/hero").Click("hub/tabs/mastery").Wait(1).Click("common-1b").Hold("detail/enhance", 1);
        Assert.True(Common.IsNodeUnlocked(Common.GetNode("common-2b")!));
    }

    [Fact]
    public void The_detail_of_a_growing_node_gives_its_first_level_its_present_one_and_the_next()
    {
        using var game = Open(Saves.MidGame);
        var node = Common.GetNode("common-2a")!;
        // A node not yet raised says it gives nothing now, as research does, rather than "+0%".
        Assert.Equal(0, Common.LevelOf(node));
        game.Click("common-2a");
        Assert.Equal("Now: —", game.Find<Label>("detail/current").Text);
        game.Click("detail/enhance").Click("detail/enhance");
        int level = Common.LevelOf(node);
        // Guards the checks below: at level 1 the first and the present description would be the
        // same, and a mix-up would go unseen. At level 2 the three labels must tell of levels 1, 2
        // and 3.
        Assert.True(level > 1);

        Assert.Equal(node.GetDescription(1), game.Find<Label>("detail/description").Text);
        Assert.Equal($"Now: {node.GetDescription(level)}", game.Find<Label>("detail/current").Text);
        Assert.EndsWith(node.GetDescription(level + 1), game.Find<Label>("detail/next").Text);
        Assert.False(game.IsShown("detail/state"));
    }

    /// <summary>
    /// The spared names are joined in the order of the tree's nodes, so the expected text must keep
    /// that order too.
    /// </summary>
    [Theory]
    [InlineData(MasteryTab.Common, "common-0a common-1a common-1b common-1c common-2a common-2b common-2c common-3a")]
    [InlineData(MasteryTab.Promotion, "promotion-0a")]
    public void A_reset_is_paid_once_and_spares_what_its_tree_spares(MasteryTab tab, string spared)
    {
        using var game = Open(Saves.LateGame);
        var tree = MasteryModel.GetCurrentMastery(tab);
        // Free points plus what the nodes would refund is the tree's whole worth, which a reset
        // may move but not change. With 3 points free and 5 to refund it is 8 before and 8 after.
        double gems = MainModel.totalGem, worth = tree.points + tree.nodes.Sum(tree.RefundOf);

        game.Click($"trees/{tab}").Click("reset");
        // The question names its tree, which stands behind it.
        Assert.StartsWith($"Reset the {tab} tree", game.Text("confirm/text"));
        Assert.True(game.IsShown("mastery-tab"));
        // The double click must pay the 10 gems only once. The second reset finds nothing left to
        // give back, so it must not even ask.
        game.DoubleClick("confirm/ok").WaitUntilGone("confirm").Click("reset");

        Assert.False(game.IsShown("confirm"));
        Assert.Equal(gems - 10, MainModel.totalGem);
        Assert.Equal(worth, tree.points + tree.nodes.Sum(tree.RefundOf));
        Assert.Equal(spared, string.Join(' ', tree.nodes.Where(node => tree.LevelOf(node) > 0).Select(node => node.name)));
        AssertBonusesMatchLevels();
    }

    [Fact]
    public void Gems_that_went_while_the_question_was_open_buy_no_reset()
    {
        using var game = Open(Saves.MidGame).Click("reset");
        double points = Common.points;
        // The call takes a difference, so this leaves exactly 9 gems, one short of the price: with
        // 250 it would add -241. The question is already open, so the balance has to be checked
        // again on confirming.
        GameController.UpdateTotalGem(9 - MainModel.totalGem);

        game.Click("confirm/ok").WaitUntilGone("confirm");

        Assert.Equal((9, points), (MainModel.totalGem, Common.points));
    }

    [Fact]
    public void The_promotion_tree_opens_only_once_unlocked()
    {
        using var game = Open(Saves.MidGame).Click("trees/promotion").Step();
        Assert.False(game.IsShown("promotion-0a"));
        Assert.Contains(Strings.Get("MASTERY_REACH_HERO"), game.Texts());

        MasteryBridge.UnlockPromotion();
        // Leaves the tab and comes back, so that the tree is shown afresh after the unlock.
        game.Click("hub/tabs/hero").Click("hub/tabs/mastery").Click("trees/promotion");
        Assert.True(game.IsShown("promotion-0a"));
    }

    /// <summary>
    /// The factor turns the stat's own unit into the number shown. For the last row three levels
    /// raise the stat by 90, and 90 times 0.01 gives the 0.9 on screen; for the first the stat
    /// rises by 0.009 and is multiplied by 100.
    /// </summary>
    [Theory]
    [InlineData("common-5a", PlayerStats.EvasionRate, 100, "+0.9%")]
    [InlineData("common-1c", PlayerStats.ExperienceAcquisition, 1, "+6%")]
    [InlineData("common-2b", PlayerStats.MovementSpeed, 1, "+3%")]
    [InlineData("common-5c", PlayerStats.BattleTimeLimit, 1, "+0.6")]
    [InlineData("common-6b", PlayerStats.ChanceToHealRate, 0.01, "+0.9%")]
    public void A_node_shows_what_the_player_gains(string name, PlayerStats stat, double perUnit, string shown)
    {
        using var game = TestGame.Start();
        var node = Common.GetNode(name)!;
        // Only the growth is compared, so whatever else feeds this stat does not matter.
        double before = MainModel.totalStats[stat];

        for (int level = 0; level < 3; level++) MasteryModel.UpgradeLevelNode(Common, node);

        Assert.Equal(shown, node.GetValueText(3));
        Assert.Equal(shown.Trim('+', '%'), SaveText.Write(Math.Round((MainModel.totalStats[stat] - before) * perUnit, 2)));
    }

    /// <summary>
    /// Both bonuses take the chance to an end where luck plays no part. From a starting 100, which
    /// is 1 percent, -100 leaves 0 and no heal, while 9900 makes 10000, or 100 percent, and all 20
    /// casts heal.
    /// </summary>
    [Theory]
    [InlineData(-100, 0)]
    [InlineData(9900, 20)]
    public void The_heal_stat_counts_hundredths_of_a_percent(float bonus, int heals)
    {
        using var game = TestGame.Start();
        List<float> healed = [];
        GameController.playerHealEvent.Subscribe(healed.Add);
        GameController.UpdateBonusStats(StatsSource.Mastery, PlayerStats.ChanceToHealRate, bonus);

        for (int cast = 0; cast < 20; cast++) MasteryController.RecoveryHPPlayer();

        Assert.Equal(Enumerable.Repeat(0.05f, heals), healed);
    }

    [Fact]
    public void The_reset_the_help_and_each_trees_points_stand_over_the_tree_never_on_its_nodes()
    {
        using var game = Open(Saves.LateGame);
        foreach (string tree in new[] { "common", "promotion" })
        {
            game.Click($"trees/{tree}").Wait(0.5f);
            // Both trees have their own view and counter, so only the visible ones are measured. Y
            // grows upwards, hence a part is clear of the tree when its bottom is not below the
            // view's top.
            var view = game.FindAll<ScrollView>("mastery-tab").Single(scroll => scroll.IsShown).WorldRect;
            var points = game.FindAll<BalanceCounter>("mastery-tab").Where(counter => counter.IsShown).ToList();
            Assert.Single(points);
            foreach (var part in new[] { game.Find<Widget>("mastery-tab/reset"), game.Find<Widget>("mastery-tab/info"), points[0] })
                Assert.True(part.WorldRect.Bottom >= view.Top, $"{part.Path} {part.WorldRect} on the tree {view}");
        }
    }

    [Theory]
    [InlineData(Saves.MidGame, "common")]
    [InlineData(Saves.LateGame, "promotion")]
    public void The_row_worked_on_under_the_node_to_grow_stands_whole_above_the_lower_fade(Saves save, string name)
    {
        using var game = Open(save);
        game.Click($"trees/{name}").Wait(1.5f);
        var tab = game.Find<Widget>("mastery-tab");
        var tree = MasteryModel.GetCurrentMastery(name == "common" ? MasteryTab.Common : MasteryTab.Promotion);
        var fades = tab.Descendants().OfType<Image>().Where(image => image.IsShown && image.Sprite == Sprite.Get("well_edge_fade")).ToList();
        // The same sprite serves at both ends and only its rotation tells them apart: turned by
        // 180 it is the lower fade.
        var (fade, top) = (fades.Single(image => image.Rotation == 180), fades.Single(image => image.Rotation == 0));
        var growing = MasteryModel.ChooseCurrentNode(tree.tab)!;
        // The nearest row below the growing node that holds a learnt node. If node rows 0 to 3
        // have levels and the growing node is in row 4, this is 3. The save must have such a row,
        // as Max fails on an empty sequence.
        int worked = tree.nodes.Where(node => node.generation < growing.generation && tree.LevelOf(node) > 0).Max(node => node.generation);
        foreach (var node in tree.nodes.Where(node => node.generation == worked).Append(growing))
        {
            var cell = tab.Descendants().OfType<MasteryNodeUI>().Single(each => each.config == node);
            var level = (Widget)cell.FindByName("level")!;
            // Below, the level label must clear the fade; above, the whole cell must stay under
            // the other one.
            Assert.True(level.WorldRect.Bottom >= fade.WorldRect.Top, $"{node.name} {level.WorldRect} under {fade.WorldRect}");
            Assert.True(cell.WorldRect.Top <= top.WorldRect.Bottom, $"{node.name} {cell.WorldRect} under {top.WorldRect}");
        }
    }
}
