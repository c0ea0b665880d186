/*
 * Keeps the league's standings and works out from the clock what the rivals have earned since they
 * were last refreshed. RenewSeasonal fills the table through RenewUserLeagues, then dates the
 * league days through RenewDayTicks. From then on RefreshTrophyUserLeague grants today's due
 * level-ups and records the day, and RefreshDailyUserLeague later finishes the recorded day. That
 * catch-up has to run before m_userLevelLeagues is cleared for a new day, because those counts say
 * where a schedule resumes. At the season's end GetLeagueEndedRewarded turns the standings into a
 * position, a league move and rewards.
 */
namespace Talvenor;

// The nine simulated rivals. Each follows its stored schedule of level-ups over league days 1 to 3, and a level-up earns
// what a win at that count of levels would.
public static partial class AngryGiantModel
{
    static readonly SavedMap<string, int> m_userLeagues = new("angry-giant-seasonal-user-leagues");
    /// <summary>
    /// Level-ups since the last clearing; the count is also the index of the next gap in a rival's
    /// DayLeague.ticks.
    /// </summary>
    static readonly SavedMap<string, int> m_userLevelLeagues = new("angry-giant-seasonal-level-user-leagues");
    /// <summary>
    /// Level-ups over the whole season. It outlives the daily clearing because it picks the reward
    /// row.
    /// </summary>
    static readonly SavedMap<string, int> m_userTotalLevelLeagues = new("angry-giant-seasonal-total-level-user-leagues");
    static readonly SavedMap<int, long> m_dayTicks = new("angry-giant-day-ticks");
    /// <summary>
    /// The league day that RefreshDailyUserLeague still has to finish; below 1, none is waiting.
    /// </summary>
    static readonly Saved<int> m_currentDay = new("angry-giant-current-day");

    /// <summary>Trophies by member, "You" first, then the rivals in the order drawn.</summary>
    public static IReadOnlyDictionary<string, int> userLeagues => m_userLeagues;

    public static int currentDay => m_currentDay.Value;

    static RankLeague? pool => config.GetRankLeagues(rankLeague);
    /// <summary>
    /// Copied to a list, so that RefreshDailyUserLeague can write trophies into the map while it
    /// walks the names.
    /// </summary>
    static IEnumerable<string> rivals => m_userLeagues.Keys.Where(name => name != NAME_PLAYER_IN_LEAGUES).ToList();

    public static int GetTrophyUserLeague(string userId) => m_userLeagues.GetValueOrDefault(userId);
    public static int GetLevelUserLeague(string userId) => m_userLevelLeagues.GetValueOrDefault(userId);
    public static int GetTotalLevelUserLeague(string userId) => m_userTotalLevelLeagues.GetValueOrDefault(userId);

    /// <summary>
    /// The season total is the row index: a rival's first level-up pays row 0, and the one after
    /// three pays row 3.
    /// </summary>
    static int TrophyOfNextLevel(string name) => modeConfig.GetRewards(rankLeague, GetTotalLevelUserLeague(name)).trophy;

    public static void RenewUserLeagues()
    {
        m_userLeagues.Value = new() { [NAME_PLAYER_IN_LEAGUES] = 0 };
        m_userLevelLeagues.Clear();
        m_userTotalLevelLeagues.Clear();
        m_userLeagues.Edit(members =>
        {
            foreach (var name in config.RenewUserLeaguesByRank(rankLeague, LIMIT_USER_LEAGUES)) members.TryAdd(name, 0);
        });
    }

    /// <summary>League days follow the season's start; the rivals' clock of the joining day starts at the join.</summary>
    public static void RenewDayTicks()
    {
        long start = config.GetDateStartSeasonal().Ticks;
        var days = new Dictionary<int, long> { [1] = start, [2] = start + TimeSpan.TicksPerDay, [3] = start + 2 * TimeSpan.TicksPerDay };
        int today = 1;
        foreach (var (day, ticks) in days)
            if (IsToday(ticks)) today = day;
        // The join replaces the start of the entry dated today, or of day 1 when none is, so no
        // gap is counted from before the player joined.
        days[today] = Clock.UtcNow.Ticks;
        m_dayTicks.Value = days;
    }

