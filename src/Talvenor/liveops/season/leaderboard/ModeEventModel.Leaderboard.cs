namespace Talvenor;

public static partial class ModeEventModel
{
    static readonly SeasonMap<string, int> m_leaderboardUsers = new("mode-event-leaderboard-users-");
    static readonly SeasonSaved<int> m_currentRank = new("mode-event-leaderboard-player-rank-");

    // The grouping of the board in use, made again when the keys follow another season.
    static List<(EventLORankGroup group, List<string> members)>? m_rankGroupData;
    static string? m_rankGroupKey;

    /// <summary>The board of the season <see cref="refConfig"/>: name → stage count, in board order.</summary>
    public static IReadOnlyDictionary<string, int> leaderboardUsers => m_leaderboardUsers.map;

    /// <summary>The player's last rank: −1 in no group, 0 never written.</summary>
    public static int currentRank { get => m_currentRank.Value; set => m_currentRank.Value = value; }

    /// <summary>A new board for the starting season: "You" and the rivals, all at 0.</summary>
    static partial void InitNewPlayers()
    {
        if (refConfig is not { } season) return;
        m_leaderboardUsers.map.Value = MapOf(EventLOBoard.NewBoard(season.leaderboardConfig));
        m_rankGroupData = null;
    }

    public static int GetPlayerStage(string name) => m_leaderboardUsers.map.TryGetValue(name, out int count) ? count : 0;

    /// <summary>−1 for a name in no group.</summary>
    public static int GetPlayerRank(string name) => EventLOBoard.RankOf(rankGroups, name);

    /// <summary>Highest count first; equal counts keep their order.</summary>
    public static void SortPlayerDatas() => m_leaderboardUsers.map.Value = MapOf(EventLOBoard.Sort(BoardOf()));

    // Loops rather than queries: a query over pairs of a name and a count is compiled as the season's screen opens.
    static List<(string name, int count)> BoardOf()
    {
        var board = new List<(string name, int count)>(m_leaderboardUsers.map.Count);
        foreach (var (name, count) in m_leaderboardUsers.map.Value) board.Add((name, count));
        return board;
    }

    static Dictionary<string, int> MapOf(List<(string name, int count)> board)
    {
        var map = new Dictionary<string, int>(board.Count);
        foreach (var (name, count) in board) map.Add(name, count);
        return map;
    }

    /// <summary>The group's members in rank order.</summary>
    public static List<string> GetPlayersByGroup(EventLORankGroup group) => rankGroups?.Find(each => each.group == group).members ?? [];

    /// <summary>Sorts the board and cuts it into the rank groups of the season played.</summary>
    public static void UpdateAllPlayerRanks()
    {
        SortPlayerDatas();
        m_rankGroupKey = m_leaderboardUsers.key;
        var board = BoardOf();
        m_rankGroupData = currentConfig is null ? [] : EventLOBoard.Group(board, currentConfig.leaderboardConfig.rankGroups);
    }

    static List<(EventLORankGroup group, List<string> members)>? rankGroups
    {
        get
        {
            if (currentConfig is null) return null;
            if (m_rankGroupData is null || m_rankGroupKey != m_leaderboardUsers.key) UpdateAllPlayerRanks();
            return m_rankGroupData;
        }
    }

    public static int CurrentRank() => currentRank;

    /// <summary>Counts in memory; <see cref="SavePlayerDatas"/> writes. A name must be on the board.</summary>
    public static void UpdatePlayerData(string name, int added)
    {
        var board = m_leaderboardUsers.map.Value;
        if (board.TryGetValue(name, out int count)) board[name] = count + added;
    }

    public static void SavePlayerDatas() => m_leaderboardUsers.map.Save();

    public static void UpdateUserRank(int newRank) => currentRank = newRank;
}
