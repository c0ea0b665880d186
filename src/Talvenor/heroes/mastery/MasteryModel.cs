namespace Talvenor;

/// <summary>The levels of both trees. Their bonuses are saved too, so every change of a level moves its bonus with it.</summary>
public static class MasteryModel
{
    static readonly SavedMap<string, int> m_common = new(MasteryConstant.KEY_COMMON_MASTERY);
    static readonly SavedMap<string, int> m_promotion = new(MasteryConstant.KEY_PROMOTION_MASTERY);
    static readonly Saved<bool> m_unlockPromotion = new(MasteryConstant.KEY_UNLOCK_PROMOTION_MASTERY);

    public static MasteryConfig config { get; private set; } = null!;
    public static bool unlockPromotion => m_unlockPromotion.Value;

    /// <summary>Some node of either tree can be bought.</summary>
    public static bool hasNews => IsEnhanceMasteryTree(MasteryTab.Common) || IsEnhanceMasteryTree(MasteryTab.Promotion);

    public static void Init(MasteryConfig configObj) => config = configObj;

    public static void UnlockPromotion() => m_unlockPromotion.Value = true;

    public static Mastery GetCurrentMastery(MasteryTab tab) =>
        tab == MasteryTab.Common ? config.commonMastery : config.promotionMastery;

    public static int GetMasteryNodeLevel(MasteryTab tab, string name) => LevelsOf(tab)[name];

    public static bool IsEnhanceMasteryTree(MasteryTab tab)
    {
        var tree = GetCurrentMastery(tab);
        return tree.nodes.Exists(tree.CanEnhance);
    }

    /// <summary>Something was learnt past the last full milestone, and a reset would give points back.</summary>
    public static bool IsResetMasteryTree(MasteryTab tab)
    {
        var tree = GetCurrentMastery(tab);
        int deepest = tree.openGenerations.FirstOrDefault(row => row.Sum(tree.LevelOf) > 0)?.Key ?? 0;
        return deepest != tree.FindGenerationResetNode() && tree.GetRefundableNodes().Count > 0;
    }

    /// <summary>The best node of the deepest row that has one to raise.</summary>
    public static MasteryNode? ChooseCurrentNode(MasteryTab tab)
    {
        var tree = GetCurrentMastery(tab);
        return tree.openGenerations.Select(tree.BestOf).FirstOrDefault(node => node != null);
    }

    public static void UpgradeLevelNode(Mastery tree, MasteryNode node) => SetLevel(tree, node, tree.LevelOf(node) + 1);

    public static void ResetNodes(Mastery tree)
    {
        foreach (var node in tree.GetRefundableNodes()) SetLevel(tree, node, 0);
    }

    static void SetLevel(Mastery tree, MasteryNode node, int level)
    {
        int last = tree.LevelOf(node);
        LevelsOf(tree.tab)[node.name] = level;
        ModuleBridge.UpdateResource(tree.pointType, (last - level) * node.GetCost());
        ModuleBridge.UpdateBonusStats(StatsSource.Mastery, node.GetImpactStats(),
            (float)(node.GetBonus(level) - node.GetBonus(last)));
    }

    static SavedMap<string, int> LevelsOf(MasteryTab tab) => tab == MasteryTab.Common ? m_common : m_promotion;
}
