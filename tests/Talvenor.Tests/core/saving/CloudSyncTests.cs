/*
 * Checks how a save on the device and its copy in the cloud are linked, compared and replaced. The
 * cloud is a FakeCloud in memory that the game receives before it starts; tests edit its Values
 * directly to play another device, or make it fail or fall silent. Requests go through Reports,
 * which passes a callback, lets game time run and returns the answers received. Most comparisons
 * happen at a link or a restart, so a test prepares both sides first.
 */
namespace Talvenor.Tests;

public sealed class CloudSyncTests : IDisposable
{
    const string TimeKey = "cloud-save-time-local";

    readonly FakeCloud m_cloud = new();
    readonly TestGame m_game;

    /// <summary>
    /// The backend is handed over before the start, so the game's services find the fake one when
    /// they come up.
    /// </summary>
    public CloudSyncTests() => m_game = TestGame.Start(before: UseCloud);

    static ICloudSaveService Store => ConfigLoader.cloudSave;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_fresh_save_linked_to_the_same_account_gets_its_progress_and_cannot_overwrite_it()
    {
        m_game.Restart();
        MainModel.UpdateTotalGem(300);
        MainModel.UpdateResource(ResourceType.Fork, 5);
        Assert.Equal([true], Reports(Store.LinkToGoogle));
        string playerId = Store.playerId;
        m_game.Quit();
        // Done after quitting, so nothing writes the files again. The next start has an empty save
        // while the cloud keeps the 300 gems and 5 forks.
        foreach (string file in Directory.GetFiles(m_game.Folder, DeviceStore.FileName + "*")) File.Delete(file);

        m_game.Restart();
        // Progress of the fresh save, which the link has to replace: the tear is gone at the end.
        MainModel.UpdateResource(ResourceType.Tear, 1);
        Assert.Equal([true], Reports(Store.LinkToGoogle));
        MainModel.canSaveCoinAndStatsLevel = true;
        // Added right after the link, this must not reach the cloud copy: the forks come back as
        // 5.
        MainModel.UpdateResource(ResourceType.Fork, 100);
        m_game.Wait(11).Restart();

        Assert.Equal(playerId, Store.playerId);
        Assert.Equal(300, MainModel.totalGem);
        Assert.Equal((5, 0), (MainModel.GetResource(ResourceType.Fork), MainModel.GetResource(ResourceType.Tear)));
    }

    /// <summary>
    /// With 1 gem on the device and 2 in the cloud, an older or equally old cloud copy loses and a
    /// newer one wins. The last case is older but forced, so the cloud's 2 gems are taken.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 1)]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 2)]
    [InlineData(-1, true, 2)]
    public void The_newer_save_wins_unless_a_pull_is_forced(int cloudIsNewerBy, bool forced, int gems)
    {
        MainModel.UpdateTotalGem(1);
        Reports(Store.LinkToGoogle);
        m_game.Quit();
        m_cloud.Values[TimeKey] = $"{long.Parse(m_cloud.Values[TimeKey]) + cloudIsNewerBy}";
        m_cloud.Values["total-gem"] = "2";
        m_cloud.Values[SyncedCloudSaveService.ForcePullKey] = $"{forced}";

        m_game.Restart(before: UseCloud);

        Assert.Equal(gems, MainModel.totalGem);
        // After the start both sides hold the winner's gems, and the force flag is cleared so that
        // it works only once.
        Assert.Equal(($"{gems}", "False"), (m_cloud.Values["total-gem"], m_cloud.Values[SyncedCloudSaveService.ForcePullKey]));
    }

    [Fact]
    public void Progress_made_after_the_clock_was_set_back_is_not_replaced_by_the_cloud_copy()
    {
        Reports(Store.LinkToGoogle);
        // By the clock alone, what is earned from here on looks an hour older than the cloud copy.
        m_game.MoveCalendar(TimeSpan.FromHours(-1));
        MainModel.canSaveCoinAndStatsLevel = true;
        MainModel.UpdateTotalGem(7);

        m_game.Restart(before: UseCloud);

        Assert.Equal(7, MainModel.totalGem);
    }

