/*
 * Decides when a window of key advertisements opens, and keeps its start and the count for each
 * row. CheckToShow is the entry point: it keeps a running window, or opens one when all its
 * conditions hold. Lengths come from the remote configuration, so a change there also moves the
 * end of a window already begun.
 */
namespace Talvenor;

/// <summary>Keys for advertisements, in windows, for a player who has bought nothing: the window's start and each row's count.</summary>
public static class WatchAdsGetKeyModel
{
    public const string KEY_WATCH_ADS_GET_KEY_START_TIME = "watch-ads-get-key-start-time";
    public const string KEY_WATCH_ADS_GET_KEY_ADS_COUNT = "watch-ads-get-key-ads-count";

    static readonly Saved<DateTime> m_startTime = new(KEY_WATCH_ADS_GET_KEY_START_TIME, Codec.PackedDate);
    static readonly SavedMap<int, int> m_adsCountSlots = new(KEY_WATCH_ADS_GET_KEY_ADS_COUNT);

    public static DateTime startTime { get => m_startTime.Value; set => m_startTime.Value = value; }

    static WatchAdsGetKey config => RemoteConfig.watchAdsGetKey;

    /// <summary>
    /// Seconds left, negative once over: with a duration of 3600, a window begun 600 seconds ago
    /// has 3000 left.
    /// </summary>
    public static double remaining => (startTime.AddSeconds(config.duration) - Clock.UtcNow).TotalSeconds;
    public static bool isRunning => remaining > 0;

    public static int GetAdsCountSlots(int slot) => m_adsCountSlots[slot];
    /// <summary>
    /// Adds the amount to the row's count rather than replacing it.
    /// </summary>
    public static void UpdateAdsCountSlots(int slot, int amount) => m_adsCountSlots[slot] += amount;
    public static void ResetAdsCountSlots() => m_adsCountSlots.Value = [];

    public static bool HasKey(PlayMode playMode)
    {
        var ticket = playMode switch
        {
            PlayMode.VillageRaid => ResourceType.VillageRaidTicket,
            PlayMode.GoldRush => ResourceType.GoldRushTicket,
            _ => ResourceType.BossRushTicket,
        };
        // Adds up three sources, so one whole ticket in any of them is enough. The resource is
        // rounded down first: 0.9 counts as none.
        return Math.Floor(MainModel.GetResource(ticket)) + ModeModel.modeVipSweepTickets[playMode] + ModeModel.modeTickets[playMode] > 0;
    }

    /// <summary>Whether a window runs after the check; true when a new one has just opened.</summary>
    public static (bool running, bool opened) CheckToShow()
    {
        // Comes first, so that a purchase or a new key does not cut short a window already
        // running.
        if (isRunning) return (true, false);
        if (IAPManager.productBought.Count > 0) return (false, false);
        // One mode without a key is enough to go on.
        if (HasKey(PlayMode.BossRush) && HasKey(PlayMode.GoldRush) && HasKey(PlayMode.VillageRaid)) return (false, false);
        // The rest is counted from the window's end: with a duration of 3600 and a cool-down of
        // 7200, the next opens more than 10800 seconds after the last start.
        if (startTime.AddSeconds(config.duration + config.coolDown) >= Clock.UtcNow) return (false, false);
        startTime = Clock.UtcNow;
        ResetAdsCountSlots();
        // Read again after the new start is stored, so a duration of 0 reports no window.
        return (isRunning, isRunning);
    }
}
