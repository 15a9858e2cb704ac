namespace Kestrovar.Platform.Services.Notifications;

public interface INotificationScheduler
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules on a registered channel; returns the notification's id, or -1 when the
    /// channel is unknown and nothing was scheduled.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    void CancelAllNotifications();

    /// <summary>
    /// For the host: the notifications due at <paramref name="now"/> (local), earliest first. They
    /// leave the schedule, so each is shown once.
    /// </summary>
    IReadOnlyList<ScheduledNotification> TakeDueNotifications(DateTime now);
}
