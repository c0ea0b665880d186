namespace Talvenor;

// The season's own relics: what it owns at which level, one equipped per group, and the effect tables that its battle reads.
public static partial class ModeEventModel
{
    static readonly SeasonMap<string, int> m_ownedRelics = new("mode-event-current-relics-");

    // The level at which each equipped relic's effects went in, so that exactly those come out when it is replaced.
    static readonly SeasonMap<string, int> m_outfitRelicLevels = new("mode-event-outfit-level-relic-");

    static readonly SeasonMap<string, string> m_outfits = new("outfit-relic-");

    static SavedMap<string, int> m_currentRelics => m_ownedRelics.map;
    static SavedMap<string, int> m_outfitLevels => m_outfitRelicLevels.map;

    /// <summary>The season's relic effect tables, under keys that end in "-" and the event's name.</summary>
    public static RelicEffects relicEffects
    {
        get
        {
            if (m_relicEffects is { } held && held.suffix == "-" + season) return held.effects;
            var effects = new RelicEffects("-" + season);
            m_relicEffects = ("-" + season, effects);
            LoadRelicSpeed();
            return effects;
        }
    }

    static (string suffix, RelicEffects effects)? m_relicEffects;

    /// <summary>Relic group → the relic equipped in it.</summary>
    public static SavedMap<string, string> outfits => m_outfits.map;

    public static SavedMap<string, int> currentRelics => m_currentRelics;

    /// <summary>Added to the hero's attack pace in the season, in place of the main game's relic speed.</summary>
    public static float relicBonusASPDPlayer { get => relicEffects.bonusASPDPlayer; set => relicEffects.bonusASPDPlayer = value; }

    static RelicConfig relicConfig => RelicModel.config;

    public static RelicData? GetRelicData(string relicId) => relicConfig.GetRelicData(relicId);

    public static int GetRelicLevel(string relicId) => currentRelics.GetValueOrDefault(relicId);

    /// <summary>The each-wave speed is not saved: it follows the saved each-wave entry whenever a season is entered.</summary>
    public static void LoadRelicSpeed()
    {
        var (relicId, _, value) = relicEffects.battleEachWave;
        relicBonusASPDPlayer = string.IsNullOrEmpty(relicId) ? 0 : (float)value;
    }

    public static (PlayerStats stat, double value)[] GetRelicOwnedEffect(string relicId, bool plus)
    {
        int s = plus ? 1 : -1;
        var row = GetRelicData(relicId)?.GetRelicStatByLevel(GetRelicLevel(relicId)) ?? RelicTextAsset.Zero;
        return [(PlayerStats.ATK, s * row.ownedAtk), (PlayerStats.HP, s * row.ownedHp)];
    }

    public static void EquipRelic(string relicId)
    {
        m_currentRelics[relicId] = 1;
        UpdateOutfitRelic(relicId);
    }

    /// <summary>Puts the relic into its group's slot; the relic it replaces keeps only its owned effect.</summary>
    public static void UpdateOutfitRelic(string relicId)
    {
        if (relicConfig.GetRelicGroup(relicId) is not { } group) return;
        if (outfits.TryGetValue(group.relicGroupId, out var old) && old.Length > 0) UpdateBonusStatsOutfitRelic(old, false);
        outfits[group.relicGroupId] = relicId;
        UpdateBonusStatsOutfitRelic(relicId, true);
    }

    public static void UpdateCollectionRelic(string relicId) => ModeEventController.UpdateRelicBonusStats(GetRelicOwnedEffect(relicId, true));

    /// <summary>Moves the owned effect to the new level; the equipped effects keep the level they went in at.</summary>
    public static void UpgradeRelic(string relicId, int level)
    {
        var before = GetRelicOwnedEffect(relicId, false);
        m_currentRelics[relicId] = Math.Clamp(level, 1, Math.Max(1, relicConfig.GetMaxLevelUpgradeRelic(relicId)));
        var after = GetRelicOwnedEffect(relicId, true);
        ModeEventController.UpdateRelicBonusStats(Moved(after, before));
    }

    /// <summary>
    /// Each stat of the new effect with what the old one, taken out, adds to it, pair by pair. A loop: a query over these
    /// pairs compiles as a season's first upgrade runs.
    /// </summary>
    internal static (PlayerStats stat, double value)[] Moved(
        (PlayerStats stat, double value)[] after, (PlayerStats stat, double value)[] before)
    {
        var moved = new (PlayerStats stat, double value)[Math.Min(after.Length, before.Length)];
        for (int i = 0; i < moved.Length; i++) moved[i] = (after[i].stat, after[i].value + before[i].value);
        return moved;
    }

