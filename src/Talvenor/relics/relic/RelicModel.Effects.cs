namespace Talvenor;

// The equipped effects: what each relic adds, and the pass that follows the player's companions.
public static partial class RelicModel
{
    // Built anew at each use: the effect set is a static of another part of this class.
    static RelicEffectBuilder builder => new(effects, RelicBridge.UpdateBonusStatsByPercent, ItemRarity.Epic);

    /// <summary>Applies (plus) or withdraws the effect of an equipped relic at its present level.</summary>
    public static void UpdateBonusStatsOutfit(string relicId, bool plus)
    {
        if (GetRelicData(relicId) is not { } data || GetRelicBonus(data.relicBonusId) is not { } bonus) return;
        builder.Build(relicId, data, bonus, data.GetRelicStatByLevel(GetUpgradeLevel(relicId)), plus);
        UpdateBonusCompaninon(plus);
        UpdateBonusSkills(plus);
    }

    /// <summary>The stat part of an equipped relic's effect at its present level, times the sign.</summary>
    static IEnumerable<(PlayerStats stat, double value)> EquippedStats(string relicId, int s) =>
        GetRelicData(relicId) is { } data && GetRelicBonus(data.relicBonusId) is { } bonus
            ? RelicEffectBuilder.Stats(data, bonus, data.GetRelicStatByLevel(GetUpgradeLevel(relicId)), s)
            : [];

    /// <summary>
    /// The relics that wait on the player's companions. Whatever the direction, it takes out exactly what it put in before
    /// and puts in what holds now, so no change of companions, skills or relics can count a relic twice or forget it.
    /// </summary>
    public static void UpdateBonusCompaninon(bool plus)
    {
        var conditional = effects.conditionalStats;
        List<(PlayerStats, double)> changes = [];
        foreach (var (key, value) in conditional) changes.Add(((PlayerStats)int.Parse(key[(key.LastIndexOf('.') + 1)..]), -value));
        Dictionary<string, double> added = [];
        HashSet<string> casting = [];
        foreach (var relicId in outfits.Values)
        {
            if (GetRelicData(relicId) is not { } data || GetRelicBonus(data.relicBonusId) is not { } bonus) continue;
            if (!WaitsOnCompanions(bonus) || !Qualifies(data)) continue;
            var row = data.GetRelicStatByLevel(GetUpgradeLevel(relicId));
            foreach (var (stat, value) in ConditionalStats(data, bonus, row))
            {
                string key = $"{relicId}.{(int)stat}";
                added[key] = added.GetValueOrDefault(key) + value;
                changes.Add((stat, value));
            }
            if (bonus.targetImpact != TargetImpactRelicType.Skill) continue;
            foreach (var impact in data.impactSkills.Where(impact => impact.impactSkillType == RelicImpactSkillType.CastSkillByXSecond))
            {
                casting.Add(relicId);
                List<string> skills = [impact.skillId];
                if (!effects.battleCastSkill.TryGetValue(relicId, out var old) || !old.skillIds.SequenceEqual(skills) || old.seconds != row.x)
                    effects.battleCastSkill[relicId] = (skills, row.x);
            }
        }
        foreach (var relic in config.relicDatas)
        {
            if (!casting.Contains(relic.relicId) && GetRelicBonus(relic.relicBonusId) is { } bonus && WaitsOnCompanions(bonus))
                effects.battleCastSkill.Remove(relic.relicId);
        }
        conditional.Value = added;
        RelicBridge.UpdateBonusStatsByPercent([.. changes]);
    }

    static bool WaitsOnCompanions(RelicBonus bonus) => bonus is { isUsageTarget: true, usageTarget: TargetImpactRelicType.Companion };

    /// <summary>Each row needs its number of equipped companions that have one of its types.</summary>
    public static bool Qualifies(RelicData data) => data.usageCompanions.TrueForAll(row =>
        CompanionModel.currentCompanions.Count(id =>
            id != CompanionModel.None && CompanionModel.GetCompanionTypes(id).Any(row.companionTypes.Contains)) >= row.requirementValue);

    static IEnumerable<(PlayerStats, double)> ConditionalStats(RelicData data, RelicBonus bonus, RelicTextAsset row) =>
        bonus.targetImpact switch
        {
            TargetImpactRelicType.Player => data.impactPlayers.Select(impact => (impact.stat, row.x)),
            TargetImpactRelicType.Enemy =>
                from impact in data.impactEnemys
                where impact.impactEnemyType == RelicImpactEnemyType.MovementSpeed
                select (PlayerStats.DecreaseEnemySpeed, -row.x),
            _ => [],
        };

    /// <summary>Builds the companions' skill casts of every equipped relic afresh.</summary>
    public static void UpdateBonusSkills(bool plus)
    {
        Dictionary<string, (List<string>, string, double)> wanted = [];
        foreach (var relicId in outfits.Values)
        {
            if (GetRelicData(relicId) is not { } data || GetRelicBonus(data.relicBonusId) is not { targetImpact: TargetImpactRelicType.Skill })
                continue;
            var row = data.GetRelicStatByLevel(GetUpgradeLevel(relicId));
            foreach (var impact in data.impactSkills.Where(impact => impact.impactSkillType == RelicImpactSkillType.CastOnceSkill))
                wanted[relicId] = ([.. data.usageCompanions.SelectMany(usage => usage.companionTypes)], impact.skillId, row.x);
        }
        if (PlayerPrefsHelper.TupleListAnd2VariableInDictionaryToString(wanted) != PlayerPrefsHelper.TupleListAnd2VariableInDictionaryToString(effects.companionAttack.Value))
            effects.companionAttack.Value = wanted;
    }
}
