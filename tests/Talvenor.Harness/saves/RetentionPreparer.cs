namespace Talvenor.Harness;

/// <summary>Hours of welcome back wait in both saves; the late game has invited three friends and claimed for one.</summary>
sealed class RetentionPreparer : SavePreparer
{
    public override void MidGame(TestGame game) => WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow - 462 * 60;

    public override void LateGame(TestGame game)
    {
        WelcomeBackModel.times.welcomeBackStartTime = GameUtils.unixNow - WelcomeBackModel.config.longestTime;
        for (int friend = 0; friend < 3; friend++) InviteFriendController.UpdateCurrentRefs();
        InviteFriendModel.UpdateRefClaimed(1);
    }
}
