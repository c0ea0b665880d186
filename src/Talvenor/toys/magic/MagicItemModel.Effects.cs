/*
 * Keeps running totals of the grade effects that worn items give, for other code to query by
 * skill, companion type or stat. Wearing, taking off or fusing an item leads through
 * SwitchGradeEffects to ActivateGradeEffect, which adds or subtracts the value and announces the
 * change through MagicItemController. Bonuses with a condition stay in their own tables and enter
 * the player's stats only while the condition holds; the two UpdateEquipped methods move them when
 * skills or companions change. ReloadEffectData empties everything and wears the items again.
 */
namespace Talvenor;

// The grade effects of what is worn. None of this is saved: it is rebuilt at every start.
public static partial class MagicItemModel
{
    /// <summary>
    /// Percents summed over the worn items. A key without an entry counts as 0.
    /// </summary>
    static readonly Dictionary<string, float> m_specifiedSkillsDamage = [], m_heroUniqueSkillsDamage = [];
    static readonly Dictionary<string, float> m_companionTypesDamage = [];

    // Stat bonuses that count only while a skill, or a companion of a type, is equipped.
    static readonly Dictionary<(string id, PlayerStats stat), float> m_bonusStatsWithSkillList = [];
    static readonly Dictionary<(string id, PlayerStats stat), float> m_bonusStatsWithCompanionTypeList = [];

    static readonly HashSet<string> m_doubleSkillsCast = [];

    /// <summary>In percent, like the two below.</summary>
    public static float GetBonusSkillDamage(string skillID) => m_specifiedSkillsDamage.GetValueOrDefault(skillID);

    public static float GetBonusUniqueSkillDamage(string uniqueSkillID) =>
        m_heroUniqueSkillsDamage.GetValueOrDefault(uniqueSkillID);

    /// <summary>The stat bonuses that worn items give while this skill is equipped, in percent.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetBonusStatsWithSkill(string skillID) =>
        m_bonusStatsWithSkillList.Where(pair => pair.Key.id == skillID).Select(pair => (pair.Key.stat, pair.Value));

    /// <summary>
    /// Adds up over the types: with 10 for one type and 5 for another, a companion of both gets 15.
    /// </summary>
    public static float GetCompanionTypeBonusAtk(List<string> types)
    {
        float total = 0;
        foreach (string type in types) total += m_companionTypesDamage.GetValueOrDefault(type);
        return total;
    }

    /// <summary>
    /// Call it after MainModel.currentSkills has changed, with the list as it was before; the
    /// difference between the two decides which bonuses move.
    /// </summary>
    public static void UpdateEquippedSkillBonusStats(List<string> oldSkillList) =>
        MoveConditionalBonuses(m_bonusStatsWithSkillList, oldSkillList, MainModel.currentSkills);

    /// <summary>
    /// Compares types and not companions, so swapping one companion for another of the same type
    /// moves nothing.
    /// </summary>
    public static void UpdateEquippedCompanionTypeBonusStats(List<string> oldCompanionList) =>
        MoveConditionalBonuses(m_bonusStatsWithCompanionTypeList, oldCompanionList.SelectMany(CompanionModel.GetCompanionTypes),
            CompanionModel.currentCompanions.SelectMany(CompanionModel.GetCompanionTypes));

    public static void ReloadEffectData()
    {
        // The stats and tables must be empty before the items are worn again, since wearing adds
        // to them and would count everything twice.
        MainModel.ClearBonusStats(StatsSource.MagicItem);
        m_specifiedSkillsDamage.Clear();
        m_heroUniqueSkillsDamage.Clear();
        m_companionTypesDamage.Clear();
        m_bonusStatsWithSkillList.Clear();
        m_bonusStatsWithCompanionTypeList.Clear();
        m_doubleSkillsCast.Clear();

        // The map has the last word: an item that only believes itself worn could never be taken off.
        foreach (var data in items) data.equipped = false;
        // ToList is needed because equipping writes to equippedItems, which would otherwise still
        // be being enumerated. Ids that match no owned item are dropped by OfType. Forcing is
        // needed because the map already names each item as worn, which a normal equip refuses.
        foreach (var worn in equippedItems.Values.Select(Find).OfType<MagicItemData>().ToList())
            MagicItemController.EquipMagicItem(worn, forceEquip: true);
    }

