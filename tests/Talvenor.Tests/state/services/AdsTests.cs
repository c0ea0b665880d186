/*
 * Checks when a rewarded advertisement pays and when it does not. Watch asks AdsManager for one,
 * with a callback that adds the placement's name to m_rewards, so the list tells which requests
 * paid and in what order. The failure test provides its own IAdService before the game starts.
 */
namespace Talvenor.Tests;

public sealed class AdsTests
{
    /// <summary>
    /// xUnit makes a new object for every test and every row of data, so the list starts empty each
    /// time.
    /// </summary>
    readonly List<string> m_rewards = [];

    [Fact]
    public void An_advertisement_pays_once_at_its_end_and_ignores_a_second_request()
    {
        using var game = TestGame.Start();
        Watch("first");
        Watch("second");

        game.Wait(AdCard.Seconds - 0.1f);
        Assert.Empty(m_rewards);
        // Long enough for a second advertisement to run to its end, so a request that had been
        // queued would show up as a second reward.
        game.Wait(AdCard.Seconds + 1);

        Assert.Equal(["first"], m_rewards);
        Assert.Equal(1, MainModel.rewardedAdWatched);
    }

    [Fact]
    public void Closing_early_pays_nothing_and_the_next_one_can_be_watched()
    {
        using var game = TestGame.Start();
        Watch("closed");
        game.Click("ad-card/close");
        Watch("escaped");
        game.Back();
        Watch("watched");

        game.Wait(AdCard.Seconds + 1);

        Assert.Equal(["watched"], m_rewards);
    }

    [Fact]
    public void With_advertisements_removed_the_reward_comes_at_once_unless_one_is_forced()
    {
        using var game = TestGame.Start();
        GameController.BuyRemoveAdForever();

        Watch("free");
        Watch("forced", forceAd: true);

        Assert.Equal(["free"], m_rewards);
        // The forced advertisement is still on show, which is why only the free reward has been
        // paid.
        Assert.True(game.IsShown<AdCard>());
    }

    /// <summary>
    /// The rows are three points of failure: the service does not start, it starts but has no
    /// video, or it has one that fails to show.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_failing_service_gives_a_notice_each_time_and_no_reward(bool starts, bool available)
    {
        using var game = TestGame.Start(before: _ => World.Provide<IAdService>(new Failing(starts, available)));
        List<string> notices = [];
        GameController.noticeEvent.Subscribe(notices.Add);

        Watch("first");
        Watch("second");

        Assert.Empty(m_rewards);
        Assert.Equal(Enumerable.Repeat(Strings.Get("CONST_MESSAGE_NO_ADS"), 2), notices);
    }

    void Watch(string placement, bool forceAd = false) =>
        AdsManager.api.ShowVideoReward(placement, () => m_rewards.Add(placement), forceAd);

    sealed class Failing(bool starts, bool available) : IAdService
    {
        IAdListener m_listener = null!;

        public string platformName => "failing";
        public bool isRewardedVideoAvailable => available;

        public void Start(string appKey, IAdListener listener)
        {
            // The listener is kept even when the start fails, because ShowRewardedVideo reports
            // its failure through it.
            m_listener = listener;
            if (starts) listener.OnStarted();
            else listener.OnStartFailed("offline");
        }

        public void ShowRewardedVideo(string placement) => m_listener.OnShowFailed();
        public void OnApplicationPause(bool paused) { }
    }
}
