namespace Talvenor.Harness;

public static class Returning
{
    /// <summary>Closes, unclaimed, the popup that greets a player who was away for a while, if it comes.</summary>
    public static TestGame CloseWelcomeBack(this TestGame game) =>
        game.Wait(0.2f).IsShown("welcome-back") ? game.Back().WaitUntilGone("welcome-back") : game;

    /// <summary>Closes the panel that shows the seven-day login's reward of the day, if it came.</summary>
    public static TestGame CloseLogin7Days(this TestGame game) =>
        game.IsShown("login-7-days") ? game.Back().WaitUntilGone("login-7-days") : game;
}
