namespace Talvenor;

/// <summary>The league the player has joined: its season, level, rank and prices.</summary>
public static partial class AngryGiantModel
{
    public const string NAME_PLAYER_IN_LEAGUES = "You";
    public const int COST_GEM_ANGRY_GIANT_TICKET = 100, COST_GEM_ANGRY_GIANT_REFRESH_SHOP = 50, LIMIT_USER_LEAGUES = 9;

    static readonly Saved<long> m_ticksSeasonal = new("angry-giant-time-seasonal");
    static readonly Saved<int> m_level = new("angry-giant-level");
    static readonly Saved<int> m_rank = new("angry-giant-rank") { IsValid = rank => rank is >= 0 and <= (int)AngryGiantRank.Diamond };
    static readonly Saved<int> m_refreshCounter = new("angry-giant-refresh-counter");
    static readonly Saved<int> m_buyTicketByGemCounter = new("angry-giant-buy-ticket-by-gem-counter");
    static readonly Saved<bool> m_endedSeasonal = new("angry-giant-ended-seasonal");
    static readonly Saved<bool> m_newModeEvent = new("angry-giant-new-event-mode");

    public static AngryGiantDataConfig config { get; private set; } = null!;

    static AngryGiantConfig modeConfig => (AngryGiantConfig)ModeModel.config.GetModeConfig(PlayMode.AngryGiantNewbie)!;

    /// <summary>The start of the season joined, in ticks; 0 before the first.</summary>
    public static long ticksSeasonal => m_ticksSeasonal.Value;

    public static int level { get => m_level.Value; set => m_level.Value = value; }
    public static int rankLeague { get => m_rank.Value; set => m_rank.Value = Math.Clamp(value, 0, (int)AngryGiantRank.Diamond); }
    public static int refreshCounter => m_refreshCounter.Value;
    public static int buyTicketByGemCounter => m_buyTicketByGemCounter.Value;

    /// <summary>The joined season's result has been shown, and paid.</summary>
    public static bool endedSeasonal => m_endedSeasonal.Value;

    public static bool isNewModeEvent { get => m_newModeEvent.Value; set => m_newModeEvent.Value = value; }

    public static bool unlocked => config.unlock.isMet;
    public static bool IsFirstPlayMode => ticksSeasonal == 0;
    public static bool IsRenewSeasonal => ticksSeasonal != config.GetDateStartSeasonal().Ticks;
    public static bool IsFreeTicket => level == 0;
    public static bool IsNewSeasonalNotice => unlocked && (IsRenewSeasonal || level == 0);

    /// <summary>The next entry bought with gems costs this much.</summary>
    public static int ticketGemPrice => COST_GEM_ANGRY_GIANT_TICKET * buyTicketByGemCounter;

    public static void Init(AngryGiantDataConfig configObj) => config = configObj;

    public static string GetTitleRankLeagues(int rank) => rank switch
    {
        0 => config.GetTitleLanguage(KeyTitleAngryGiant.ConstTinLeague, "Tin League"),
        1 => config.GetTitleLanguage(KeyTitleAngryGiant.ConstBronzeLeague, "Bronze League"),
        2 => config.GetTitleLanguage(KeyTitleAngryGiant.ConstSilverLeague, "Silver League"),
        3 => config.GetTitleLanguage(KeyTitleAngryGiant.ConstGoldLeague, "Gold League"),
        4 => config.GetTitleLanguage(KeyTitleAngryGiant.ConstDiamondLeague, "Diamond League"),
        _ => "",
    };

    /// <summary>Joins the current season at level 0, with new rivals. The league stays.</summary>
    public static void RenewSeasonal()
    {
        m_ticksSeasonal.Value = config.GetDateStartSeasonal().Ticks;
        level = 0;
        m_refreshCounter.Value = 0;
        m_buyTicketByGemCounter.Value = 1;
        m_endedSeasonal.Value = false;
        RenewUserLeagues();
        RenewDayTicks();
        RenewShopSlot();
    }

