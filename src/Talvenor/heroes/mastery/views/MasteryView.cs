namespace Talvenor;

/// <summary>The hub's mastery tab: one of the two trees, over the selected node and its Enhance button.</summary>
public sealed partial class MasteryView() : Column(gap: 14)
{
    const float FlashSeconds = 0.1f;

    MasteryTab m_chooseMastery;
    MasteryNode? m_selectNode;

    static MasteryConfig config => MasteryModel.config;

    Mastery tree => MasteryModel.GetCurrentMastery(m_chooseMastery);

    protected override void OnShown()
    {
        WhileShown(MasteryController.selectMasteryNodeEvent, OnSelectMasteryNode);
        WhileShown(MasteryController.changes, Refresh);
        WhileShown(GameController.updateResourceEvent, Refresh);
        WhileShown(GameController.updateTotalGemEvent, Refresh);
        m_tabs.Tabs[(int)MasteryTab.Promotion].Locked = !MasteryModel.unlockPromotion;
        if (m_tabs.Index == (int)MasteryTab.Common) ChooseCurrentNode();
        else m_tabs.Index = (int)MasteryTab.Common;
    }

    protected override void OnHidden()
    {
        if (config.commonMastery.points < 0) TrackingManager.Error("COMMON_MASTERY_POINT");
        if (config.promotionMastery.points < 0) TrackingManager.Error("PROMOTION_MASTERY_POINT");
    }

    void ShowTree(int index)
    {
        SoundManager.PlayClick();
        (m_chooseMastery, m_selectNode) = ((MasteryTab)index, null);
        foreach (var (each, board) in m_boards.Children.Index()) board.Active = m_counters.Children[each].Active = each == index;
        ChooseCurrentNode();
    }

    // Looks at the deepest open row alone; the board's snap then goes on to earlier ones.
    void ChooseCurrentNode() =>
        MasteryController.SelectMasteryNode(tree.BestOf(tree.openGenerations.First()) ?? m_selectNode ?? tree.nodes[0]);

    void OnSelectMasteryNode(MasteryNode? node)
    {
        m_selectNode = node ?? m_selectNode;
        Refresh();
    }

    void Refresh()
    {
        foreach (var (index, tab) in m_tabs.Tabs.Index()) tab.Dot.Active = MasteryModel.IsEnhanceMasteryTree((MasteryTab)index);
        m_buttonReset.ShowPrice("icon_gem", $"{config.priceResetTree}", MainModel.totalGem >= config.priceResetTree);
        m_buttonReset.Grey = MasteryController.ResetRefusal(m_chooseMastery) != null;
        if (m_selectNode != null) UpdateDetailMastery(m_selectNode);
    }

    void UpdateDetailMastery(MasteryNode node)
    {
        int level = tree.LevelOf(node);
        bool growing = tree.IsGrowing(node), full = tree.IsNodeMaxLevel(node);
        m_badge.Show(tree, node);
        // A growing node shows its level now and the next one; the lock block stands in for them otherwise.
        (m_buttonEnhance.Active, m_currentDisplay.Active, m_textLock.Active) = (growing, growing, !growing);
        m_lockIcon.Active = !growing && !full;
        m_buttonEnhance.ShowPrice(ConfigLoader.resourceConfig.GetIconResource(tree.pointType)!,
            GameUtils.DoubleToString(node.GetCost()), tree.points >= node.GetCost());
        m_textDescription.Text = node.GetDescription(full ? level : 1);
        // As research's line: a node not yet raised gives nothing now, and says so without a "+0%".
        m_textCurrent.Text = Strings.Get("MASTERY_NOW", ("description", level > 0 ? node.GetDescription(level) : "—"));
        m_textNext.Text = $"<sprite name=\"arrow_horizontal\"> {node.GetDescription(level + 1)}";
        m_textLock.Key = full ? "MASTERY_FULL" : "MASTERY_LOCKED";
    }

    void EnhanceOnclick()
    {
        if (m_selectNode is null || !MasteryController.EnhanceNode(m_chooseMastery, m_selectNode.name)) return;
        m_flash.KillTweens();
        m_flash.Alpha = 0;
        m_flash.TweenAlpha(1, FlashSeconds).Loops(2, yoyo: true);
    }

    void PanelResetDisplayOnclick()
    {
        var tab = m_chooseMastery;
        if (Refuse(MasteryController.ResetRefusal(tab))) return;
        SoundManager.PlayClick();
        // The bare number, named as the points spent: beside the counter's unspent points an icon alone reads as a sum.
        string refund = GameUtils.DoubleToString(tree.GetRefundableNodes().Sum(tree.RefundOf), 1);
        ConfirmDialog.Ask("MASTERY_RESET",
            // Named, since the question hides the tree it is about.
            Strings.Get("MASTERY_RESET_ASK", ("tree", Strings.Get(tab == MasteryTab.Common ? "MASTERY_TREE_COMMON" : "MASTERY_TREE_PROMOTION")),
                ("price", config.priceResetTree), ("points", refund)), () => ResetOnclick(tab));
    }

    static void ResetOnclick(MasteryTab tab)
    {
        if (!MasteryController.Reset(tab)) Refuse(MasteryController.ResetRefusal(tab));
    }

    static void ShowNotificationPromotion() => Refuse(KeyTitleMastery.ConstReachHero);

    static void PanelInformationDisplayOnclick()
    {
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.MasteryTooltips, playAnim: false);
    }

    static bool Refuse(KeyTitleMastery? reason)
    {
        if (reason is not { } key) return false;
        GameController.Refuse(config.GetTitleLanguage(key));
        return true;
    }
}
