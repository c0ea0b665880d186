namespace Talvenor;

/// <summary>The nodes that each hero has bought and the bonuses they gave. What names no hero is about the target.</summary>
public static class EvolutionModel
{
    static Character? m_characterTarget;

    public static EvolutionConfig evolutionConfig { get; private set; } = null!;

    /// <summary>By hero id, in buying order.</summary>
    public static SavedMap<string, List<string>> evolutionCompleted { get; } = new(EvolutionConstant.EVOLUTION_COMPLETED,
        PlayerPrefsHelper.StringToDictionaryList<string, string>, PlayerPrefsHelper.DictionaryListToString);

    /// <summary>The bonuses that follow the hero in play, by hero id or by the name of a fragment type.</summary>
    public static SavedMap<string, Dictionary<PlayerStats, int>> bonusStats { get; } = new(
        EvolutionConstant.EVOLUTION_BONUS_STATS,
        PlayerPrefsHelper.StringToDictionaryInDictionary<string, PlayerStats, int>,
        PlayerPrefsHelper.DictionaryInDictionaryToString);

    /// <summary>The hero whose graph the screens show.</summary>
    public static Character CharacterTarget => m_characterTarget ?? CharacterModel.defaultCharacter;

    public static IReadOnlyList<EvolutionNode> nodes => evolutionConfig.GetGraph(CharacterTarget)?.nodes ?? [];
    public static bool IsDone => nodes.All(node => IsNodeCompleted(node.nodeName));

    /// <summary>Where the screen opens: on the node bought last, or on the hero's while the graph is new or finished.</summary>
    public static string FirstNodeTarget =>
        !IsDone && evolutionCompleted[CharacterTarget.characterID] is [.., var last] ? last : EvolutionConstant.AWAKEN_NODE;

    public static void Init(EvolutionConfig config) => evolutionConfig = config;

    public static void SetCharacterTarget(Character character) => m_characterTarget = character;

    public static EvolutionNodeConfig? GetNodeData(EvolutionType type) => evolutionConfig.GetNodeData(type);
    public static ResourceType GetFragmentType() => CharacterTarget.fragmentType;
    public static double GetFragmentResource() => MainModel.GetResource(GetFragmentType());
    public static double GetExpShardResource() => MainModel.GetResource(ResourceType.EXPShard);
    public static Sprite? GetAvatar() => CharacterTarget.evolution?.itemIcon;
    public static Sprite? GetIconSkill() => CharacterTarget.unitSkill is { } skill ? (Sprite)skill.iconPolygon : null;
    public static Sprite? GetFragmentIcon() => CharacterModel.characterConfig.GetCharacterTypeIcon(GetFragmentType());

    public static string GetDescription(EvolutionNodeConfig? nodeConfig) =>
        nodeConfig is null ? "" : Strings.Raw(nodeConfig.localeKey)
            .Replace("/0/", CharacterTarget.characterName)
            .Replace("/1/", nodeConfig.effectValue.ToString())
            .Replace("/2/", CharacterModel.characterConfig.GetCharacterTypeNameDisplay(GetFragmentType()))
            .Replace("/3/", ConfigLoader.mainStatsConfig.GetStatsName(nodeConfig.impactStats));

    public static bool HasEvolution(string characterID) => HasBought(characterID, EvolutionConstant.AWAKEN_NODE);
    public static bool IsNodeCompleted(string nodeName) => HasBought(CharacterTarget.characterID, nodeName);

    /// <summary>Not bought yet, and either the hero's own node or listed by a bought one.</summary>
    public static bool CanUnlock(EvolutionNode node) => !IsNodeCompleted(node.nodeName)
        && (node.isHero || nodes.Any(other => other.nearNodes.Contains(node.nodeName) && IsNodeCompleted(other.nodeName)));

    public static EvolutionNodeCost GetCost(EvolutionNode node) =>
        (node.isHero ? CharacterTarget.evolution?.costAwaken
        : node.isSkill ? CharacterTarget.evolution?.costSkillEvolution
        : GetNodeData(node.type)?.cost) ?? default;

