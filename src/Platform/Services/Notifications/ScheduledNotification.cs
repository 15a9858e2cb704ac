/*
 * Ties a notification to its channel and its scheduler-given id.
 */
namespace Kestrovar.Platform.Services.Notifications;

public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
