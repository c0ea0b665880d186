namespace Talvenor;

public enum ResearchType { ATK, CardChargeSpeed, CardLimit, OreObtain, HP, ResearchSpeed }

/// <summary>The research tree: nodes by generation, each raised level by level; the first node is the root.</summary>
public sealed class Research : IValidated
{
    public required List<ResearchNode> m_nodes;
    public required List<ResearchTypeConfig> m_researchTypeConfigs;

    readonly Dictionary<string, ResearchNode> m_nodeLookup = [];

    public int m_maxGeneration { get; private set; }

    public ResearchNode GetRootNode() => m_nodes[0];
    public ResearchNode? GetNode(string nodeName) => m_nodeLookup.GetValueOrDefault(nodeName);
    public IReadOnlyList<ResearchNode> GetAllNodes() => m_nodes;
    public int GetMaxGeneration() => m_maxGeneration;

    public IEnumerable<ResearchNode> GetAllChildren(ResearchNode parent) =>
        parent.m_children.Select(GetNode).OfType<ResearchNode>();

    public IEnumerable<ResearchNode> GetAllParents(ResearchNode child) =>
        m_nodes.Where(node => child.m_parents.Contains(node.name));

    public bool IsNodeMaxLevel(string nodeName) =>
        GetNode(nodeName) is { } node && ResearchModel.GetNodeLevel(nodeName) >= node.maxLevel;

    public int GetNodeGeneration(string nodeName) => GetNode(nodeName)?.m_generation ?? 0;

    /// <summary>The root always; any other node once every parent is at its maximum level.</summary>
    public bool IsNodeUnlocked(ResearchNode? node) =>
        node is not null && (node == GetRootNode() || node.m_parents.All(IsNodeMaxLevel));

    public IEnumerable<ResearchNode> GetNodesSameGeneration(int generation) =>
        m_nodes.Where(node => node.m_generation == generation);

    public IEnumerable<ResearchNode> GetUnlockedNodesSameGeneration(int generation) =>
        GetNodesSameGeneration(generation).Where(IsNodeUnlocked);

    public ResearchTypeConfig? GetResearchTypeConfig(ResearchType researchType) =>
        m_researchTypeConfigs.Find(config => config.researchType == researchType);

    public void Validate()
    {
        m_nodeLookup.Clear();
        foreach (var node in m_nodes)
        {
            node.research = this;
            m_nodeLookup[node.name] = node;
            Content.Require(node.m_values.Count > 0, $"the node {node.name} has a level");
        }
        foreach (var node in m_nodes)
            Content.Require(node.m_children.Concat(node.m_parents).All(m_nodeLookup.ContainsKey),
                $"the node {node.name} names only nodes of the tree");
        Content.Require(GetRootNode().m_generation == 0 && GetRootNode().m_parents.Count == 0, "the root comes first");
        foreach (var type in Enum.GetValues<ResearchType>())
            Content.Require(GetResearchTypeConfig(type) is not null, $"the research type {type} is described");
        m_maxGeneration = m_nodes.Max(node => node.m_generation);
    }
}

/// <summary>One level of a node. The values are what the node gives at that level, not a step.</summary>
public sealed record ResearchNodeValue(int level, float cost, double time, float value);

public sealed class ResearchTypeConfig
{
    public required ResearchType researchType;
    public required PlayerStats impactStats;
    public required Sprite icon;
    public required bool isPercentage;

    /// <summary>The description, with the variables "color" and "research-value".</summary>
    [TextKey] public required string localeKey;
}

public sealed class ResearchNode
{
    /// <summary>The key that saved values and the lists of parents and children use.</summary>
    public required string name;

    [TextKey] public required string m_nodeName;
    public required ResearchType m_researchType;
    public required List<ResearchNodeValue> m_values;
    public required int m_generation;
    public List<string> m_children = [];
    public List<string> m_parents = [];
    public Condition m_condition = new();

    internal Research research = null!;

    public int maxLevel => m_values.Count - 1;

    ResearchTypeConfig? typeConfig => research.GetResearchTypeConfig(m_researchType);

    public string GetName() => Strings.Get(m_nodeName);
    public ResearchType GetResearchType() => m_researchType;
    public Sprite? GetIcon() => typeConfig?.icon;
    public PlayerStats GetImpactStats() => typeConfig?.impactStats ?? PlayerStats.ATK;
    public bool IsPercentage() => typeConfig?.isPercentage ?? false;
    public string GetLocaleKey() => typeConfig?.localeKey ?? "";
    public IReadOnlyList<ResearchNodeValue> GetResearchNodeValues() => m_values;
    public IReadOnlyList<string> GetChildren() => m_children;
    public IReadOnlyList<string> GetParents() => m_parents;
    public int GetGeneration() => m_generation;
    public void SetGeneration(int value) => m_generation = value;

    ResearchNodeValue Next(int currentLevel) => m_values[Math.Clamp(currentLevel + 1, 0, maxLevel)];

    /// <summary>Mine cubes for the level after <paramref name="currentLevel"/>.</summary>
    public float GetCost(int currentLevel) => Next(currentLevel).cost;

    /// <summary>Seconds for the level after <paramref name="currentLevel"/>, shortened by research speed if asked.</summary>
    public double GetEnhanceTime(int currentLevel, bool applyBonus) =>
        Next(currentLevel).time / (applyBonus ? MainModel.totalStats[PlayerStats.ResearchSpeed] : 1);

    public float GetImpactValue(int level) => level < 0 ? 0 : m_values[Math.Min(level, maxLevel)].value;

    /// <summary>The node's description at a level, its value in green when highlighted.</summary>
    public string GetDescription(int level, bool highlightStatsValue) =>
        Strings.Get(GetLocaleKey(), ("research-value", GetImpactValue(Math.Clamp(level, -1, maxLevel))),
            ("color", highlightStatsValue ? ResearchConstant.COLOR_NEXT : ResearchConstant.COLOR_CURRENT));

    public bool CheckCondition(IEnumerable<IPredicateEvaluator> evaluators) => m_condition.Check(evaluators);
}

/// <summary>A designer's condition on a node. The game itself asks it of nobody; tools may.</summary>
public sealed class Condition
{
    public List<Disjunction> and = [];

    /// <summary>Holds when every disjunction holds.</summary>
    public bool Check(IEnumerable<IPredicateEvaluator> evaluators) => and.All(part => part.Check(evaluators));
}

public sealed class Disjunction
{
    public List<Predicate> or = [];

    public bool Check(IEnumerable<IPredicateEvaluator> evaluators) => or.Any(predicate => predicate.Check(evaluators));
}

public sealed class Predicate
{
    public required string predicate;
    public List<string> parameters = [];
    public bool negate;

    /// <summary>Fails as soon as an evaluator answers the same as <see cref="negate"/>; no answer is skipped.</summary>
    public bool Check(IEnumerable<IPredicateEvaluator> evaluators) =>
        evaluators.All(evaluator => evaluator.Evaluate(predicate, parameters) is not { } answer || answer != negate);
}

public interface IPredicateEvaluator
{
    bool? Evaluate(string predicate, IReadOnlyList<string> parameters);
}
