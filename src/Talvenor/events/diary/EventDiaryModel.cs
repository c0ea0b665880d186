using System.Globalization;
using System.Text;

namespace Talvenor;

/// <summary>
/// The seven-day diary: it starts when its popup is first opened and runs 30 days. One more day of quests opens each
/// UTC day; every ten claimed quests open a chest.
/// </summary>
public static class EventDiaryModel
{
    static readonly SavedMap<int, Dictionary<int, int>> m_processOfQuests =
        new(EventDiaryConstant.KEY_PROCESS_OF_QUESTS, StringToDictionaryIntoDictionary, DictionaryIntoDictionaryToString);
    static readonly SavedMap<int, List<string>> m_questsCompleted = new(EventDiaryConstant.KEY_QUEST_COMPLETED,
        PlayerPrefsHelper.StringToDictionaryList<int, string>, PlayerPrefsHelper.DictionaryListToString);
    static readonly SavedMap<int, int> m_rewardBonusStatus = new(EventDiaryConstant.KEY_REWARD_BONUS_STATUS);
    static readonly Saved<string> m_timeStart = new(EventDiaryConstant.KEY_START_TIME, "");
    static readonly Saved<string> m_timeEnd = new(EventDiaryConstant.KEY_END_TIME, "");

    static readonly HashSet<EventDiaryQuestPropertyType> m_setTypes =
    [
        EventDiaryQuestPropertyType.ClearStage, EventDiaryQuestPropertyType.EnhanceATK, EventDiaryQuestPropertyType.EnhanceHP,
        EventDiaryQuestPropertyType.EnhanceHPRecovery, EventDiaryQuestPropertyType.EnhanceASPD,
        EventDiaryQuestPropertyType.EnhanceCriticalHitChance, EventDiaryQuestPropertyType.EnhanceCriticalHitDamage,
        EventDiaryQuestPropertyType.EnhanceDoubleShot, EventDiaryQuestPropertyType.ObtainedAnyRelic5,
        EventDiaryQuestPropertyType.CompletedAtleast7Researches, EventDiaryQuestPropertyType.EnhanceHeroLevel,
        EventDiaryQuestPropertyType.ReachLooting, EventDiaryQuestPropertyType.ObtainedAnyTreasure,
    ];

    public static EventDiaryConfig config { get; private set; } = null!;

    /// <summary>The day shown in the popup; -1 until it picks one.</summary>
    public static int currentTabDayIndex { get; set; } = -1;

    /// <summary>Days open; day d is open while d is below it.</summary>
    public static int DaysPassed { get; set; }

    public static IReadOnlyDictionary<int, Dictionary<int, int>> processOfQuests => m_processOfQuests.Value;
    public static IReadOnlyDictionary<int, List<string>> questsCompleted => m_questsCompleted.Value;

    public static string timeStartString => m_timeStart.Value;
    public static string timeEndString => m_timeEnd.Value;

    public static bool IsSetType(EventDiaryQuestPropertyType type) => m_setTypes.Contains(type);

    public static void Init(EventDiaryConfig eventDiaryConfig)
    {
        config = eventDiaryConfig;
        LoadData();
    }

    public static void LoadData()
    {
        InitData();
        if (timeStartString != "") DaysPassed = ComputeDaysPassed();
    }

    /// <summary>Each day starts with one login; the chests start unclaimed.</summary>
    public static void InitData()
    {
        m_processOfQuests.Edit(map =>
        {
            for (int day = 0; day < EventDiaryConstant.LIMIT_TAB_DAYS; day++)
                map.TryAdd(day, new() { [(int)EventDiaryQuestPropertyType.WeeklyLogins] = 1 });
        });
        m_rewardBonusStatus.Edit(map =>
        {
            for (int chest = 0; chest < EventDiaryConstant.LIMIT_TAB_DAYS; chest++) map.TryAdd(chest, 0);
        });
    }

    public static bool HasEvent =>
        TryReadSeconds(timeEndString, out double end) && end - GameUtils.unixNow >= -1;

    public static bool hasStarted => timeEndString != "";

