namespace Kestrovar.Platform.Services.Notifications;

/// <summary>Puts a due notification in front of the player.</summary>
public interface INotificationPresenter
{
    void Show(ScheduledNotification notification);
}
