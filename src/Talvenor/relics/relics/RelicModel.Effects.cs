/*
 * Turns the equipped relics into signed stat changes, sent through RelicBridge, and into entries
 * of the shared effects tables. Relics without a usage target are handled one at a time:
 * UpdateBonusStatsOutfit adds or withdraws just what the given relic brings. Those that wait on
 * companions, and the casts that companions trigger, are instead rebuilt from outfits by
 * UpdateBonusCompaninon and UpdateBonusSkills. Outfits must therefore already hold the wanted
 * relics when these run.
 */
namespace Talvenor;

// The equipped effects: what each relic adds, and the pass that follows the player's companions.
public static partial class RelicModel
{
    /// <summary>Applies (plus) or withdraws the effect of an equipped relic at its present level.</summary>
    public static void UpdateBonusStatsOutfit(string relicId, bool plus)
    {
        if (GetRelicData(relicId) is not { } data || GetRelicBonus(data.relicBonusId) is not { } bonus) return;
        // The level is read at the time of the call, so a relic must be withdrawn before its level
        // changes and applied again after. Applied at 10 and withdrawn at 12, it would leave the
        // stat 2 short.
        var row = data.GetRelicStatByLevel(GetUpgradeLevel(relicId));
        if (!bonus.isUsageTarget) UpdateTables(relicId, data, bonus, row, plus);
        RelicBridge.UpdateBonusStatsByPercent([.. EquippedStats(relicId, plus ? 1 : -1)]);
        // These two passes follow outfits and not relicId, and so also bring the other equipped
        // relics up to date.
        UpdateBonusCompaninon(plus);
        UpdateBonusSkills(plus);
    }

    /// <summary>The stat part of an equipped relic's effect, times the sign; nothing for one that waits on a condition.</summary>
    static IEnumerable<(PlayerStats stat, double value)> EquippedStats(string relicId, int s)
    {
        if (GetRelicData(relicId) is not { } data || GetRelicBonus(data.relicBonusId) is not { isUsageTarget: false } bonus)
            yield break;
        var row = data.GetRelicStatByLevel(GetUpgradeLevel(relicId));
        switch (bonus.targetImpact)
        {
            case TargetImpactRelicType.Player:
                // The first impact takes x and the later ones y. Positions are counted before the
                // filter, so a BattleEachWave row in first place still leaves y to the second.
                // With x = 10, y = 5 and the sign -1, two plain rows give -10 and -5.
                foreach (var (index, impact) in data.impactPlayers.Index())
                    if (impact.relicImpactPlayerType != RelicImpactPlayerType.BattleEachWave)
                        yield return (impact.stat, s * (index == 0 ? row.x : row.y));
                break;
            case TargetImpactRelicType.Companion:
                foreach (var impact in data.impactCompanions)
                    if (impact.impactCompanionType == RelicImpactCompanionType.IncreaseATK)
                        yield return (PlayerStats.CompanionDamage, s * row.x);
                break;
            case TargetImpactRelicType.Enemy:
                foreach (var impact in data.impactEnemys)
                    if (impact.impactEnemyType == RelicImpactEnemyType.DecreaseATK)
                        yield return (PlayerStats.DecreaseEnemyDamage, -s * row.x);
                break;
        }
    }

    /// <summary>
    /// Writes the parts of an effect that are kept as table entries and not as stats. The caller
    /// keeps relics with a usage target out, as their entries belong to the rebuilding passes.
    /// </summary>
    static void UpdateTables(string relicId, RelicData data, RelicBonus bonus, RelicTextAsset row, bool plus)
    {
        switch (bonus.targetImpact)
        {
            case TargetImpactRelicType.Player:
                foreach (var impact in data.impactPlayers.Where(impact => impact.relicImpactPlayerType == RelicImpactPlayerType.BattleEachWave))
                {
                    // Withdrawing leaves an empty relic id, with the stat and the negated value
                    // still beside it.
                    effects.battleEachWave = plus ? (relicId, (int)impact.stat, row.x) : ("", (int)impact.stat, -row.x);
                    effects.bonusASPDPlayer = plus ? (float)row.x : 0;
                }
                break;
            case TargetImpactRelicType.Skill:
                foreach (var impact in data.impactSkills) UpdateSkillTable(relicId, impact, row, plus);
                break;
            case TargetImpactRelicType.Companion:
                foreach (var impact in data.impactCompanions)
                {
                    var table = impact.impactCompanionType switch
                    {
                        RelicImpactCompanionType.IncreaseASPDWithTypeByX => effects.bonusCompanions,
                        RelicImpactCompanionType.ThrowMiniBombWithType => effects.throwMiniBombCompanions,
                        _ => null,
                    };
                    if (table is null) continue;
                    if (!plus) table.Remove(relicId);
                    else if (!table.ContainsKey(relicId)) table[relicId] = ([.. impact.types], row.x);
                }
                break;
        }
    }

