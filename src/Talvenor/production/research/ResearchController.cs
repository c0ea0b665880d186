namespace Talvenor;

/// <summary>The research's operations: each changes the model, then raises its event.</summary>
public static class ResearchController
{
    public static readonly Event<string> enhanceResearchNodeEvent = new();
    public static readonly Event<string> increaseResearchNodeLevelEvent = new();
    public static readonly Event<ResearchNode> selectResearchNodeEvent = new();
    public static readonly Event claimEnhancedNodeEvent = new();
    public static readonly Event updateEnhanceRemainTimeEvent = new();
    public static readonly Event updateSkipResearchWithAdEvent = new();
    public static readonly Event skipEnhanceEvent = new();

    public static void EnhanceResearchNode(string nodeName, double enhanceTime)
    {
        ResearchModel.EnhanceNode(nodeName, enhanceTime);
        enhanceResearchNodeEvent.Raise(nodeName);
    }

    /// <summary>
    /// Completes a level. A node that is already at its maximum, or has left the tree, gains nothing, but its slot is
    /// emptied all the same, so the research never stays stuck.
    /// </summary>
    public static void IncreaseResearchNodeLevel(string nodeName, int additiveValue)
    {
        if (!ResearchModel.IncreaseResearchLevel(nodeName, additiveValue))
        {
            if (ResearchModel.enhancingNodeName == nodeName) ResearchModel.ClearEnhancingNode();
            return;
        }
        ResearchModel.SetJustEnhanceNode(nodeName);
        var research = ResearchModel.config;
        var node = research.GetNode(nodeName)!;
        if (research.IsNodeMaxLevel(nodeName) && research.GetAllChildren(node).Any(research.IsNodeUnlocked))
            ResearchModel.UpdateHighestGen(node.m_generation + 1);
        ResearchBridge.UpdateQuestCollection(QuestPropertyType.ResearchComplete, 1);
        increaseResearchNodeLevelEvent.Raise(nodeName);
    }

    public static void SelectResearchNode(ResearchNode researchNode) => selectResearchNodeEvent.Raise(researchNode);

    public static void UpdateEnhanceRemainTime(double value)
    {
        ResearchModel.UpdateRemainEnhanceTime(value);
        updateEnhanceRemainTimeEvent.Raise();
    }

    public static void SetResearchRemainTime(double value)
    {
        if (ResearchModel.HasNodeEnhancing()) ResearchModel.SetRemainEnhanceTime(value);
    }

    /// <param name="time">Negative: the seconds taken off.</param>
    public static void SkipEnhance(double time)
    {
        ResearchModel.UpdateRemainEnhanceTime(time);
        skipEnhanceEvent.Raise();
    }

    public static void SkipEnhanceWithAd(double time)
    {
        SkipEnhance(time);
        ResearchModel.UpdateSkipResearchWithAd(1);
        updateSkipResearchWithAdEvent.Raise();
    }

    public static void ResetResearchSkipWithAd()
    {
        ResearchModel.ResetResearchSkipWithAd();
        updateSkipResearchWithAdEvent.Raise();
    }

    /// <summary>
    /// Adds the waiting level's gain to the stats, once: a percent bonus or a flat one by the node's type. The first
    /// level gives the whole value of its row.
    /// </summary>
    public static ResearchNode? GrantEnhancedNode()
    {
        if (ResearchModel.config.GetNode(ResearchModel.justEnhanceNode) is not { } node)
        {
            ClaimEnhancedNode();
            return null;
        }
        int level = ResearchModel.GetNodeLevel(node.name);
        float gain = node.GetImpactValue(level) - node.GetImpactValue(level - 1);
        ClaimEnhancedNode();
        if (node.IsPercentage()) GameController.UpdateBonusStats(StatsSource.Research, node.GetImpactStats(), gain);
        else GameController.UpdateBonusMainStats(node.GetImpactStats(), gain);
        return node;
    }

    public static void ClaimEnhancedNode()
    {
        ResearchModel.SetJustEnhanceNode("");
        claimEnhancedNodeEvent.Raise();
    }

    /// <summary>The research whose countdown has run out gains its level.</summary>
    internal static void FinishCountdown()
    {
        if (ResearchModel.HasNodeEnhancing()) IncreaseResearchNodeLevel(ResearchModel.enhancingNodeName, 1);
    }
}

/// <summary>The research's way to the quests and the tutorial.</summary>
public static class ResearchBridge
{
    public static void UpdateQuestCollection(QuestPropertyType questPropertyType, int value) =>
        ModuleBridge.UpdateQuestCollection(questPropertyType, value);

    public static void UpdateReferenceTutorial(int tutorialIndex, object[] refObj) =>
        ModuleBridge.UpdateReferenceTutorial(tutorialIndex, refObj);
}
