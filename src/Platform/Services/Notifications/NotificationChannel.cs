/*
 * Compared by value, which lets the scheduler skip an identical registration.
 */
namespace Kestrovar.Platform.Services.Notifications;

public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);
