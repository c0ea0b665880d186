/*
 * Follows a launch from the splash screen to the game, with good content and with broken files.
 * Tests build a TestGame with Create, prepare device settings or content, and only then call
 * Launch, since the launch reads both. BrokenContent swaps itself in as the global Content.Folder
 * to serve one bad file, and must be disposed to put the former folder back.
 */
namespace Talvenor.Tests;

public sealed class StartupTests
{
    /// <summary>
    /// Ids outside the choices still give a picture: -3 shows the day and 50 the night.
    /// </summary>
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

        // At 2.9 seconds the bar stands near 0.82; by 3.3 seconds in all the game scene must
        // exist.
        game.Wait(0.4f);
        Assert.NotNull(GameScene.current);
    }

    /// <summary>
    /// The three texts break in different ways: JSON cut off in the middle, a key that is not
    /// known, and an object with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("config/gear/gear.json", "{ \"weapons\": [")]
    [InlineData("config/heroes/traits.json", "{ \"unheardOf\": 1 }")]
    [InlineData("config/core/unlocks.json", "{}")]
    public void A_broken_file_is_named_and_the_game_goes_no_further(string path, string text)
    {
        using var game = TestGame.Create();
        using var content = new BrokenContent(path, text);

        game.ExpectError(path, () => game.Launch().Wait(20));

        Assert.Contains(path, game.Text("problem"));
        Assert.Null(GameScene.current);
        Assert.True(game.Back().Click("quit").World.QuitRequested);
    }

    // These are read before there is a screen to say it on, so the host reports them.
    [Theory]
    [InlineData("config/state/saved-defaults.json")]
    [InlineData("config/battle/stage-enemies.json")]
    public void A_broken_file_of_the_first_moment_ends_the_start_with_its_name(string path)
    {
        using var game = TestGame.Create();
        using var content = new BrokenContent(path, "[");

        Assert.Contains(path, Assert.Throws<ContentException>(() => game.Launch()).Message);
    }

    [Fact]
    public void The_chosen_language_is_there_from_the_first_frame_of_the_next_start()
    {
        using var game = TestGame.Start();
        TLLocalizationManager.ChangeLanguage(1);

        game.Quit().Launch();

        // Read straight after Launch with no waiting, so the caption may not start in another
        // language and change later.
        Assert.Equal("Cargando...", game.Text("caption"));
    }

    [Theory]
    [InlineData(false, 11, 13)]
    [InlineData(true, 1, 3)]
    public void The_first_launch_opens_with_a_cutscene_that_holds_the_battle_and_the_music(bool skip, float least, float most)
    {
        using var game = TestGame.Create().Launch().FinishLoading(watchCutscene: true);
        // The hold is a battle speed and a music volume of 0; the music setting itself stays on.
        Assert.Equal((0, 0, true), (MainModel.battleSpeed, SoundManager.GetCurrentMusicVolume(), SoundManager.IsMusicOn()));
        double start = Time.Seconds;

        if (skip) game.Click("cutscene-player/skip");
        game.WaitUntil(() => !game.IsShown<CutscenePlayer>());

        Assert.InRange(Time.Seconds - start, least, most);
        Assert.Equal((1, 1), (MainModel.battleSpeed, SoundManager.GetCurrentMusicVolume()));
        // Once seen or skipped, the cutscene does not come back on the next launch.
        Assert.False(game.Quit().Launch().FinishLoading(watchCutscene: true).IsShown<CutscenePlayer>());
    }

    /// <summary>The game's content with one file replaced, for as long as this lives.</summary>
    sealed class BrokenContent : ContentFolder, IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this catches the folder in use
        /// before Content.Folder is replaced.
        /// </summary>
        readonly ContentFolder m_sound = Content.Folder;
        readonly string m_path, m_text;

        public BrokenContent(string path, string text) : base(Content.Root) =>
            (m_path, m_text, Content.Folder) = (path, text, this);

        public override string ReadText(string path) => path == m_path ? m_text : base.ReadText(path);

        public void Dispose() => Content.Folder = m_sound;
    }
}
