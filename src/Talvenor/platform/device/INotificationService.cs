/*
 * Covers permission for local notifications and their scheduling, where the id given to Schedule
 * is the one to ask about later.
 */
namespace Talvenor;

public interface INotificationService
{
    bool hasPermission { get; }

    void RequestPermission();
    bool IsScheduledOrDelivered(int id);
    void Schedule(int id, NotificationChannel channel, LocalNotification notification);
}

public sealed record NotificationChannel(string id, string name, string description);

public sealed record LocalNotification(string title, string text, DateTime fireTime, TimeSpan repeatInterval);
