namespace Talvenor;

/// <summary>
/// The game-wide event hub, split by topic. An operation changes the player's state first and then raises its event,
/// which carries the change that was asked for, never the resulting total.
/// </summary>
public static partial class GameController
{
    /// <summary>The daily, weekly and monthly checks ran; true when a new day began.</summary>
    public static readonly Event<bool> updateDailyLoginEvent = new();

    public static readonly Event<TimeSpan> updateDailyTimerEvent = new();
    public static readonly Event<TimeSpan> updateWeeklyTimerEvent = new();
    public static readonly Event<TimeSpan> updateMonthlyTimerEvent = new();
    public static readonly Event claimFreeDailyGemEvent = new();
    public static readonly Event cheatNextDayEvent = new();

    /// <summary>A cloud sync or an account link ended, well or not.</summary>
    public static readonly Event<bool> cloudSaveProcessEvent = new();

    public static void UpdateDailyTimer(TimeSpan timeSpan) => updateDailyTimerEvent.Raise(timeSpan);
    public static void UpdateWeeklyTimer(TimeSpan timeSpan) => updateWeeklyTimerEvent.Raise(timeSpan);
    public static void UpdateMonthlyTimer(TimeSpan timeSpan) => updateMonthlyTimerEvent.Raise(timeSpan);

    public static void LoadConfig() => MainModel.LoadConfig();

    public static void UpdateDailyLogin()
    {
        MainModel.UpdateDailyLogin();
        updateDailyLoginEvent.Raise(MainModel.loginNewDay);
    }

    public static void ClaimFreeDailyGem()
    {
        MainModel.ClaimDailyGem();
        claimFreeDailyGemEvent.Raise();
    }

    public static void RenewDailyFreeTalisman() => MainModel.dailyTalismanClaimed = 0;

    /// <summary>Makes the next daily check count a new day, week and month.</summary>
    public static void CheatNextDay()
    {
        MainModel.CheatNextDay();
        cheatNextDayEvent.Raise();
    }
}
