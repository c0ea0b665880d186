/*
 * Keeps a started and a completed flag for each tutorial key, in one saved map for main tutorials
 * and another for sub tutorials, and picks from the config what to offer now. Both maps turn into
 * text and back through the same two converters, and the Update methods change them through Merge.
 * The GetCurrent methods walk the config in list order and compare it with those flags, the quest
 * count and the highest stage, so Init has to supply the config before they are asked.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>Which tutorials were started and completed, and which one applies now.</summary>
public static partial class TutorialModel
{
    /// <summary>
    /// Saved progress is found by these keys, so changing one would leave the player's earlier
    /// flags unread.
    /// </summary>
    public const string DATA_KEY_TUTORIAL_DATA = "tutorial-datas", DATA_KEY_SUB_TUTORIAL_DATA = "sub-tutorial-datas";

    static readonly Saved<Dictionary<string, (bool started, bool completed)>> m_tutorials =
        new(DATA_KEY_TUTORIAL_DATA, StringToDictionary2Tuple, Dictionary2TupleToString);

    static readonly Saved<Dictionary<string, (bool started, bool completed)>> m_subTutorials =
        new(DATA_KEY_SUB_TUTORIAL_DATA, StringToDictionary2Tuple, Dictionary2TupleToString);

    public static TutorialConfig config { get; set; } = new();

    /// <summary>A guided tutorial holds the player: the back key and the game's own popups wait.</summary>
    public static bool hasTutorial { get; set; }

    public static Dictionary<string, (bool started, bool completed)> tutorials
    {
        get => m_tutorials.Value;
        // Replaces the whole map, flags already set included, unlike UpdateTutorialCompleted,
        // which merges a single key.
        set => m_tutorials.Value = value;
    }

    public static Dictionary<string, (bool started, bool completed)> subTutorials
    {
        get => m_subTutorials.Value;
        set => m_subTutorials.Value = value;
    }

    public static void Init(TutorialConfig configObj) => config = configObj;

    /// <summary>A key seen twice keeps its first entry.</summary>
    public static Dictionary<string, (bool started, bool completed)> StringToDictionary2Tuple(string valueString)
    {
        Dictionary<string, (bool, bool)> map = [];
        if (string.IsNullOrEmpty(valueString)) return map;
        foreach (var entry in valueString.Split(';'))
        {
            var parts = entry.Split(',');
            // Fields after the third are ignored. An empty piece is too short as well, so text
            // ending in ';' throws here.
            if (parts.Length < 3) throw new FormatException($"a tutorial entry needs a key and two flags: \"{entry}\"");
            // For example, "gear12,1,0" gives the key gear12 with (true, false). A number other
            // than 1 reads as false, and a flag that is no integer throws.
            map.TryAdd(parts[0], (int.Parse(parts[1], CultureInfo.InvariantCulture) == 1, int.Parse(parts[2], CultureInfo.InvariantCulture) == 1));
        }

        return map;
    }

    /// <summary>
    /// The inverse of StringToDictionary2Tuple. Keys are written without escaping, so they must
    /// contain neither ',' nor ';'. An empty map gives an empty string, which reads back as an
    /// empty map.
    /// </summary>
    public static string Dictionary2TupleToString(Dictionary<string, (bool started, bool completed)> objects) =>
        string.Join(';', objects.Select(pair => $"{pair.Key},{Flag(pair.Value.started)},{Flag(pair.Value.completed)}"));

    static string Flag(bool value) => value ? "1" : "0";

    /// <summary>
    /// An unknown key gives (false, false), so a tutorial that was never touched counts as neither
    /// started nor completed.
    /// </summary>
    public static (bool started, bool completed) GetStatsTutorial(string keyTutorialId) =>
        tutorials.GetValueOrDefault(keyTutorialId);

    public static (bool started, bool completed) GetStatsSubTutorial(string keyTutorialId) =>
        subTutorials.GetValueOrDefault(keyTutorialId);

    /// <summary>Flags are only ever set, never cleared.</summary>
    public static void UpdateTutorialCompleted(string keyTutorialId, (bool started, bool completed) stats) =>
        m_tutorials.Edit(map => Merge(map, keyTutorialId, stats));

    public static void UpdateSubTutorialCompleted(string keyTutorialId, (bool started, bool completed) stats) =>
        m_subTutorials.Edit(map => Merge(map, keyTutorialId, stats));

    static void Merge(Dictionary<string, (bool started, bool completed)> map, string key, (bool started, bool completed) stats)
    {
        // A missing key starts from (false, false). Merging (false, true) into (true, false) gives
        // (true, true), so a caller may pass just the flag it wants to add.
        var old = map.GetValueOrDefault(key);
        map[key] = (old.started || stats.started, old.completed || stats.completed);
    }

    /// <summary>
    /// The saved key is the id with the number joined on: "gear" and 12 look up "gear12".
    /// </summary>
    public static bool IsTutorialCompleted(string tutorialID, int questID) =>
        GetStatsTutorial(tutorialID + questID.ToString(CultureInfo.InvariantCulture)).completed;

    static bool IsCompleted(TutorialData data) => GetStatsTutorial(data.keyTutorialId).completed;

    /// <summary>The tutorial that the claim button's guidance serves: any kind, but only by quest count.</summary>
    public static TutorialData? GetCurrentTutorial() => config.tutorialDatas.Find(static data =>
        data.conditionType == UnlockConditionType.QuestCompleted && !IsCompleted(data)
        && data.questId == QuestModel.totalQuestCompleted);

    /// <summary>The tutorial that the main check serves. Only the first that passes is offered.</summary>
    public static TutorialData? GetCurrentTutorialIgnoreCompleteQuest() => config.tutorialDatas.Find(static data =>
        data.conditionType switch
        {
            UnlockConditionType.Difficulty => !IsCompleted(data) && MainModel.highestStage >= data.difficulty,
            UnlockConditionType.QuestCompleted => data.tutorialType != QuestTutorialType.CompleteQuest && !IsCompleted(data)
                && QuestModel.totalQuestCompleted == data.questId,
            _ => false,
        });

    /// <summary>The open sub tutorials of the first group whose main tutorial is completed.</summary>
    public static List<SubTutorialData>? GetAllCurrentSubTutorials()
    {
        foreach (var sub in config.subTutorialDatas)
        {
            if (GetStatsSubTutorial(sub.subTutorialId).completed) continue;
            // The link goes by the main tutorial's questId, not its keyTutorialId, and Find takes
            // the first entry with that number.
            var main = config.tutorialDatas.Find(data => data.questId == sub.unlockTutorialMainId);
            if (main is null || !IsCompleted(main)) continue;
            // Searches the whole list, so a group's members need not stand together. The result
            // holds at least sub itself, so callers get either null or a list that isn't empty.
            return config.subTutorialDatas.FindAll(other =>
                other.unlockTutorialMainId == sub.unlockTutorialMainId && !GetStatsSubTutorial(other.subTutorialId).completed);
        }

        return null;
    }
}
