namespace Talvenor.Tools;

/// <summary>Evolves the hero in play: awakens it, then buys each node that its graph opens and the materials allow.</summary>
sealed class EvolutionChore : Chore
{
    const int MostNodes = 12;

    protected override float RestSeconds => 600;

    protected override bool IsDue => Cheapest() is { } price && CanPay(price);

    /// <summary>Whether the hero's levels should wait, so that the shards go to a node whose fragments are in hand.</summary>
    public static bool SavesShards => Cheapest() is { } price
        && MainModel.GetResource(Hero.fragmentType) >= price.fragment && !CanPay(price);

    static Character Hero => CharacterModel.currentHero;

    static bool CanPay(EvolutionNodeCost price) => MainModel.GetResource(Hero.fragmentType) >= price.fragment
        && MainModel.GetResource(ResourceType.EXPShard) >= price.expShard;

    // The screen's own checks need the hero to be its target, which only opening it sets; this reads the same rules.
    static EvolutionNodeCost? Cheapest()
    {
        var hero = Hero;
        if (!IsOpen("evolution") || hero.level < EvolutionModel.evolutionConfig.heroLevel || hero.evolution is not { } evolution
            || EvolutionModel.evolutionConfig.GetGraph(hero) is not { } graph) return null;
        var bought = EvolutionModel.evolutionCompleted[hero.characterID] ?? [];
        var open = graph.nodes.Where(node => !bought.Contains(node.nodeName)
            && (node.isHero || graph.nodes.Any(other => bought.Contains(other.nodeName) && other.nearNodes.Contains(node.nodeName))));
        return open.Select(node => node.isHero ? evolution.costAwaken
                : node.isSkill ? evolution.costSkillEvolution
                : EvolutionModel.GetNodeData(node.type)?.cost ?? default)
            .Cast<EvolutionNodeCost?>().MinBy(price => price!.Value.fragment);
    }

    protected override void Do()
    {
        // The list opens on the hero in play.
        Tap("bar/hero", "hub/heroes", "evolution");
        for (int bought = 0; bought < MostNodes; bought++)
        {
            var node = EvolutionModel.nodes.FirstOrDefault(node => EvolutionModel.CanUnlock(node) && EvolutionModel.CheckCost(node));
            if (node is null) return;
            Tap(node.nodeName, "evolve");
            Game.Wait(1);
            // The awakening shows the hero's new look over the graph, and lets go only once it asks for a tap.
            if (Game.IsShown("awakening")) Game.WaitFor("awakening/prompt", 30).Back().WaitUntilGone("awakening");
        }
    }
}
