/*
 * Adds stages to the season's board, for the player or for a batch of rivals, and then regroups it
 * so that ranks follow counts. Counts change in memory only; Regroup sorts, cuts the groups,
 * stores the player's rank and saves the board once per batch.
 */
namespace Talvenor;

public static partial class ModeEventController
{
    public static readonly Event<int, int> updateUserRankEvent = new();
    public static readonly Event<string, int, int> updatePlayerRankEvent = new();

    static partial void MoveUserOnBoard(int stage)
    {
        ModeEventModel.UpdatePlayerData(EventLOLeaderboardConfig.USER_NAME, stage);
        Regroup();
    }

    /// <summary>The board was sorted after the rivals moved; its screen reorders its rows.</summary>
    public static readonly Event sortLeaderboardEvent = new();

    /// <summary>The rivals moved on; a name listed twice gains twice.</summary>
    public static void UpdatePlayerStages(List<(string name, int stages)> gains)
    {
        foreach (var (name, added) in gains) ModeEventModel.UpdatePlayerData(name, added);
        Regroup();
        sortLeaderboardEvent.Raise();
    }

    public static void UpdateUserRank(int oldRank, int newRank)
    {
        ModeEventModel.UpdateUserRank(newRank);
        if (oldRank != newRank) updateUserRankEvent.Raise(oldRank, newRank);
    }

    public static void UpdatePlayerRank(string userName, int newRank, int targetSiblingIndex) =>
        updatePlayerRankEvent.Raise(userName, newRank, targetSiblingIndex);

    static void Regroup()
    {
        // Read first, from the cached grouping that still holds the ranks before the new counts.
        // If none is cached, this call groups by the new counts, so old equals new and
        // updateUserRankEvent stays silent.
        int old = ModeEventModel.GetPlayerRank(EventLOLeaderboardConfig.USER_NAME);
        ModeEventModel.UpdateAllPlayerRanks();
        UpdateUserRank(old, ModeEventModel.GetPlayerRank(EventLOLeaderboardConfig.USER_NAME));
        ModeEventModel.SavePlayerDatas();
    }
}
