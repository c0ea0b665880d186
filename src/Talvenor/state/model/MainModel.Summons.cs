/*
 * Keeps the saved progress of each summon type (level, items summoned and the state of its
 * advertisement summons) and the talisman gift's counter and flag. FillSummonCounters runs from
 * InitEmptyData while the save loads, so that every type has an entry before features read or add
 * to it. Some of the update methods replace the stored value and others add to it, so check which
 * before calling one.
 */
namespace Talvenor;

public static partial class MainModel
{
    /// <summary>
    /// A count, not a flag like dailyGemClaimed: ClaimDailyTalisman adds 1 to it each time.
    /// </summary>
    static readonly Saved<int> m_dailyTalismanClaimed = new("daily-talisman-claimed");
    static readonly Saved<bool> m_firstSummonTalisman = new("first-summon-talisman");

    public static int dailyTalismanClaimed { get => m_dailyTalismanClaimed.Value; set => m_dailyTalismanClaimed.Value = value; }
    public static bool firstSummonTalisman { get => m_firstSummonTalisman.Value; set => m_firstSummonTalisman.Value = value; }

    public static SavedMap<SummonType, int> summonLevel { get; } = new("summon-level");

    /// <summary>Items summoned so far.</summary>
    public static SavedMap<SummonType, int> summonAmount { get; } = new("summon-amount");

    /// <summary>Items that the next advertisement gives.</summary>
    public static SavedMap<SummonType, int> summonWithAdAmount { get; } = new("summon-with-ad-amount");

    /// <summary>Advertisement summons used today.</summary>
    public static SavedMap<SummonType, int> summonWithAdCount { get; } = new("summon-with-ad-count");

    /// <summary>When the wait was last brought up to date, in Unix seconds; 0 when none runs.</summary>
    public static SavedMap<SummonType, double> summonWithAdStartTime { get; } = new("summon-with-ad-start-time");

    /// <summary>
    /// What is left of the wait, never set below 0 by the two methods that write it here. It goes
    /// with summonWithAdStartTime, but neither setter touches the other map, so a caller has to
    /// keep the pair in step.
    /// </summary>
    public static SavedMap<SummonType, double> summonWithAdRemainTime { get; } = new("summon-with-ad-remain-time");

    public static int GetSummonLevel(SummonType type) => summonLevel[type];
    public static void UpdateSummonLevel(SummonType type, int targetLevel) => summonLevel[type] = targetLevel;

    /// <summary>
    /// Gives -1 for a type without an entry, which tells it apart from one with nothing summoned
    /// yet, at 0.
    /// </summary>
    public static int GetSummonItemAmount(SummonType type) => summonAmount.GetValueOrDefault(type, -1);
    public static void CollectSummonItem(SummonType type, int value) => summonAmount[type] += value;

    public static int GetSummonWithAdAmount(SummonType type) => summonWithAdAmount[type];
    /// <summary>
    /// Replaces the amount, while UpdateSummonWithAdCount below adds: with 3 stored, passing 2
    /// leaves 2 here but 5 there.
    /// </summary>
    public static void UpdateSummonWithAdAmount(SummonType type, int value) => summonWithAdAmount[type] = value;
    public static void UpdateSummonWithAdCount(SummonType type, int value) => summonWithAdCount[type] += value;

    /// <summary>
    /// Takes a change, negative to count down. The sum is held at 0, so 30 left and a change of -45
    /// gives 0, not -15.
    /// </summary>
    public static void UpdateSummonWithAdRemainTime(SummonType type, double value) =>
        SetSummonWithAdRemainTime(type, summonWithAdRemainTime[type] + value);

    public static void SetSummonWithAdRemainTime(SummonType type, double value) =>
        summonWithAdRemainTime[type] = Math.Max(0, value);
    /// <summary>
    /// A negative time becomes 0, which stands for no wait running.
    /// </summary>
    public static void SetSummonWithAdStartTime(SummonType type, double value) =>
        summonWithAdStartTime[type] = Math.Max(0, value);

    public static bool GetFirstSummonTalismanStatus() => firstSummonTalisman;
    public static void UpdateFistSummonTalismanStatus() => firstSummonTalisman = true;
    public static void ClaimDailyTalisman() => dailyTalismanClaimed++;

    /// <summary>
    /// Fill adds only the entries that are lacking, so saved progress is kept and a type new to the
    /// enum gets its start values. The advertisement amount starts from the configuration, which
    /// must be loaded by then.
    /// </summary>
    static void FillSummonCounters()
    {
        var types = Enum.GetValues<SummonType>();
        summonLevel.Fill(types);
        summonAmount.Fill(types);
        summonWithAdAmount.Fill(types, ConfigLoader.summonConfig.firstAdAmount);
        summonWithAdCount.Fill(types);
        summonWithAdStartTime.Fill(types);
        summonWithAdRemainTime.Fill(types);
    }
}
