using System.Globalization;
using static Talvenor.PlayerPrefsHelper;

namespace Talvenor;

/// <summary>
/// What the equipped treasures leave for the battle, the skills and the companions, saved so that a restart rebuilds the
/// loops without working them out again. A live-ops season keeps its own set under keys that end in "-" and its event.
/// </summary>
public sealed class TreasureEffects(string suffix = "")
{
    /// <summary>By treasure: (unused text, the throw as its number, damage percent, seconds between throws).</summary>
    public SavedMap<string, (string text, int kind, double percent, double seconds)> throwBullets { get; } = new(
        "throw-bullet-treasure" + suffix,
        StringToTuple4VariableInDictionary<string, string, int, double, double>, Tuple4VariableInDictionaryToString);

    /// <summary>By treasure: skills of which one is cast every so many seconds.</summary>
    public SavedMap<string, (List<string> skillIds, double seconds)> battleCastSkill { get; } = new(
        "battle-cast-skill-treasure" + suffix,
        StringToTupleListAnd1VariableInDictionary<string, string, double>, TupleListAnd1VariableInDictionaryToString);

    /// <summary>By treasure: the companion type whose companions hit harder, and by how many percent.</summary>
    public SavedMap<string, (string type, double percent)> bonusCompanions { get; } = new(
        "bonus-companion-treasure" + suffix, StringToTuple2VariableInDictionary, Tuple2VariableInDictionaryToString);

    /// <summary>By treasure: each stat of a conditional effect and what its percent was multiplied by.</summary>
    public SavedMap<string, List<(int stat, int multiplier)>> bonusStatsFromCompanions { get; } = new(
        "bonus-stats-from-companion-treasure" + suffix,
        StringToListTuple2VariableInDictionary, ListTuple2VariableInDictionaryToString);

    /// <summary>The level whose x a conditional stat effect was added with, so that exactly that comes out again.</summary>
    public SavedMap<string, int> bonusStatsLevels { get; } = new("bonus-stats-level-treasure" + suffix);

    /// <summary>By treasure: (skill, always 0, damage percent, second value).</summary>
    public SavedMap<string, (string skillId, int kind, double value1, double value2)> bonusSkills { get; } = new(
        "bonus-skill-treasure" + suffix,
        StringToTuple4VariableInDictionary<string, string, int, double, double>, Tuple4VariableInDictionaryToString);

    readonly Saved<(string skillId, double bullets, double percent)> m_bulletBonusSkill =
        new("bullet-bonus-skill-treasure" + suffix, StringToTuple3Variable<string, double, double>, Tuple3Variable);

    /// <summary>One skill's extra bullets and damage percent.</summary>
    public (string skillId, double bullets, double percent) bulletBonusSkill
    {
        get => m_bulletBonusSkill.Value;
        set => m_bulletBonusSkill.Value = value;
    }

    /// <summary>Every table empty, as a season starts.</summary>
    public void Reset()
    {
        throwBullets.Clear();
        battleCastSkill.Clear();
        bonusCompanions.Clear();
        bonusStatsFromCompanions.Clear();
        bonusStatsLevels.Clear();
        bonusSkills.Clear();
        bulletBonusSkill = ("", 0, 0);
    }

    public (double value1, double value2) GetBonusSkill(string skillId, int statIndex)
    {
        foreach (var (skill, kind, value1, value2) in bonusSkills.Values)
            if (skill == skillId && kind == statIndex) return (value1, value2);
        return (0, 0);
    }

    public (double bullets, double percent) GetBulletBonusSkill(string skillId) =>
        bulletBonusSkill is var (skill, bullets, percent) && !string.IsNullOrEmpty(skill) && skill == skillId
            ? (bullets, percent) : (0, 0);

    public double GetBonusATKCompanion(string companionId) =>
        bonusCompanions.Count == 0 ? 0 : GetBonusATKOfTypes(CompanionModel.GetCompanionTypes(companionId));

    /// <summary>The same for a companion's types already looked up.</summary>
    public double GetBonusATKOfTypes(List<string> types)
    {
        double sum = 0;
        foreach (var (type, percent) in bonusCompanions.Values)
            if (types.Contains(type)) sum += percent;
        return sum;
    }

    /// <summary>What the damage of a skill is multiplied by.</summary>
    public double SkillDamageFactor(string skillId) =>
        1 + GetBonusSkill(skillId, 0).value1 / 100 + GetBulletBonusSkill(skillId).percent / 100;

    // Treasure id, ":", type id, "#", percent; entries joined by ";".
    public static string Tuple2VariableInDictionaryToString(Dictionary<string, (string type, double percent)> map) =>
        string.Join(';', map.Select(entry => $"{entry.Key}:{entry.Value.type}#{SaveText.Write(entry.Value.percent)}"));

    public static Dictionary<string, (string, double)> StringToTuple2VariableInDictionary(string? text)
    {
        Dictionary<string, (string, double)> map = [];
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (id, rest) = Split(part, ':');
            var (type, percent) = Split(rest, '#');
            map.TryAdd(id, (type, double.Parse(percent, CultureInfo.InvariantCulture)));
        }
        return map;
    }

    // Treasure id, ":", then stat "," multiplier pairs joined by "#"; entries joined by ";".
    public static string ListTuple2VariableInDictionaryToString(Dictionary<string, List<(int stat, int multiplier)>> map) =>
        string.Join(';', map.Select(entry => $"{entry.Key}:{string.Join('#', entry.Value.Select(pair => $"{pair.stat},{pair.multiplier}"))}"));

    public static Dictionary<string, List<(int, int)>> StringToListTuple2VariableInDictionary(string? text)
    {
        Dictionary<string, List<(int, int)>> map = [];
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (id, rest) = Split(part, ':');
            map.TryAdd(id, [.. rest.Split('#', StringSplitOptions.RemoveEmptyEntries).Select(pair =>
            {
                var (stat, multiplier) = Split(pair, ',');
                return (int.Parse(stat, CultureInfo.InvariantCulture), int.Parse(multiplier, CultureInfo.InvariantCulture));
            })]);
        }
        return map;
    }

    static (string, string) Split(string text, char separator) => text.IndexOf(separator) is >= 0 and var at
        ? (text[..at], text[(at + 1)..])
        : throw new FormatException($"\"{text}\" has no \"{separator}\"");
}
