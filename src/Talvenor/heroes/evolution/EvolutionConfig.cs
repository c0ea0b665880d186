namespace Talvenor;

public sealed class EvolutionConfig
{
    /// <summary>The hero level from which the evolution screen opens.</summary>
    public required int heroLevel;

    public required List<EvolutionNodeConfig> evolutionNodeConfigs;
    public required List<EvolutionGraph> graphs;

    public EvolutionNodeConfig? GetNodeData(EvolutionType type) => evolutionNodeConfigs.Find(row => row.type == type);

    public Sprite? GetIcon(EvolutionType type) =>
        GetNodeData(type) is { } row ? ConfigLoader.uiConfig.GetMainStatsIcon(row.impactStats) : null;

    public EvolutionGraph? GetGraph(Character hero) => graphs.Find(graph => graph.id == hero.evolution?.evolutionPrefab);
}

/// <summary>What the nodes of one kind give. The awakening and the skill nodes take their cost from the hero instead.</summary>
public sealed record EvolutionNodeConfig(
    EvolutionType type, PlayerStats impactStats, int effectValue, string localeKey, EvolutionNodeCost cost = default);