    public static void ActivateGradeEffect(MagicItemGradeEffect effect, bool toActive)
    {
        // One signed amount serves both directions: an effect of 10 adds 10 when it switches on
        // and -10 when it switches off.
        float change = toActive ? effect.value : -effect.value;
        var (skillID, typeID, stat) = (effect.skillID, effect.companionType, effect.impactStats);
        MITransferableData announced;
        switch (effect.effectType)
        {
            case MagicItemGradeEffectType.BonusStats:
                AddBonus(stat, change);
                announced = new("", (int)stat, change);
                break;
            case MagicItemGradeEffectType.SkillDamage:
                AddTo(m_specifiedSkillsDamage, skillID, change);
                announced = new(skillID, 0, effect.value);
                break;
            case MagicItemGradeEffectType.HeroUniqueSkillDamage:
                // The table is keyed by the hero's unitSkillId and not by heroID, to match what
                // GetBonusUniqueSkillDamage looks up.
                announced = new(effect.hero?.unitSkillId ?? "", 0, change);
                AddTo(m_heroUniqueSkillsDamage, announced.stringValue, change);
                break;
            case MagicItemGradeEffectType.CompanionTypeAtk:
                AddTo(m_companionTypesDamage, typeID, change);
                announced = new(typeID, 0, change);
                break;
            case MagicItemGradeEffectType.BonusStatsWithSkill:
                // The table records the bonus whether or not the skill is equipped, so that a
                // later change of skills can move it. The stats receive it now only if the skill
                // is in use.
                AddTo(m_bonusStatsWithSkillList, (skillID, stat), change);
                if (MainModel.currentSkills.Contains(skillID)) AddBonus(stat, change);
                announced = new(skillID, (int)stat, change);
                break;
            case MagicItemGradeEffectType.BonusStatsWithCompanionType:
                AddTo(m_bonusStatsWithCompanionTypeList, (typeID, stat), change);
                if (CompanionModel.HasEquippedType(typeID)) AddBonus(stat, change);
                announced = new(typeID, (int)stat, change);
                break;
            case MagicItemGradeEffectType.AutoCastSpecifiedSkill:
                // The value is an interval in seconds and not an amount to sum, so it is announced
                // without a sign and kept in no table.
                announced = new(skillID, 0, effect.value);
                break;
            // The guard itself changes the set. If that changes nothing, because the skill is
            // already in it or already gone, control falls to the default case and nothing is
            // announced.
            case MagicItemGradeEffectType.SpecifiedSkillDoubleCast
                when toActive ? m_doubleSkillsCast.Add(skillID) : m_doubleSkillsCast.Remove(skillID):
                announced = new(skillID, 0, 0);
                break;
            default:
                return;
        }
        MagicItemController.ActivateGradeEffect(effect.effectType, announced, toActive);
    }

    /// <summary>
    /// Both ends are included. A fusion passes the rarity after the old one as the start, so
    /// effects that are already on are not added twice; if the rarity stayed the same, the range is
    /// empty.
    /// </summary>
    static void SwitchGradeEffects(MagicItem item, ItemRarity from, ItemRarity to, bool on)
    {
        foreach (var effect in item.gradeEffects)
            if (effect.unlockCondition >= from && effect.unlockCondition <= to) ActivateGradeEffect(effect, on);
    }

    static void AddTo<TKey>(Dictionary<TKey, float> table, TKey key, float change) where TKey : notnull
    {
        // A missing key starts from 0. After 10 and then -10 the sum is 0 and the key is dropped.
        if ((table[key] = table.GetValueOrDefault(key) + change) == 0) table.Remove(key);
    }

    static void MoveConditionalBonuses(
        Dictionary<(string id, PlayerStats stat), float> table, IEnumerable<string> before, IEnumerable<string> now)
    {
        // Only a condition that has changed moves its bonus. With 10 stored for a skill, equipping
        // the skill adds 10, dropping it adds -10, and having it both before and now does nothing.
        foreach (var ((id, stat), value) in table)
            if (now.Contains(id) is var holds && holds != before.Contains(id)) AddBonus(stat, holds ? value : -value);
    }
}

/// <summary>Tells of a grade effect: the id of its skill or companion type, the number of its stat, and its value.</summary>
public readonly record struct MITransferableData(string stringValue, int intValue, float floatValue);