    public static double secondsLeft => TryReadSeconds(timeEndString, out double end) ? end - GameUtils.unixNow : 0;

    /// <summary>Writes the start and the end; the diary runs once for each player.</summary>
    public static void StartEvent()
    {
        if (hasStarted) return;
        double now = GameUtils.unixNow;
        UpdateEndTimeEvent((now + TimeSpan.FromDays(EventDiaryConstant.DURATION_DAYS).TotalSeconds).ToString("R", CultureInfo.InvariantCulture));
        UpdateStartTimeEvent(now.ToString("R", CultureInfo.InvariantCulture));
        // The first day's seeded login is this very day, which the start's new-day step counts: drop it, or the first
        // day would read two logins. Later days keep theirs, the login of the day the diary started on.
        m_processOfQuests.Edit(map => map[0][(int)EventDiaryQuestPropertyType.WeeklyLogins] = 0);
    }

    public static void UpdateStartTimeEvent(string seconds) => m_timeStart.Value = seconds;
    public static void UpdateEndTimeEvent(string seconds) => m_timeEnd.Value = seconds;

    /// <summary>The new-day step: a newly opened day starts from today's totals, and every open day counts a login.</summary>
    public static void UpdateDaysPassed()
    {
        if (!HasEvent) return;
        DaysPassed = ComputeDaysPassed();
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.ObtainedAnyTreasure, TreasureModel.collections.Count);
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.ReachLooting, LootModel.levelLootingCurrent + 1);
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.ObtainedAnyRelic5, RelicModel.collections.Count);
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.CompletedAtleast7Researches, ResearchModel.GetAmountResearchCompleted());
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.ClearStage, MainModel.currentStage);
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.EnhanceHeroLevel, highestHeroLevel);
        UpdateProcessQuest((int)EventDiaryQuestPropertyType.WeeklyLogins, 1);
        for (int stat = 0; stat <= 6; stat++)
            UpdateProcessQuest((int)EventDiaryQuestPropertyType.EnhanceATK + stat, MainModel.GetStatsLevel((PlayerStats)stat));
    }

    public static int highestHeroLevel => CharacterModel.characterLevels.Values.DefaultIfEmpty(0).Max();

    /// <summary>
    /// One report. A day's counter is shared by its quests of that kind, so it changes once for the day, however many
    /// of them are still open; a day with none open keeps its counter.
    /// </summary>
    public static void UpdateProcessQuest(int questType, int amount)
    {
        if (!HasEvent) return;
        var type = (EventDiaryQuestPropertyType)questType;
        m_processOfQuests.Edit(map =>
        {
            for (int day = 0; day < Math.Min(DaysPassed, config.sevenDayQuest.Count); day++)
            {
                var open = config.sevenDayQuest[day].dayQuestData
                    .Where(quest => quest.questType == type && !GetQuestStatus(day, quest.id)).ToList();
                if (open.Count == 0) continue;
                var counters = map.GetValueOrDefault(day) ?? (map[day] = []);
                int value = counters[questType] = IsSetType(type) ? amount : counters.GetValueOrDefault(questType) + amount;
                if (open.Any(quest => value >= quest.requirementValue)) EventDiaryController.UpdateNoti(day);
            }
        });
    }

    public static void UpdateQuestComppleted(int dayIndex, string questId)
    {
        if (GetQuestStatus(dayIndex, questId)) return;
        m_questsCompleted.Edit(map => (map.GetValueOrDefault(dayIndex) ?? (map[dayIndex] = [])).Add(questId));
    }

    public static bool GetQuestStatus(int dayIndex, string questId) =>
        m_questsCompleted.TryGetValue(dayIndex, out var ids) && ids.Contains(questId);

    public static int GetProcessQuest(int dayIndex, EventDiaryQuestPropertyType questType) =>
        m_processOfQuests.TryGetValue(dayIndex, out var counters) ? counters.GetValueOrDefault((int)questType) : 0;

    /// <summary>The counter of a kind on the day shown.</summary>
    public static int GetProcessQuest(string questType) =>
        int.TryParse(questType, out int type) ? GetProcessQuest(currentTabDayIndex, (EventDiaryQuestPropertyType)type) : 0;

    public static EventDiaryQuestType? GetQuestType(int questType) =>
        config.questTypes.Find(type => (int)type.questType == questType);

    public static bool IsClaimable(int dayIndex, DayDiaryQuestData quest) =>
        !GetQuestStatus(dayIndex, quest.id) && GetProcessQuest(dayIndex, quest.questType) >= quest.requirementValue;

    public static bool CheckHasRewardTabDay(int dayIndex) =>
        dayIndex >= 0 && dayIndex < config.sevenDayQuest.Count
        && config.sevenDayQuest[dayIndex].dayQuestData.Any(quest => IsClaimable(dayIndex, quest));

    public static bool CheckNotiEvent() =>
        HasEvent && Enumerable.Range(0, Math.Clamp(DaysPassed, 0, config.sevenDayQuest.Count)).Any(CheckHasRewardTabDay);

    public static bool ShowHintNewEvent() => !hasStarted;

    /// <summary>Claims every claimable quest of the open days, and says how many.</summary>
    public static int ReceiveAll()
    {
        int count = 0;
        for (int day = 0; day < Math.Min(DaysPassed, config.sevenDayQuest.Count); day++)
            foreach (var quest in config.sevenDayQuest[day].dayQuestData.Where(quest => IsClaimable(day, quest)).ToList())
            {
                EventDiaryController.UpdateQuestCompleted(day, quest.id);
                count++;
            }
        return count;
    }

    public static void UpdateRewardBonusStatus(int rewardIndex, int status) => m_rewardBonusStatus[rewardIndex] = status;

    public static int GetRewardBonusStatus(int rewardIndex) => m_rewardBonusStatus[rewardIndex];

    public static bool IsChestUnlocked(int rewardIndex) => rewardIndex < totalQuestCompleted / EventDiaryConstant.QUESTS_PER_CHEST;

    public static int totalQuestCompleted => m_questsCompleted.Values.Sum(ids => ids.Count);

    /// <summary>How long until a day's tab opens: days start at UTC midnight counted from the diary's first day.</summary>
    public static TimeSpan TimeUntilDay(int dayIndex)
    {
        if (!TryReadSeconds(timeStartString, out double start)) return TimeSpan.Zero;
        var left = DateTime.UnixEpoch.AddSeconds(start).Date.AddDays(dayIndex) - Clock.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    static int ComputeDaysPassed()
    {
        if (!TryReadSeconds(timeStartString, out double start)) return 0;
        var startDate = DateTime.UnixEpoch.AddSeconds(start).Date;
        return Math.Min(EventDiaryConstant.LIMIT_TAB_DAYS, (Clock.UtcNow.Date - startDate).Days + 1);
    }

    static bool TryReadSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);

    /// <summary>0:1-2,2-104;1:1-1 — a day, then its kinds and counters. A repeated day or kind keeps the first.</summary>
    public static Dictionary<int, Dictionary<int, int>> StringToDictionaryIntoDictionary(string text)
    {
        Dictionary<int, Dictionary<int, int>> map = [];
        foreach (string entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(':');
            if (parts.Length != 2) throw new FormatException($"a diary day without its counters: {entry}");
            Dictionary<int, int> counters = [];
            foreach (string pair in parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] typeAndValue = pair.Split('-');
                if (typeAndValue.Length != 2) throw new FormatException($"a diary counter without its kind: {pair}");
                counters.TryAdd(ParseInt(typeAndValue[0]), ParseInt(typeAndValue[1]));
            }
            map.TryAdd(ParseInt(parts[0]), counters);
        }
        return map;
    }

    public static string DictionaryIntoDictionaryToString(Dictionary<int, Dictionary<int, int>> map)
    {
        var text = new StringBuilder();
        foreach (var (day, counters) in map)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(day.ToString(CultureInfo.InvariantCulture)).Append(':');
            text.AppendJoin(',', counters.Select(pair => $"{pair.Key.ToString(CultureInfo.InvariantCulture)}-{pair.Value.ToString(CultureInfo.InvariantCulture)}"));
        }
        return text.ToString();
    }

    static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