    public static (double value1, double value2) GetBonusSkillRelic(string skillId, int impactType) =>
        relicEffects.GetBonusSkill(skillId, (RelicImpactSkillType)impactType);

    public static float GetBonusCompanionRelic(IReadOnlyCollection<string> companionTypes) =>
        relicEffects.bonusCompanions.Count == 0 ? 0 : relicEffects.GetBonusCompanion(companionTypes);

    /// <summary>A partner's own types, then the one that a star gives it.</summary>
    public static List<string> GetCompanionTypes(string partnerId) => CompanionModel.GetCompanionTypes(partnerId);

    // The season's casts draw from the mythic skills, the main game's from the epic ones.
    static RelicEffectBuilder relicBuilder => new(relicEffects, ModeEventController.UpdateRelicBonusStats, ItemRarity.Mythic);

    /// <summary>The equipped effect of one relic: its table entries and stat pairs, then the two passes over all owned relics.</summary>
    public static void UpdateBonusStatsOutfitRelic(string relicId, bool plus)
    {
        if (GetRelicData(relicId) is not { } data || relicConfig.GetRelicBonus(data.relicBonusId) is not { } bonus) return;
        // Withdrawn at the level it went in at, which an upgrade since does not change.
        int level = plus ? GetRelicLevel(relicId) : m_outfitLevels.TryGetValue(relicId, out int applied) ? applied : GetRelicLevel(relicId);
        if (plus) m_outfitLevels[relicId] = level;
        else m_outfitLevels.Remove(relicId);
        relicBuilder.Build(relicId, data, bonus, data.GetRelicStatByLevel(level), plus);
        UpdateBonusCompaninonRelic(plus);
        UpdateBonusSkillsRelic(plus);
    }

    /// <summary>
    /// The partners' attack speed from every owned relic whose partner needs are met. It takes out what it put in before and
    /// puts in what holds now, so a passing relic counts once however often relics come and go.
    /// </summary>
    public static void UpdateBonusCompaninonRelic(bool plus)
    {
        if (config.partnersAreHeroes) return;
        var held = relicEffects.conditionalStats;
        List<(PlayerStats, double)> changes = new(held.Count);
        foreach (var entry in held) changes.Add((PlayerStats.CompanionASPD, -entry.Value));
        Dictionary<string, double> added = [];
        foreach (var relicId in currentRelics.Keys.ToList())
        {
            if (GetRelicData(relicId) is not { } data || relicConfig.GetRelicBonus(data.relicBonusId) is not { targetImpact: TargetImpactRelicType.Companion })
                continue;
            if (!PartnersMeet(data)) continue;
            double x = data.GetRelicStatByLevel(GetRelicLevel(relicId)).x;
            foreach (var impact in data.impactCompanions.Where(impact => impact.impactCompanionType == RelicImpactCompanionType.IncreaseASPDByXPercent))
            {
                added[relicId] = added.GetValueOrDefault(relicId) + x;
                changes.Add((PlayerStats.CompanionASPD, x));
            }
        }
        held.Value = added;
        ModeEventController.UpdateRelicBonusStats([.. changes]);
    }

    /// <summary>Each usage row needs its number of partners that have one of its types; a partner counts once per row.</summary>
    static bool PartnersMeet(RelicData data) => data.usageCompanions.TrueForAll(usage =>
        partnerIds.Count(id => GetCompanionTypes(id).Any(usage.companionTypes.Contains)) >= usage.requirementValue);

    /// <summary>The partners' relic casts of every owned relic; only missing entries are added.</summary>
    public static void UpdateBonusSkillsRelic(bool plus)
    {
        foreach (var relicId in currentRelics.Keys.ToList())
        {
            if (GetRelicData(relicId) is not { } data || relicConfig.GetRelicBonus(data.relicBonusId) is not { targetImpact: TargetImpactRelicType.Skill })
                continue;
            double x = data.GetRelicStatByLevel(GetRelicLevel(relicId)).x;
            foreach (var impact in data.impactSkills.Where(impact => impact.impactSkillType == RelicImpactSkillType.CastOnceSkill))
            {
                relicEffects.companionAttack.Hold(relicId, plus, () => ([.. data.usageCompanions.SelectMany(usage => usage.companionTypes)], impact.skillId, x));
            }
        }
    }
}
