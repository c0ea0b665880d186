namespace Talvenor;

/// <summary>
/// A season's simulated board: how many users it holds, the rivals' names, the reward rows by rank, the rank groups
/// with their stage conditions, and the frames and icons of its rows.
/// </summary>
public sealed class EventLOLeaderboardConfig : IValidated
{
    /// <summary>The player's own name on the board; no rival may take it.</summary>
    public const string USER_NAME = "You";

    public int maxPlayer = 80;
    public required List<string> allUserNames;
    public required List<EventLORankConfig> rankConfigs;
    public required List<EventLORankGroup> rankGroups;
    public required Sprite userBasicFrameSprite;
    public required Sprite[] rankFrameSprites;
    public required Sprite[] rankIconSprites;
    public Sprite[] rewardDecorSprites = [];

    /// <summary>The rewards of the first row that holds the rank; a rank outside every row takes the last row.</summary>
    public List<ResourceReward> GetRewards(int rank) =>
        (rankConfigs.Find(row => row.highestRank <= rank && rank <= row.lowestRank) ?? rankConfigs[^1]).rewards;

    /// <summary>Ranks below 1 (none yet, or in no group) take the last frame, like every rank past the array.</summary>
    public Sprite GetRankFrame(int rank, bool isUser)
    {
        if (rank >= 1 && rank < rankFrameSprites.Length) return rankFrameSprites[rank - 1];
        return isUser ? userBasicFrameSprite : rankFrameSprites[^1];
    }

    public Sprite GetRankIcon(int rank) =>
        rank >= 1 && rank < rankIconSprites.Length ? rankIconSprites[rank - 1] : rankIconSprites[^1];

    public Sprite? GetRewardDecor(int rank) =>
        rank >= 1 && rank <= rewardDecorSprites.Length ? rewardDecorSprites[rank - 1] : null;

    /// <summary>A rank as the player reads it: below 1 the player holds no place yet.</summary>
    public static string RankText(int rank) => rank >= 1 ? rank.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";

    public void Validate()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in allUserNames)
        {
            Content.Require(name.Length > 0 && name.IndexOfAny([':', ';', ',', '#']) < 0, $"rival \"{name}\" holds a separator");
            Content.Require(name != USER_NAME, $"no rival is called \"{USER_NAME}\"");
            Content.Require(names.Add(name), $"rival \"{name}\" is listed twice");
        }
        Content.Require(maxPlayer >= 1 && names.Count >= maxPlayer - 1, $"the board of {maxPlayer} needs {maxPlayer - 1} rivals");
        Content.Require(rankConfigs.All(row => row.highestRank >= 1 && row.lowestRank >= row.highestRank), "a reward row runs from a best rank to a worse one");
        Content.Require(rankGroups.All(group => group.highestRank >= 1 && group.lowestRank >= group.highestRank), "a rank group runs from a best rank to a worse one");
        // Whoever fails the upper groups must still find a place, or a player far behind early rivals reads no rank.
        Content.Require(rankGroups.Count > 0 && rankGroups[^1].stageCondition <= 1 && rankGroups[^1].maxUserCount >= maxPlayer,
            $"the last rank group takes everyone: condition 1 and room for {maxPlayer}");
        Content.Require(rankFrameSprites.Length > 0 && rankIconSprites.Length > 0, "the board has frames and rank icons");
    }
}

/// <summary>One reward row: the ranks from <see cref="highestRank"/> down to <see cref="lowestRank"/> share its rewards.</summary>
public sealed class EventLORankConfig
{
    public int highestRank;
    public int lowestRank;
    public required List<ResourceReward> rewards;

    public int maxUserCount => lowestRank - highestRank + 1;
}

/// <summary>One rank group: it admits users in board order while they have reached its shown stage (counted from 1).</summary>
public sealed class EventLORankGroup
{
    public int highestRank;
    public int lowestRank;
    public int stageCondition;

    public int maxUserCount => lowestRank - highestRank + 1;
}
