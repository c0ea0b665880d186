/*
 * Sets up the shots of what greets a returning player and what brings one back: the welcome popup,
 * mail, the lucky spin, idle rewards and invites. Welcome opens its popup directly, and Notice
 * reads the road letter through the mail box. Shots that depend on time away move the calendar by
 * eleven minutes instead of waiting.
 */
namespace Talvenor.Tools;

sealed class RetentionShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("welcome-back", Saves.MidGame, game => Welcome(game), Settle: 1),
        new("welcome-back-full", Saves.LateGame, game =>
        {
            // The cooldown is started before the popup opens, so the bonus is shown while it is
            // still running.
            WelcomeBackModel.times.bonusCooldown.Start(1500);
            Welcome(game);
        }),
        new("welcome-bonus", Saves.MidGame, game => Welcome(game).Click("welcome-back/bonus"), Settle: 1),
        new("buttons", Saves.MidGame, game => game.MoveCalendar(TimeSpan.FromMinutes(11)), Settle: 1.5f),
        new("mail", Saves.LateGame, game => Notice(game).Click("mail-box-detail/receive").Back(), Settle: 2),
        new("mail-read-again", Saves.MidGame, game =>
            Notice(game).Click("mail-box-detail/receive").Back().WaitUntilGone("mail-box-detail").Click("road-letter/read"), Settle: 1),
        new("mail-notice", Saves.MidGame, game => Notice(game), Settle: 1),
        // The moment after a letter's Claim: its gems on their way to the counter.
        new("mail-notice-claimed", Saves.MidGame, game => Notice(game).Click("mail-box-detail/receive"), Settle: 0.3f),
        // The moment after Claim All: what was paid is seen on its way to the counters.
        new("mail-claim-all", Saves.MidGame, game => game.Click("main/mail").Click("receive-all"), Settle: 0.3f),
        new("mail-empty", Saves.MidGame, game =>
        {
            // Marks each configured mail as received, by the daily or the one-time call according
            // to its kind, so the box opened afterwards has nothing left to give.
            foreach (var mail in MailBoxModel.config.mailDatas)
                if (mail.isDaily) MailBoxController.UpdateMailDailyReceived(mail.id);
                else MailBoxController.UpdateMailOneTimeReceived(mail.id, 0);
            game.Click("main/mail");
        }),
        // Ads removed after the free spin: the free dot and the advertisement mark in their two corners.
        new("spin-button-ads-removed", Saves.MidGame, game =>
        {
            (LuckySpinModel.freeSpinClaimed, LuckySpinModel.spinAdDailyRemain, MainModel.removeAdForever) = (true, 4, true);
            // The restart comes after the three values are set, so the main screen is built anew
            // from them.
            game.Restart();
        }, Settle: 1.5f),
        new("spin", Saves.MidGame, game => game.Click("main/spin")),
        new("spinning", Saves.MidGame, game => game.Click("main/spin").Click("lucky-spin/spin"), Settle: 0.5f),
        new("idle-rewards", Saves.MidGame, game => game.MoveCalendar(TimeSpan.FromMinutes(11)).Wait(1.5f).Click("main/welcome"), Settle: 1),
        new("invite", Saves.LateGame, game => game.Click("main/invite")),
        new("invite-code", Saves.MidGame, game => game.Click("main/invite").Click("enter-code")),
        new("invite-hero", Saves.MidGame, game => game.Click("main/invite").Click("entry-10").Click("effect[1]")),
        new("invite-reward", Saves.LateGame, game => game.Click("main/invite").Click("entry-2")),
    ];

    /// <summary>
    /// Opens the popup as for a return, without the player having been away.
    /// </summary>
    static TestGame Welcome(TestGame game)
    {
        MainWelcomeBackContext.instance.OpenPopup(onReturn: true);
        return game;
    }

    /// <summary>
    /// Leaves the letter open, so a caller can claim it with "mail-box-detail/receive" or show it
    /// as it is.
    /// </summary>
    static TestGame Notice(TestGame game) => game.Click("main/mail").Click("road-letter/read");
}
