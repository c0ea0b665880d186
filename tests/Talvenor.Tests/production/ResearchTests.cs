/*
 * Plays research against a started TestGame, from the bare rules of the tree up to the clicks on
 * its screen. Tests of rules set state through ResearchModel, which takes a level or a running
 * node as given, while tests of play go through ResearchController and the Research popup. The
 * model keeps one node under way by name, with an empty name for a free slot, and a finished node
 * in justEnhanceNode until its result is shown. Time passes only through the game's waits,
 * restarts and day changes, so each test starts its own game first.
 */
namespace Talvenor.Tests;

public class ResearchTests
{
    /// <summary>
    /// Read from the config at each use, not cached, so it follows whatever config is loaded at
    /// that moment.
    /// </summary>
    static ResearchNode Root => ResearchModel.config.GetRootNode();

    [Fact]
    public void A_fresh_tree_opens_only_at_its_root_and_a_child_of_two_waits_for_both()
    {
        using var game = TestGame.Start();
        var research = ResearchModel.config;
        // Levels count from -1, which means not researched; the first finished research brings a
        // node to 0.
        Assert.All(research.GetAllNodes(), node => Assert.Equal(-1, ResearchModel.GetNodeLevel(node.name)));
        Assert.Equal([Root], research.GetAllNodes().Where(research.IsNodeUnlocked));
        Assert.Equal(0, ResearchModel.highestGen);

        // First throws when the tree has no node with two parents, so this test also depends on
        // the config holding one. Parents are kept as names, hence the lookups below.
        var child = research.GetAllNodes().First(node => node.m_parents.Count == 2);
        var (first, second) = (research.GetNode(child.m_parents[0])!, research.GetNode(child.m_parents[1])!);
        Max(first);
        Assert.False(research.IsNodeUnlocked(child));
        Max(second);
        Assert.True(research.IsNodeUnlocked(child));

        // Raises the level directly, with no cost, timer or check that the node is open. From -1
        // it takes maxLevel + 1 calls, and the loop ends only because each call raises the level.
        static void Max(ResearchNode node)
        {
            while (ResearchModel.GetNodeLevel(node.name) < node.maxLevel) ResearchModel.IncreaseResearchLevel(node.name, 1);
        }
    }

    /// <summary>
    /// The rows sit on both sides of the half-hour edge: 1800 seconds still cost the flat 200, one
    /// second more costs 300. The two longer rows fit one gem for six seconds: 1801 / 6 is about
    /// 300 and 3600 / 6 is 600.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1800, 200)]
    [InlineData(1801, 300)]
    [InlineData(3600, 600)]
    public void Gems_finish_the_last_half_hour_for_a_flat_price(double remaining, int cost)
    {
        using var game = TestGame.Start();
        // The zero row starts nothing, so it checks that an empty slot costs 0.
        if (remaining > 0) ResearchModel.EnhanceNode(Root.name, remaining);
        Assert.Equal(cost, ResearchModel.GetSkipEnhanceCost());
    }

    [Fact]
    public void A_research_runs_on_while_the_game_is_closed_and_its_result_pays_once()
    {
        using var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        // Taken before the research starts, so the later checks measure only what this research
        // adds.
        double atk = Holdings.BonusOf(StatsSource.Research, PlayerStats.ATK);
        ResearchController.EnhanceResearchNode(Root.name, 3600);
        game.Wait(600);
        game.Restart(away: TimeSpan.FromSeconds(600)).Wait(2);
        // 3600 less 600 played and 600 away leaves 2400; the ten seconds of slack cover the wait
        // after the restart.
        Assert.InRange(ResearchModel.enhanceRemainTime, 2390, 2400);

        game.Restart(away: TimeSpan.FromHours(1)).Wait(2);
        // An hour away outlasts the 2400 seconds left, so the level has risen and the slot is
        // free, but the node still waits in justEnhanceNode for its result to be shown.
        Assert.Equal((0, Root.name, ""), (ResearchModel.GetNodeLevel(Root.name), ResearchModel.justEnhanceNode,
            ResearchModel.enhancingNodeName));
        // The bonus has not moved although the level has: it is paid when the result panel
        // appears, not when the time runs out.
        Assert.Equal(atk, Holdings.BonusOf(StatsSource.Research, PlayerStats.ATK));

        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.WaitFor("research-result-panel");
        // Level 0 is the first one reached, so its impact is the whole gain. Three decimals absorb
        // the rounding of the sum.
        Assert.Equal(atk + Root.GetImpactValue(0), Holdings.BonusOf(StatsSource.Research, PlayerStats.ATK), 3);
        // Back leaves the research popup as well, so the next opening is a fresh one that could
        // show the result again.
        game.Click("research-result-panel/mask").WaitUntilGone("research-result-panel").Back().Wait(1);

        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.Wait(1);
        Assert.False(game.IsShown("research-result-panel"));
        Assert.Equal(atk + Root.GetImpactValue(0), Holdings.BonusOf(StatsSource.Research, PlayerStats.ATK), 3);
    }

    [Fact]
    public void An_advertisement_takes_half_an_hour_off_four_times_a_day()
    {
        using var game = TestGame.Start();
        ResearchController.EnhanceResearchNode(Root.name, 1000);
        // The argument is a change to the time left, hence the minus. One skip is longer than the
        // 1000 seconds, so the research finishes and the level goes from -1 to 0.
        ResearchController.SkipEnhanceWithAd(-ResearchConstant.SKIP_AD_SECONDS);
        game.Wait(1);
        Assert.Equal(0, ResearchModel.GetNodeLevel(Root.name));
        // Counting starts at 1 because the skip above was the first of four. These three use up
        // the allowance though the research has already finished.
        for (int skip = 1; skip < 4; skip++) ResearchController.SkipEnhanceWithAd(-1);
        Assert.False(ResearchModel.canSkipWithAd);
        game.NextDay().Wait(1);
        Assert.True(ResearchModel.canSkipWithAd);
    }

