namespace Talvenor;

// TODO(relics): the rest of the model, which also writes these
public static partial class RelicModel
{
    static readonly Saved<float> m_reduceCoolDownSkill = new("cool-down-skill-by-hit-companion-relic");

    /// <summary>The seconds that each shot of a companion takes off the skills' cool-downs.</summary>
    public static float reduceCoolDownSkill => m_reduceCoolDownSkill.Value;

    /// <summary>By relic: companions of these types make it cast the skill at every so many hits.</summary>
    public static SavedMap<string, (List<string> types, string skillId, double hits)> companionAttack { get; } = new(
        "bonus-companion-attack-relic",
        PlayerPrefsHelper.StringToTupleListAnd2VariableInDictionary<string, string, string, double>,
        PlayerPrefsHelper.TupleListAnd2VariableInDictionaryToString);
}
