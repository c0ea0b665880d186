namespace Talvenor;

/// <summary>A tree of nodes and its rules. A node opens when all of its parents are full.</summary>
public abstract class Mastery : IValidated
{
    /// <summary>The root comes first.</summary>
    public required List<MasteryNode> nodes;

    public abstract MasteryTab tab { get; }
    public abstract ResourceType pointType { get; }

    public double points => MainModel.GetResource(pointType);
    public int maxGeneration => nodes.Max(node => node.generation);

    /// <summary>The open nodes, row by row from the deepest.</summary>
    public IEnumerable<IGrouping<int, MasteryNode>> openGenerations =>
        nodes.Where(IsNodeUnlocked).GroupBy(node => node.generation).OrderByDescending(row => row.Key);

    public MasteryNode? GetNode(string name) => nodes.Find(node => node.name == name);

    public int LevelOf(MasteryNode node) => MasteryModel.GetMasteryNodeLevel(tab, node.name);

    public bool IsNodeMaxLevel(MasteryNode? node) => node is { isInfinityLevel: false } && LevelOf(node) >= node.value.maxLevel;

    public bool IsNodeUnlocked(MasteryNode node) => node.parents.TrueForAll(parent => IsNodeMaxLevel(GetNode(parent)));

    /// <summary>Open and not full.</summary>
    public bool IsGrowing(MasteryNode node) => IsNodeUnlocked(node) && !IsNodeMaxLevel(node);

    public bool CanEnhance(MasteryNode node) => node.GetCost() <= points && IsGrowing(node);

    /// <summary>The furthest along of those that can still rise; the first of equals.</summary>
    public MasteryNode? BestOf(IEnumerable<MasteryNode> row) => row.Where(IsGrowing).MaxBy(LevelOf);

    /// <summary>The deepest row with a full milestone, or else the root's.</summary>
    public int FindGenerationResetNode() =>
        openGenerations.FirstOrDefault(row => row.Any(node => node.isNodeRequired && IsNodeMaxLevel(node)))?.Key ?? 0;

    /// <summary>The nodes that a reset would empty, deepest first.</summary>
    public List<MasteryNode> GetRefundableNodes() =>
        [.. openGenerations.SelectMany(row => row).Where(node => RefundOf(node) > 0 && !IsSpared(node))];

    public double RefundOf(MasteryNode node) => node.GetCost() * LevelOf(node);

    protected abstract bool IsSpared(MasteryNode node);

    void IValidated.Validate()
    {
        foreach (var node in nodes)
        {
            Content.Require(node.name.IndexOfAny([':', ';']) < 0, $"\"{node.name}\" cannot be saved");
            Content.Require(node == nodes[0] == (node.parents.Count == 0), $"{node.name}: only the first node has no parent");
            Content.Require(
                node.parents.TrueForAll(name => GetNode(name) is { isInfinityLevel: false } it
                    && it.generation < node.generation),
                $"{node.name}: a parent must be a capped node of an earlier generation");
        }
    }
}

/// <summary>A reset goes back to the last full milestone.</summary>
public sealed class CommonMastery : Mastery
{
    public override MasteryTab tab => MasteryTab.Common;
    public override ResourceType pointType => ResourceType.CommonMasteryPoint;

    protected override bool IsSpared(MasteryNode node) => node.generation <= FindGenerationResetNode();
}

/// <summary>A reset empties everything but the milestones.</summary>
public sealed class PromotionMastery : Mastery
{
    public override MasteryTab tab => MasteryTab.Promotion;
    public override ResourceType pointType => ResourceType.PromotionMasteryPoint;

    protected override bool IsSpared(MasteryNode node) => node.isNodeRequired;
}