    [Fact]
    public void Completing_a_node_that_cannot_rise_empties_the_slot()
    {
        using var game = TestGame.Start();
        // The model accepts a name the tree does not hold, which is how a node removed from the
        // config can still occupy the slot.
        ResearchModel.EnhanceNode("a-node-that-left-the-tree", 10);
        ResearchController.IncreaseResearchNodeLevel("a-node-that-left-the-tree", 1);
        Assert.False(ResearchModel.HasNodeEnhancing());

        while (ResearchModel.GetNodeLevel(Root.name) < Root.maxLevel) ResearchModel.IncreaseResearchLevel(Root.name, 1);
        // The root is already at its top level here, so completing it must free the slot without
        // raising the level past maxLevel.
        ResearchModel.EnhanceNode(Root.name, 10);
        ResearchController.IncreaseResearchNodeLevel(Root.name, 1);
        Assert.Equal(("", Root.maxLevel), (ResearchModel.enhancingNodeName, ResearchModel.GetNodeLevel(Root.name)));
    }

    [Fact]
    public void The_screen_starts_a_research_for_mine_cubes()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.MineCube, 1000);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.WaitFor("research/enhance").Wait(0.5f);
        // The running research's row grows the panel downwards: the tree and the card stay where they were.
        float top = game.Find<Widget>("research/info").WorldRect.Top;
        game.Click("research/enhance").Wait(1);
        Assert.Equal(top, game.Find<Widget>("research/info").WorldRect.Top);
        Assert.Equal(Root.name, ResearchModel.enhancingNodeName);
        // The cost is looked up by the level the node stands at, so the first research is priced
        // at -1.
        Assert.Equal(1000 - Root.GetCost(-1), MainModel.GetResource(ResourceType.MineCube));
        Assert.True(game.IsShown("research/enhancing"));
    }

    [Fact]
    public void The_tutorials_are_handed_the_enhance_and_close_buttons()
    {
        using var game = TestGame.Start();
        var handed = new Dictionary<int, string?>();
        // Subscribed before the popup opens, since the buttons are handed over as it does. A later
        // hand-over for the same index replaces the earlier one, and an index never handed over
        // makes the lookup below throw.
        GameController.updateReferenceTutorialEvent.Subscribe((index, objects) => handed[index] = (objects[0] as Node)?.Name);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.WaitFor("research/enhance").Wait(0.5f);
        Assert.Equal(("enhance", "close"), (handed[15], handed[16]));
    }

    [Fact]
    public void A_skip_short_of_gems_only_clicks_and_the_research_runs_on()
    {
        using var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        ResearchController.EnhanceResearchNode(Root.name, 3600);
        // Taking away the whole total leaves 0 gems, while an hour left costs 600.
        GameController.UpdateTotalGem(-MainModel.totalGem);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.Wait(1);
        // Remembers the players already active, so that only sounds begun by the click are
        // counted.
        var before = PoolManager.activeAudio.ToHashSet();
        game.Click("research/skip-gem");
        // The whole list is compared, so a second sound beside the click would fail the test too.
        Assert.Equal([GameConstant.AUDIO_CLICK],
            PoolManager.activeAudio.Where(player => !before.Contains(player) && player.clip is not null).Select(player => player.clip!.Name));
        Assert.Equal(Root.name, ResearchModel.enhancingNodeName);
    }

    [Fact]
    public void The_x_closes_research_with_the_closing_sound_and_the_back_key_in_silence()
    {
        using var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.Wait(1);
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        game.Wait(0.5f);
        Assert.False(game.IsShown("research"));

        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.Wait(1);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Click("research/close")));
    }

    [Fact]
    public void A_start_refused_for_want_of_cubes_suggests_them_also_while_a_research_runs()
    {
        using var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        while (ResearchModel.GetNodeLevel(Root.name) < Root.maxLevel) ResearchModel.IncreaseResearchLevel(Root.name, 1);
        // The pattern matches nodes whose one parent is the root, so maxing the root is enough to
        // open them. The test needs at least two.
        var children = ResearchModel.config.GetAllNodes().Where(node => node.m_parents is [var parent] && parent == Root.name).ToList();
        var (running, other) = (children[0], children[1]);
        ResearchController.EnhanceResearchNode(running.name, 3600);
        Holdings.SetBalance(ResourceType.MineCube, 0);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.Wait(1);
        var offers = new List<object?>();
        using var _ = GameController.suggestIAPEvent.Subscribe(offers.Add);

        // The level under way shows one timer, the running block's, and no cost or Research beside it.
        ResearchController.SelectResearchNode(running);
        // One step lets the screen take up the new selection before it is read.
        game.Step();
        Assert.Equal((false, false, ""), (game.IsShown("research/cost"), game.IsShown("research/enhance"), game.Text("research/time")));
        Assert.True(game.IsShown("research/enhancing/timer"));

        ResearchController.SelectResearchNode(other);
        game.Step();
        Assert.Equal(Palette.Bad, game.Find<CounterPill>("research/cost").Amount.Color);
        game.Click("research/enhance");
        // Two things stand in the way, the missing cubes and the occupied slot; the shortage is
        // the one answered, with a single offer, and the running research keeps its place.
        Assert.Equal([ResearchConstant.OFFER_MINE_CUBE], offers);
        Assert.Equal(running.name, ResearchModel.enhancingNodeName);
    }

    [Fact]
    public void An_unresearched_node_says_it_gives_nothing_yet_with_a_dash()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research, playAnim: true);
        game.Wait(1);
        Assert.Equal("Now: —", game.Text("research/current"));
    }
}
