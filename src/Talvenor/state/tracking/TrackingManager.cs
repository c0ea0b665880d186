/*
 * Turns game moments into named events and hands them to the analytics and attribution services.
 * Report puts an event in both queues and ReportToAnalytics in one; Sender, a world system, then
 * empties them step by step. The first-open flag in MainModel separates a new player's events from
 * the rest, so loading and game start must be reported in the order in which they happen.
 */
using static Talvenor.ModuleBridge;

namespace Talvenor;

/// <summary>Reports what the player does. Once analytics is ready, one event a frame leaves for each service.</summary>
public static partial class TrackingManager
{
    const int SecondsPerDay = 86400;

    /// <summary>The purchase suggestion that is open, if any.</summary>
    public static string placementIAPLoginLose { get; set; } = "";

    /// <summary>
    /// Worked out anew at each use, as are the three below, so an event carries the stage, quest
    /// count and date of the moment it is reported, not of when it is sent.
    /// </summary>
    static (string, object) stageNow => ("m_stage", GetCurrentStage());
    static (string, object) questNow => ("m_quest", GetTotalQuestCompleted());
    static (string, object) firstOpenDate => ("m_first_open_date", MainModel.firstOpenedTime);
    static string today => Clock.UtcNow.ToString("yyyy/MM/dd");

    public static void LoadingStart() => ReportLoading("LOADING_START");
    public static void LoadingEnd() => ReportLoading("LOADING_FINISH");

    public static void InGameStart()
    {
        Report("IN_GAME");
        // Past this point runs only until the flag is set, so the new-user event and the helper
        // come once, however often the game is entered.
        if (MainModel.firstOpened) return;
        World.Host.Add(new TrackingFirstEnemyHelper());
        Report("NEW_USER_NEW");
        // ReportLoading reads this flag too. Setting it before the first loading has been reported
        // would lose the "_NEW_USER" events.
        MainModel.firstOpened = true;
    }

    public static void CompleteStage(int stage) => Report("COMPLETE_STAGE", ("m_stage", stage));

    public static void CompleteQuest(int quest)
    {
        Report("COMPLETE_QUEST", ("m_quest", quest));
        // Only these quests also get an event name of their own: quest 50 sends COMPLETE_QUEST and
        // COMPLETE_QUEST_50, while quest 51 sends just the first.
        if (quest is < 51 or 74 or 75 or 87 or 88) Report($"COMPLETE_QUEST_{quest}");
    }

    public static void UpgradeMainStats(PlayerStats stats, int level) => TrackingData($"ENHANCE_STAT_{stats}_{level}");

    public static void CompleteBossRush(int difficulty) => ReportMode("BOSSRUSH", difficulty);
    public static void CompleteGoldRush(int difficulty) => ReportMode("GOLDRUSH", difficulty);
    public static void CompleteVillageRaid(int difficulty) => ReportMode("VILLAGERAID", difficulty);
    public static void CompleteDwarvenKing(int difficulty) => ReportMode("DWARVENKING", difficulty);
    public static void CompleteLegion(int difficulty) => ReportMode("HEROLEGION", difficulty);

    public static void ImpressionEventLiveOps(string eventName) =>
        Report("IMPRESSION_EVENT_LIVE_OPS", ("m_event_name", eventName));
    public static void ImpressionPiggyBank() => Report("IMPRESSION_PIGGY_BANK");
    public static void PiggyBankLevelUp(int level) => Report("PIGGY_BANK_LEVEL_UP", ("m_piggy_level", level));

    public static void WatchAdsGetHero(string characterId, int count) =>
        Report($"AD_GET_HERO_{count}", ("m_character_id", characterId));

    public static void WatchAdsGetKey(ResourceType resourceType, double amount) =>
        Report("AD_GET_KEY", ("item", resourceType), ("amount", amount));

    /// <param name="heroesReceived">The heroes received for advertisements, this one included.</param>
    public static void ClaimHeroAds(string characterId, int heroesReceived) =>
        Report($"CLAIM_HERO_ADS_{heroesReceived}", ("m_character_id", characterId), stageNow, questNow);

    public static void Impression(string content) => TrackingData("IMPRESSION_" + content);
    public static void Error(string content) => TrackingData("ERROR_" + content);
    /// <summary>
    /// Puts the whole name in capitals, whatever the case of the caller's text: Impression("shop")
    /// reports IMPRESSION_SHOP. TrackingWithKey sends its key as it stands.
    /// </summary>
    public static void TrackingData(string content) => Report(content.ToUpperInvariant());
    public static void TrackingWithKey(string key) => Report(key);

    public static void LoginCloudSave() => Report("LOGIN_CLOUD_SAVE", firstOpenDate, ("m_login_date", today), stageNow, questNow);

    public static long GetCurrentTimeInSeconds(long offset = 0) => (long)GameUtils.unixNow + offset;

    static void ReportLoading(string name)
    {
        Report(name);
        if (!MainModel.firstOpened) Report(name + "_NEW_USER");
    }

    static void ReportMode(string mode, int difficulty) => Report("MODE_COMPLETE_" + mode, ("m_mode_difficulty", difficulty));

    /// <summary>A game event goes to both services.</summary>
    static void Report(string name, params (string, object)[] parameters)
    {
        // Built once and shared by both queues, so the two services receive the same name and
        // values.
        var trackedEvent = new TrackedEvent(name, parameters).AsTexts();
        World.Get<Sender>().analytics.Enqueue(trackedEvent);
        World.Get<Sender>().attribution.Enqueue(trackedEvent);
    }

    static void ReportToAnalytics(string name, params (string, object)[] parameters) =>
        World.Get<Sender>().analytics.Enqueue(new TrackedEvent(name, parameters).AsTexts());

    /// <summary>
    /// Holds the events between report and sending. The world owns it, so the queues belong to the
    /// current world and not to this static class.
    /// </summary>
    sealed class Sender : IWorldSystem
    {
        public Queue<TrackedEvent> analytics { get; } = [];
        public Queue<TrackedEvent> attribution { get; } = [];

        public Phase Phase => Phase.EndOfFrame;

        public void Step()
        {
            // Events reported before analytics is ready stay queued in order. Attribution waits
            // for the same flag, though it has its own queue.
            if (!SystemVariable.analyticsReady) return;
            // At most one event leaves each queue per step, so a burst of ten takes ten steps to
            // clear. The queues empty independently: an empty one does not hold up the other.
            if (analytics.TryDequeue(out var next)) Services.analytics.LogEvent(next);
            if (attribution.TryDequeue(out next)) Services.attribution.SendEvent(next);
        }
    }
}
