namespace Talvenor.Tests;

public class MailBoxTests
{
    static string[] Listed => [.. MailBoxModel.listed.Select(mail => mail.id)];

    static TestGame Start()
    {
        var game = TestGame.Start().AtQuest(12);
        GameController.UpdateBattleSpeed(0);
        return game;
    }

    [Fact]
    public void Mails_pay_once_and_the_daily_ones_return()
    {
        using var game = Start();
        Assert.True(game.IsShown("main/mail/dot"));

        game.Click("main/mail");
        // Nothing read yet: only Claim All has work to do.
        Assert.Equal((true, false), (Grey("delete-read"), Grey("receive-all")));
        // The advertisement letter's button says its word beside its mark.
        Assert.EndsWith(Strings.Get("CONST_RECEIVE"), game.Text("merchant-gems/receive"));
        game.Click("daily-gems/receive");
        // A letter paid fades where it stood, under its flying gems, before the list closes up.
        Assert.True(game.IsShown("daily-gems") && game.Find<Widget>("daily-gems").Alpha < 1);
        game.WaitUntilGone("daily-gems").Click("receive-all").Click("receive-all");
        Assert.Equal(300, MainModel.totalGem);
        game.Click("merchant-gems/receive").WaitUntilGone("merchant-gems");
        Assert.Equal(500, MainModel.totalGem);
        // Paid, the daily letters leave the list; the read notice stays, so only Delete Read has work left.
        game.Click("road-letter/read").Click("mail-box-detail/receive").Back().WaitUntilGone("mail-box-detail");
        Assert.Equal((false, true, false), (Grey("delete-read"), Grey("receive-all"), game.IsShown("mail-box/empty")));
        game.Click("delete-read");
        Assert.Equal((true, true, true), (Grey("delete-read"), Grey("receive-all"), game.IsShown("mail-box/empty")));

        game.NextDay().Wait(1.5f);
        Assert.Equal(["daily-gems", "merchant-gems"], Listed);
        Assert.Equal((2, false), (game.Count("mail-box/new"), game.IsShown("mail-box/empty")));

        bool Grey(string button) => game.Find<KitButton>($"mail-box/{button}").Grey;
    }

    [Fact]
    public void A_read_notice_stays_open_claimed_and_counts_down_until_its_window_ends()
    {
        using var game = Start().Click("main/mail").Click("road-letter/read");
        Assert.False(game.IsShown("mail-box-detail/expiry"));
        var place = game.Wait(0.5f).Find<KitButton>("mail-box-detail/receive").WorldRect;
        game.DoubleClick("mail-box-detail/receive").Wait(1.5f);
        Assert.Equal(300, MainModel.totalGem);

        // Taken, the reward's button turns grey, says so, and the letter's day begins to run down, in the detail as in the list.
        var receive = game.Find<KitButton>("mail-box-detail/receive");
        Assert.True(game.IsShown("mail-box-detail") && receive.Grey);
        Assert.Equal(place, receive.WorldRect); // a second tap lands where the first did
        Assert.Equal(Strings.Get("MAIL_CLAIMED"), game.Text("mail-box-detail/receive"));
        string shown = game.Text("mail-box-detail/expiry");
        Assert.Contains("23 h 59 m", shown);
        // The clock of a paid letter says what it counts.
        Assert.Contains(Strings.Get("MAIL_LEAVES_IN", ("time", "")).Trim(), shown);
        game.Click("mail-box-detail/receive").Wait(1);
        Assert.Equal(300, MainModel.totalGem);

        // Its new mark stays until the box is first closed today, read or not.
        game.Back().WaitUntilGone("mail-box-detail");
        Assert.Equal((true, true), (game.IsShown("road-letter/claimed"), game.IsShown("road-letter/new")));
        // Its row says Claimed, with no clock beside it that says nothing of what it counts.
        Assert.False(game.IsShown("road-letter/expiry"));
        // Paid, it steps back beside the letters still to claim, its new mark with it, its Read as it was.
        Assert.True(((Widget)game.Find("road-letter/title")).Alpha < 1 && ((Widget)game.Find("road-letter/new")).Alpha < 1);
        Assert.Equal(1, ((Widget)game.Find("road-letter/read")).Alpha);

        // Read again it is as it was left, and it closes when its window ends.
        game.Click("road-letter/read");
        Assert.True(game.Find<KitButton>("mail-box-detail/receive").Grey);
        game.MoveCalendar(TimeSpan.FromHours(23)).Wait(1.5f);
        Assert.Contains("59 m", game.Text("mail-box-detail/expiry"));
        game.MoveCalendar(TimeSpan.FromHours(1)).WaitUntilGone("mail-box-detail");

        Assert.Equal((false, 0L), (game.IsShown("road-letter"), MailBoxModel.mailOneTimeReceived["road-letter"]));
    }

    [Fact]
    public void The_advertisement_dot_skips_a_mail_that_is_not_activated()
    {
        using var game = Start().Click("main/mail").Click("receive-all");
        MailBoxController.UpdateMailOneTimeReceived("road-letter", 0);
        game.Back().WaitUntilGone("mail-box");
        Assert.True(game.IsShown("main/mail/ad-mark"));

        MailBoxModel.listed.Single().useRemoteConfig = true;
        Assert.Equal(MailNotice.None, MailBoxModel.CheckNoti());
        RemoteConfig.activeMailRemoteConfig = "other,merchant-gems";
        Assert.Equal(MailNotice.Ads, MailBoxModel.CheckNoti());
    }

    [Fact]
    public void Without_advertisements_receive_all_leaves_only_the_notices()
    {
        using var game = Quiet.Start(Saves.LateGame);
        GameController.BuyRemoveAdForever();
        double tickets = MainModel.GetResource(ResourceType.BossRushTicket);

        game.Click("main/mail").Click("receive-all").Wait(2);

        Assert.Equal(["road-letter", "lantern-festival"], Listed);
        Assert.Equal(tickets + 1, MainModel.GetResource(ResourceType.BossRushTicket));
    }
}
