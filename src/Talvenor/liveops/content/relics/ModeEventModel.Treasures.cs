/*
 * Keeps the treasures that a season owns, by level, and turns them into stat pairs for the
 * controller and entries in the season's effect tables. Gaining or upgrading a treasure stores its
 * level first, because what follows looks the level up again instead of receiving it. The owned
 * ATK and HP go out next, then the immediate effect, and last two passes over all owned treasures.
 * Stats are sent as amounts to add, not as totals, so each change has to be sent exactly once.
 */
namespace Talvenor;

// The season's own treasures: owned at a level, all of them in effect, never withdrawn.
public static partial class ModeEventModel
{
    /// <summary>
    /// Treasure id to level. Both writers here store at least 1, so a level of 0 means that the
    /// treasure is not owned.
    /// </summary>
    static readonly SeasonMap<string, int> m_ownedTreasures = new("mode-event-current-treasures-");

    static SavedMap<string, int> m_currentTreasures => m_ownedTreasures.map;

    /// <summary>The season's treasure effect tables, under keys that end in "-" and the event's name.</summary>
    public static TreasureEffects treasureEffects => m_treasureEffects?.suffix == "-" + season ? m_treasureEffects.Value.effects
        : (m_treasureEffects = ("-" + season, new TreasureEffects("-" + season))).Value.effects;

    /// <summary>
    /// Held together with the suffix it was built for: once the season's name differs,
    /// treasureEffects builds new tables instead of handing out those of another season.
    /// </summary>
    static (string suffix, TreasureEffects effects)? m_treasureEffects;

    public static SavedMap<string, int> currentTreasures => m_currentTreasures;

    static TreasureConfig treasureConfig => TreasureModel.config;

    public static int GetTreasureLevel(string treasureId) => currentTreasures.GetValueOrDefault(treasureId);

    /// <summary>
    /// Reads the level stored at the moment of the call, so an upgrade has to ask once before and
    /// once after it writes. With plus false the values are negated. The order, ATK then HP, is
    /// fixed because Moved matches pairs by index.
    /// </summary>
    public static (PlayerStats stat, double value)[] GetTreasureOwnedEffect(string treasureId, bool plus)
    {
        int s = plus ? 1 : -1;
        var row = treasureConfig.GetTreasureData(treasureId)?.GetStatByLevel(GetTreasureLevel(treasureId)) ?? TreasureTextAsset.Zero;
        return [(PlayerStats.ATK, s * row.ownedAtk), (PlayerStats.HP, s * row.ownedHp)];
    }

    /// <summary>
    /// For a treasure newly gained: the level is set to 1 and the owned bonus is added in full,
    /// with nothing taken out. The 0 says that there is no earlier level to subtract.
    /// </summary>
    public static void EquipTreasure(string treasureId)
    {
        m_currentTreasures[treasureId] = 1;
        ModeEventController.UpdateTreasureBonusStats(GetTreasureOwnedEffect(treasureId, true));
        UpdateBonusStatsOutfitTreasure(treasureId, true, 0);
    }

    public static void UpgradeTreasure(string treasureId, int level)
    {
        // Both the old level and the negated old bonus must be read before the write below
        // replaces the level.
        int oldLevel = GetTreasureLevel(treasureId);
        var before = GetTreasureOwnedEffect(treasureId, false);
        // The inner Max keeps the upper bound at 1 or more, since Clamp throws when its bounds
        // cross. With a maximum of 10, a request for 12 stores 10.
        m_currentTreasures[treasureId] = Math.Clamp(level, 1, Math.Max(1, treasureConfig.GetMaxLevelUpgradeTreasure(treasureId)));
        var after = GetTreasureOwnedEffect(treasureId, true);
        // If the owned ATK goes from 5 to 8, before holds -5 and after 8, so 3 is sent.
        ModeEventController.UpdateTreasureBonusStats(Moved(after, before));
        UpdateBonusStatsOutfitTreasure(treasureId, true, oldLevel);
    }

    public static (double value1, double value2) GetBonusSkillTreasure(string skillId, int type) => treasureEffects.GetBonusSkill(skillId, type);

    public static (double bullets, double percent) GetBulletBonusSkillTreasure(string skillId) => treasureEffects.GetBulletBonusSkill(skillId);

    public static double GetBonusATKCompanionTreasure(string companionId) => treasureEffects.GetBonusATKCompanion(companionId);

    /// <summary>
    /// The immediate effect of a treasure, then the two passes. After an upgrade from <paramref name="fromLevel"/> only the
    /// difference of the two stored levels' values is added, so a jump pays in full and an upgrade at the top adds nothing.
    /// </summary>
    public static void UpdateBonusStatsOutfitTreasure(string treasureId, bool plus, int fromLevel)
    {
        if (treasureConfig.GetTreasureData(treasureId) is not { } data || treasureConfig.GetTreasureBonus(data.treasureBonusId) is not { } bonus)
            return;
        var row = data.GetStatByLevel(GetTreasureLevel(treasureId));
        // Null on a first gain, where fromLevel is 0.
        var before = fromLevel >= 1 ? data.GetStatByLevel(fromLevel) : null;
        float s = plus ? 1 : -1;
        List<(PlayerStats, double)> pairs = [];
        // Only hero effects are handled here; immediate skill bonuses are left to
        // UpdateBonusSkillsTreasure.
        if (bonus.immediatelyBonus == TreasureBonusType.Hero)
        {
            var hero = bonus.treasureImmediately.hero;
            switch (hero.heroType)
            {
                // Throws become a table entry under the treasure's id, not stats, so pairs stays
                // empty and the earlier row plays no part.
                case TreasureHeroType.ShootFireBall or TreasureHeroType.ThrowWeapon:
                    treasureEffects.throwBullets.Hold(treasureId, plus, () => TreasureEffectBuilder.ThrowEntry(hero, row));
                    break;
                case TreasureHeroType.None:
                    pairs.AddRange(TreasureEffectBuilder.ImmediateStats(hero, row, s, before));
                    break;
            }
        }
        ModeEventController.UpdateTreasureBonusStats([.. pairs]);
        UpdateBonusCompaninonTreasure(plus);
        UpdateBonusSkillsTreasure(plus);
    }

