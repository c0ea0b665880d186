/*
 * Checks how soon a sound effect may play again and how loud music and effects come out, both
 * through SoundManager. Each test runs its own game and moves it on with Wait and Step, so the
 * intervals are counted in the game's time.
 */
namespace Talvenor.Tests;

public sealed class SoundTests
{
    [Fact]
    public void A_frequent_effect_keeps_its_interval_and_its_player_returns_to_the_pool()
    {
        using var game = TestGame.Start();
        GameController.UpdateBattleSpeed(0);

        // PlaySound returns null when it refuses. The refusal at 0.2 s and the success at 0.25 s
        // place this effect's interval between the two.
        var first = SoundManager.PlaySound("shoot_2")!;
        game.Wait(0.2f);
        Assert.Null(SoundManager.PlaySound("shoot_2"));
        game.Wait(0.05f);
        Assert.NotNull(SoundManager.PlaySound("shoot_2"));

        game.WaitUntil(() => !PoolManager.activeAudio.Contains(first), limit: 3);

        // A shower of rewards lands in one step; heard once, it is not several times as loud.
        Assert.NotNull(SoundManager.PlaySound("ui_click"));
        Assert.Null(SoundManager.PlaySound("ui_click"));
        game.Step();
        Assert.NotNull(SoundManager.PlaySound("ui_click"));
    }

    [Fact]
    public void Music_follows_the_battle_volume_unless_it_is_off_and_stays_off_after_a_restart()
    {
        using var game = TestGame.Start();
        GameController.AdjustBattleVolume(0.2f);
        game.Wait(0.6f);
        Assert.Equal(0.2f, SoundManager.GetCurrentMusicVolume(), tolerance: 0.001f);

        SoundManager.MuteMusic(true);
        SoundManager.MuteSound(true);
        // Both mutes are set before the restart, so the zeros after it show that they were kept.
        game.Restart();
        GameController.AdjustBattleVolume(0.5f);
        game.Wait(0.6f);

        Assert.Equal((0, 0), (SoundManager.GetCurrentMusicVolume(), SoundManager.PlaySound("ui_click")!.GetVolume()));
    }
}
