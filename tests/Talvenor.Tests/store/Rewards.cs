namespace Talvenor.Tests;

static class Rewards
{
    /// <summary>Closes the screen that shows what a purchase or a claim gave, when it shows.</summary>
    public static TestGame TakeReward(this TestGame game) =>
        game.IsShown("receive-resource") ? game.Click("receive-resource").WaitUntilGone("receive-resource") : game;
}
