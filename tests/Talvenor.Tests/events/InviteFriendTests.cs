/*
 * Checks the friend invitation: the player's own code, the reward for entering one, and the ladder
 * of rewards for invited friends. Most steps go through the popup opened from the main screen,
 * while Invite raises the friend count directly through the controller. Restarts and kills in the
 * middle of a test show whether codes, payments and claims were saved. Amounts are compared with a
 * balance read before the step, so a reward paid twice shows up.
 */
namespace Talvenor.Tests;

public class InviteFriendTests
{
    /// <summary>
    /// Counts one friend per call, so a test can reach the ladder's cap or push past it.
    /// </summary>
    static void Invite(int friends)
    {
        for (int friend = 0; friend < friends; friend++) InviteFriendController.UpdateCurrentRefs();
    }

    [Fact]
    public void Any_code_pays_once_and_an_empty_one_is_refused()
    {
        using var game = Quiet.Start().Click("main/invite").Click("copy").Wait(0.2f);
        double gems = MainModel.totalGem;
        string code = game.Text("invite-friend/code");
        // Eight capitals or digits without I, O, 0 and 1, which are easily mistaken for one
        // another.
        Assert.Matches("^[A-HJ-NP-Z2-9]{8}$", code);
        Assert.Equal(code, Input.Current.Clipboard.Text);
        // Copying shows itself on the code; sharing has nothing to show, so it says what it did.
        Assert.False(game.IsShown("system-notice"));
        game.Click("share").Wait(0.2f);
        Assert.Contains(code, Input.Current.Clipboard.Text);
        // Sharing puts a text around the code, so the clipboard holds more than the code that
        // copying left there.
        Assert.NotEqual(code, Input.Current.Clipboard.Text);
        Assert.Equal(Strings.Get("INVITE_SHARED"), game.Text("system-notice"));

        // Applying with the field empty brings up a notice and leaves the gems as they were.
        game.Click("enter-code").Click("apply").Click("confirm/ok").WaitUntilGone("confirm");
        Assert.Equal(gems, MainModel.totalGem);
        // The double tap sends the code twice before the popup has gone; the total after the
        // restart must still show a single payment of 1000.
        game.Type("enter-referral-code/code", code).DoubleClick("apply").WaitUntilGone("enter-referral-code");
        Assert.Equal("x1000", game.Text("invite-reward/amount"));

        game.Kill().Restart().Click("main/invite");
        // Asks for the reward once more after the restart, past the button that is now hidden. The
        // use of a code is on record, so it pays nothing.
        InviteFriendController.UpdateEnterCode();
        Assert.Equal((gems + 1000, false), (MainModel.totalGem, game.IsShown("enter-code")));
        Assert.Equal(code, game.Text("invite-friend/code"));
    }

    // The kill lets a write under way finish. After an update, the start's repairs drop values that the save's list still
    // names until the automatic save: a commit that skipped that step would leave a file that reads as damaged.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_code_made_at_the_first_opening_outlives_a_kill_that_follows_at_once(bool afterAnUpdate)
    {
        // Runs before the game launches, so the start finds the old version marks and makes its
        // repairs.
        using var game = TestGame.Start(Saves.MidGame, before: _ =>
        {
            if (!afterAnUpdate) return;
            ConfigLoader.cloudSave.SetValue("modify-treasure", "0.0.1");
            ConfigLoader.cloudSave.SetValue("user-data-modify-relic", "0.0.1");
        }).Click("main/invite");
        string code = game.Text("invite-friend/code");
        game.Kill().Restart().Click("main/invite");
        Assert.Empty(DeviceStore.Current.DamagedFiles);
        Assert.Equal(code, game.Text("invite-friend/code"));
    }

    [Fact]
    public void Each_save_makes_a_code_of_its_own()
    {
        // Each game is disposed before the next one starts, and the seed is the only difference
        // between the two, so the codes must depend on it.
        string CodeOf(int seed)
        {
            using var game = TestGame.Start(Saves.MidGame, seed).Click("main/invite");
            return game.Text("invite-friend/code");
        }
        Assert.NotEqual(CodeOf(1), CodeOf(2));
    }

    [Fact]
    public void A_locked_hero_is_shown_and_both_ways_close_the_popup()
    {
        using var game = Quiet.Start().Click("main/invite").Click("entry-1").Click("entry-10").Click("effect[0]");
        // Three taps in a row leave one info box open, not a pile, and tapping an entry that is
        // not yet reached claims nothing.
        Assert.Equal((1, false), (game.Count("info-box"), InviteFriendModel.IsRefClaimed(1)));

        game.Back().WaitUntilGone("invite-friend-info-hero-display").Back().WaitUntilGone("invite-friend");
        game.Click("main/invite").Click("invite-friend/close").WaitUntilGone("invite-friend");
    }

    [Fact]
    public void A_reached_entry_pays_once_even_when_the_count_is_raised_at_its_cap()
    {
        using var game = Quiet.Start().Click("main/invite");
        double coins = MainModel.totalCoin;
        Invite(10);

        game.Click("entry-2").Wait(0.5f);
        Assert.Equal("2 h", game.Text("invite-reward/amount"));
        // The two hours are paid as coins, at the idle income of the moment.
        Assert.Equal(coins + MainModel.GetIdleGoldByTime(PerTime.Hours, 2), MainModel.totalCoin);
        // Under the hours, the coins they became.
        Assert.EndsWith(GameUtils.AmountText(MainModel.GetIdleGoldByTime(PerTime.Hours, 2)), game.Text("invite-reward/name"));
        // The claimed cell's tick leaves its friends' count readable.
        game.Click("invite-reward/mask").Wait(0.5f);
        Assert.True(game.IsShown("entry-2/claimed/tick"));
        Assert.False(game.Find<Widget>("entry-2/claimed/tick").WorldRect.Overlaps(game.Find<Widget>("entry-2/count").WorldRect));

        var ladder = InviteFriendModel.config.inviteFriendDatas;
        // Count runs Claim on each entry, so this line pays the rewards as it counts. Ten friends
        // reach all ten entries, and the second is already claimed, which leaves nine.
        Assert.Equal(9, ladder.Count(InviteFriendController.Claim));
        Assert.Equal((86400d, true), (MainModel.removeAdRemainTime, ladder[^1].hero!.isCollected));
        Invite(1);
        game.Restart();
        // The eleventh friend leaves the count at 10, and after the restart Claim refuses all the
        // entries, so neither the cap nor a reload opens a reward again.
        Assert.Equal((10, 0), (InviteFriendModel.currentRefs, ladder.Count(InviteFriendController.Claim)));
    }
}