    public static void RenewDailyLeagues()
    {
        if (ticksSeasonal == 0) return;
        if (CheckDemotedRankSeasonal())
        {
            DemotedRankSeasonal();
            return;
        }
        RefreshDailyUserLeague();
        if (IsRenewSeasonal) return;
        m_userLevelLeagues.Clear();
        m_refreshCounter.Value = 0;
        m_buyTicketByGemCounter.Value = 1;
        RefreshShop();
    }

    /// <summary>True once a whole season has passed since the joined one ended.</summary>
    public static bool CheckDemotedRankSeasonal()
    {
        if (ticksSeasonal == 0 || ticksSeasonal == config.GetDateStartSeasonal().Ticks) return false;
        long twoSeasons = ticksSeasonal + 2 * (long)config.totalDurationSeasonal * TimeSpan.TicksPerSecond;
        return Clock.UtcNow.Ticks >= new DateTime(twoSeasons, DateTimeKind.Utc).Date.Ticks;
    }

    /// <summary>Each season missed costs a league, and so does a joined season whose result was never taken.</summary>
    public static void DemotedRankSeasonal()
    {
        int missed = config.GetTotalSeasonal(ticksSeasonal);
        rankLeague = rankLeague + (endedSeasonal ? 1 : 0) - missed;
        RenewSeasonal();
    }

    /// <summary>Buys one entry with gems; false, with nothing spent, when the player has too few.</summary>
    public static bool BuyTicketByGem()
    {
        int price = ticketGemPrice;
        if (MainModel.totalGem < price) return false;
        GameController.UpdateTotalGem(-price);
        m_buyTicketByGemCounter.Value++;
        ModeController.UpdateModeTicket(PlayMode.AngryGiantNewbie, 1);
        return true;
    }

    /// <summary>
    /// Books a won run: a full clear raises the level and pays its row; a run ended early pays the row below and keeps the
    /// level. Runs at level 0 are free.
    /// </summary>
    public static (int trophy, int crystal) WinRun(int rank, int runLevel, bool cleared)
    {
        if (level != 0) ModeController.UpdateModeTicket(PlayMode.AngryGiantNewbie, -1);
        if (cleared) level = runLevel + 1;
        var (trophy, crystal) = modeConfig.GetRewards(rank, cleared ? runLevel : runLevel - 1);
        UpdateTrophyUserLeague(NAME_PLAYER_IN_LEAGUES, trophy);
        GameController.UpdateResource(ResourceType.Parts, crystal, tweenResourceDisplay: true);
        return (trophy, crystal);
    }

    /// <summary>
    /// Settles a season that is over, once: moves the league and pays the position's reward in the same step, so a game
    /// closed before the claim loses nothing. Null when there is nothing to settle.
    /// </summary>
    public static LeagueEnded? SettleEndedSeasonal()
    {
        if (ticksSeasonal == 0 || !IsRenewSeasonal || endedSeasonal) return null;
        // The day's catch-up may not have run yet when the season ends under an open view; the result and the final
        // board are read from the same standings.
        RefreshDailyUserLeague();
        var (status, position, rewards) = GetLeagueEndedRewarded();
        int oldRank = rankLeague;
        m_endedSeasonal.Value = true;
        rankLeague = oldRank + (int)status;
        // Gems are kept at once but counted on their counter only at the claim, so the counter never shows a prize whose Claim
        // still stands on the screen.
        foreach (var (type, amount) in rewards)
            if (type == ResourceType.Gem) MainModel.UpdateTotalGem(amount);
            else GameController.UpdateAllResource(type, amount);
        return new(position, oldRank, rankLeague, status, rewards);
    }
}

/// <summary>A settled season, for its popup to show.</summary>
public sealed record LeagueEnded(
    int position, int oldRank, int newRank, LeagueStatus status, List<(ResourceType type, double amount)> rewards);