    /// <summary>The effects of owned treasures that depend on the partners; only a season whose partners are companions has them.</summary>
    public static void UpdateBonusCompaninonTreasure(bool plus)
    {
        if (config.partnersAreHeroes) return;
        var effects = treasureEffects;
        // A copy of the keys, so the loop does not depend on the map staying unchanged while
        // effects are applied.
        foreach (var treasureId in currentTreasures.Keys.ToList())
        {
            if (treasureConfig.GetTreasureData(treasureId) is not { } data) continue;
            if (treasureConfig.GetTreasureBonus(data.treasureBonusId) is not { } bonus) return;
            if (bonus.targetBonus != TreasureBonusType.Companion || !bonus.treasureTarget.companion.condition) continue;
            var target = bonus.treasureTarget.companion;
            // Empty partner slots are left out before their types are looked up.
            int count = partnerIds.Count(id => id != CompanionModel.None && GetCompanionTypes(id).Contains(target.companionGroupId));
            bool met = count >= target.amountCompanion;
            var row = data.GetStatByLevel(GetTreasureLevel(treasureId));
            List<(PlayerStats, double)> pairs = [];
            switch (bonus.impactBonus)
            {
                case TreasureBonusType.Hero when bonus.treasureImpact.hero.heroType == TreasureHeroType.None:
                    // An entry already present is left alone, even if the partners have changed
                    // since. To count them anew, a pass with plus false has to come before one
                    // with plus true.
                    if (plus && met && !effects.bonusStatsFromCompanions.ContainsKey(treasureId))
                    {
                        var remembered = TreasureEffectBuilder.StatMultipliers(bonus.treasureImpact.hero.stats, count);
                        foreach (var (stat, m) in remembered) pairs.Add(((PlayerStats)stat, row.x * m));
                        effects.bonusStatsFromCompanions[treasureId] = remembered;
                    }
                    else if (!plus && effects.bonusStatsFromCompanions.TryGetValue(treasureId, out var added))
                    {
                        // Uses the remembered multipliers, not a new count: with x at 4 and a
                        // multiplier of 2, 8 went in and -8 comes out, whoever the partners are
                        // now.
                        foreach (var (stat, m) in added) pairs.Add(((PlayerStats)stat, -row.x * m));
                        effects.bonusStatsFromCompanions.Remove(treasureId);
                    }
                    break;
                case TreasureBonusType.Hero when bonus.treasureImpact.hero.heroType is TreasureHeroType.ThrowShuriken or TreasureHeroType.ShootGlowBall:
                    // An unmet partner count is passed on just like a withdrawal.
                    effects.throwBullets.Hold(treasureId, plus && met, () => TreasureEffectBuilder.ThrowEntry(bonus.treasureImpact.hero, row));
                    break;
                case TreasureBonusType.Companion when bonus.treasureImpact.companion.companionType == TreasureCompanionType.ATK:
                    effects.bonusCompanions.Hold(treasureId, plus && met, () => (target.companionGroupId, row.x));
                    break;
                case TreasureBonusType.Skill:
                    // Casts are held per treasure, while bulletBonusSkill is a single value with
                    // no treasure id.
                    var skill = bonus.treasureImpact.skill;
                    if (skill.skillType == TreasureSkillType.Cast)
                    {
                        effects.battleCastSkill.Hold(treasureId, plus && met, () => ([skill.skillId], TreasureEffectBuilder.CastPeriod(skill, row)));
                    }
                    else if (skill.skillType == TreasureSkillType.BulletAndATK)
                        effects.bulletBonusSkill = plus && met ? (skill.skillId, row.x, row.y) : ("", 0, 0);
                    break;
            }
            ModeEventController.UpdateTreasureBonusStats([.. pairs]);
        }
    }

    /// <summary>The immediate skill bonuses of owned treasures, each added once.</summary>
    public static void UpdateBonusSkillsTreasure(bool plus)
    {
        foreach (var treasureId in currentTreasures.Keys.ToList())
        {
            if (treasureConfig.GetTreasureData(treasureId) is not { } data
                || treasureConfig.GetTreasureBonus(data.treasureBonusId) is not { immediatelyBonus: TreasureBonusType.Skill } bonus) continue;
            var row = data.GetStatByLevel(GetTreasureLevel(treasureId));
            // A pass with plus false takes nothing out here.
            if (!plus || treasureEffects.bonusSkills.ContainsKey(treasureId)) continue;
            if (TreasureEffectBuilder.SkillBonus(bonus.treasureImmediately.skill, row) is { } entry) treasureEffects.bonusSkills[treasureId] = entry;
        }
    }
}