    public static bool CheckCost(EvolutionNode node) =>
        GetFragmentResource() >= GetCost(node).fragment && GetExpShardResource() >= GetCost(node).expShard;

    /// <summary>Records a node and grants its bonus; a node that is already bought adds nothing.</summary>
    public static void UpdateNodeCompleted(string nodeName, EvolutionType evolutionType)
    {
        if (IsNodeCompleted(nodeName)) return;
        evolutionCompleted.GetOrAdd(CharacterTarget.characterID, () => []).Add(nodeName);
        evolutionCompleted.Save();
        if (evolutionType != EvolutionType.Awaken && GetNodeData(evolutionType) is { } row) UpdateBonusStats(nodeName, row);
    }

    /// <summary>Moves the bonuses that are tied to a hero or to its type; what the two share stays as it is.</summary>
    public static void ReApplyBonusStats(Character oldChar, Character newChar)
    {
        foreach (var stat in Enum.GetValues<PlayerStats>())
        {
            int delta = BonusOf(newChar, stat) - BonusOf(oldChar, stat);
            if (delta != 0) GameController.UpdateBonusStats(StatsSource.Evolution, stat, delta);
        }
    }

    /// <summary>The percent bonuses in force: those of the hero in play, and those that any hero's node gives to all.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses()
    {
        foreach (var stat in Enum.GetValues<PlayerStats>()) yield return (stat, BonusOf(CharacterModel.currentHero, stat));
        foreach (var row in BoughtForAll().Where(row => row.type is not (EvolutionType.Awaken or EvolutionType.CardLimitAll)))
            yield return (row.impactStats, row.effectValue);
    }

    public static IEnumerable<(PlayerStats stat, float amount)> GetHeldFlatBonuses() =>
        from row in BoughtForAll()
        where row.type == EvolutionType.CardLimitAll
        select (row.impactStats, (float)row.effectValue);

    static IEnumerable<EvolutionNodeConfig> BoughtForAll() =>
        from hero in CharacterModel.characterConfig.characters
        from node in evolutionConfig.GetGraph(hero)?.nodes ?? []
        where HasBought(hero.characterID, node.nodeName) && EvolutionNode.ScopeOf(node.nodeName) == EvolutionScope.All
        let row = GetNodeData(node.type)
        where row != null
        select row;

    static bool HasBought(string characterID, string nodeName) => evolutionCompleted[characterID]?.Contains(nodeName) ?? false;

    static int BonusOf(Character hero, PlayerStats stat) =>
        BonusOf(hero.characterID, stat) + BonusOf(hero.fragmentType.ToString(), stat);

    static int BonusOf(string owner, PlayerStats stat) => bonusStats[owner]?.GetValueOrDefault(stat) ?? 0;

    static void UpdateBonusStats(string nodeName, EvolutionNodeConfig row)
    {
        switch (EvolutionNode.ScopeOf(nodeName))
        {
            case EvolutionScope.All when row.type == EvolutionType.CardLimitAll:
                GameController.UpdateBonusMainStats(row.impactStats, row.effectValue);
                break;
            case EvolutionScope.All:
                Push();
                break;
            case EvolutionScope.Char:
                Record(CharacterTarget.characterID, inPlay: CharacterModel.currentHero == CharacterTarget);
                break;
            case EvolutionScope.Fragment:
                Record(GetFragmentType().ToString(), inPlay: CharacterModel.currentHero.fragmentType == GetFragmentType());
                break;
        }

        void Push() => GameController.UpdateBonusStats(StatsSource.Evolution, row.impactStats, row.effectValue);

        void Record(string owner, bool inPlay)
        {
            bonusStats.GetOrAdd(owner, () => [])[row.impactStats] = BonusOf(owner, row.impactStats) + row.effectValue;
            bonusStats.Save();
            if (inPlay) Push();
        }
    }
}
