/*
 * Checks how the game uses the device's store, consent and notification services, both when they
 * answer and when one call fails. Each test starts its game through Start, which names the failing
 * call and lets Provide register one FakeDevice for all three interfaces. The fake answers on the
 * spot and records calls by name in Calls, and the tests then compare that list, the game's log
 * and its state.
 */
using System.Runtime.CompilerServices;

namespace Talvenor.Tests;

public sealed class DeviceServiceTests
{
    readonly FakeDevice m_device = new();

    [Theory]
    [InlineData(null, "RequestReview LaunchReview")]
    [InlineData("RequestReview", "RequestReview OpenPage")]
    [InlineData("LaunchReview", "RequestReview LaunchReview OpenPage")]
    public void A_review_that_fails_opens_the_store_page_instead(string? failing, string calls)
    {
        using var game = Start(failing);
        // Starting the game already makes calls on the device, so they are dropped here to leave
        // only what Rate causes.
        m_device.Calls.Clear();

        InAppReviewManager.Rate();

        Assert.Equal(calls, string.Join(' ', m_device.Calls));
        Assert.Equal(failing != null, game.LogLines.Any(line => line.Contains($"review fail:{failing} failed")));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("CheckForUpdate", false)]
    public void An_update_is_ready_only_after_a_check_that_succeeded(string? failing, bool ready)
    {
        using var game = Start(failing);
        Assert.Equal(ready, SystemVariable.updateReady);

        // DoUpdate runs both steps even after a failed check, and it leaves updateReady false in
        // both cases.
        SystemController.DoUpdate();

        Assert.False(SystemVariable.updateReady);
        Assert.Equal(["StartImmediateUpdate", "CompleteUpdate"], m_device.Calls[^2..]);
    }

    [Theory]
    [InlineData("UpdateInformation", false)]
    [InlineData("ShowFormIfRequired", true)]
    public void A_consent_error_is_logged_and_holds_up_neither_game_nor_advertisements(string failing, bool formShown)
    {
        using var game = Start(failing);
        bool paid = false;

        // canRequestAds stays false in the fake, yet the reward callback must still run.
        AdsManager.api.ShowVideoReward("", () => paid = true);
        game.WaitUntil(() => paid, 5);

        Assert.Contains($"{failing} failed", game.LogLines);
        Assert.Equal(formShown, m_device.Calls.Contains("ShowFormIfRequired"));
    }

    [Fact]
    public void The_daily_reminder_is_scheduled_once()
    {
        using var game = Start(null);
        // m_device outlives the restart, so Calls still holds the first start's reminder and
        // IsScheduledOrDelivered answers true during the second.
        game.Restart(before: Provide);

        Assert.Single(m_device.Calls, "Schedule 18");
    }

    TestGame Start(string? failing)
    {
        // Set before the start, because Provide reads it and the start itself already calls the
        // services.
        m_device.Failing = failing;
        return TestGame.Start(before: Provide);
    }

    void Provide(TestGame game)
    {
        if (m_device.Failing != null) game.AllowError($"{m_device.Failing} failed");
        World.Provide<IAppStoreService>(m_device);
        World.Provide<IConsentService>(m_device);
        World.Provide<INotificationService>(m_device);
    }

    sealed class FakeDevice : IAppStoreService, IConsentService, INotificationService
    {
        public List<string> Calls { get; } = [];
        public string? Failing { get; set; }
        public bool canRequestAds => false;
        public bool hasPermission => true;

        public void RequestReview(Action<string?> done) => done(Call());
        public void LaunchReview(Action<string?> done) => done(Call());
        public void OpenPage(string applicationId) => Call();
        /// <summary>
        /// Passes true even along with an error, so only the error can keep updateReady false.
        /// </summary>
        public void CheckForUpdate(Action<bool, string?> done) => done(true, Call());
        public void StartImmediateUpdate(Action done) => Answer(done);
        public void CompleteUpdate(Action done) => Answer(done);
        public void UpdateInformation(Action<string?> done) => done(Call());
        public void ShowFormIfRequired(Action<string?> dismissed) => dismissed(Call());
        public void RequestPermission() => Call();
        /// <summary>
        /// Ignores the id: one recorded Schedule call makes the answer true for any id.
        /// </summary>
        public bool IsScheduledOrDelivered(int id) => Calls.Exists(call => call.StartsWith(nameof(Schedule)));

        public void Schedule(int id, NotificationChannel channel, LocalNotification notification) =>
            Call($"Schedule {notification.fireTime.Hour}");

        void Answer(Action done, [CallerMemberName] string name = "")
        {
            // The name is passed on explicitly, or Call would record "Answer" instead of the
            // method that was called.
            Call(name);
            done();
        }

        string? Call([CallerMemberName] string name = "")
        {
            Calls.Add(name);
            return name == Failing ? $"{name} failed" : null;
        }
    }
}
