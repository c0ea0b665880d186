/*
 * Keeps the saved state of the player's treasures and turns each change of it into stat bonuses
 * and battle effects. A purchase or an upgrade pays, writes the new level and adjusts the bonus
 * for owning the treasure; equipping swaps the effects of the old and new treasure in a group.
 * Effects are worked out from the level in upgrades, so the old ones must come out before that
 * level changes. Modify rebuilds the whole treasure source when the saved version differs from the
 * running one. Raising events is left to TreasureController.
 */
namespace Talvenor;

/// <summary>The treasures that the player bought, their levels, the one equipped in each group and what they hold.</summary>
public static partial class TreasureModel
{
    static readonly SavedList<string> m_collections = new("collection-treasure");
    static readonly Saved<int> m_boughtTreasure = new("bought-treasure");
    /// <summary>
    /// The app version for which Modify last finished rebuilding the bonuses.
    /// </summary>
    static readonly Saved<string> m_versionModify = new("modify-treasure");

    /// <summary>
    /// Null until Init runs; the lookups and updates below depend on it.
    /// </summary>
    public static TreasureConfig config { get; set; } = null!;

    /// <summary>The main game's effects; a season has a set of its own.</summary>
    public static TreasureEffects effects { get; } = new();

    public static IReadOnlyList<string> collections => m_collections.Value;
    public static SavedMap<string, int> upgrades { get; } = new("upgrade-treasure");

    /// <summary>By group: the equipped treasure, or the empty text.</summary>
    public static SavedMap<string, string> outfits { get; } = new("outfit-treasure");

    public static bool boughtTreasure { get => m_boughtTreasure.Value == 1; set => m_boughtTreasure.Value = value ? 1 : 0; }
    public static bool unlocked => GameUtils.CheckUnlocked(config.unlockType, config.unlockConditionValue);

    public static void Init(TreasureConfig configObj) => config = configObj;

    /// <summary>
    /// A treasure without a saved level counts as level 1, owned or not, so ownership has to be
    /// asked of IsCollection.
    /// </summary>
    public static int GetUpgradeLevel(string treasureId) => upgrades.TryGetValue(treasureId, out int level) ? level : 1;
    public static bool IsCollection(string treasureId) => m_collections.Contains(treasureId);
    public static string GetOutfit(string treasureGroupId) => outfits[treasureGroupId];
    /// <summary>
    /// A group whose treasure was taken off stores the empty id, so without the first check an
    /// empty id would count as equipped.
    /// </summary>
    public static bool IsTreasureEquipped(string treasureID) => treasureID != "" && outfits.Values.Contains(treasureID);

    /// <summary>
    /// True when this treasure is the one now worn in the group, not when it merely could be.
    /// </summary>
    public static bool IsEquipableOutfit(string treasureGroupId, string treasureId) =>
        config.GetTreasureGroup(treasureGroupId) != null && treasureId != "" && GetOutfit(treasureGroupId) == treasureId;

    public static bool IsEquipableOutfit(string treasureId) =>
        config.GetTreasureGroupByTreasure(treasureId) is { } group && IsEquipableOutfit(group.treasureGroupId, treasureId);

    public static void UpdateBoughtTreasure() => boughtTreasure = true;

    /// <summary>The next step, a purchase for a treasure not owned, is possible and affordable.</summary>
    public static bool IsUpgradeTreasure(string treasureId)
    {
        if (config.GetTreasureData(treasureId) is not { } data) return false;
        int level = GetUpgradeLevel(treasureId);
        if (level == data.GetMaxUpgradeLevel()) return false;
        // An owned treasure at level 3 is priced at level 4; one not owned is at level 1 and is
        // priced at level 1, the same cost that UpdateCollection pays.
        return IsAffordable(data.GetEnhanceCost(IsCollection(treasureId) ? level + 1 : level));
    }

    static bool IsAffordable((double gold, double silver, double copper) cost) =>
        cost.gold <= MainModel.GetResource(ResourceType.GoldOffering)
        && cost.silver <= MainModel.GetResource(ResourceType.SilverOffering)
        && cost.copper <= MainModel.GetResource(ResourceType.CopperOffering);

    /// <summary>
    /// The bonus for owning a treasure at its current level, negated when plus is false. The order,
    /// attack then health, is fixed: UpgradeTreasure reads the pairs by index. An unknown treasure
    /// gives the values of the Zero row.
    /// </summary>
    public static (PlayerStats stat, double value)[] GetOwnedEffect(string treasureId, bool plus)
    {
        var row = config.GetTreasureData(treasureId)?.GetStatByLevel(GetUpgradeLevel(treasureId)) ?? TreasureTextAsset.Zero;
        int s = plus ? 1 : -1;
        return [(PlayerStats.ATK, s * row.ownedAtk), (PlayerStats.HP, s * row.ownedHp)];
    }

