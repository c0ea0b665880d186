namespace Talvenor;

/// <summary>Each operation checks its price and takes it only when it succeeds.</summary>
public static class MasteryController
{
    /// <summary>The name of the node that rose.</summary>
    public static readonly Event<string> onUpgradeCommonNodeEvent = new(), onUpgradePromotionNodeEvent = new();

    public static readonly Event onResetCommonEvent = new(), onResetPromotionEvent = new();
    public static readonly Event<MasteryNode?> selectMasteryNodeEvent = new();

    /// <summary>Every event after which some level may be another.</summary>
    public static EventBase[] changes =>
        [onUpgradeCommonNodeEvent, onUpgradePromotionNodeEvent, onResetCommonEvent, onResetPromotionEvent];

    public static void SelectMasteryNode(MasteryNode? masteryNode) => selectMasteryNodeEvent.Raise(masteryNode);

    public static bool EnhanceNode(MasteryTab tab, string nameNode)
    {
        var tree = MasteryModel.GetCurrentMastery(tab);
        if (tree.GetNode(nameNode) is not { } node || !tree.CanEnhance(node)) return false;
        MasteryModel.UpgradeLevelNode(tree, node);
        (tab == MasteryTab.Common ? onUpgradeCommonNodeEvent : onUpgradePromotionNodeEvent).Raise(nameNode);
        return true;
    }

    /// <summary>Why the tree cannot be reset now, if it cannot.</summary>
    public static KeyTitleMastery? ResetRefusal(MasteryTab tab) =>
        MainModel.totalGem < MasteryModel.config.priceResetTree ? KeyTitleMastery.ConstNotEnoughGem
        : MasteryModel.IsResetMasteryTree(tab) ? null
        : KeyTitleMastery.ConstCannotReset;

    public static bool Reset(MasteryTab tab)
    {
        if (ResetRefusal(tab) != null) return false;
        GameController.UpdateTotalGem(-MasteryModel.config.priceResetTree);
        MasteryModel.ResetNodes(MasteryModel.GetCurrentMastery(tab));
        (tab == MasteryTab.Common ? onResetCommonEvent : onResetPromotionEvent).Raise();
        return true;
    }

    /// <summary>Every cast of a skill may heal. The stat counts hundredths of a percent.</summary>
    public static void RecoveryHPPlayer()
    {
        if (GameUtils.GetRandomPercent(MainModel.totalStats[PlayerStats.ChanceToHealRate] / 100))
            ModuleBridge.PlayerHeal(MasteryModel.config.percentHeal);
    }
}
