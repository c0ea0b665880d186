/*
 * Clicks locked buttons in a fresh game and checks that each refusal is both read in the notice
 * and heard as the disabled click; a null unlock expects the coming-soon text, any other name that
 * unlock's own text.
 */
namespace Talvenor.Tests;

public sealed class LockTests
{
    [Theory]
    [InlineData(null, "main/speed", "battle-speed")]
    [InlineData("bar/hero", "hub/tabs/skill", "skills")]
    [InlineData("bar/hero", "hub/tabs/relic", "relics")]
    [InlineData(null, "bar/castle", "castle")]
    public void A_lock_sounds_and_names_its_condition_only_if_that_will_open_it(string? popup, string button, string? unlock)
    {
        using var game = TestGame.Start(Saves.Fresh);
        if (popup != null) game.Click(popup);

        game.Click(button);

        Assert.Equal(unlock is null ? Strings.Get("BAR_COMING_SOON") : Unlock.Named(unlock).text, game.Text("notice/text"));
        Assert.Contains(PoolManager.activeAudio, player => player.clip?.Name == GameConstant.AUDIO_CLICK_DISABLE);
    }
}
