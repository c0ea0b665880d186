/*
 * One second after the start, schedules a reminder that repeats daily from 18:00 local time.
 */
namespace Talvenor;

/// <summary>Schedules the daily reminder, once.</summary>
static class NotificationManager
{
    const string CHANNEL_18H = "notification-18h";
    /// <summary>
    /// Identifies the reminder across runs: a changed number would not find the one already
    /// scheduled, and would add a second beside it.
    /// </summary>
    const int ID_18H = 1000;

    public static void Start() => World.Host.After(Wait.Seconds(1), () =>
    {
        // An existing reminder is left as it is, so new texts or a new hour do not reach it.
        if (Services.notifications.IsScheduledOrDelivered(ID_18H)) return;
        var reminder = new LocalNotification(Strings.Get("NOTIFICATION_DAILY_TITLE"), Strings.Get("NOTIFICATION_DAILY_TEXT"),
            fireTime: Clock.Now.Date.AddHours(18), repeatInterval: TimeSpan.FromDays(1));
        Services.notifications.Schedule(ID_18H, new(CHANNEL_18H, "Channel 18h", "Generic notifications"), reminder);
    });
}
