/*
 * Checks which analytics events the game sends, in what order and with what parameters. The test
 * class is itself the analytics service: Listen registers it before the game starts, and LogEvent
 * keeps each event as text in m_sent. Events leave through a queue, so a test must let frames pass
 * after reporting before it reads the list.
 */
namespace Talvenor.Tests;

public sealed class TrackingTests : IAnalyticsService
{
    readonly List<string> m_sent = [];

    [Fact]
    public void Events_wait_for_the_service_and_then_leave_in_order_one_a_frame()
    {
        using var game = TestGame.Create().Launch(Listen);

        game.WaitUntil(() => m_sent.Count > 0);
        Assert.True(SystemVariable.analyticsReady);
        // Several events are waiting by now, so a single one shows that the queue sends one a
        // frame.
        Assert.Single(m_sent);
        game.FinishLoading();

        Assert.Equal(
            ["LOADING_START", "LOADING_START_NEW_USER", "LOADING_FINISH", "LOADING_FINISH_NEW_USER", "IN_GAME", "NEW_USER_NEW"],
            m_sent.Take(6));
    }

    [Fact]
    public void Reports_carry_their_parameters()
    {
        using var game = TestGame.Start(before: Listen);
        // This 8 comes back as m_quest=8, level=8 and the QUEST_8_ prefix below.
        QuestModel.totalQuestCompleted = 8;
        GameController.UpdateTotalGem(40);

        TrackingManager.CompleteQuest(51);
        TrackingManager.CompleteQuest(74);
        // 259200 / 86400 = 3, hence m_remove_ads=3.
        TrackingManager.FirstTimeBuyRemoveAds(259200);
        TrackingManager.ResourceSourceCostCenterV2("gem", 2.5, CostCenterItemSource.shop_ad);
        TrackingBrige.ApplyTracking(TrackingType.SummonGear, false, 5);
        game.Wait(1);

        // Superset lets other events be in the list too. Quest 51 is sent as a parameter, while
        // quest 74 has an event name of its own.
        Assert.Superset(new HashSet<string>
        {
            "COMPLETE_QUEST m_quest=51",
            "COMPLETE_QUEST_74",
            "FIRST_TIME_BUY_REMOVE_ADS m_remove_ads=3 m_stage=0 m_quest=8",
            "resource_source play_mode=quest level=8 name=gem amount=2.5 balance=40 item=shop_ad item_type=rewarded_ad booster=0",
            "QUEST_8_SUMMON_GEAR_STEP_5",
        }, m_sent.ToHashSet());
        Assert.DoesNotContain("COMPLETE_QUEST_51", m_sent);
    }

    [Fact]
    public void A_sink_of_nothing_is_recorded_too()
    {
        using var game = TestGame.Start(before: Listen);

        TrackingManager.ResourceSinkCostCenterV2("coin", 0, CostCenterItemSink.enhance_stats);
        TrackingManager.ResourceSinkCostCenterV2("coin", 120, CostCenterItemSink.enhance_stats);
        game.Wait(1);

        // Each sink call sends two events that begin with resource_sink, and the amount is the
        // fifth word, at index 4.
        Assert.Equal(["amount=0", "amount=0", "amount=120", "amount=120"],
            m_sent.Where(sent => sent.StartsWith("resource_sink")).Select(sent => sent.Split(' ')[4]));
    }

    void Listen(TestGame game) => World.Provide<IAnalyticsService>(this);

    void IAnalyticsService.LogEvent(TrackedEvent trackedEvent) => m_sent.Add(trackedEvent.ToString());
    void IAnalyticsService.StartMessaging(Action tokenReceived, Action<string> messageReceived) { }
}