    // A value read in every frame is kept between reads; a save pulled in during play replaces every value at once, and
    // what the game reads from then on is the pulled save's, whether the value was only read or also written before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_value_read_before_a_pull_reads_the_pulled_save(bool written)
    {
        Assert.Equal([true], Reports(Store.LinkToGoogle));
        Assert.Equal(0, MainModel.rewardedAdWatched);
        if (written) MainModel.rewardedAdWatched = 3;
        m_game.Step();
        m_cloud.Values["rewarded-ad-watched"] = "7";
        // Forcing the pull takes the comparison of save times out of the test.
        m_cloud.Values[SyncedCloudSaveService.ForcePullKey] = bool.TrueString;

        Assert.Equal([true], Reports(Store.SyncData));

        Assert.Equal(7, MainModel.rewardedAdWatched);
    }

    [Theory]
    [InlineData(nameof(ICloudBackend.SignIn))]
    [InlineData(nameof(ICloudBackend.Load))]
    [InlineData(nameof(ICloudBackend.Save))]
    public void A_failing_cloud_is_reported_once_and_does_not_hold_up_the_start(string failing)
    {
        MainModel.UpdateTotalGem(9);
        m_cloud.Failing = failing;

        Assert.Equal([false], Reports(Store.LinkToGoogle));
        Store.SaveAllToCache();
        // A failed link must leave the time of the last sync at zero, even after a request to save
        // everything.
        Assert.Equal("0", DeviceStore.Current.GetString("cloud-save-last-time-sync"));

        // Links while the cloud works, then breaks it again, so that the restart meets the failure
        // with an account already linked. Link and gems must survive it.
        m_cloud.Failing = null;
        Reports(Store.LinkToGoogle);
        m_cloud.Failing = failing;
        m_game.Restart(before: UseCloud);
        Assert.True(Store.isGoogleLinked);
        Assert.Equal(9, MainModel.totalGem);
    }

    [Fact]
    public void A_silent_cloud_is_given_up_after_a_minute()
    {
        m_cloud.Silent = true;

        // The list handed out is the one the callback fills, so the answer that comes during the
        // later wait appears in it.
        Assert.Empty(Reports(Store.LinkToGoogle, seconds: 59, out var reports));
        m_game.Wait(2);

        Assert.Equal([false], reports);
        Assert.False(Store.HasAnyLinked());
    }

    [Fact]
    public void Other_accounts_a_second_link_and_an_unlinked_sync_are_refused()
    {
        // Refused because nothing is linked yet. The order matters: the later Google link succeeds
        // once, and only then is a repeat tested.
        Assert.Equal([false], Reports(Store.SyncData));
        Assert.Equal([false], Reports(Store.LinkToFacebook));
        Assert.Equal([false], Reports(Store.LinkToApple));
        Assert.Equal([true], Reports(Store.LinkToGoogle));
        Assert.Equal([false], Reports(Store.LinkToGoogle));
    }

    void UseCloud(TestGame game) => World.Provide<ICloudBackend>(m_cloud);

    List<bool> Reports(Action<Action<bool>> request) => Reports(request, 0.1f, out _);

    /// <summary>
    /// The returned list and the out parameter are the same object and stay live; an answer after
    /// the wait is still added.
    /// </summary>
    List<bool> Reports(Action<Action<bool>> request, float seconds, out List<bool> reports)
    {
        request((reports = []).Add);
        m_game.Wait(seconds);
        return reports;
    }

    sealed class FakeCloud : ICloudBackend
    {
        public Dictionary<string, string> Values { get; } = [];
        public string? Failing { get; set; }
        public bool Silent { get; set; }

        public Task<string> SignIn() => Answer(nameof(SignIn), () => "player");

        /// <summary>
        /// Hands out a copy, so later changes to Values do not show in what the game has loaded.
        /// </summary>
        public Task<Dictionary<string, string>> Load(string playerId) => Answer(nameof(Load), () => Values.ToDictionary());

        public Task Save(string playerId, IReadOnlyDictionary<string, string> values) => Answer(nameof(Save), () =>
        {
            // Merges by key: a key missing from the saved values keeps what the cloud had.
            foreach (var (key, text) in values) Values[key] = text;
            return Values;
        });

        /// <summary>
        /// Silence goes before failure and gives a task that never completes. A call fails when its
        /// name equals Failing; serve runs only on success, so a failed Save changes nothing.
        /// </summary>
        Task<T> Answer<T>(string call, Func<T> serve) => Silent ? new TaskCompletionSource<T>().Task
            : call == Failing ? Task.FromException<T>(new IOException("No network"))
            : Task.FromResult(serve());
    }
}