    static bool IsToday(long ticks) => new DateTime(ticks, DateTimeKind.Utc).DayOfYear == Clock.UtcNow.DayOfYear;

    /// <summary>Today's league day, 1 to 3; -1 on any other day.</summary>
    public static int FindDayLeaderBoard()
    {
        int found = -1;
        foreach (var (day, ticks) in m_dayTicks)
            if (IsToday(ticks)) found = day;
        return found;
    }

    /// <summary>Grants today's level-ups that are due. The league view calls it each time it lists the standings.</summary>
    public static void RefreshTrophyUserLeague()
    {
        int day = FindDayLeaderBoard();
        // Leaving here keeps m_currentDay as it was, so an unfinished day still waits for the
        // catch-up.
        if (day <= 0 || m_userLeagues.Count == 0) return;
        m_currentDay.Value = day;
        long now = Clock.UtcNow.Ticks, start = m_dayTicks[day];
        var grants = new Dictionary<string, List<int>>();
        foreach (var name in rivals)
        {
            int k = GetLevelUserLeague(name);
            if (pool?.GetUser(name)?.GetDayLeague(day) is not { } schedule || now < start || k >= schedule.ticks.Count) continue;
            // A local count steps through the rows, since the stored totals change only when the
            // grants are booked below: from a total of 4, three due level-ups pay rows 4, 5 and 6.
            int levels = GetTotalLevelUserLeague(name);
            var trophies = grants[name] = [];
            foreach (var _ in DueLevelUps(schedule, k, start, now)) trophies.Add(modeConfig.GetRewards(rankLeague, levels++).trophy);
        }
        if (grants.Count > 0) UpdateTrophyUserLeague(grants);
    }

    /// <summary>The level-ups of a day, from the k-th on, whose time has come.</summary>
    static IEnumerable<int> DueLevelUps(DayLeague schedule, int k, long start, long now)
    {
        if (now < start || k >= schedule.ticks.Count) yield break;
        // Gaps add up, so those already used are summed first to find the time of the last
        // level-up. With gaps of 10, 60 and 30 seconds and k = 1, the next ones fall at 70 and 100
        // seconds; at 80 seconds just index 1 is due.
        long waited = 0;
        for (int i = 0; i < k; i++) waited = checked(waited + schedule.ticks[i]);
        long at = start + waited * TimeSpan.TicksPerSecond;
        for (int i = k; i < schedule.ticks.Count; i++)
        {
            at += schedule.ticks[i] * TimeSpan.TicksPerSecond;
            if (now < at) yield break;
            yield return i;
        }
    }

    /// <summary>
    /// The daily catch-up: the league day last looked at is played out, and when a day was skipped since, the later days
    /// play on from that day's start, each from the count of level-ups the rival has made since the last catch-up.
    /// </summary>
    public static void RefreshDailyUserLeague()
    {
        int refreshed = currentDay;
        if (refreshed < 1 || !m_dayTicks.TryGetValue(refreshed, out long start)) return;
        var league = pool;
        long now = Clock.UtcNow.Ticks;
        // What is left of the recorded day is granted whatever its hour. Each update raises the
        // season total, so TrophyOfNextLevel moves on a row every time.
        if (now >= start)
            foreach (var name in rivals)
                if (league?.GetUser(name)?.GetDayLeague(refreshed) is { } schedule)
                    for (int i = GetLevelUserLeague(name); i < schedule.ticks.Count; i++)
                        UpdateTrophyUserLeague(name, TrophyOfNextLevel(name));

        int today = FindDayLeaderBoard();
        if (refreshed != 3)
        {
            // With no league day today, day 3 stands in, so a catch-up from day 1 covers days 2
            // and 3.
            if (today < 0) today = 3;
            // On the very next day nothing was skipped, and today's level-ups are left to
            // RefreshTrophyUserLeague. Otherwise the count carries over: if day 1 ended at 5, a
            // day 2 with 8 gaps resumes at index 5 and can grant three more.
            if (today != refreshed + 1)
                for (int day = refreshed + 1; day <= today; day++)
                    foreach (var name in rivals)
                        if (league?.GetUser(name)?.GetDayLeague(day) is { } schedule)
                            foreach (var _ in DueLevelUps(schedule, GetLevelUserLeague(name), start, now).ToList())
                                UpdateTrophyUserLeague(name, TrophyOfNextLevel(name));
        }
        // Marks the catch-up as done, so a second call returns at the top until
        // RefreshTrophyUserLeague records a day again.
        m_currentDay.Value = -1;
    }

