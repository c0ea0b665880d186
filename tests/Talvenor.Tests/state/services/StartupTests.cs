namespace Talvenor.Tests;

public sealed class StartupTests
{
    [Theory]
    [InlineData(-3, "splash_day")]
    [InlineData(1, "splash_dusk")]
    [InlineData(50, "splash_night")]
    public void The_bar_fills_over_the_chosen_splash_and_the_game_follows(int id, string splash)
    {
        using var game = TestGame.Create().Launch(_ => DeviceStore.Current.SetInt(RemoteConfig.SplashScreenKey, id));

        game.Wait(2.9f);
        Assert.Equal(splash, game.Find<Image>("splash").Sprite!.Name);
        Assert.Equal(0.82f, game.Find<ProgressBar>().Value, tolerance: 0.01f);

        game.Wait(0.4f);
        Assert.NotNull(GameScene.current);
    }

    [Fact]
    public void A_failed_load_is_named_and_the_game_goes_no_further()
    {
        using var game = TestGame.Create().Launch().Wait(1);

        GameAssetManager.failedEvent.Raise("config/gear/gear.json: the file is missing");
        game.Wait(5);

        Assert.Contains("gear.json", game.Text("problem"));
        Assert.Null(GameScene.current);
    }

    [Fact]
    public void The_chosen_language_is_there_from_the_first_frame_of_the_next_start()
    {
        using var game = TestGame.Start();
        TLLocalizationManager.ChangeLanguage(1);

        game.Quit().Launch();

        Assert.Equal("Cargando...", game.Text("caption"));
    }

    [Theory]
    [InlineData(false, 11, 13)]
    [InlineData(true, 1, 3)]
    public void The_first_launch_opens_with_a_cutscene_that_holds_the_battle_and_the_music(bool skip, float least, float most)
    {
        using var game = TestGame.Create().Launch().FinishLoading(watchCutscene: true);
        Assert.Equal((0, 0, true), (MainModel.battleSpeed, SoundManager.GetCurrentMusicVolume(), SoundManager.IsMusicOn()));
        double start = Time.Seconds;

        if (skip) game.Click("cutscene-player/skip");
        game.WaitUntil(() => !game.IsShown<CutscenePlayer>());

        Assert.InRange(Time.Seconds - start, least, most);
        Assert.Equal((1, 1), (MainModel.battleSpeed, SoundManager.GetCurrentMusicVolume()));
        Assert.False(game.Quit().Launch().FinishLoading(watchCutscene: true).IsShown<CutscenePlayer>());
    }
}
