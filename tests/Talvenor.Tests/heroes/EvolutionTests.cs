/*
 * Checks hero evolution: buying nodes of the graph, the awakening scene, and the stat bonuses that
 * result. EvolutionController buys and records nodes, EvolutionModel keeps them for each hero, and
 * the hero in play decides which of them count under StatsSource.Evolution. Most tests open the
 * hero list with the helpers of HeroTests, while the rest call the controllers directly. They use
 * the late save, where wendel can be awakened and briala is still below the level for it.
 */
using static Talvenor.Tests.HeroTests;

namespace Talvenor.Tests;

public class EvolutionTests
{
    [Fact]
    public void Awakening_changes_the_look_and_opens_only_the_neighbours()
    {
        using var game = TestGame.Start(Saves.LateGame);
        double fragments = MainModel.GetResource(ResourceType.CharacterFragmentVillage);
        // HpChar borders on the awaken node, so before the awakening a tap on it must not offer
        // Evolve.
        OpenList(game).Click("evolution").Click("HpChar");
        Assert.False(game.IsShown("evolve"));

        game.Click("char-awaken").Click("evolve").Wait(1).Back();
        var figure = game.Find<Figure>("awakening");
        // The figure keeps its old skin until the prompt appears, so both moments are checked.
        Assert.Equal("hero_wendel", figure.Skins[0].Name);
        game.WaitFor("awakening/prompt");
        Assert.Equal("hero_wendel_upgrade", figure.Skins[0].Name);
        Assert.Equal(fragments - Hero("wendel").evolution!.costAwaken.fragment, EvolutionModel.GetFragmentResource());

        // AtkFragment has no bought neighbour yet, so it stays closed although the hero is awake.
        game.Back().Click("AtkFragment");
        Assert.False(game.IsShown("evolve"));
        // The restart follows the purchase at once, so the checks below read what was saved.
        game.Click("HpChar").Click("evolve").Restart();

        Assert.Equal(["char-awaken", "HpChar"], EvolutionModel.evolutionCompleted["wendel"]);
        Assert.Equal("HpChar", EvolutionModel.FirstNodeTarget);
        Assert.Equal(Value(EvolutionType.HpChar), BonusOf(StatsSource.Evolution, PlayerStats.HP));
    }

    [Fact]
    public void Evolution_is_refused_below_its_level_and_without_materials()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // One shard is too little for the awakening but shows that a refused purchase takes
        // nothing.
        SetBalance(ResourceType.EXPShard, 1);

        // Briala's level is too low, so the popup doesn't even open; wendel's opens, and there the
        // price is what stops the purchase.
        OpenList(game).Click("briala").Click("evolution");
        Assert.False(game.IsShown<PopupEvolution>());
        game.Click("wendel").Click("evolution").Click("evolve");

        Assert.False(EvolutionModel.HasEvolution("wendel"));
        Assert.Equal(1, MainModel.GetResource(ResourceType.EXPShard));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bonuses_follow_the_hero_in_play_once_whether_or_not_the_list_is_shown(bool listShown)
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The repeated node must add nothing.
        foreach (string node in (string[])["AtkChar", "AtkChar", "AtkFragment", "AtkAll"])
            EvolutionController.NodeCompleted(node, Enum.Parse<EvolutionType>(node));
        // With 5 for AtkChar, 3 for AtkFragment and 2 for AtkAll, fizwick, who shares wendel's
        // fragment type, gets 3 + 2 = 5, briala only 2, and wendel 10.
        int all = Value(EvolutionType.AtkAll), village = all + Value(EvolutionType.AtkFragment);
        if (listShown) OpenList(game);

        (string, int)[] changes = [("fizwick", village), ("briala", all), ("wendel", village + Value(EvolutionType.AtkChar))];
        // The bonus falls and rises along the way, so the previous hero's share has to be taken
        // off and not just a new one added.
        foreach (var (hero, bonus) in changes)
        {
            CharacterController.ChangeCharacter(hero);
            Assert.Equal(bonus, BonusOf(StatsSource.Evolution, PlayerStats.ATK));
        }
    }

    [Fact]
    public void Any_recorded_stat_moves_and_is_saved_by_its_number()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Written straight into the model with a stat of its own choosing, so the move can't
        // depend on a fixed list of stats.
        EvolutionModel.bonusStats["briala"] = new() { [PlayerStats.SkillDamage] = 7 };

        CharacterController.ChangeCharacter("briala");

        Assert.Equal(7, BonusOf(StatsSource.Evolution, PlayerStats.SkillDamage));
        // The saved form is hero, stat number and value: SkillDamage is 15 here, so renumbering
        // PlayerStats would misread old saves.
        Assert.Equal("briala:15#7", ConfigLoader.cloudSave.GetValue<string>("evolution-bonus-stats"));
    }

    [Fact]
    public void A_whole_graph_can_be_bought_and_does_not_make_the_hero_untouchable()
    {
        using var game = TestGame.Start(Saves.LateGame);
        SetBalance(ResourceType.EXPShard, 1e5);
        SetBalance(EvolutionModel.GetFragmentType(), 1e5);

        // Any stops at the first node that can be bought, and each purchase may open neighbours,
        // so the search starts over until a whole pass buys nothing.
        while (EvolutionModel.nodes.Any(EvolutionController.BuyNode)) { }

        Assert.True(EvolutionModel.IsDone);
        // With nothing left to buy the target falls back to the awaken node.
        Assert.Equal(EvolutionConstant.AWAKEN_NODE, EvolutionModel.FirstNodeTarget);
        // The lower bound proves that the graph did add evasion, the upper one that it stays
        // small.
        Assert.InRange(MainModel.GetStatsValue(PlayerStats.EvasionRate), 1.01, 1.3);
    }

    [Fact]
    public void The_hero_node_needs_no_row()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Only the config row goes; the node in the graph stays, must open with an empty
        // description and can still be bought.
        EvolutionModel.evolutionConfig.evolutionNodeConfigs.RemoveAll(row => row.type == EvolutionType.Awaken);

        OpenList(game).Click("evolution").Click("evolve");

        Assert.Equal("", game.Find<Label>("PopupEvolution/description").Text);
        Assert.True(EvolutionModel.HasEvolution("wendel"));
    }

    /// <summary>
    /// Throws for a type without a config row.
    /// </summary>
    static int Value(EvolutionType type) => EvolutionModel.GetNodeData(type)!.effectValue;

    [Fact]
    public void A_node_at_the_graphs_edge_opens_on_the_graph_not_on_a_band_of_empty_sky()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenList(game).Click("evolution").Wait(0.5f);
        var graph = game.Find<EvolutionGraphView>();
        // Y grows upwards, so the largest is the topmost node.
        var top = graph.nodes.Values.MaxBy(node => node.node.position.Y)!;
        // Raises the scroll event itself, which puts the node to the test without a tap or a
        // purchase.
        EvolutionController.scrollToNodeEvent.Raise(top, 0);
        game.Wait(0.3f);

        var view = graph.FindAbove<ScrollView>()!.WorldRect;
        // Above the topmost node lies no more sky than its frame and a rim.
        Assert.InRange(view.Top - top.WorldRect.Center.Y, 0, 260);
        Assert.True(view.Contains(top.WorldRect.Center));
    }
}
