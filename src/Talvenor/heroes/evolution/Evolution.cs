namespace Talvenor;

/// <summary>What evolving one hero costs and how the hero looks afterwards.</summary>
public sealed class Evolution
{
    public required Sprite itemIcon, icon;
    [RefersTo("evolution-graph")] public required string evolutionPrefab;
    public required EvolutionNodeCost costAwaken, costSkillEvolution;
}

/// <param name="fragment">Of the hero's own type.</param>
public readonly record struct EvolutionNodeCost(int fragment, int expShard);
