namespace Talvenor;

/// <summary>The relics that the player found, their levels and promotions, and the effects that the equipped ones hold.</summary>
public static partial class RelicModel
{
    static readonly SavedList<string> m_collections = new("collection-relic");
    static readonly Saved<string> m_versionModify = new("user-data-modify-relic");

    public static RelicConfig config { get; private set; } = null!;

    /// <summary>The main game's effects; a season has a set of its own.</summary>
    public static RelicEffects effects { get; } = new();

    /// <summary>The relic last found or promoted, which the result popups show.</summary>
    public static string currentSelect { get; set; } = "";

    public static IReadOnlyList<string> collections => m_collections.Value;

    /// <summary>A relic without an entry is at level 1.</summary>
    public static SavedMap<string, int> upgrades { get; } = new("upgrade-relic");

    public static SavedMap<string, int> promotes { get; } = new("promote-relic");

    /// <summary>By group: its equipped relic. A group's relic is replaced, never taken off.</summary>
    public static SavedMap<string, string> outfits { get; } = new("outfit-relic");

    public static bool unlocked => ConfigLoader.gameConfig.IsFeatureUnlocked(GameFeature.Relic);

    public static float bonusASPDPlayer { get => effects.bonusASPDPlayer; set => effects.bonusASPDPlayer = value; }
    public static float reduceCoolDownSkill => (float)effects.reduceCoolDownSkill;
    public static bool isResetCoolDownSkill => effects.isResetCoolDownSkill;
    public static SavedMap<string, (List<string> types, string skillId, double hits)> companionAttack => effects.companionAttack;

    public static void Init(RelicConfig relicConfig) => config = relicConfig;

    public static int GetUpgradeLevel(string relicId) => upgrades.TryGetValue(relicId, out int level) ? level : 1;
    public static int GetPromotionRelic(string relicId) => promotes[relicId];
    public static RelicData? GetRelicData(string relicId) => config.GetRelicData(relicId);
    public static RelicBonus? GetRelicBonus(string relicBonusId) => config.GetRelicBonus(relicBonusId);
    public static RelicGroup? GetRelicGroup(string groupId) => config.relicGroups.Find(group => group.relicGroupId == groupId);
    public static string GetOutfitRelicId(string relicGroupId) => outfits[relicGroupId];
    public static bool IsCollected(string relicId) => m_collections.Contains(relicId);
    public static bool IsEquipped(string relicId) =>
        config.GetRelicGroup(relicId) is { } group && GetOutfitRelicId(group.relicGroupId) == relicId;

    /// <summary>Whether a newly found relic goes straight into its group's empty slot.</summary>
    public static bool IsEquipableOutfit(string groupId, string relicId) =>
        relicId != "" && config.GetRelicGroup(relicId)?.relicGroupId == groupId && GetOutfitRelicId(groupId) == "";

    public static double GetAmountFindRelic() =>
        config.relicUnlockCost[Math.Clamp(collections.Count, 0, config.relicUnlockCost.Count - 1)].relic;

    /// <summary>The groups fill one after the other; within a group the draw is even.</summary>
    public static string GetRandomRelic()
    {
        if (collections.Count >= config.relicDatas.Count) return "";
        foreach (var group in config.relicGroups)
        {
            var missing = group.relicGroups.Where(id => !IsCollected(id)).ToList();
            if (missing.Count > 0) return missing[Rng.Range(0, missing.Count)];
        }
        return "";
    }

    /// <summary>The step due at the relic's level, if it has been promoted as often as the steps before it.</summary>
    public static (bool canPromote, ResourceType resourceId, double value) HasPromotion(string relicId)
    {
        int level = GetUpgradeLevel(relicId), index = config.relicPromoteCost.FindIndex(row => row.level == level);
        if (index < 0) return (false, 0, 0);
        var row = config.relicPromoteCost[index];
        return (GetPromotionRelic(relicId) == index, row.resourceId, row.value);
    }

    public static (PlayerStats stat, double value)[] GetOwnedEffect(string relicId, bool plus)
    {
        var row = GetRelicData(relicId)?.GetRelicStatByLevel(GetUpgradeLevel(relicId)) ?? RelicTextAsset.Zero;
        int s = plus ? 1 : -1;
        return [(PlayerStats.ATK, s * row.ownedAtk), (PlayerStats.HP, s * row.ownedHp)];
    }

    public static (double atk, double hp) GetTotalOwnedEffect()
    {
        double atk = 0, hp = 0;
        foreach (var id in collections)
        {
            if (GetRelicData(id) is not { } relic) continue;
            var row = relic.GetRelicStatByLevel(GetUpgradeLevel(id));
            (atk, hp) = (atk + row.ownedAtk, hp + row.ownedHp);
        }
        return (atk, hp);
    }