    static void UpdateSkillTable(string relicId, RelicImpactSkill impact, RelicTextAsset row, bool plus)
    {
        var bonusSkills = effects.bonusSkills;
        switch (impact.impactSkillType)
        {
            // These four kinds share one entry shape: skill, kind as a number, x and y. There is
            // one entry to a relic, so a second such impact of the same relic is not added.
            case RelicImpactSkillType.NumberOfChild or RelicImpactSkillType.FallTimesMore
                or RelicImpactSkillType.IncreaseDamage or RelicImpactSkillType.IncreaseDuration:
                if (!plus) bonusSkills.Remove(relicId);
                else if (!bonusSkills.ContainsKey(relicId))
                    bonusSkills[relicId] = (impact.skillId, (int)impact.impactSkillType, row.x, row.y);
                break;
            case RelicImpactSkillType.ChangeDamageSkill:
                if (!plus) bonusSkills.Remove(relicId);
                else if (!bonusSkills.ContainsKey(relicId))
                    bonusSkills[relicId] = (impact.skillId, (int)impact.impactSkillType, RelicBridge.GetDamageBySkill(impact.changeSkillId), 0);
                break;
            case RelicImpactSkillType.CastOnceSkill:
                // This and the next two cases set a single value that is not kept by relic, and
                // withdrawing resets it.
                effects.everyBattle = plus ? (relicId, impact.skillId) : ("", "");
                break;
            case RelicImpactSkillType.ResetCoolDown:
                effects.isResetCoolDownSkill = plus;
                break;
            case RelicImpactSkillType.CoolDownSeconds:
                effects.reduceCoolDownSkill = plus ? row.x : 0;
                break;
            case RelicImpactSkillType.CastSkillByXSecond:
                SetCastSkill(relicId, plus ? [impact.skillId] : [], row.x);
                break;
            case RelicImpactSkillType.CastRandomSkillByType:
                // The list of skills is taken at this moment: an epic skill collected later joins
                // only after the entry is removed and built again. With none collected the list is
                // empty, and no entry is made.
                SetCastSkill(relicId, plus ? EpicSkillsCollected() : [], row.x);
                break;
        }
    }

    static List<string> EpicSkillsCollected() =>
    [
        .. from skill in ConfigLoader.skillConfig.GetSkillByRarity(ItemRarity.Epic)
           where MainModel.IsEquippableItemCollected(skill.itemID)
           select skill.itemID,
    ];

    // Nothing when the relic already has an entry; an empty list takes it away.
    static void SetCastSkill(string relicId, List<string> skillIds, double seconds)
    {
        if (skillIds.Count == 0) effects.battleCastSkill.Remove(relicId);
        else if (!effects.battleCastSkill.ContainsKey(relicId)) effects.battleCastSkill[relicId] = (skillIds, seconds);
    }

    /// <summary>
    /// The relics that wait on the player's companions. Whatever the direction, it takes out exactly what it put in before
    /// and puts in what holds now, so no change of companions, skills or relics can count a relic twice or forget it.
    /// </summary>
    public static void UpdateBonusCompaninon(bool plus)
    {
        var conditional = effects.conditionalStats;
        List<(PlayerStats, double)> changes = [];
        // Starts by undoing what the last pass recorded. The stat's number is what follows the
        // last dot, so a relic id may itself contain dots: "a.b.3" gives 3.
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
                // Two impacts of a relic on the same stat add up under one key, so that the next
                // pass takes out their whole sum.
                added[key] = added.GetValueOrDefault(key) + value;
                changes.Add((stat, value));
            }
            if (bonus.targetImpact != TargetImpactRelicType.Skill) continue;
            foreach (var impact in data.impactSkills.Where(impact => impact.impactSkillType == RelicImpactSkillType.CastSkillByXSecond))
            {
                casting.Add(relicId);
                List<string> skills = [impact.skillId];
                // Lists are compared by content, and the entry is written only when its skill or
                // its seconds differ.
                if (!effects.battleCastSkill.TryGetValue(relicId, out var old) || !old.skillIds.SequenceEqual(skills) || old.seconds != row.x)
                    effects.battleCastSkill[relicId] = (skills, row.x);
            }
        }
        // Goes through all configured relics, because one just taken off is no longer in outfits.
        // Relics that do not wait on companions are passed over, since SetCastSkill looks after
        // their entries.
        foreach (var relic in config.relicDatas)
        {
            if (!casting.Contains(relic.relicId) && GetRelicBonus(relic.relicBonusId) is { } bonus && WaitsOnCompanions(bonus))
                effects.battleCastSkill.Remove(relic.relicId);
        }
        // The new record replaces the old only after the old was read for undoing. Old and new go
        // out together: a record of 10 with 12 holding now sends -10 and +12, a net gain of 2.
        conditional.Value = added;
        RelicBridge.UpdateBonusStatsByPercent([.. changes]);
    }

    static bool WaitsOnCompanions(RelicBonus bonus) => bonus is { isUsageTarget: true, usageTarget: TargetImpactRelicType.Companion };

    /// <summary>Each row needs its number of equipped companions that have one of its types.</summary>
    public static bool Qualifies(RelicData data) => data.usageCompanions.TrueForAll(row =>
        CompanionModel.currentCompanions.Count(id =>
            id != CompanionModel.None && CompanionModel.GetCompanionTypes(id).Any(row.companionTypes.Contains)) >= row.requirementValue);

    /// <summary>
    /// Here x goes to each player impact, unlike in EquippedStats, where later ones take y. A skill
    /// target gives no stats; UpdateBonusCompaninon enters its casts itself.
    /// </summary>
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
        // Compared as text, since dictionaries and lists compare by reference and two equal maps
        // would look different. The map is assigned only when its text has changed.
        if (PlayerPrefsHelper.TupleListAnd2VariableInDictionaryToString(wanted) != PlayerPrefsHelper.TupleListAnd2VariableInDictionaryToString(effects.companionAttack.Value))
            effects.companionAttack.Value = wanted;
    }
}
