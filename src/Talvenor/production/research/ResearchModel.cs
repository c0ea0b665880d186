namespace Talvenor;

/// <summary>The research's saved state: each node's level, the one research running, and the result awaiting its screen.</summary>
public static class ResearchModel
{
    static readonly SavedMap<string, int> m_nodeLevels = new(ResearchConstant.KEY_RESEARCH_LEVELS) { Missing = -1 };
    static readonly Saved<string> m_enhancingNode = new(ResearchConstant.KEY_RESEARCH_ENHANCING_NODE);
    static readonly Saved<double> m_remainTime = new(ResearchConstant.KEY_RESEARCH_REMAIN_TIME);
    static readonly Saved<double> m_startTime = new(ResearchConstant.KEY_RESEARCH_START_TIME);
    static readonly Saved<int> m_skipWithAd = new(ResearchConstant.KEY_RESEARCH_SKIP_WITH_AD_TODAY);
    static readonly Saved<string> m_justEnhanceNode = new(ResearchConstant.KEY_RESEARCH_JUST_ENHANCE_NODE);
    static readonly Saved<int> m_highestGen = new(ResearchConstant.KEY_RESEARCH_HIGHEST_GEN);

    public static Research config { get; private set; } = null!;

    public static bool unlocked => Unlock.Named("research").isMet;
    public static IReadOnlyDictionary<string, int> nodeLevels => m_nodeLevels.Value;
    public static string enhancingNodeName => m_enhancingNode.Value ?? "";

    /// <summary>Seconds left; anything up to half a second counts as none.</summary>
    public static double enhanceRemainTime => m_remainTime.Value > 0.5 ? m_remainTime.Value : 0;

    /// <summary>The Unix second from which <see cref="enhanceRemainTime"/> runs; 0 when none.</summary>
    public static double researchStartTime
    {
        get => m_startTime.Value > 0.5 ? m_startTime.Value : 0;
        set => m_startTime.Value = value;
    }

    public static int researchSkipWithAd => m_skipWithAd.Value;
    public static string justEnhanceNode => m_justEnhanceNode.Value ?? "";
    public static int highestGen => m_highestGen.Value;
    public static bool canSkipWithAd => researchSkipWithAd < ResearchConstant.MAX_RESEARCH_SKIP_AD_PER_DAY;

    public static void Init(Research research)
    {
        config = research;
        InitEmptyLevel();
    }

    /// <summary>Gives every node of the tree a level; the levels of nodes that left the tree are kept.</summary>
    static void InitEmptyLevel() => m_nodeLevels.Edit(levels =>
    {
        foreach (var node in config.GetAllNodes()) levels.TryAdd(node.name, -1);
    });

    /// <summary>-1 for a node never researched.</summary>
    public static int GetNodeLevel(string nodeName) => m_nodeLevels[nodeName];

    public static bool isRootResearched => GetNodeLevel(config.GetRootNode().name) != -1;

    /// <summary>Raises a node below its maximum level, and empties the research slot.</summary>
    public static bool IncreaseResearchLevel(string nodeName, int additiveValue)
    {
        if (config.GetNode(nodeName) is not { } node || GetNodeLevel(nodeName) >= node.maxLevel) return false;
        m_nodeLevels[nodeName] = Math.Min(node.maxLevel, GetNodeLevel(nodeName) + additiveValue);
        ClearEnhancingNode();
        return true;
    }

    public static void EnhanceNode(string nodeName, double time)
    {
        ClearEnhancingNode();
        m_enhancingNode.Value = nodeName;
        m_remainTime.Value = Math.Max(0, time);
    }

    public static void UpdateRemainEnhanceTime(double value) => m_remainTime.Value = Math.Max(0, enhanceRemainTime + value);
    public static void SetRemainEnhanceTime(double value) => m_remainTime.Value = Math.Max(0, value);
    public static double GetEnhancingTime() => enhanceRemainTime;

    /// <summary>Gems to finish now: a flat price for the last half hour, else so many for each whole minute left.</summary>
    public static int GetSkipEnhanceCost()
    {
        if (!HasNodeEnhancing()) return 0;
        double remain = enhanceRemainTime;
        return remain <= ResearchConstant.SKIP_AD_SECONDS
            ? ResearchConstant.SKIP_GEM_FLAT_COST
            : (int)Math.Floor(remain / 60) * ResearchConstant.SKIP_GEM_PER_MINUTE;
    }

    public static void ClearEnhancingNode()
    {
        m_enhancingNode.Value = "";
        m_remainTime.Value = 0;
        m_startTime.Value = 0;
    }

    public static bool IsNodeEnhancing(string nodeName) => HasNodeEnhancing() && enhancingNodeName == nodeName;
    public static bool HasNodeEnhancing() => enhancingNodeName.Length > 0;
    public static void UpdateSkipResearchWithAd(int value) => m_skipWithAd.Value += value;
    public static void ResetResearchSkipWithAd() => m_skipWithAd.Value = 0;
    public static void SetJustEnhanceNode(string value) => m_justEnhanceNode.Value = value;
    public static bool HasJustEnhanceNode() => justEnhanceNode.Length > 0;

    public static void UpdateHighestGen(int value)
    {
        if (value > highestGen) m_highestGen.Value = value;
    }

    /// <summary>Whether this node could be started now, a running research aside.</summary>
    public static bool CanEnhance(ResearchNode node)
    {
        int level = GetNodeLevel(node.name);
        return level < node.maxLevel && config.IsNodeUnlocked(node)
            && node.GetCost(level) <= MainModel.GetResource(ResearchConstant.CUBE);
    }

    public static bool HasNodeEnhanceable() => config.GetAllNodes().Any(CanEnhance);

    public static float GetCostEnhanceRootNode()
    {
        var root = config.GetRootNode();
        return root.GetCost(GetNodeLevel(root.name));
    }

    /// <summary>The levels completed over the whole tree.</summary>
    public static int GetAmountResearchCompleted() => m_nodeLevels.Values.Where(level => level != -1).Sum(level => level + 1);

    /// <summary>The level whose gain has reached the stats: a result that waits for its screen has not yet.</summary>
    static int ClaimedLevel(ResearchNode node) => GetNodeLevel(node.name) - (justEnhanceNode == node.name ? 1 : 0);

    /// <summary>The percent bonuses that the claimed levels gave.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses() => Held(percentage: true);

    public static IEnumerable<(PlayerStats stat, float amount)> GetHeldFlatBonuses() => Held(percentage: false);

    static IEnumerable<(PlayerStats, float)> Held(bool percentage) =>
        from node in config.GetAllNodes()
        where node.IsPercentage() == percentage
        let level = ClaimedLevel(node)
        where level >= 0
        select (node.GetImpactStats(), node.GetImpactValue(level));
}