    public static (double value1, double value2) GetBonusSkill(string skillId, int statIndex) => effects.GetBonusSkill(skillId, statIndex);
    public static double GetBonusATKCompanion(string companionId) => effects.GetBonusATKCompanion(companionId);
    public static double GetBonusATKOfTypes(List<string> types) => effects.GetBonusATKOfTypes(types);
    public static (double bullets, double percent) GetBulletBonusSkill(string skillId) => effects.GetBulletBonusSkill(skillId);

    public static void UpdateCollection(string treasureId)
    {
        // Leaving here for an owned treasure prevents a second payment, a reset of its level to 1
        // and a doubled bonus.
        if (config.GetTreasureData(treasureId) is not { } data || IsCollection(treasureId)) return;
        Pay(data.GetEnhanceCost(GetUpgradeLevel(treasureId)));
        upgrades[treasureId] = 1;
        m_collections.Edit(list => list.Add(treasureId));
        TreasureBridge.UpdateBonusStatsByPercent(GetOwnedEffect(treasureId, true));
    }

    /// <summary>An equipped treasure's effects come out at the old level and go in at the new one, loops and all.</summary>
    public static void UpgradeTreasure(string treasureId)
    {
        int level = GetUpgradeLevel(treasureId);
        Pay(config.GetTreasureData(treasureId)?.GetEnhanceCost(level + 1) ?? (0, 0, 0));
        // Taken while upgrades still holds the old level, and already negative, so that adding it
        // to the new values below leaves the difference.
        var before = GetOwnedEffect(treasureId, false);
        bool equipped = IsTreasureEquipped(treasureId);
        // Has to run before the level is written, since the removal looks the level up in upgrades
        // and would otherwise subtract the new values.
        if (equipped) UpdateBonusStatsOutfit(treasureId, false, false);
        upgrades[treasureId] = Math.Clamp(level + 1, 1, Math.Max(1, config.GetMaxLevelUpgradeTreasure(treasureId)));
        var after = GetOwnedEffect(treasureId, true);
        // With an owned attack of 5 before and 8 after, this adds 8 + (-5) = 3.
        TreasureBridge.UpdateBonusStatsByPercent([(PlayerStats.ATK, after[0].value + before[0].value), (PlayerStats.HP, after[1].value + before[1].value)]);
        if (equipped) UpdateBonusStatsOutfit(treasureId, true, false);
    }

    static void Pay((double gold, double silver, double copper) cost)
    {
        GameController.UpdateResource(ResourceType.GoldOffering, -cost.gold);
        GameController.UpdateResource(ResourceType.SilverOffering, -cost.silver);
        GameController.UpdateResource(ResourceType.CopperOffering, -cost.copper);
    }

    /// <summary>Equips, or with the empty id takes the group's treasure off.</summary>
    public static void UpdateOutfit(string treasureGroupId, string treasureId)
    {
        if (config.GetTreasureGroup(treasureGroupId) is null) return;
        // Takes the old treasure's immediate effects out. It is still in outfits at this moment,
        // so its conditional effects are worked out once more and go when the pass runs after the
        // next line.
        if (outfits.TryGetValue(treasureGroupId, out var old)) UpdateBonusStatsOutfit(old, false, false);
        outfits[treasureGroupId] = treasureId;
        UpdateBonusStatsOutfit(treasureId, true, false);
        // An empty id has no effects of its own, but what the others hold must still be worked out again.
        RefreshHeldEffects();
    }

    /// <summary>Now and after a restart the same: the source holds its owned, equipped and conditional effects.</summary>
    public static void Modify()
    {
        // Skips the rebuild once it has been done for the running version.
        if (m_versionModify.Value != "" && m_versionModify.Value == AppSettings.version) return;
        DeviceStore.Current.DeleteKey("cloud-save-" + effects.battleCastSkill.Key);
        effects.battleCastSkill.Clear();
        foreach (var id in outfits.Values.ToList()) UpdateBonusStatsOutfit(id, false, false);
        // Wipes whatever the removals above left in the treasure source, so the sums below start
        // from zero and nothing is counted twice.
        MainModel.allBonusStats[(int)StatsSource.Treasure].SetAll(0);
        // The conditional bonuses recorded here went with the wipe. Left in place, the next pass
        // would subtract them from a source that no longer holds them.
        effects.bonusStatsFromCompanions.Clear();
        effects.bonusStatsLevels.Clear();
        TreasureBridge.UpdateBonusStatsByPercent([.. collections.SelectMany(id => GetOwnedEffect(id, true))]);
        // Each call works out the conditional effects of all equipped treasures, but first takes
        // out those of the call before, so they end up counted once.
        foreach (var id in outfits.Values.ToList()) UpdateBonusStatsOutfit(id, true, false);
        // Written after the bonuses are rebuilt, so a run that fails earlier is repeated at the
        // next call.
        m_versionModify.Value = AppSettings.version;
        foreach (var stat in Enum.GetValues<PlayerStats>()) MainModel.UpdateTotalStats(stat);
    }

    /// <summary>What the treasure source should hold.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses() =>
        HeldPieces.Of(collections, GetOwnedEffect, outfits.Values, id => ImmediateStats(id, 1)).Concat(ConditionalStatsHeld(1));
}
