namespace Kestrovar.Platform.Services.Notifications;

public interface INotificationScheduler
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules on a registered channel; returns the notification's id, or -1 when the
    /// channel is unknown and nothing was scheduled.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    void CancelAllNotifications();

    /// <summary>
    /// For the host: the latest notification due at <paramref name="now"/> (local), or null. Every due one leaves
    /// the schedule with it, so reminders that piled up while the game was away show once, as one.
    /// </summary>
    ScheduledNotification? TakeLatestDue(DateTime now);
}
