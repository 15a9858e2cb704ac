namespace Kestrovar.Platform.Services.Notifications;

/// <summary>A notification to show at <paramref name="FireTime"/>, a local wall-clock time.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
