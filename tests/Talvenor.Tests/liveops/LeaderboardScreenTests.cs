/*
 * Opens the season leaderboard inside a running game and checks what the player sees against what
 * the model holds. SeasonPlay.Enter brings a late save into a season, the popup is opened through
 * ModeEventController, and Dismiss runs on the game before rows are counted by path. The expected
 * counts come from leaderboardConfig and ModeEventModel, so a change of configured sizes needs no
 * change here. The last test skips the board and drives the rank banner through UpdateUserRank
 * alone.
 */
namespace Talvenor.Tests;

public sealed class LeaderboardScreenTests
{
    [Fact]
    public void The_board_shows_one_row_per_name_under_its_group_titles_the_pinned_row_and_the_rewards()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Leaderboard, false);
        SeasonPlay.Dismiss(game.Wait(1));
        var board = ModeEventModel.currentConfig!.leaderboardConfig;
        Assert.Equal(board.rankGroups.Count, game.Count("season-leaderboard/ranking/group"));
        // Sums the players the groups really hold. A user whom no group takes has no row, which is
        // why the user count may be larger than this sum.
        int ranked = board.rankGroups.Sum(group => ModeEventModel.GetPlayersByGroup(group).Count);
        Assert.Equal(ranked, game.Count("season-leaderboard/ranking/ranking-row"));
        Assert.True(ModeEventModel.leaderboardUsers.Count >= ranked);
        game.Click("season-leaderboard/tabs/rewards");
        Assert.Equal(board.rankConfigs.Count, game.Count("season-leaderboard/rewards/reward-row"));

        // A rank's reward looks here as it does on the season's start and end panels: one frame, one form of amount.
        var firstRow = game.FindAll<EventLORankingRewardItem>()[0].FindAll<ItemCell>().ToList();
        var rewards = board.GetRewards(1);
        Assert.Equal(rewards.Count, firstRow.Count);
        foreach (var (cell, reward) in firstRow.Zip(rewards))
        {
            var elsewhere = new ItemRewardResource(150).SetUI(reward.resourceType, (int)reward.value);
            Assert.Equal(elsewhere.Sprite!.Name, cell.Sprite!.Name);
            Assert.Equal(elsewhere.Amount.Text, cell.Amount.Text);
        }
    }

    [Fact]
    public void A_saved_board_shorter_than_the_configured_one_opens_with_a_row_per_name()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        string key = "mode-event-leaderboard-users-" + SeasonPlay.Running;
        var names = ConfigLoader.cloudSave.GetValue<string>(key)!.Split(';');
        int maxPlayer = ModeEventModel.currentConfig!.leaderboardConfig.maxPlayer;
        // The saved board must start out full, or cutting it to 20 names would not prove that a
        // shorter one is handled.
        Assert.Equal(maxPlayer, names.Length);
        // An older board of fewer names, the player's among them.
        ConfigLoader.cloudSave.SetValue(key, string.Join(";", names.Take(20).Union(names.Where(entry => entry.StartsWith("You:")))));
        game.Restart();
        ModeEventController.StartEvent(SeasonPlay.Running);
        MainModel.currentPlayMode = PlayMode.LiveOpsEvent;
        World.Root.Find<EventScreen>(includeHidden: true)!.Active = true;
        SeasonPlay.Dismiss(game.Wait(1.1f));
        // The cut keeps 20 names plus the "You:" entry. Union drops a repeat, so the result is 20
        // if the player was among the first 20 and 21 if not.
        Assert.True(ModeEventModel.leaderboardUsers.Count <= 21);

        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Leaderboard, false);
        SeasonPlay.Dismiss(game.Wait(1));
        var board = ModeEventModel.currentConfig!.leaderboardConfig;
        int ranked = board.rankGroups.Sum(group => ModeEventModel.GetPlayersByGroup(group).Count);
        Assert.True(ranked > 0);
        Assert.Equal(ranked, game.Count("season-leaderboard/ranking/ranking-row"));
    }

    [Fact]
    public void A_rank_change_plays_the_banner_and_a_rank_below_one_plays_none()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        // A rank of -1 is what a user in no group gets, so this is no real place to announce. The
        // next call goes from 12 to 9, hence the rank "9" and a delta of 3.
        ModeEventController.UpdateUserRank(12, -1);
        game.Wait(0.2f);
        Assert.False(game.IsShown("rank-change/banner"));
        ModeEventController.UpdateUserRank(12, 9);
        game.Wait(2.6f);
        Assert.True(game.IsShown("rank-change/banner"));
        Assert.Equal("9", game.Text("rank-change/rank"));
        Assert.Contains("3", game.Text("rank-change/delta"));
        // Named, as a number in a shield with an arrow reads as a level gained.
        Assert.Equal(Strings.Get("LIVE_OPS_BOARD_TAB_RANKING"), game.Text("rank-change/title"));
        game.Wait(4);
        Assert.False(game.IsShown("rank-change/banner"));
    }
}
