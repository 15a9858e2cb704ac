using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Services;

public sealed class NotificationSchedulerTests : IDisposable
{
    private static readonly DateTime Scheduled = new(2025, 3, 2, 13, 5, 9, DateTimeKind.Local);
    private static readonly NotificationChannel Channel =
        new("channel_id", "Default Channel", NotificationImportance.High, "Generic notifications");

    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AScheduledReminderOutlivesTheRunAndIsShownOnceWhenDue()
    {
        var first = Open();
        first.RegisterChannel(Channel);
        var id = first.SendNotification(Reminder(Scheduled.AddHours(4)), "channel_id");
        first.SendNotification(Reminder(Scheduled.AddHours(2)), "channel_id");

        var later = Open();
        Assert.Equal(Channel, Assert.Single(later.Channels));
        Assert.Empty(later.TakeDueNotifications(Scheduled.AddHours(1)));

        var due = later.TakeDueNotifications(Scheduled.AddHours(5));
        Assert.Equal([Scheduled.AddHours(2), Scheduled.AddHours(4)], due.Select(n => n.Notification.FireTime));
        Assert.Equal(id, due[1].Id);
        Assert.Equal("icon_large", due[1].Notification.LargeIcon);

        Assert.Empty(later.TakeDueNotifications(Scheduled.AddHours(6)));
        Assert.Empty(Open().Pending);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ANotificationOnAnUnknownChannelIsNotScheduled()
    {
        var scheduler = Open();

        Assert.Equal(-1, scheduler.SendNotification(Reminder(Scheduled), "channel_id"));
        Assert.Empty(scheduler.Pending);
        Assert.Contains("channel_id", Assert.Single(log.Lines));
    }

    [Fact]
    public void CancelAllForgetsEveryPendingNotification()
    {
        var scheduler = Open();
        scheduler.RegisterChannel(Channel);
        scheduler.SendNotification(Reminder(Scheduled), "channel_id");

        scheduler.CancelAllNotifications();

        Assert.Empty(Open().TakeDueNotifications(Scheduled.AddDays(1)));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("{}")]
    [InlineData("[]")]
    public void AnUnreadableFileStartsAnEmptySchedule(string content)
    {
        File.WriteAllText(folder.File(FileNotificationScheduler.FileName), content);

        var scheduler = Open();

        Assert.Empty(scheduler.Pending);
        Assert.Single(log.Lines);
        scheduler.RegisterChannel(Channel);
        Assert.Single(Open().Channels);
    }

    private static LocalNotification Reminder(DateTime fireTime) =>
        new("Kestrovar!", "Come back and fight!", "icon_small", "icon_large", fireTime);

    private FileNotificationScheduler Open() => new(folder.Path, log);
}
