/*
 * Ranks a channel; the notifications file stores the number, not the name.
 */
namespace Kestrovar.Platform.Services.Notifications;

public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
