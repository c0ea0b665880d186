namespace Talvenor;

// Days, weeks and months, all in UTC.
public static partial class MainModel
{
    /// <summary>What the last check found.</summary>
    public static bool loginNewDay, loginNewWeek, loginNewMonth;

    static readonly Saved<DateTime?> m_lastLogin = new("daily-login-time", Codec.Date("MM/dd/yyyy"));
    static readonly Saved<long> m_tickLastPlaying = new(ACloudSaveService.LastPlayingKey);
    static readonly Saved<bool> m_firstOpened = new("first-opened");
    static readonly Saved<string> m_firstOpenedTime = new("first-opened-time");

    public static long tickLastPlaying { get => m_tickLastPlaying.Value; set => m_tickLastPlaying.Value = value; }
    public static bool firstOpened { get => m_firstOpened.Value; set => m_firstOpened.Value = value; }

    /// <summary>The UTC date of the first launch, "yyyy/MM/dd".</summary>
    public static string firstOpenedTime { get => m_firstOpenedTime.Value; set => m_firstOpenedTime.Value = value; }

    public static void UpdateLastTimePlay(long ticks) => tickLastPlaying = ticks;

    /// <summary>Seconds since the game was last paused or closed.</summary>
    public static double GetLastTimePlay() => TimeSpan.FromTicks(Clock.UtcNow.Ticks - tickLastPlaying).TotalSeconds;

    /// <summary>The UTC date of the last check; none before the first.</summary>
    public static DateTime? lastLoginDate => m_lastLogin.Value;

    /// <summary>Makes the next check find a new day, week and month.</summary>
    public static void CheatNextDay() => m_lastLogin.Value = null;

    /// <summary>At start this runs before the stat totals exist, so no renewal may read one.</summary>
    public static void UpdateDailyLogin()
    {
        CheckLogin();
        if (loginNewDay) RenewDay();
        if (loginNewWeek) RenewWeek();
        if (loginNewMonth) RenewMonth();
        if (loginNewDay) ModuleBridge.ApplyCollectionQuestBattlePass(QuestBattlePassType.WeeklyLogin, 1);
    }

    static void CheckLogin()
    {
        DateTime today = Clock.UtcNow.Date, last = lastLoginDate ?? DateTime.MinValue;
        bool newYear = today.Year != last.Year;
        loginNewDay = today != last;
        loginNewWeek = newYear || GameUtils.GetWeekOfYear(today) != GameUtils.GetWeekOfYear(last);
        loginNewMonth = newYear || today.Month != last.Month;
        m_lastLogin.Value = today;
    }

    // The order of the renewals matters: later ones may build on earlier ones.
    static void RenewDay()
    {
        summonWithAdCount.SetAll(0);
        summonWithAdRemainTime.SetAll(0);
        dailyGemClaimed = false;
        ModeController.RenewAllModeTickets();
        DailyQuestController.RenewAllDailyQuest();
        LuckySpinController.RenewLuckySpin();
        IAPManager.RenewDailyProduct();
        ResearchController.ResetResearchSkipWithAd();
        RenewDailyAdIAPSuggestion();
        Login7DaysController.RenewLogin7Days();
        AlchemyController.RenewAlchemy();
        EventLoginController.RenewLoginDay();
        GameController.RenewDailyFreeTalisman();
        BattlePassBridge.RenewQuestDailyBattlePass();
        MailBoxController.RenewAllMailDaily();
        VipSweepModel.RenewDailyBonuses();
        AstrologyModel.RenewDailyObserver();
        CastleController.ResetCardWatchAdToday();
        AngryGiantModel.RenewDailyLeagues();
        DiamondMembershipController.RenewDaily();
        EventShopController.RenewDaily();
        ModeEventModel.RenewDailyThrowTicket();
    }

    static void RenewWeek()
    {
        IAPManager.RenewWeeklyProduct();
        BattlePassBridge.RenewQuestWeeklyBattlePass();
    }

    static void RenewMonth()
    {
        IAPManager.RenewMonthlyProduct();
    }
}
