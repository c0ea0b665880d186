namespace Talvenor;

public sealed partial class ModeEventConfig
{
    /// <summary>The simulated board: rivals, rank groups and rewards.</summary>
    public required EventLOLeaderboardConfig leaderboardConfig;
}