    public static (double value1, double value2) GetBonusSkill(string skillId, RelicImpactSkillType kind) =>
        effects.GetBonusSkill(skillId, kind);

    public static float GetBonusCompanion(IReadOnlyCollection<string> companionTypes) =>
        effects.GetBonusCompanion(companionTypes);

    public static bool HasFindableRelic() =>
        unlocked && MainModel.GetResource(ResourceType.Fork) >= GetAmountFindRelic()
        && config.relicDatas.Exists(relic => !IsCollected(relic.relicId));

    /// <summary>Only once every relic is found: until then the find price is what the player saves for.</summary>
    public static bool HasEnhanceableRelic()
    {
        if (!unlocked || config.relicDatas.Exists(relic => !IsCollected(relic.relicId))) return false;
        double fork = MainModel.GetResource(ResourceType.Fork);
        return collections.Any(id => CanEnhance(id, fork));
    }

    /// <summary>Below its top level, and the next level is affordable.</summary>
    public static bool CanEnhance(string relicId, double fork)
    {
        int level = GetUpgradeLevel(relicId);
        return IsCollected(relicId) && level < config.GetMaxLevelUpgradeRelic(relicId)
            && GetRelicData(relicId)!.GetEnhanceCost(level + 1) <= fork;
    }

    public static void UpdateCollectionRelic(string relicId)
    {
        if (IsCollected(relicId)) return;
        m_collections.Edit(list => list.Add(relicId));
        RelicBridge.UpdateBonusStatsByPercent(GetOwnedEffect(relicId, true));
    }

    /// <summary>One level up. The level is saved with the Forks that paid for it, so a stop in a hold loses nothing.</summary>
    public static void UpgradeRelic(string relicId)
    {
        var old = GetOwnedEffect(relicId, false);
        bool equipped = IsEquipped(relicId);
        if (equipped) UpdateBonusStatsOutfit(relicId, false);
        upgrades[relicId] = Math.Clamp(GetUpgradeLevel(relicId) + 1, 1, Math.Max(1, config.GetMaxLevelUpgradeRelic(relicId)));
        var now = GetOwnedEffect(relicId, true);
        RelicBridge.UpdateBonusStatsByPercent([(now[0].stat, now[0].value + old[0].value), (now[1].stat, now[1].value + old[1].value)]);
        if (equipped) UpdateBonusStatsOutfit(relicId, true);
    }

    /// <summary>Levels are written with every step; this only writes them again.</summary>
    public static void SaveUpgrade() => upgrades.Save();

    public static void PromotionRelic(string relicId) =>
        promotes[relicId] = Math.Clamp(GetPromotionRelic(relicId) + 1, 0, config.GetMaxLevelPromoteRelic());

    public static void UpdateOutfitRelic(string relicId)
    {
        if (config.GetRelicGroup(relicId) is not { } group) return;
        if (GetOutfitRelicId(group.relicGroupId) is { Length: > 0 } old) UpdateBonusStatsOutfit(old, false);
        outfits[group.relicGroupId] = relicId;
        UpdateBonusStatsOutfit(relicId, true);
    }

    /// <summary>Rebuilds the relic bonuses once for each version of the game, from what the player holds.</summary>
    public static void Modify()
    {
        if (m_versionModify.Value != "" && m_versionModify.Value == AppSettings.version) return;
        effects.ClearRebuilt();
        foreach (var id in outfits.Values.ToList()) UpdateBonusStatsOutfit(id, false);
        MainModel.allBonusStats[(int)StatsSource.Relic].SetAll(0);
        effects.conditionalStats.Clear();
        RelicBridge.UpdateBonusStatsByPercent([.. collections.SelectMany(id => GetOwnedEffect(id, true))]);
        foreach (var id in outfits.Values.ToList()) UpdateBonusStatsOutfit(id, true);
        m_versionModify.Value = AppSettings.version;
        foreach (var stat in Enum.GetValues<PlayerStats>()) MainModel.UpdateTotalStats(stat);
    }

    /// <summary>What the relic source should hold: owned effects, equipped stat effects and the conditional ones.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses() =>
        HeldPieces.Of(collections, GetOwnedEffect, outfits.Values,
                id => EquippedStats(id, 1).Select(pair => (pair.stat, (float)pair.value)))
            .Concat(effects.conditionalStats.Select(pair =>
                ((PlayerStats)int.Parse(pair.Key[(pair.Key.LastIndexOf('.') + 1)..]), (float)pair.Value)));
}
