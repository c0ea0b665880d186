namespace Talvenor;

/// <param name="maxLevel"><see cref="MasteryConstant.INFINITY_LEVEL"/> for no cap.</param>
/// <param name="cost">The points for each level.</param>
/// <param name="valueX">The bonus of the first level.</param>
/// <param name="valueY">The bonus of each further one.</param>
public sealed record NodeValue(int maxLevel, double cost, double valueX, double valueY);

/// <summary>One stat of a <see cref="Mastery"/> tree.</summary>
public sealed class MasteryNode
{
    /// <summary>Saves refer to it, so it never changes.</summary>
    [ContentId("mastery-node")] public required string name;

    public required MasteryType masteryType;

    /// <summary>Its row, counted from the root's.</summary>
    public required int generation;

    public required NodeValue value;
    public List<string> parents = [];

    /// <summary>A milestone, which a reset spares.</summary>
    public bool isNodeRequired;

    public bool isInfinityLevel => value.maxLevel == MasteryConstant.INFINITY_LEVEL;

    MasteryTypeConfig type => MasteryModel.config.GetMasteryTypeConfig(masteryType);

    public double GetCost() => value.cost;
    public Sprite GetIcon() => type.icon;
    public PlayerStats GetImpactStats() => type.impactStats;

    /// <summary>All that the node gives at a level.</summary>
    public double GetBonus(int level) => level < 1 ? 0 : value.valueX + (level - 1) * value.valueY;

    /// <summary>"+12%"</summary>
    public string GetValueText(int level) =>
        $"+{SaveText.Write(Math.Round(GetBonus(level) * type.shownShare, 2))}{(type.isPercentage ? "%" : "")}";

    public string GetDescription(int level, bool highlightStatsValue = true) => Strings.Raw(type.languageId)
        .Replace("{0}", highlightStatsValue ? $"<color=#62FF00>{GetValueText(level)}</color>" : GetValueText(level));
}
