using static Talvenor.QuestConstant;

namespace Talvenor;

// Kills and hero levels count from the start of the current quest; everything else is a lifetime total.
public static partial class QuestModel
{
    static readonly Saved<int> m_questEnemyKillCount = new(DATA_KEY_QUEST_KILL_ENEMY);

    public static int questEnemyKillCount { get => m_questEnemyKillCount.Value; set => m_questEnemyKillCount.Value = value; }

    /// <summary>Items drawn: 0 gear, 1 skills, 2 companions, 3 talismans, 4 toys.</summary>
    public static SavedMap<int, int> questSummons { get; } =
        new(DATA_KEY_QUEST_SUMMONS, StringToDictionary, DictionaryToString);

    /// <summary>By <see cref="PlayMode"/>: the highest level won, or the wins against the dwarven king.</summary>
    public static SavedMap<int, int> questDungeons { get; } =
        new(DATA_KEY_QUEST_DUNGEONS, StringToDictionary, DictionaryToString);

    public static SavedMap<QuestPropertyType, int> questCollections { get; } = new(DATA_KEY_QUEST_COLLECTIONS);

    public static int GetQuestSummon(int summonIndex) => questSummons[summonIndex];
    public static int GetQuestDungeon(int dungeonIndex) => questDungeons[dungeonIndex];
    public static int GetQuestCollection(QuestPropertyType questIndex) => questCollections[questIndex];
    public static void ClearQuestKillEnemy() => questEnemyKillCount = 0;

    public static void ClearQuestCollection(QuestPropertyType questIndex)
    {
        if (questCollections[questIndex] != 0) questCollections[questIndex] = 0;
    }

    static string DictionaryToString(Dictionary<int, int> counts) =>
        string.Join(';', counts.Select(it => $"{it.Key},{it.Value}"));

    static Dictionary<int, int> StringToDictionary(string text)
    {
        var counts = new Dictionary<int, int>();
        foreach (string[] fields in Entries(text, 2)) counts.TryAdd(SaveText.Read<int>(fields[0]), SaveText.Read<int>(fields[1]));
        return counts;
    }
}
