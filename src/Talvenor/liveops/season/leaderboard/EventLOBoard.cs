namespace Talvenor;

/// <summary>
/// The rules of a simulated board, apart from where it is saved: a new board, the sort, and the cut into rank groups.
/// A board is a list of (name, stage count) in board order.
/// </summary>
public static class EventLOBoard
{
    /// <summary>"You" first, then <c>maxPlayer</c> − 1 rivals in a random order, all at 0.</summary>
    public static List<(string name, int count)> NewBoard(EventLOLeaderboardConfig config)
    {
        var board = new List<(string name, int count)> { (EventLOLeaderboardConfig.USER_NAME, 0) };
        // Each name, at its first showing, draws its key in turn; the first by key join, ties in the names' order.
        var seen = new HashSet<string> { EventLOLeaderboardConfig.USER_NAME };
        var names = new List<string>();
        foreach (var name in config.allUserNames)
            if (seen.Add(name)) names.Add(name);
        foreach (var name in StableOrder.Drawn(names, config.maxPlayer - 1)) board.Add((name, 0));
        return board;
    }

    /// <summary>Highest count first. Equal counts keep their board order, so a board that did not move stays put.</summary>
    public static List<(string name, int count)> Sort(IReadOnlyList<(string name, int count)> board)
    {
        var order = StableOrder.Of(board.Count, (a, b) => board[b].count.CompareTo(board[a].count));
        var sorted = new List<(string name, int count)>(order.Length);
        foreach (int place in order) sorted.Add(board[place]);
        return sorted;
    }

    /// <summary>
    /// Fills the groups in order from the sorted board. A group takes users while it has room and the next one has reached
    /// its shown stage; the first who has not ends it and is tried again by the next group.
    /// </summary>
    public static List<(EventLORankGroup group, List<string> members)> Group(
        IReadOnlyList<(string name, int count)> sortedBoard, IEnumerable<EventLORankGroup> groups)
    {
        var result = new List<(EventLORankGroup, List<string>)>();
        int next = 0;
        foreach (var group in groups)
        {
            var members = new List<string>();
            while (next < sortedBoard.Count && members.Count < group.maxUserCount
                && sortedBoard[next].count + 1 >= group.stageCondition)
                members.Add(sortedBoard[next++].name);
            result.Add((group, members));
        }
        return result;
    }

    /// <summary>The group's first rank plus the place in it; −1 for a name in no group.</summary>
    public static int RankOf(IEnumerable<(EventLORankGroup group, List<string> members)>? grouping, string name)
    {
        if (grouping is null) return -1;
        foreach (var (group, members) in grouping)
        {
            int index = members.IndexOf(name);
            if (index >= 0) return group.highestRank + index;
        }
        return -1;
    }
}
