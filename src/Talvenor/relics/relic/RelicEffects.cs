using static Talvenor.PlayerPrefsHelper;

namespace Talvenor;

/// <summary>
/// What the equipped relics leave for the battle and the skills to read, saved so that a restart rebuilds the battle without
/// working them out again. A live-ops season keeps its own set under keys that end in "-" and its event.
/// </summary>
public sealed class RelicEffects(string suffix = "")
{
    readonly Saved<(string relicId, string skillId)> m_everyBattle =
        new("every-battle-relic" + suffix, StringToTuple2Variable<string, string>, Tuple2VariableToString);

    // The stat is kept as its number.
    readonly Saved<(string relicId, int stat, double value)> m_battleEachWave =
        new("battle-each-wave-relic" + suffix, StringToTuple3Variable<string, int, double>, Tuple3Variable);

    readonly Saved<bool> m_isResetCoolDownSkill = new("reset-cool-down-skill-relic" + suffix);
    readonly Saved<double> m_reduceCoolDownSkill = new("cool-down-skill-by-hit-companion-relic" + suffix);

    /// <summary>The relic whose each-wave speed holds, its stat and the speed.</summary>
    public (string relicId, int stat, double value) battleEachWave
    {
        get => m_battleEachWave.Value;
        set => m_battleEachWave.Value = value;
    }

    /// <summary>The relic whose skill is cast at every battle field's start, and the skill.</summary>
    public (string relicId, string skillId) everyBattle { get => m_everyBattle.Value; set => m_everyBattle.Value = value; }

    /// <summary>By relic: skills of which one is cast every so many seconds.</summary>
    public SavedMap<string, (List<string> skillIds, double seconds)> battleCastSkill { get; } = new(
        "battle-cast-skill-relic" + suffix,
        StringToTupleListAnd1VariableInDictionary<string, string, double>, TupleListAnd1VariableInDictionaryToString);

    /// <summary>By relic: companion types and a percent. Nothing in the battle reads it yet.</summary>
    public SavedMap<string, (List<string> types, double value)> bonusCompanions { get; } = new(
        "bonus-companion-relic" + suffix,
        StringToTupleListAnd1VariableInDictionary<string, string, double>, TupleListAnd1VariableInDictionaryToString);

    /// <summary>By relic: companions of these types throw a mini bomb of this damage at every skill that is cast.</summary>
    public SavedMap<string, (List<string> types, double value)> throwMiniBombCompanions { get; } = new(
        "throw-mini-bomb-relic" + suffix,
        StringToTupleListAnd1VariableInDictionary<string, string, double>, TupleListAnd1VariableInDictionaryToString);

    /// <summary>By relic: companions of these types make it cast the skill at every so many hits.</summary>
    public SavedMap<string, (List<string> types, string skillId, double hits)> companionAttack { get; } = new(
        "bonus-companion-attack-relic" + suffix,
        StringToTupleListAnd2VariableInDictionary<string, string, string, double>, TupleListAnd2VariableInDictionaryToString);

    /// <summary>By relic: a skill, the kind of change and its two values.</summary>
    public SavedMap<string, (string skillId, int kind, double value1, double value2)> bonusSkills { get; } = new(
        "bonus-skill-relic" + suffix,
        StringToTuple4VariableInDictionary<string, string, int, double, double>, Tuple4VariableInDictionaryToString);

    /// <summary>
    /// By relic and stat ("relic.stat"): what a relic that waits on its companions has put into the stats, so that the
    /// same amount comes out again whatever has changed since.
    /// </summary>
    public SavedMap<string, double> conditionalStats { get; } = new("usage-companion-stats-relic" + suffix);

    /// <summary>At a battle field's change with the hero at a quarter of its health or less, not at each boss wave.</summary>
    public bool isResetCoolDownSkill { get => m_isResetCoolDownSkill.Value; set => m_isResetCoolDownSkill.Value = value; }

    /// <summary>The seconds that each shot of a companion takes off the skills' cool-downs.</summary>
    public double reduceCoolDownSkill { get => m_reduceCoolDownSkill.Value; set => m_reduceCoolDownSkill.Value = value; }

    /// <summary>Added to the hero's attack pace while the each-wave speed is not paused.</summary>
    public float bonusASPDPlayer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RelicController.updateBonusSpeedEvent.Raise();
        }
    }

    /// <summary>The first entry of the skill and kind; several relics of one kind on one skill do not add up.</summary>
    public (double value1, double value2) GetBonusSkill(string skillId, RelicImpactSkillType kind)
    {
        foreach (var (skill, type, value1, value2) in bonusSkills.Values)
            if (skill == skillId && type == (int)kind) return (value1, value2);
        return (0, 0);
    }

    /// <summary>In hundredths: the percents of the entries that name one of the types, each entry once.</summary>
    public float GetBonusCompanion(IReadOnlyCollection<string> companionTypes) =>
        (float)bonusCompanions.Values.Where(entry => entry.types.Any(companionTypes.Contains)).Sum(entry => entry.value) / 100;

    /// <summary>What the damage of a skill is multiplied by.</summary>
    public double SkillDamageFactor(string skillId) =>
        1 + GetBonusSkill(skillId, RelicImpactSkillType.IncreaseDamage).value1 / 100
        + GetBonusSkill(skillId, RelicImpactSkillType.IncreaseDuration).value2 / 100;

    /// <summary>A relic's attack value for the skill, or null when the skill keeps its own.</summary>
    public double? ChangedAttack(string skillId) =>
        GetBonusSkill(skillId, RelicImpactSkillType.ChangeDamageSkill).value1 is >= 1 and var attack ? attack : null;

    /// <summary>The children of one cast, with the extra ones that treasures give.</summary>
    public int NumberOfChild(string skillId, int baseCount, double treasureBullets)
    {
        double times = Math.Floor(GetBonusSkill(skillId, RelicImpactSkillType.FallTimesMore).value1);
        return (int)Math.Floor(GetBonusSkill(skillId, RelicImpactSkillType.NumberOfChild).value1 + treasureBullets)
            + baseCount * (times >= 2 ? (int)times : 1);
    }

    /// <summary>Every table empty, as a season starts.</summary>
    public void Reset()
    {
        everyBattle = ("", "");
        battleEachWave = ("", 0, 0);
        isResetCoolDownSkill = false;
        reduceCoolDownSkill = 0;
        battleCastSkill.Clear();
        bonusCompanions.Clear();
        throwMiniBombCompanions.Clear();
        companionAttack.Clear();
        bonusSkills.Clear();
        conditionalStats.Clear();
        bonusASPDPlayer = 0;
    }

    /// <summary>Empties the tables that a fix-up builds again from the equipped relics.</summary>
    public void ClearRebuilt()
    {
        DeviceStore.Current.DeleteKey("cloud-save-" + battleCastSkill.Key);
        DeviceStore.Current.DeleteKey("cloud-save-" + companionAttack.Key);
        battleCastSkill.Clear();
        companionAttack.Clear();
    }
}
