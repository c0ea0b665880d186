using System.Globalization;

namespace Talvenor;

public static partial class GameUtils
{
    /// <summary>The current time in seconds since 1970, the form in which countdowns save their start.</summary>
    public static double unixNow => (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static TimeSpan timeLeftToday => TimeSpan.FromTicks(TimeSpan.TicksPerDay - 1) - Clock.UtcNow.TimeOfDay;

    /// <summary>Shows the seconds left once a second until they run out; whoever runs it says what happens then.</summary>
    public static IEnumerable<Wait> Countdown(double seconds, Label text)
    {
        for (double remaining = seconds; remaining >= 0; remaining -= 1)
        {
            text.Text = TimeToString(remaining);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// The one form of a duration, by its two largest units: "59s ", "1 m 30 s", "2 h 5 m", "1 d 0 h" in English, each
    /// language in its own words.
    /// </summary>
    public static string TimeToString(double seconds)
    {
        var span = ToSpan(seconds);
        return seconds switch
        {
            < 59.5 => Strings.Get("TIME_SECONDS", ("s", span.Seconds)),
            < 3599.5 => Strings.Get("TIME_MINUTES_SECONDS", ("m", span.Minutes), ("s", span.Seconds)),
            < 86399.5 => HoursAndMinutes(span),
            _ => Strings.Get("TIME_DAYS_HOURS", ("d", span.Days), ("h", span.Hours)),
        };
    }

    /// <inheritdoc cref="TimeToString(double)"/>
    public static string TimeToString(TimeSpan span) => TimeToString(span.TotalSeconds);

    /// <summary>
    /// A length that does not count down, such as a limit or a bonus, in the units of <see cref="TimeToString(double)"/>
    /// without a zero second unit: "12 h", "10 m", "1 h 30 m" ("10 min").
    /// </summary>
    public static string DurationText(double seconds)
    {
        var span = ToSpan(seconds);
        return seconds switch
        {
            < 59.5 => Strings.Get("TIME_SECONDS", ("s", span.Seconds)).Trim(),
            < 3599.5 when span.Seconds == 0 => Strings.Get("TIME_MINUTES", ("m", span.Minutes)),
            < 86399.5 when span.Minutes == 0 => Strings.Get("TIME_HOURS", ("h", span.Hours)),
            >= 86399.5 when span.Hours == 0 => Strings.Get("TIME_DAYS", ("d", span.Days)),
            _ => TimeToString(seconds),
        };
    }

    /// <summary>A duration as "01:02:05"; whole days are dropped.</summary>
    public static string TimeToStringColon(double seconds) => ToSpan(seconds).ToString(@"hh\:mm\:ss");

    /// <summary>What an event or pass has left: "{0} d {1} h" from a whole day, else "{0} h {1} m", in each language's words.</summary>
    public static string TimeLeftText(TimeSpan left) => left.TotalDays >= 1
        ? Strings.Get("TIME_DAYS_HOURS", ("d", (int)left.TotalDays), ("h", left.Hours))
        : HoursAndMinutes(left);

    /// <summary>Hours of idle gold, as a reward names them: "24 h".</summary>
    public static string HoursText(double hours) => Strings.Get("TIME_HOURS", ("h", hours));

    /// <summary>An amount each minute, "40/m" ("40/min"), in the minute's word of each language's durations.</summary>
    public static string PerMinuteText(double amount) => Strings.Get("RATE_PER_MINUTE", ("amount", DoubleToString(amount)));

    public static string HoursAndMinutes(TimeSpan span) =>
        Strings.Get("TIME_HOURS_MINUTES", ("h", span.Hours), ("m", span.Minutes));

    public static DateTime StartOfDay(DateTime theDate) => theDate.Date;

    /// <summary>The last tick of the day.</summary>
    public static DateTime EndOfDay(DateTime theDate) => theDate.Date.AddTicks(TimeSpan.TicksPerDay - 1);

    /// <summary>Weeks begin on Sunday, and week 1 holds 1 January.</summary>
    public static int GetWeekOfYear(DateTime theDate) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(theDate, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);

    /// <summary>The last tick before weekly allowances renew: on Sunday, or on 1 January if that comes first.</summary>
    public static DateTime EndOfWeek(DateTime theDate)
    {
        int daysLeftInYear = (DateTime.IsLeapYear(theDate.Year) ? 366 : 365) - theDate.DayOfYear;
        return EndOfDay(theDate).AddDays(Math.Min(DayOfWeek.Saturday - theDate.DayOfWeek, daysLeftInYear));
    }

    /// <summary>The last tick before monthly allowances renew.</summary>
    public static DateTime EndOfMonth(DateTime theDate) =>
        EndOfDay(theDate).AddDays(DateTime.DaysInMonth(theDate.Year, theDate.Month) - theDate.Day);

    static TimeSpan ToSpan(double seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
}
