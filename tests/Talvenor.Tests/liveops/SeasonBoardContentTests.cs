namespace Talvenor.Tests;

/// <summary>The shipped boards: whoever fails the upper groups still has a place in the last.</summary>
public sealed class SeasonBoardContentTests : SeasonTest
{
    [Theory]
    [InlineData(Frost)]
    [InlineData(Ember)]
    public void A_player_far_behind_rivals_who_ran_ahead_is_still_ranked_and_so_is_everyone(string season)
    {
        var config = Enter(season);
        // As when the season was started late: every rival has moved on past the first groups' room.
        ModeEventController.UpdatePlayerStages([.. ModeEventModel.leaderboardUsers.Keys
            .Where(name => name != EventLOLeaderboardConfig.USER_NAME).Select((name, index) => (name, 10 + index % 30))]);
        ModeEventController.UpdateUserStage(2);

        Assert.All(ModeEventModel.leaderboardUsers.Keys, name => Assert.True(ModeEventModel.GetPlayerRank(name) >= 1, name));
        Assert.Equal(ModeEventModel.GetPlayerRank(EventLOLeaderboardConfig.USER_NAME), ModeEventModel.CurrentRank());
        Assert.Equal(config.leaderboardConfig.rankConfigs[^1].rewards, config.leaderboardConfig.GetRewards(ModeEventModel.CurrentRank()));
    }
}
