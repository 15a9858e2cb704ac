/*
 * On start, registers a channel with the engine's notification scheduler and then sends one local
 * notification through it, unless the flag is already set.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Notifications;

namespace Kestrovar.Game.Services;

/// <summary>Schedules the reminder notification four hours ahead when it starts.</summary>
public sealed class NotificationManager : MonoBehaviour
{
    public const string ChannelId = "channel_id";
    private static readonly TimeSpan ReminderDelay = TimeSpan.FromHours(4);

    /// <summary>
    /// When true before Start runs, no channel or reminder is made; SendNotification sets it
    /// without reading it, so a direct call schedules another.
    /// </summary>
    public bool _checknotification;

    private INotificationScheduler scheduler = null!;

    protected override void Start()
    {
        // Fetched before the flag check, so the public methods have a scheduler even after an
        // early return.
        scheduler = Engine.Current.Services.Get<INotificationScheduler>();
        if (_checknotification)
            return;
        CreateNotifiChannel();
        SendNotification();
    }

    public void CreateNotifiChannel() =>
        scheduler.RegisterChannel(new NotificationChannel(ChannelId, "Default Channel", NotificationImportance.High,
            "Generic notifications"));

    public void SendNotification()
    {
        // A start at 21:30 gives 01:30 the next day.
        var fireTime = Engine.Current.Services.Get<IClock>().Now + ReminderDelay;
        var notification = new LocalNotification("Kestrovar!",
            "New York in under threat from city-wide and Super Heroes can stop it!", "icon_small", "icon_large", fireTime);
        scheduler.SendNotification(notification, ChannelId);
        _checknotification = true;
    }
}