    public static void UpdateTrophyUserLeague(string userId, int trophy)
    {
        // An empty table means that no season has been joined, so there is nobody to credit.
        if (m_userLeagues.Count == 0) return;
        m_userLeagues[userId] = GetTrophyUserLeague(userId) + trophy;
        // The player's level is kept by WinRun, so just the trophies are booked here.
        if (userId == NAME_PLAYER_IN_LEAGUES) return;
        m_userLevelLeagues[userId] = GetLevelUserLeague(userId) + 1;
        m_userTotalLevelLeagues[userId] = GetTotalLevelUserLeague(userId) + 1;
    }

    public static void UpdateTrophyUserLeague(Dictionary<string, List<int>> datas)
    {
        if (m_userLeagues.Count == 0) return;
        foreach (var (name, trophies) in datas)
        {
            int won = 0;
            foreach (int trophy in trophies) won = checked(won + trophy);
            m_userLeagues[name] = GetTrophyUserLeague(name) + won;
            if (name == NAME_PLAYER_IN_LEAGUES) continue;
            // Each list entry is one level-up, even when it pays 0 trophies.
            m_userLevelLeagues[name] = GetLevelUserLeague(name) + trophies.Count;
            m_userTotalLevelLeagues[name] = GetTotalLevelUserLeague(name) + trophies.Count;
        }
    }

    /// <summary>Highest trophies first; ties keep the stored order, which puts "You" before the rivals.</summary>
    public static List<string> GetTopRankUserLeagues()
    {
        var names = new List<string>(m_userLeagues.Count);
        var trophies = new List<int>(m_userLeagues.Count);
        foreach (var (name, held) in m_userLeagues.Value)
        {
            names.Add(name);
            trophies.Add(held);
        }
        var ranked = new List<string>(names.Count);
        foreach (int place in StableOrder.Of(names.Count, (a, b) => trophies[b].CompareTo(trophies[a]))) ranked.Add(names[place]);
        return ranked;
    }

    public static (LeagueStatus status, int position, List<(ResourceType type, double amount)> rewards) GetLeagueEndedRewarded()
    {
        // Positions count from 1. Without standings IndexOf gives -1 and the position is 0, which
        // matches no validated table row requirement and normally yields no move and no reward.
        int position = 1 + GetTopRankUserLeagues().IndexOf(NAME_PLAYER_IN_LEAGUES);
        return (GetLeagueStatus(position), position, GetLeagueReward(position));
    }

    /// <summary>
    /// Looks the row up by its rank field, not its place in the list, in the current league's
    /// table. The result must therefore be read before rankLeague moves, as SettleEndedSeasonal
    /// does.
    /// </summary>
    static AngryGiantTopLeague? EntryOf(int position) => config.GetTopLeague(rankLeague).Find(row => row.rank == position);

    public static LeagueStatus GetLeagueStatus(int myRank) => EntryOf(myRank)?.status ?? LeagueStatus.None;

    public static List<(ResourceType type, double amount)> GetLeagueReward(int myRank)
    {
        var rewards = new List<(ResourceType, double)>();
        if (EntryOf(myRank) is not { } entry) return rewards;
        // Zero amounts are left out: a row with 0 crystal and 20 gem gives a single Gem entry.
        if (entry.crystal > 0) rewards.Add((ResourceType.Parts, entry.crystal));
        if (entry.gem > 0) rewards.Add((ResourceType.Gem, entry.gem));
        return rewards;
    }
}
