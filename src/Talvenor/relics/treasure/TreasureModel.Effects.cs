namespace Talvenor;

// The equipped effects: the immediate part of each treasure, and the pass that follows the player's companions and skills.
public static partial class TreasureModel
{
    /// <summary>
    /// Adds (plus) or removes an equipped treasure's immediate effects at its level, then works out the conditional ones of
    /// every equipped treasure again. An upgrade removes at the old level and adds at the new, so
    /// <paramref name="fromUpgrade"/> is no longer needed for differences.
    /// </summary>
    public static void UpdateBonusStatsOutfit(string treasureId, bool plus, bool fromUpgrade)
    {
        if (config.GetTreasureData(treasureId) is not { } data || config.GetTreasureBonus(data.treasureBonusId) is not { } bonus) return;
        var row = data.GetStatByLevel(GetUpgradeLevel(treasureId));
        if (bonus.immediatelyBonus == TreasureBonusType.Hero)
        {
            var hero = bonus.treasureImmediately.hero;
            switch (hero.heroType)
            {
                case TreasureHeroType.None:
                    TreasureBridge.UpdateBonusStatsByPercent([.. ImmediateStats(treasureId, plus ? 1 : -1).Select(pair => (pair.stat, (double)pair.value))]);
                    break;
                case TreasureHeroType.ThrowWeapon or TreasureHeroType.ShootFireBall:
                    effects.throwBullets.Hold(treasureId, plus, () => TreasureEffectBuilder.ThrowEntry(hero, row));
                    break;
            }
        }
        UpdateBonusCompaninon(plus);
        UpdateBonusSkills(plus);
    }

    /// <summary>The stat part of an equipped treasure's immediate effect, times the sign.</summary>
    static IEnumerable<(PlayerStats stat, float value)> ImmediateStats(string treasureId, int s)
    {
        if (config.GetTreasureData(treasureId) is not { } data || config.GetTreasureBonus(data.treasureBonusId) is not { } bonus) yield break;
        if (bonus.immediatelyBonus != TreasureBonusType.Hero) yield break;
        // Rebuilt whole at each change, so always the full values with the speed correction.
        var row = data.GetStatByLevel(GetUpgradeLevel(treasureId));
        foreach (var (stat, value) in TreasureEffectBuilder.ImmediateStats(bonus.treasureImmediately.hero, row, s))
            yield return (stat, (float)value);
    }

    /// <summary>Works the conditional effects and the skill bonuses out again from what is equipped now.</summary>
    public static void RefreshHeldEffects()
    {
        UpdateBonusCompaninon(true);
        UpdateBonusSkills(true);
    }

