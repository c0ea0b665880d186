/*
 * Keeps each season's throw progress: which board is up, which of its slots are uncovered, and how
 * much of the day's free throw, VIP tickets and advertisements is used. Play reads and writes the
 * entry of the running season through throwSeason, while InitThrowData and RenewDailyThrowTicket
 * work from season names. ThrowItems uncovers slots until IsCanRefreshThrow turns true, and
 * ThrowRefresh then deals the next board. These methods only record; taking tickets and paying
 * rewards is left to the callers.
 */
namespace Talvenor;

public static partial class ModeEventModel
{
    public const string KEY_THROW_TAB_INDEX = "mode-event-throw-tab-index";
    public const string KEY_THROW_ITEM_CLAIMED = "mode-event-throw-item-claimed";
    public const string KEY_THROW_FREE_DAILY_CLAIMED = "mode-event-throw-free-daily-claimed";
    public const string KEY_VIP_THROW_FREE_DAILY_CLAIMED = "mode-event-vip-throw-free-daily-claimed";
    public const string KEY_THROW_TIMES_WATCHED_AD = "mode-event-throw-times-watched-ad";
    /// <summary>
    /// Three advertisements at three tickets each give at most 9 tickets a day, and the VIP grant
    /// adds 5. The model only counts: callers compare with MaxThrowAdsPerDay before they pay.
    /// </summary>
    public const int MaxThrowAdsPerDay = 3, ThrowTicketsPerAd = 3, VipThrowTicketsPerDay = 5, ThrowCost = 1;

    // One entry per season, keyed by its event name.
    static readonly SavedMap<string, int> m_throwTabIndex = new(KEY_THROW_TAB_INDEX);
    static readonly SavedMap<string, List<int>> m_throwItemClaimed = new(KEY_THROW_ITEM_CLAIMED,
        PlayerPrefsHelper.StringToDictionaryList<string, int>, PlayerPrefsHelper.DictionaryListToString);
    static readonly SavedMap<string, bool> m_throwFreeDailyClaimed = new(KEY_THROW_FREE_DAILY_CLAIMED);
    static readonly SavedMap<string, bool> m_vipThrowFreeDailyClaimed = new(KEY_VIP_THROW_FREE_DAILY_CLAIMED);
    static readonly SavedMap<string, int> m_throwTimesWatchedAd = new(KEY_THROW_TIMES_WATCHED_AD);

    public static IReadOnlyDictionary<string, int> throwTabIndex => m_throwTabIndex.Value;
    public static IReadOnlyDictionary<string, List<int>> throwItemClaimed => m_throwItemClaimed.Value;
    public static IReadOnlyDictionary<string, bool> throwFreeDailyClaimed => m_throwFreeDailyClaimed.Value;
    public static IReadOnlyDictionary<string, bool> vipThrowFreeDailyClaimed => m_vipThrowFreeDailyClaimed.Value;
    public static IReadOnlyDictionary<string, int> throwTimesWatchedAd => m_throwTimesWatchedAd.Value;

    static string throwSeason => currentConfig?.eventName ?? "";

    /// <summary>
    /// With no running season, or no board under the saved index, this is an empty list, so callers
    /// can count it without a null test.
    /// </summary>
    static List<EventLOThrowItemConfig> currentThrowBoard =>
        currentConfig?.throwItemConfigs.GetValueOrDefault(m_throwTabIndex[throwSeason]) ?? [];

    static List<int> throwClaimedNow => m_throwItemClaimed.TryGetValue(throwSeason, out var claimed) ? claimed : [];

    static partial void InitThrowData(string eventName)
    {
        m_throwTabIndex[eventName] = 0;
        m_throwItemClaimed[eventName] = [];
        m_throwFreeDailyClaimed[eventName] = false;
        m_vipThrowFreeDailyClaimed[eventName] = false;
        m_throwTimesWatchedAd[eventName] = 0;
    }

    /// <summary>Every season that was started, ended or not, gets its daily throws again.</summary>
    public static void RenewDailyThrowTicket()
    {
        if (seasonsStarted.Count == 0) return;
        var seasons = seasonsStarted.Keys.ToList();
        // Whole maps are replaced, so names that are not in seasonsStarted drop out. The board
        // index and the uncovered slots are left alone: a half-played board carries over to the
        // next day.
        m_throwFreeDailyClaimed.Value = seasons.ToDictionary(name => name, _ => false);
        m_vipThrowFreeDailyClaimed.Value = seasons.ToDictionary(name => name, _ => false);
        m_throwTimesWatchedAd.Value = seasons.ToDictionary(name => name, _ => 0);
    }

    /// <summary>The next board; on the last one the same board starts over.</summary>
    public static void ThrowRefresh()
    {
        int boards = currentConfig?.throwItemConfigs.Count ?? 0;
        // With three boards the index goes 0, 1, 2 and then stays at 2. The claimed list is
        // emptied in either case.
        if (m_throwTabIndex[throwSeason] < boards - 1) m_throwTabIndex[throwSeason]++;
        m_throwItemClaimed[throwSeason] = [];
    }

    /// <summary>Uncovers up to that many slots at random among those still covered, and returns them in pick order.</summary>
    public static List<int> ThrowItems(int amount)
    {
        var claimed = throwClaimedNow.ToList();
        var remaining = Enumerable.Range(0, currentThrowBoard.Count).Where(slot => !claimed.Contains(slot)).ToList();
        List<int> picked = [];
        // Asking for 5 with 2 slots still covered returns 2; a finished or empty board returns an
        // empty list.
        for (int i = 0; i < amount && remaining.Count > 0; i++)
        {
            int slot = remaining[Rng.Range(0, remaining.Count)];
            // Remove takes the slot's number, not its position. The numbers are distinct, so no
            // slot can be picked twice in one call.
            remaining.Remove(slot);
            (claimed, picked) = ([.. claimed, slot], [.. picked, slot]);
        }
        m_throwItemClaimed[throwSeason] = claimed;
        return picked;
    }

    public static void CliamThrowFreeDaily() => m_throwFreeDailyClaimed[throwSeason] = true;

    public static void ClaimVipThrowFreeDaily() => m_vipThrowFreeDailyClaimed[throwSeason] = true;

    public static void UpdateTimesWatchedAdThrow() => m_throwTimesWatchedAd[throwSeason]++;

    /// <summary>
    /// With no board to show, both counts are 0 and this is true as well.
    /// </summary>
    public static bool IsCanRefreshThrow() => throwClaimedNow.Count >= currentThrowBoard.Count;

    public static bool HasClaimedFreeDailyThrow() => m_throwFreeDailyClaimed[throwSeason];

    public static bool HasClaimedVipFreeDailyThrow() => m_vipThrowFreeDailyClaimed[throwSeason];

    public static int GetTimesWatchedAdThrow() => m_throwTimesWatchedAd[throwSeason];

    public static int GetMaxMultiThrow() => Math.Max(0, currentThrowBoard.Count - throwClaimedNow.Count);

    public static int currentThrowBoardIndex => m_throwTabIndex[throwSeason];

    public static EventLOThrowItemConfig? GetThrowItemConfig(int slotIndex) =>
        slotIndex >= 0 && slotIndex < currentThrowBoard.Count ? currentThrowBoard[slotIndex] : null;

    public static bool IsThrowItemClaimed(int slotIndex) => throwClaimedNow.Contains(slotIndex);
}
