namespace Kestrovar.Platform.Services.Notifications;

/// <summary>What the notifications file keeps: the channels and the notifications still to show.</summary>
internal sealed record NotificationSchedule(List<NotificationChannel> Channels, List<ScheduledNotification> Notifications);