    /// <summary>
    /// The effects that wait on equipped companions. Whatever the direction, it takes out exactly what it put in before and
    /// puts in what holds now, so a removal or a swap never strips the others or leaves a broken condition's bonus behind.
    /// </summary>
    public static void UpdateBonusCompaninon(bool plus)
    {
        TreasureBridge.UpdateBonusStatsByPercent([.. ConditionalStatsHeld(-1).Select(pair => (pair.stat, (double)pair.value))]);
        Dictionary<string, List<(int, int)>> stats = [];
        Dictionary<string, int> levels = [];
        Dictionary<string, (string, double)> companions = [];
        Dictionary<string, (List<string>, double)> casts = [];
        Dictionary<string, (string, int, double, double)> throws = [];
        (string, double, double) bullets = ("", 0, 0);
        foreach (var treasureId in outfits.Values)
        {
            if (config.GetTreasureData(treasureId) is not { } data || config.GetTreasureBonus(data.treasureBonusId) is not { } bonus) continue;
            if (bonus is not { targetBonus: TreasureBonusType.Companion, treasureTarget.companion: { condition: true } condition }) continue;
            int count = CompanionModel.currentCompanions.Count(id =>
                id != CompanionModel.None && CompanionModel.GetCompanionTypes(id).Contains(condition.companionGroupId));
            if (count < condition.amountCompanion) continue;
            int level = GetUpgradeLevel(treasureId);
            var row = data.GetStatByLevel(level);
            var impact = bonus.treasureImpact;
            switch (bonus.impactBonus)
            {
                case TreasureBonusType.Hero when impact.hero.heroType == TreasureHeroType.None:
                    stats[treasureId] = TreasureEffectBuilder.StatMultipliers(impact.hero.stats, count);
                    levels[treasureId] = level;
                    break;
                case TreasureBonusType.Hero when impact.hero.heroType is TreasureHeroType.ThrowShuriken or TreasureHeroType.ShootGlowBall:
                    throws[treasureId] = TreasureEffectBuilder.ThrowEntry(impact.hero, row);
                    break;
                case TreasureBonusType.Companion when impact.companion.companionType == TreasureCompanionType.ATK:
                    companions[treasureId] = (condition.companionGroupId, row.x);
                    break;
                case TreasureBonusType.Skill when impact.skill.skillType == TreasureSkillType.Cast:
                    casts[treasureId] = ([impact.skill.skillId], TreasureEffectBuilder.CastPeriod(impact.skill, row));
                    break;
                case TreasureBonusType.Skill when impact.skill.skillType == TreasureSkillType.BulletAndATK:
                    bullets = (impact.skill.skillId, row.x, row.y);
                    break;
            }
        }
        effects.bonusStatsFromCompanions.Value = stats;
        effects.bonusStatsLevels.Value = levels;
        Replace(effects.bonusCompanions, companions, TreasureEffects.Tuple2VariableInDictionaryToString);
        Replace(effects.battleCastSkill, casts, PlayerPrefsHelper.TupleListAnd1VariableInDictionaryToString);
        // The conditional throws share their table with the immediate ones.
        Dictionary<string, (string, int, double, double)> allThrows = new(effects.throwBullets.Where(entry => !IsConditionalThrow(entry.Key)));
        foreach (var (id, entry) in throws) allThrows[id] = entry;
        Replace(effects.throwBullets, allThrows, PlayerPrefsHelper.Tuple4VariableInDictionaryToString);
        if (effects.bulletBonusSkill != bullets) effects.bulletBonusSkill = bullets;
        TreasureBridge.UpdateBonusStatsByPercent([.. ConditionalStatsHeld(1).Select(pair => (pair.stat, (double)pair.value))]);
    }

    static bool IsConditionalThrow(string treasureId) =>
        config.GetTreasureData(treasureId) is { } data && config.GetTreasureBonus(data.treasureBonusId) is
        { impactBonus: TreasureBonusType.Hero, treasureImpact.hero.heroType: TreasureHeroType.ThrowShuriken or TreasureHeroType.ShootGlowBall };

    // Writes only a table that changed, so the battle keeps the loops of entries that stayed.
    static void Replace<V>(SavedMap<string, V> table, Dictionary<string, V> wanted, Func<Dictionary<string, V>, string> encode)
    {
        if (encode(wanted) != encode(table.Value)) table.Value = wanted;
    }

    /// <summary>The conditional stat percents as they were added: x at the recorded level, times the multiplier.</summary>
    static IEnumerable<(PlayerStats stat, float value)> ConditionalStatsHeld(int s)
    {
        foreach (var (treasureId, pairs) in effects.bonusStatsFromCompanions)
        {
            double x = config.GetTreasureData(treasureId)?.GetStatByLevel(effects.bonusStatsLevels[treasureId]).x ?? 0;
            foreach (var (stat, multiplier) in pairs) yield return ((PlayerStats)stat, (float)(s * x * multiplier));
        }
    }

    /// <summary>Builds the skill bonuses of the equipped treasures afresh.</summary>
    public static void UpdateBonusSkills(bool plus)
    {
        Dictionary<string, (string, int, double, double)> wanted = [];
        foreach (var treasureId in outfits.Values)
        {
            if (config.GetTreasureData(treasureId) is not { } data || config.GetTreasureBonus(data.treasureBonusId) is not { immediatelyBonus: TreasureBonusType.Skill } bonus)
                continue;
            var row = data.GetStatByLevel(GetUpgradeLevel(treasureId));
            if (TreasureEffectBuilder.SkillBonus(bonus.treasureImmediately.skill, row) is { } entry) wanted[treasureId] = entry;
        }
        Replace(effects.bonusSkills, wanted, PlayerPrefsHelper.Tuple4VariableInDictionaryToString);
    }
}
