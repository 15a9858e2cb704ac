/*
 * Checks that FileNotificationScheduler keeps channels and pending reminders in a file, hands out
 * due ones once, and recovers from a file it cannot read. Open makes a new scheduler on the same
 * folder, which plays the part of a new program start, so what a second one sees must have been
 * saved by the first. One test goes through PlatformServices and engine ticks instead, to show
 * that the whole path from file to presenter shows one reminder.
 */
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
    public void A_scheduled_reminder_outlives_the_run_and_is_shown_once_when_due()
    {
        var first = Open();
        first.RegisterChannel(Channel);
        // The reminder due last is sent first, so taking the latest must go by fire time and not
        // by the order of sending.
        var id = first.SendNotification(Reminder(Scheduled.AddHours(4)), "channel_id");
        first.SendNotification(Reminder(Scheduled.AddHours(2)), "channel_id");

        var later = Open();
        Assert.Equal(Channel, Assert.Single(later.Channels));
        // After one hour neither is due. The call returns null and must leave both in place, since
        // the next one still finds them.
        Assert.Null(later.TakeLatestDue(Scheduled.AddHours(1)));

        // Both are due: the latest shows, the earlier one goes with it.
        var due = later.TakeLatestDue(Scheduled.AddHours(5));
        Assert.Equal(id, due?.Id);
        Assert.Equal("icon_large", due?.Notification.LargeIcon);

        Assert.Null(later.TakeLatestDue(Scheduled.AddHours(6)));
        // A fresh scheduler reads the file again, which proves that the removal was saved and not
        // only made in memory.
        Assert.Empty(Open().Pending);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_thousands_strong_burst_of_due_reminders_shows_only_the_latest_once()
    {
        // One reminder stored per start, none ever cancelled: the file of a player who starts the game often.
        var piled = Enumerable.Range(0, 2000).Select(i => new ScheduledNotification(i + 1, "channel_id", Reminder(Scheduled.AddMinutes(i))));
        // The file is written directly in the scheduler's own format, so no channel or reminder
        // has to be sent 2000 times.
        File.WriteAllBytes(folder.File(FileNotificationScheduler.FileName), System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(
            new NotificationSchedule([Channel], [.. piled]), NotificationJson.Default.NotificationSchedule));
        var shown = new List<ScheduledNotification>();
        var engine = new Engine(new EngineOptions { Seed = 1, Log = log, Prefs = new Platform.Storage.MemoryPreferenceStore() });
        // The clock stands 48 hours after the first reminder and the last one falls 33 hours and
        // 19 minutes after it, so the whole pile is due at start.
        PlatformServices.Install(engine, new ServiceOptions
        {
            DataFolder = folder.Path,
            Log = log,
            Clock = new Platform.Services.ManualClock(Scheduled.AddDays(2)),
            NotificationPresenter = new ShownList(shown),
        });

        // Five seconds of frames give a repeated check time to show a second reminder, which would
        // break the single entry expected below.
        for (var i = 0; i < 300; i++)
            engine.Tick(1f / 60f);

        Assert.Equal(Scheduled.AddMinutes(1999), Assert.Single(shown).Notification.FireTime);
        Assert.Empty(Open().Pending);
    }

    [Fact]
    public void A_notification_on_an_unknown_channel_is_not_scheduled()
    {
        var scheduler = Open();

        // No channel was registered. The call answers -1 instead of an id, stores nothing and
        // names the channel in the log.
        Assert.Equal(-1, scheduler.SendNotification(Reminder(Scheduled), "channel_id"));
        Assert.Empty(scheduler.Pending);
        Assert.Contains("channel_id", Assert.Single(log.Lines));
    }

    [Fact]
    public void Cancel_all_forgets_every_pending_notification()
    {
        var scheduler = Open();
        scheduler.RegisterChannel(Channel);
        scheduler.SendNotification(Reminder(Scheduled), "channel_id");

        scheduler.CancelAllNotifications();

        // Asked a day after the fire time through a new scheduler, so a reminder left in the file
        // would be found.
        Assert.Null(Open().TakeLatestDue(Scheduled.AddDays(1)));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("{}")]
    [InlineData("[]")]
    public void AnUnreadableFileStartsAnEmptySchedule(string content)
    {
        // The three contents fail in different ways: not JSON at all, an object without the
        // expected lists, and an array where an object belongs.
        File.WriteAllText(folder.File(FileNotificationScheduler.FileName), content);

        var scheduler = Open();

        Assert.Empty(scheduler.Pending);
        Assert.Single(log.Lines);
        // The damaged file must not block later saves: the channel registered now replaces it and
        // can be read by the next scheduler.
        scheduler.RegisterChannel(Channel);
        Assert.Single(Open().Channels);
    }

    private static LocalNotification Reminder(DateTime fireTime) =>
        new("Kestrovar!", "Come back and fight!", "icon_small", "icon_large", fireTime);

    private FileNotificationScheduler Open() => new(folder.Path, log);

    /// <summary>
    /// Adds what it is asked to show to the caller's list, so the test can count it without a
    /// desktop.
    /// </summary>
    private sealed class ShownList(List<ScheduledNotification> shown) : INotificationPresenter
    {
        public void Show(ScheduledNotification notification) => shown.Add(notification);
    }
}
