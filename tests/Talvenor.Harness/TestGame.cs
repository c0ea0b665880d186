using System.Globalization;

namespace Talvenor.Harness;

/// <summary>
/// The real game without a window: real content, real files in a temporary folder, a stepped clock and a seeded random
/// source. Any error that the game logs throws a <see cref="HarnessException"/>. One runs at a time.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    const float LoadingLimit = 30;

    static readonly Lazy<StaticSnapshot> m_statics = new(() => StaticSnapshot.Of(typeof(GameApp).Assembly));
    static TestGame? m_latest;

    readonly int m_seed;
    World? m_world;
    int m_runs;
    bool m_disposed;

    TestGame(PreparedSave save, int seed)
    {
        m_seed = seed;
        Clock.UtcNow = save.LeftAt;
        save.CopyTo(Folder);
        Log.Written += OnLogged;
    }

    /// <summary>The data folder, which is deleted with this object.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("talvenor-").FullName;

    public TestClock Clock { get; } = new();

    public World World => m_world ?? throw new HarnessException("The game is not running.");

    /// <summary>Starts the game and plays through the loading scene into the game scene.</summary>
    /// <param name="before">Runs first: to set the clock, fill the store, provide services or allow errors.</param>
    public static TestGame Start(Saves save = Saves.Fresh, int seed = 1, Action<TestGame>? before = null)
    {
        var game = Create(save, seed);
        try
        {
            return game.Launch(before).FinishLoading();
        }
        catch
        {
            game.Close();
            throw;
        }
    }

    /// <summary>An installed game that is not running yet, for tests of the start itself: see <see cref="Launch"/>.</summary>
    public static TestGame Create(Saves save = Saves.Fresh, int seed = 1)
    {
        var prepared = PreparedSave.Of(save);
        m_latest?.Close();
        return m_latest = new TestGame(prepared, seed);
    }

    /// <summary>
    /// Tests start thousands of games in one process, so each game reads the content that the first one parsed. A player's
    /// process starts one, and keeps none: the bench plays as it does.
    /// </summary>
    public static bool KeepsParsedContent { get; set; } = true;

    /// <summary>Whether loading ends with a full collection, as a player's does; tests spare themselves the time.</summary>
    public static bool CollectsAfterLoading { get; set; }

    /// <summary>Puts every static of the game back to its first value. The first call learns what those are.</summary>
    public static void ResetStatics() => m_statics.Value.Restore();

    /// <summary>
    /// Remote keys that the game is not given. The three-weeks login's seasons open a popup of their own each day, and
    /// a rush season and the live-ops calendar their start popups, so only their tests take them (a live-ops season's
    /// tests with <c>SeasonCalendar</c>).
    /// </summary>
    public HashSet<string> WithheldRemoteKeys { get; } = ["EVENT_THREE_WEEKLY_LOGIN", "EVENT_RUSH_SEASON", "EVENT_LIVE_OPS_SEASON"];

    /// <summary>The seven-day login's count in the store, which a test's <c>before</c> may set to 0 to see the days.</summary>
    public const string Login7DaysKey = "cloud-save-login-7-days";

    /// <summary>Starts a stopped game as a new process would, and returns before its first step.</summary>
    public TestGame Launch(Action<TestGame>? before = null)
    {
        if (m_world != null) throw new HarnessException("The game is running already.");
        Content.Folder.KeepsDocuments = KeepsParsedContent;
        ResetStatics();
        LoadingScene.collectsWhenDone = CollectsAfterLoading;

        // Each run has its own draws, or it would hand out the last run's "unique" ids again.
        m_world = new World(Clock, m_seed + m_runs++ * 1_000_003);
        var store = World.Provide(new DeviceStore(Folder, ACloudSaveService.Unusable));
        // The seven-day login pays and shows itself on each of a new player's first days; only its own tests want that.
        if (!store.HasKey(Login7DaysKey)) store.SetString(Login7DaysKey, Login7DaysConfig.Days.ToString(CultureInfo.InvariantCulture));
        before?.Invoke(this);
        if (World.Find<IRemoteConfigService>() is null) World.Provide<IRemoteConfigService>(new HarnessRemoteConfig(WithheldRemoteKeys));
        GameApp.Start();
        return Checked();
    }

    /// <summary>
    /// A first launch's cutscene is cut short unless it is to be watched, and the login calendars, which show the day's
    /// reward by themselves, are put away unless they are to be looked at.
    /// </summary>
    public TestGame FinishLoading(bool watchCutscene = false, bool watchLogin7Days = false)
    {
        WaitUntil(() => World.Scene is GameScene, LoadingLimit, "the game scene");
        if (!watchCutscene) World.Root.Find<CutscenePlayer>()?.OnFinish();
        // The offers that raise themselves at a start would cover what a test is about; a test of them sets their rows.
        RemoteConfig.iapShowSuggestLoginConfig = new();
        RemoteConfig.watchAdsGetKey = new();
        Step(3);
        return watchLogin7Days ? this : this.CloseLogin7Days();
    }

    /// <summary>Closes the game as the player would.</summary>
    /// <param name="settled">Looks at the game once the teardown has settled and reached the disk, before it ends.</param>
    public TestGame Quit(Action? settled = null)
    {
        World.Quit();
        // As the desktop host does: what the teardown settled reaches the disk too.
        DeviceStore.Current.Commit();
        settled?.Invoke();
        return Kill();
    }

    /// <summary>Ends the game with no warning. Only its commits remain, each one whole however slow the disk is.</summary>
    public TestGame Kill()
    {
        m_world?.Dispose();
        m_world = null;
        m_pausedAt = null;
        return Checked();
    }

    /// <summary>Makes every save fail as on a full disk, until the returned object is disposed.</summary>
    public IDisposable FillDisk()
    {
        // The store writes its draft through the link, which a full device refuses.
        string draft = Path.Combine(Folder, DeviceStore.FileName + ".new");
        File.Delete(draft);
        File.CreateSymbolicLink(draft, "/dev/full");
        return new EmptiedDisk(draft);
    }

    sealed class EmptiedDisk(string draft) : IDisposable
    {
        public void Dispose() => File.Delete(draft);
    }

    /// <summary>Quits unless the game is stopped already, stays away for a while, and starts again on the same save.</summary>
    public TestGame Restart(TimeSpan away = default, Action<TestGame>? before = null)
    {
        if (m_world != null) Quit();
        Clock.UtcNow += away;
        return Launch(before).FinishLoading();
    }

    public void Dispose()
    {
        if (m_disposed) return;
        Close();
        Checked();
    }

    void Close()
    {
        if (m_disposed) return;
        m_disposed = true;
        m_world?.Dispose();
        m_world = null;
        Log.Written -= OnLogged;
        Directory.Delete(Folder, recursive: true);
        if (m_statics.IsValueCreated) ResetStatics();
    }
}
