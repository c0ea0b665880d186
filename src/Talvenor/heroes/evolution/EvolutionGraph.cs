namespace Talvenor;

/// <summary>The nodes that a hero evolves along. Heroes may share one; each buys its nodes for itself.</summary>
public sealed class EvolutionGraph : IValidated
{
    [ContentId("evolution-graph")] public required string id;

    /// <summary>The first is the hero itself.</summary>
    public required List<EvolutionNode> nodes;

    public EvolutionNode? Find(string nodeName) => nodes.Find(node => node.nodeName == nodeName);

    void IValidated.Validate()
    {
        Content.Require(nodes[0] is { nodeName: EvolutionConstant.AWAKEN_NODE, isHero: true },
            "the first node must be the hero's");
        Content.Require(nodes.DistinctBy(node => node.nodeName).Count() == nodes.Count, "node names must differ");
        foreach (var node in nodes.Skip(1))
        {
            Content.Require(node.nodeName.AsSpan().IndexOfAny(":;,#") < 0,
                $"\"{node.nodeName}\" holds a separator of saved text");
            var scope = EvolutionNode.ScopeOf(node.nodeName);
            Content.Require(scope != EvolutionScope.None && scope == EvolutionNode.ScopeOf(node.type.ToString()),
                $"the name \"{node.nodeName}\" must say whom a node of its kind serves");
        }

        List<string> reached = [nodes[0].nodeName];
        for (int i = 0; i < reached.Count; i++)
        {
            Content.Require(Find(reached[i]) is not null, $"there is no node \"{reached[i]}\"");
            reached.AddRange([.. Find(reached[i])!.nearNodes.Except(reached)]);
        }
        Content.Require(reached.Count == nodes.Count, "every node must be reachable from the hero's");
    }
}

/// <summary>Whom a node's bonus serves.</summary>
public enum EvolutionScope { None, All, Char, Fragment }

/// <param name="nodeName">Saves refer to it, and a word in it gives the node's <see cref="EvolutionScope"/>.</param>
/// <param name="position">From the hero's node.</param>
/// <param name="nearNodes">The nodes that buying this one opens.</param>
public sealed record EvolutionNode(string nodeName, EvolutionType type, Vector2 position, List<string> nearNodes)
{
    public bool isHero => type == EvolutionType.Awaken;

    public bool isSkill =>
        type is EvolutionType.SkillEvolutionChar1 or EvolutionType.SkillEvolutionChar2 or EvolutionType.SkillEvolutionChar3;

    public EvolutionScope scope => ScopeOf(nodeName);

    public static EvolutionScope ScopeOf(string name) =>
        name.Contains("All") ? EvolutionScope.All
        : name.Contains("Char") ? EvolutionScope.Char
        : name.Contains("Fragment") ? EvolutionScope.Fragment
        : EvolutionScope.None;
}
