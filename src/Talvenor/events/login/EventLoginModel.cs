/*
 * Keeps the state of the login season and pays its rewards. UpdateEventIsValid picks the season
 * from the remote rows and resets the count when another one starts; RenewLoginDay does the same
 * and then opens the day's claim. EventLoginController makes the claim, reads the new loginTimes
 * as its number and hands each reward to GetReward. Balances and boxes are paid there, while gems
 * and idle coins go into m_owed until PayOwed. Init must come first, as the lookups read
 * dataConfig.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>
/// The three-weeks login: a season named remotely runs 30 days from its start; one day can be claimed each UTC day,
/// 21 in all, with cumulative rewards at the 3rd, 7th and 10th claim.
/// </summary>
public static class EventLoginModel
{
    /// <summary>
    /// Counts claims, not calendar days: a missed day delays the next reward but skips none.
    /// </summary>
    static readonly Saved<int> m_loginTimes = new("event-login-times");
    /// <summary>
    /// False on a fresh save. RenewLoginDay, CloseEvent or a change of season opens it, and a claim
    /// shuts it.
    /// </summary>
    static readonly Saved<bool> m_isReadyClaim = new("event-login-claim-current_day");
    static readonly Saved<string> m_seasonNameCurrent = new("event-login-season-name-current", "");

    // A name comes back every other month, so the count belongs to one start of it. Older saves hold only the name.
    static readonly Saved<string> m_seasonStartCurrent = new("event-login-season-start-current", "");
    static readonly Saved<bool> m_hintNewEvent = new("event-login-hint-new-event");
    static readonly Saved<EventStatus> m_eventStatus = new("event-login-status");

    /// <summary>What a claim has granted and still owes, in gems or coins; paid at the OK close, or the next time the game starts.</summary>
    static readonly SavedList<string> m_owed = new("event-login-owed");

    /// <summary>
    /// Null until Init, although the type says otherwise.
    /// </summary>
    public static EventLoginDataConfig dataConfig { get; private set; } = null!;
    public static EventLoginSeasonConfig? seasonConfig { get; private set; }
    /// <summary>
    /// Not saved, so it is false after each start until UpdateEventIsValid finds a season.
    /// </summary>
    public static bool IsValidEvent { get; private set; }
    /// <summary>
    /// CloseEvent leaves the old value here, so read it only while IsValidEvent is true.
    /// </summary>
    public static DateTime dateEndEvent { get; private set; }

    public static int loginTimes { get => m_loginTimes.Value; private set => m_loginTimes.Value = value; }
    public static bool isReadyClaim { get => m_isReadyClaim.Value; private set => m_isReadyClaim.Value = value; }
    public static string seasonNameCurrent => m_seasonNameCurrent.Value;
    public static EventStatus eventStatus => m_eventStatus.Value;
    public static bool EventDone => loginTimes >= EventLoginConstant.CLAIMS;

    /// <summary>A claim whose popup was never closed with OK, because the game ended first, is paid as the game starts.</summary>
    public static void Init(EventLoginDataConfig config)
    {
        dataConfig = config;
        // Paying reaches ModuleBridge, GameController and MainModel, so they must be ready before
        // Init is called.
        if (hasOwed) PayOwed();
    }

    public static void UpdateEventStatus(EventStatus status) => m_eventStatus.Value = status;

    /// <summary>
    /// m_hintNewEvent holds "already shown"; it is cleared when a season changes or closes, so each
    /// one can hint once.
    /// </summary>
    public static bool ShowHintNewEvent() => eventStatus == EventStatus.UnLocked && !m_hintNewEvent.Value && IsValidEvent;

    public static void DoneShowHintNewEvent() => m_hintNewEvent.Value = true;

    /// <summary>Picks the running season from the remote rows.</summary>
    public static void UpdateEventIsValid()
    {
        var rows = RemoteConfig.eventWeeklyLoginConfig.data;
        // No rows leaves everything as it was; going on would reach CloseEvent and wipe the
        // player's count.
        if (rows.Count == 0) return;
        var now = Clock.UtcNow;
        EventWeeklyLogin? running = null;
        var runningStart = default(DateTime);
        foreach (var row in rows)
        {
            // The date is read as midnight UTC, to match Clock.UtcNow. A row that doesn't parse is
            // passed over.
            if (!DateTime.TryParseExact(row.date_start, "dd/MM/yyyy", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start)) continue;
            var end = start.AddDays(EventLoginConstant.SEASON_DAYS);
            // The start is included and the end is not: a season from the 1st of a 31-day month is
            // over as the 31st begins. If rows overlap, the first in the list wins.
            if (start <= now && (end - now).TotalSeconds > 0)
            {
                (running, runningStart, dateEndEvent) = (row, start, end);
                break;
            }
        }
        // A running row whose name has no season in dataConfig closes the event too.
        if (running is null || dataConfig.seasonConfigs.Find(season => season.seasonNameRemoteConfig == running.event_name) is not { } season)
        {
            CloseEvent();
            return;
        }
        seasonConfig = season;
        IsValidEvent = true;
        string startText = runningStart.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        // An empty saved value means "not known" and never counts as a change, so a save with a
        // name but no start keeps its count and has the start filled in below. The same name with
        // another start does reset it.
        bool otherName = seasonNameCurrent != "" && seasonNameCurrent != season.seasonNameRemoteConfig;
        bool otherStart = m_seasonStartCurrent.Value != "" && m_seasonStartCurrent.Value != startText;
        if (otherName || otherStart)
        {
            m_hintNewEvent.Value = false;
            loginTimes = 0;
            isReadyClaim = true;
        }
        m_seasonNameCurrent.Value = season.seasonNameRemoteConfig;
        m_seasonStartCurrent.Value = startText;
    }

    /// <summary>
    /// Forgets the season but not m_owed, so gems or coins already claimed are still paid when the
    /// season ends under an open popup.
    /// </summary>
    public static void CloseEvent()
    {
        IsValidEvent = false;
        seasonConfig = null;
        loginTimes = 0;
        isReadyClaim = true;
        m_seasonNameCurrent.Value = "";
        m_seasonStartCurrent.Value = "";
        m_hintNewEvent.Value = false;
    }

    public static void RenewLoginDay()
    {
        // This comes first because it may set loginTimes back to 0, and EventDone must judge the
        // new season's count. The flag holds a single claim, so days missed don't add up.
        UpdateEventIsValid();
        if (!EventDone && IsValidEvent) isReadyClaim = true;
    }

    public static void ClaimRewardLoginDay()
    {
        // Checks nothing itself: EventLoginController first makes sure that a claim is open. The
        // count must rise before rewards are looked up, since the 8th claim reads day 8, the first
        // day of the second week.
        loginTimes++;
        isReadyClaim = false;
    }

    /// <summary>The day of a claim, counted from 1.</summary>
    public static EventLoginDayData? GetDay(int claim) =>
        seasonConfig is { } season && claim is >= 1 and <= EventLoginConstant.CLAIMS
            ? season.weekDatas[(claim - 1) / EventLoginConstant.DAYS_A_WEEK].dayDatas[(claim - 1) % EventLoginConstant.DAYS_A_WEEK]
            : null;

    /// <summary>The cumulative reward that a claim completes, if any.</summary>
    public static EventLoginCumulativeReward? GetCumulative(int claim) =>
        seasonConfig?.cumulativeRewards.Find(reward => reward.requirementTime == claim);

    /// <summary>
    /// Null when the kind has no row; Validate guarantees one for the kinds that seasons give.
    /// </summary>
    public static EventLoginReward? GetRewardDataWithType(EventLoginRewardType kind) =>
        dataConfig.loginRewards.Find(row => row.rewardType == kind);

    /// <summary>
    /// Picks the one resource whose description stands for a kind. Gem and IdleGold are named
    /// because Resources returns nothing for them, and the two ticket bundles because the fallback
    /// would describe only their first ticket. In that fallback an empty list yields the enum's
    /// default, which is taken as "none" and sends the kind on to BoxOf.
    /// </summary>
    public static ResourceType? DescriptionResource(EventLoginRewardType kind) => kind switch
    {
        EventLoginRewardType.Gem => ResourceType.Gem,
        EventLoginRewardType.Dungeon5Tickets => ResourceType.KWTRNTicket,
        EventLoginRewardType.IdleGold => ResourceType.IdleGold,
        EventLoginRewardType.Dungeon4Tickets or EventLoginRewardType.Hero or EventLoginRewardType.MagicBox
            or EventLoginRewardType.None => null,
        _ => Resources(kind).FirstOrDefault() is var type && type != default ? type : BoxOf(kind),
    };

    public static void ShowRewardDescription(EventLoginRewardType kind, Vector2 position)
    {
        // Kinds without a single matching resource show nothing.
        if (DescriptionResource(kind) is { } type) GameController.ShowDescription(type, position);
    }

    /// <summary>The resources that a kind adds to a balance.</summary>
    public static ResourceType[] Resources(EventLoginRewardType kind) => kind switch
    {
        EventLoginRewardType.Pickaxe => [ResourceType.CardPickaxeTicket],
        EventLoginRewardType.Drill => [ResourceType.CardDrillTicket],
        EventLoginRewardType.Bomb => [ResourceType.CardBombTicket],
        EventLoginRewardType.Fork => [ResourceType.Fork],
        EventLoginRewardType.EXPShard => [ResourceType.EXPShard],
        EventLoginRewardType.Tear => [ResourceType.Tear],
        EventLoginRewardType.BossRushTicket => [ResourceType.BossRushTicket],
        EventLoginRewardType.GoldRushTicket => [ResourceType.GoldRushTicket],
        EventLoginRewardType.VillageRaidTicket => [ResourceType.VillageRaidTicket],
        EventLoginRewardType.DwarvenKingTicket => [ResourceType.DwarvenKingTicket],
        EventLoginRewardType.SlimeLegionTicket => [ResourceType.LegionTicket],
        EventLoginRewardType.Dungeon5Tickets =>
            [ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.VillageRaidTicket, ResourceType.DwarvenKingTicket, ResourceType.LegionTicket],
        EventLoginRewardType.Dungeon4Tickets =>
            [ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.VillageRaidTicket, ResourceType.DwarvenKingTicket],
        EventLoginRewardType.SlimeStone => [ResourceType.SlimeStone],
        EventLoginRewardType.HeartGem => [ResourceType.HeartGem],
        EventLoginRewardType.Clockwork => [ResourceType.Clockwork],
        EventLoginRewardType.CrystalBall => [ResourceType.CrystalBall],
        _ => [],
    };

    /// <summary>
    /// Null for a kind that is not a box; GetReward uses `!` on it only in the cases that list
    /// boxes.
    /// </summary>
    static ResourceType? BoxOf(EventLoginRewardType kind) => kind switch
    {
        EventLoginRewardType.SummonBox => ResourceType.SummonBox,
        EventLoginRewardType.LargeSummonBox => ResourceType.LargeSummonBox,
        EventLoginRewardType.MegaSummonBox => ResourceType.MegaSummonBox,
        EventLoginRewardType.LowMagicBox => ResourceType.LowMagicBox,
        EventLoginRewardType.AdvancedMagicBox => ResourceType.AdvancedMagicBox,
        EventLoginRewardType.EpicMagicBox => ResourceType.EpicMagicBox,
        EventLoginRewardType.LegendaryMagicBox => ResourceType.LegendaryMagicBox,
        _ => null,
    };

    /// <summary>The claim step: balances and boxes now; gems and idle coins are owed until the close.</summary>
    public static void GetReward(EventLoginRewardType kind, int amount)
    {
        // The full amount goes to each resource: Dungeon5Tickets with 2 adds 2 to all five
        // tickets. Boxes, gems and idle coins have an empty list and wait for the switch.
        foreach (var type in Resources(kind)) GameController.UpdateResource(type, amount, true);
        switch (kind)
        {
            case EventLoginRewardType.SummonBox or EventLoginRewardType.LargeSummonBox or EventLoginRewardType.MegaSummonBox:
                GameController.ShowResultBoxSummon(BoxOf(kind)!.Value);
                break;
            // A range over the enum's order, so a kind inserted between these two would be claimed
            // as a magic box.
            case >= EventLoginRewardType.LowMagicBox and <= EventLoginRewardType.LegendaryMagicBox:
                MagicItemController.ClaimBox(BoxOf(kind)!.Value, amount);
                break;
            case EventLoginRewardType.Gem or EventLoginRewardType.IdleGold:
                // Written like "Gem-50", the form that PayOwed splits at the hyphen. For IdleGold
                // the number is hours, not coins.
                m_owed.Add($"{kind}-{amount.ToString(CultureInfo.InvariantCulture)}");
                break;
        }
    }

    /// <summary>Pays what the claims still owe, once: at the OK close, or at the next start after any other ending.</summary>
    public static List<(ResourceType type, double amount)> PayOwed()
    {
        List<(ResourceType, double)> paid = [];
        foreach (string entry in m_owed.ToList())
        {
            string[] parts = entry.Split('-');
            // An entry that can't be read is skipped, and the Clear at the end drops it with the
            // rest.
            if (parts.Length != 2 || !Enum.TryParse(parts[0], out EventLoginRewardType kind)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)) continue;
            if (kind == EventLoginRewardType.Gem)
            {
                ModuleBridge.UpdateGem(amount);
                TrackingManager.ResourceSourceCostCenterV2("gem", amount, CostCenterItemSource.event_weeklylogin);
                paid.Add((ResourceType.Gem, amount));
            }
            else if (kind == EventLoginRewardType.IdleGold)
            {
                // Hours turn into coins only here, so the amount follows the idle income at
                // payment, not at the claim.
                double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, amount);
                GameController.UpdateTotalCoin(coins);
                TrackingManager.ResourceSourceCostCenterV2("coin", coins, CostCenterItemSource.event_weeklylogin);
                paid.Add((ResourceType.Coin, coins));
            }
        }
        // Emptying the list makes a second call pay nothing and return an empty list, so the
        // popup's closing and Init can both call this.
        m_owed.Clear();
        return paid;
    }

    public static bool hasOwed => m_owed.Count > 0;
}
