/*
 * Keeps the state of the rush seasons in saved maps and computes the board from it. StartSeason
 * checks the window, writes the starting values and gives each rival a rule; SortBoard later works
 * out rival scores from those rules and the elapsed time. UpdateRankGroupData cuts the sorted list
 * into rankGroupData, which the rank lookups read. Many methods take their event from
 * currentConfig, so it has to be set, and SortBoard called, before the board is read.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>
/// The rush seasons: a start by the player inside a remote window, score from spending, quests and rounds, and a board of
/// 119 rivals whose scores grow with time by rules drawn at the start. Everything is kept per event name.
/// </summary>
public static class EventRushModel
{
    public const string DEFAULT_USER_NAME = "You";
    public const int MAX_PLAYER = 120;

    /// <summary>
    /// A key exists from the first start on and outlives EndSeason; the next start sets the score
    /// back to 0.
    /// </summary>
    static readonly SavedMap<string, int> m_progressScore = new("event-rush-progress-score");
    /// <summary>
    /// Holds quest indexes of the current round only, which is why UpdateRoundIndex empties it when
    /// a new round begins.
    /// </summary>
    static readonly SavedMap<string, List<int>> m_questIndexClaimed = new("event-rush-quest-index-claimed",
        PlayerPrefsHelper.StringToDictionaryList<string, int>, PlayerPrefsHelper.DictionaryListToString);
    /// <summary>
    /// Counts the rounds claimed, and so is also the zero-based index of the current round; after
    /// the last claim it equals the number of rounds.
    /// </summary>
    static readonly SavedMap<string, int> m_roundIndex = new("event-rush-round-index");
    /// <summary>
    /// Rival name to rule. Rival scores are not saved, since SortBoard can recompute them from
    /// these at any time.
    /// </summary>
    static readonly SavedMap<string, Dictionary<string, EventRushRuleUserFake>> m_cacheUserRule = new("event-rush-cache-user-rule",
        PlayerPrefsHelper.StringToDicDicJson<string, string, EventRushRuleUserFake>, PlayerPrefsHelper.DicDicToStringJson);
    /// <summary>
    /// An entry means started, even after its end time has passed, until EndSeason removes it.
    /// </summary>
    static readonly SavedMap<string, TimeStartEndSeason> m_seasonStarted = new("event-rush-season-started",
        PlayerPrefsHelper.StringToDicJson<string, TimeStartEndSeason>, PlayerPrefsHelper.DicToStringJson);

    /// <summary>Rank group index → its members in rank order; rebuilt by every start, sort and round claim.</summary>
    public static Dictionary<int, List<EventRushUserData>> rankGroupData { get; } = [];

    public static EventRushDataConfig dataConfig { get; private set; } = null!;

    /// <summary>The event whose screens are open.</summary>
    public static EventRushConfig? currentConfig { get; set; }

    static string currentName => currentConfig?.eventName ?? "";

    public static void Init(EventRushDataConfig config) => dataConfig = config;

    public static bool IsSeasonStarted(string eventName) => m_seasonStarted.ContainsKey(eventName);

    /// <summary>
    /// True while the season runs. Without a recorded season both this and IsSeasonOutOfDate are
    /// false, and at the exact end time the season already counts as out of date.
    /// </summary>
    public static bool IsSeasonInActive(string eventName) =>
        m_seasonStarted.TryGetValue(eventName, out var season) && AsUtc(season.endTime) > Clock.UtcNow;

    public static bool IsSeasonOutOfDate(string eventName) =>
        m_seasonStarted.TryGetValue(eventName, out var season) && AsUtc(season.endTime) <= Clock.UtcNow;

    public static DateTime GetDateStartSeason(string eventName) =>
        m_seasonStarted.TryGetValue(eventName, out var season) ? AsUtc(season.startTime) : DateTime.MinValue;

    public static DateTime GetDateEndSeason(string eventName) =>
        m_seasonStarted.TryGetValue(eventName, out var season) ? AsUtc(season.endTime) : DateTime.MinValue;

    public static int GetProgressScore(string eventName) => m_progressScore.TryGetValue(eventName, out int score) ? score : 0;

    public static int GetRoundIndex(string eventName) => m_roundIndex.TryGetValue(eventName, out int round) ? round : 0;

    public static bool HasClaimedQuestIndex(string eventName, int index) =>
        m_questIndexClaimed.TryGetValue(eventName, out var claimed) && claimed.Contains(index);

    /// <summary>Adds to the score of an event that has had a season, running or not.</summary>
    public static void UpdateProgressScore(string eventName, int value)
    {
        if (m_progressScore.ContainsKey(eventName)) m_progressScore[eventName] += value;
    }

    /// <summary>
    /// Works on the event in currentConfig; does nothing when that event has had no season or the
    /// quest is already claimed.
    /// </summary>
    public static void UpdateQuestIndexClaimed(int index)
    {
        if (!m_questIndexClaimed.TryGetValue(currentName, out var claimed) || claimed.Contains(index)) return;
        m_questIndexClaimed.Edit(map => map[currentName].Add(index));
    }

    /// <summary>
    /// Does not check the score, so the caller must know that the round is complete. The board is
    /// sorted again because rounds outrank score.
    /// </summary>
    public static void UpdateRoundIndex()
    {
        if (currentConfig is not { } config || !m_roundIndex.ContainsKey(config.eventName)) return;
        int round = m_roundIndex[config.eventName] += 1;
        // After the last round the list is kept: GetRoundData goes on returning that round, and
        // its quests should still count as claimed. With 3 rounds, going from 2 to 3 keeps it.
        if (round < config.roundDatas.Count) m_questIndexClaimed[config.eventName] = [];
        SortBoard();
    }

    public static int GetQuestClaimedInRoundCount() => m_questIndexClaimed.TryGetValue(currentName, out var claimed) ? claimed.Count : 0;

    public static int GetTotalQuestInRoundCount() => GetRoundData()?.questDatas.Count ?? 0;

    public static EventRushRoundData? GetRoundData()
    {
        if (currentConfig is not { roundDatas.Count: > 0 } config) return null;
        int round = GetRoundIndex(config.eventName);
        // A finished event has a round index past the end and shows its last round.
        return round >= 0 && round < config.roundDatas.Count ? config.roundDatas[round] : config.roundDatas[^1];
    }

    public static Sprite? GetRankIcon(int rank) => Pick(currentConfig?.rankIconSprites, rank);

    public static Sprite? GetRankFrame(int rank) => Pick(currentConfig?.rankFrameSprites, rank);

    /// <summary>
    /// Ranks start at 1. A rank outside the list gets the last sprite: with 4 sprites, rank 7 uses
    /// the fourth.
    /// </summary>
    static Sprite? Pick(List<Sprite>? sprites, int rank) =>
        sprites is not { Count: > 0 } ? null : rank >= 1 && rank <= sprites.Count ? sprites[rank - 1] : sprites[^1];

    public static EventRushRankRewardData? GetRankRewardData(int rank)
    {
        var rows = currentConfig?.rankData.rankReward;
        if (rows is not { Count: > 0 }) return null;
        // A rank that no row covers gets the last row, so null comes back only when there are no
        // rows at all.
        return rows.Find(row => row.highestRank <= rank && rank <= row.lowestRank) ?? rows[^1];
    }

    public static int GetIndexOfName(string userName) => currentConfig?.allUserName.IndexOf(userName) ?? -1;

    /// <summary>The first remote row of the event whose window holds now; null when none.</summary>
    public static DateTime? OpenSeasonStart(string eventName, DateTime now)
    {
        if (dataConfig.GetConfig(eventName) is not { } config) return null;
        foreach (var row in RemoteConfig.eventRushSeasonRemotes)
        {
            // A remote row gives only month and day, so the year is taken from now; rows whose
            // date can't be read are skipped.
            if (row.eventName != eventName || ParseStart(row.dateStart, now.Year) is not { } start) continue;
            // Both ends count: "03/01" with a duration of 7 holds from 1 March 00:00 to 8 March
            // 00:00 UTC.
            if (start <= now && now <= start.AddDays(config.duration)) return start;
        }
        return null;
    }

    /// <summary>"MM/dd" of the given year at 00:00 UTC; null for a text that is no date.</summary>
    public static DateTime? ParseStart(string dateStart, int year) =>
        DateTime.TryParseExact($"{dateStart}/{year.ToString(CultureInfo.InvariantCulture)}", ["MM/dd/yyyy", "M/d/yyyy"],
            CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? DateTime.SpecifyKind(date, DateTimeKind.Utc)
            : null;

    /// <summary>
    /// Every check comes before the first write, so a refused start leaves the saved state as it
    /// was.
    /// </summary>
    public static bool StartSeason(string eventName)
    {
        if (dataConfig.GetConfig(eventName) is not { } config || IsSeasonStarted(eventName)) return false;
        var now = Clock.UtcNow;
        if (OpenSeasonStart(eventName, now) is not { } start) return false;
        var names = config.allUserName.Distinct().Where(name => name != DEFAULT_USER_NAME).Take(EventRushDataConfig.Rivals).ToList();
        if (names.Count < EventRushDataConfig.Rivals || config.ruleUserFakes.Count < EventRushDataConfig.Rivals) return false;

        // The end follows the window, not the player's start: in a 7-day window from 1 March, a
        // start on 5 March at 00:00 leaves 3 days.
        m_seasonStarted[eventName] = new TimeStartEndSeason(now, start.AddDays(config.duration));
        m_progressScore[eventName] = 0;
        m_questIndexClaimed[eventName] = [];
        m_roundIndex[eventName] = 0;
        IAPManager.RenewEventRushSeasonProductBought(eventName);

        // The game's one random source stands in for a clock-seeded one, so that a run can be replayed.
        for (int n = names.Count; n > 1;)
        {
            // Shuffles in place: each step swaps a random name among the first n into the last of
            // those places, then shrinks n. The upper bound of Range has to be exclusive, or k
            // could point past the list.
            int k = Rng.Range(0, n);
            n--;
            (names[n], names[k]) = (names[k], names[n]);
        }
        var rules = new Dictionary<string, EventRushRuleUserFake>();
        List<EventRushUserData> board = [];
        for (int i = 0; i < names.Count; i++)
        {
            // Rules are taken in config order; the shuffled names are what makes the pairing
            // random.
            rules[names[i]] = config.ruleUserFakes[i];
            board.Add(new(names[i], 0, 0));
        }
        m_cacheUserRule[eventName] = rules;
        // Everyone starts at zero, so the player is put mid-board, at index 50 to 68 (rank 51 to
        // 69 when the groups run on without gaps). The place lasts only until the next SortBoard.
        board.Insert(Rng.Range(100, EventRushDataConfig.Rivals) - 50, new(DEFAULT_USER_NAME, 0, 0));
        // UpdateRankGroupData reads its groups from currentConfig, so this event is swapped in for
        // the call. The open event is put back afterwards; if none was open, this one stays.
        var previous = currentConfig;
        currentConfig = config;
        UpdateRankGroupData(board);
        currentConfig = previous ?? config;
        return true;
    }

    /// <summary>
    /// Rebuilds the whole board of the current event from saved rules and time; without a recorded
    /// season the old rankGroupData stays as it is.
    /// </summary>
    public static void SortBoard()
    {
        if (currentConfig is not { } config || !m_seasonStarted.TryGetValue(config.eventName, out var season)) return;
        var end = AsUtc(season.endTime);
        // Time stops at the season's end, so rival scores freeze there however late the player
        // looks.
        var until = Clock.UtcNow < end ? Clock.UtcNow : end;
        // A clock set behind the start would give negative time, which counts as none.
        double elapsed = Math.Max(0, (until - AsUtc(season.startTime)).TotalSeconds);
        List<EventRushUserData> board = [];
        if (m_cacheUserRule.TryGetValue(config.eventName, out var rules))
            foreach (var (name, rule) in rules)
            {
                // Growth is continuous and rounded up, not in steps: 5 points per 60 seconds after
                // 90 seconds is 7.5, so 8.
                int score = (int)MathF.Ceiling((float)(elapsed / rule.duration * rule.additiveScore));
                board.Add(new(name, score, CalculateRoundUserFake(score)));
            }
        board.Add(new(DEFAULT_USER_NAME, GetProgressScore(config.eventName), GetRoundIndex(config.eventName)));
        // Most rounds first, then the highest score; equal ones keep their order, the player last among them.
        var ranked = new List<EventRushUserData>(board.Count);
        foreach (int place in StableOrder.Of(board.Count, (a, b) => board[a].round != board[b].round
            ? board[b].round.CompareTo(board[a].round) : board[b].score.CompareTo(board[a].score)))
            ranked.Add(board[place]);
        UpdateRankGroupData(ranked);
    }

    /// <summary>
    /// Finds the last round whose total the score reaches. With totals 100, 250 and 500, a score of
    /// 300 gives 2 and a score of 99 gives 0. Rivals advance by score alone, while the player's
    /// round moves only with a claim.
    /// </summary>
    public static int CalculateRoundUserFake(int score)
    {
        var rounds = currentConfig?.roundDatas ?? [];
        for (int i = rounds.Count - 1; i >= 0; i--)
            if (rounds[i].totalScore <= score) return i + 1;
        return 0;
    }

    /// <summary>
    /// Expects the list sorted by rounds, highest first: a group stops filling at the first entry
    /// that falls short, and a better one further down would be missed.
    /// </summary>
    public static void UpdateRankGroupData(List<EventRushUserData> scoreSorted)
    {
        rankGroupData.Clear();
        var groups = currentConfig?.rankData.groupRequire ?? [];
        int next = 0;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = rankGroupData[g] = [];
            int size = groups[g].lowestRank - groups[g].highestRank + 1;
            // An entry that doesn't fit is not skipped but offered to the next group. If ranks 1
            // to 3 ask for 5 rounds and only two entries have them, third place stays empty and
            // the next entry is tried for the group below. One that fits no group is left off the
            // board.
            while (next < scoreSorted.Count && scoreSorted[next].round >= groups[g].roundRequire && group.Count < size)
                group.Add(scoreSorted[next++]);
        }
    }

    /// <summary>The player's entry and rank; rank 120 and an empty entry outside every group.</summary>
    public static (EventRushUserData user, int rank) GetMyUserData()
    {
        var groups = currentConfig?.rankData.groupRequire ?? [];
        // A dictionary promises no order, so the keys are sorted to search from the top group
        // down.
        var numbers = new List<int>(rankGroupData.Keys);
        numbers.Sort();
        foreach (int g in numbers)
        {
            var members = rankGroupData[g];
            int position = members.FindIndex(user => user.userName == DEFAULT_USER_NAME);
            // Rank follows from the place in the group: index 2 in a group that starts at rank 11
            // is rank 13.
            if (position >= 0 && g < groups.Count) return (members[position], groups[g].highestRank + position);
        }
        return (new("", 0, 0), MAX_PLAYER);
    }

    /// <summary>
    /// The reverse lookup of GetMyUserData; a place nobody holds gives an entry with an empty name
    /// and score 0.
    /// </summary>
    public static EventRushUserData GetUserDataWithRank(int rank)
    {
        var groups = currentConfig?.rankData.groupRequire ?? [];
        int g = groups.FindIndex(group => group.highestRank <= rank && rank <= group.lowestRank);
        if (g >= 0 && rankGroupData.TryGetValue(g, out var members) && rank - groups[g].highestRank < members.Count)
            return members[rank - groups[g].highestRank];
        return new("", 0, 0);
    }

    /// <summary>
    /// Collects what the score has earned but the player has not claimed, from the current round
    /// onward. It marks nothing as claimed, so a second call returns the same rewards.
    /// </summary>
    public static List<ResourceReward> GetRewardCanClaim()
    {
        List<ResourceReward> rewards = [];
        if (currentConfig is not { } config) return rewards;
        int round = GetRoundIndex(config.eventName), score = GetProgressScore(config.eventName);
        for (int r = Math.Max(0, round); r < config.roundDatas.Count; r++)
        {
            var data = config.roundDatas[r];
            // The claimed indexes belong to the current round, so they are ignored for later
            // rounds, where nothing can have been claimed yet.
            for (int q = 0; q < data.questDatas.Count; q++)
                if (score >= data.questDatas[q].requireValue && (r != round || !HasClaimedQuestIndex(config.eventName, q)))
                    rewards.Add(new(config.resourceTarget, data.questDatas[q].rewardValue));
            if (score >= data.totalScore) rewards.AddRange(data.roundRewards);
        }
        return rewards;
    }

    /// <summary>
    /// Takes the event by name, so a button can ask about an event whose screens are closed. It
    /// looks at the current round only.
    /// </summary>
    public static bool HasRewardCanClaim(string eventName)
    {
        if (dataConfig.GetConfig(eventName) is not { } config) return false;
        int round = GetRoundIndex(eventName), score = GetProgressScore(eventName);
        if (round < 0 || round >= config.roundDatas.Count) return false;
        var data = config.roundDatas[round];
        for (int q = 0; q < data.questDatas.Count; q++)
            if (data.questDatas[q].requireValue <= score && !HasClaimedQuestIndex(eventName, q)) return true;
        // With all quests claimed the round's own reward still waits, until UpdateRoundIndex moves
        // on.
        return score >= data.totalScore;
    }

    /// <summary>
    /// Removes only the season record, which allows a new start; score, round, claims and rules
    /// stay until that start overwrites them.
    /// </summary>
    public static void EndSeason(string eventName)
    {
        if (m_seasonStarted.ContainsKey(eventName)) m_seasonStarted.Remove(eventName);
    }

    /// <summary>
    /// Changes the kind without shifting the time, so a stored time that has lost its kind is still
    /// read as UTC.
    /// </summary>
    static DateTime AsUtc(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
