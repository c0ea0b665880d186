/*
 * Builds a store page of pack cards under a title and a clock, for one daily, weekly or monthly
 * period. The constructor lays out the page; OnCreated then writes the first countdown and
 * subscribes to the game timer of the same period. Both paths end in OnUpdate, which formats the
 * time left through Countdown. The sealed classes supply only the name, title key, period and pack
 * list.
 */
namespace Talvenor;

/// <summary>Packs that may be bought a few times a UTC day, week or month, under a countdown to the period's end.</summary>
public abstract class PeriodicPackPage : PackPage
{
    readonly PeriodicType m_period;
    readonly Label m_timerText = Kit.Value(36).Named("timer");

    protected PeriodicPackPage(string name, string titleKey, PeriodicType period, IEnumerable<PackData> packs) : base(name, null)
    {
        m_period = period;
        Add(new Row(24, Kit.Text(titleKey, 52).Named("title"), Kit.Pill(m_timerText)).AlignChildren(Anchor.Center));
        foreach (var pack in packs) AddCard(pack);
    }

    /// <summary>Time left until the period renews, as the game's timer counts it.</summary>
    public static TimeSpan TimeLeft(PeriodicType period, DateTime now)
    {
        var end = period switch
        {
            PeriodicType.Weekly => GameUtils.EndOfWeek(now),
            PeriodicType.Monthly => GameUtils.EndOfMonth(now),
            _ => GameUtils.EndOfDay(now),
        };
        // Rounded down to whole seconds: 59.9 seconds left gives 59.
        return TimeSpan.FromSeconds(Math.Floor((end - now).TotalSeconds));
    }

    public static string Countdown(PeriodicType period, TimeSpan timeLeft)
    {
        // A week with 1 day 5 hours left shows days and hours, and under a day it shows hours and
        // minutes. The hours come from TotalHours because a daily span of exactly 24 hours has an
        // Hours of 0.
        string text = period != PeriodicType.Daily && timeLeft.Days >= 1
            ? Strings.Get("STORE_TIME_DAYS", ("days", timeLeft.Days), ("hours", timeLeft.Hours))
            : Strings.Get("STORE_TIME_HOURS", ("hours", (int)timeLeft.TotalHours), ("minutes", timeLeft.Minutes));
        return $"<sprite name=\"icon_clock\"> {text}";
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Written once here so that the label is not empty until the timer's first event.
        OnUpdate(TimeLeft(m_period, Clock.UtcNow));
        var timer = m_period switch
        {
            PeriodicType.Weekly => GameController.updateWeeklyTimerEvent,
            PeriodicType.Monthly => GameController.updateMonthlyTimerEvent,
            _ => GameController.updateDailyTimerEvent,
        };
        WhileAlive(timer, OnUpdate);
    }

    public void OnUpdate(TimeSpan timeLeft) => m_timerText.Text = Countdown(m_period, timeLeft);
}

public sealed class DailyProductManager() : PeriodicPackPage("daily", "STORE_DAILY", PeriodicType.Daily, StoreShop.packs.daily);

public sealed class WeeklyProductManager() : PeriodicPackPage("weekly", "STORE_WEEKLY", PeriodicType.Weekly, StoreShop.packs.weekly);

public sealed class MonthlyProductManager()
    : PeriodicPackPage("monthly", "STORE_MONTHLY", PeriodicType.Monthly, StoreShop.packs.monthly);
