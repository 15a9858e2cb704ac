/*
 * Holds one schedule in memory, loaded once by the constructor, and rewrites the whole file after
 * each change. A channel must be registered before SendNotification accepts its id; TakeLatestDue
 * later removes what is due and hands back one of them. Failed loads and saves are only logged, so
 * memory stays the working copy, and a change that could not be written is lost at exit unless a
 * later save succeeds. The lists are not locked, so calls must not overlap.
 */
using System.Text.Json;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Services.Notifications;

/// <summary>
/// Channels and pending notifications kept in notifications.json in the data folder, so a reminder
/// scheduled in one run is still shown in a later one.
/// </summary>
public sealed class FileNotificationScheduler : INotificationScheduler
{
    public const string FileName = "notifications.json";

    private readonly string path;
    private readonly ILog log;
    private readonly NotificationSchedule schedule;

    public FileNotificationScheduler(string dataFolder, ILog log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        // Load uses both path and log, so it has to come last.
        schedule = Load();
    }

    public IReadOnlyList<NotificationChannel> Channels => schedule.Channels;

    public IReadOnlyList<ScheduledNotification> Pending => schedule.Notifications;

    public void RegisterChannel(NotificationChannel channel)
    {
        // The game registers the same channel at every start: the file then stays as it is, and the first frame
        // does not wait for a write to the disk.
        if (schedule.Channels.Contains(channel))
            return;
        // Reached when the channel is new or, since records compare by value, when some field
        // differs. Removing the old entry first keeps each id single in the list.
        schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        schedule.Channels.Add(channel);
        Save();
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        if (!schedule.Channels.Exists(c => c.Id == channelId))
        {
            log.Log($"Notifications: no channel \"{channelId}\"; notification not scheduled");
            return -1;
        }
        // One above the highest pending id: with 1 and 4 pending the next is 5. Ids of removed
        // notifications can return, and an emptied list starts again at 1.
        var id = schedule.Notifications.Count == 0 ? 1 : schedule.Notifications.Max(n => n.Id) + 1;
        // Wall-clock time, free of any zone, so the file reads the same wherever it is opened.
        var wallClock = notification with { FireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified) };
        schedule.Notifications.Add(new ScheduledNotification(id, channelId, wallClock));
        Save();
        return id;
    }

    public void CancelAllNotifications()
    {
        schedule.Notifications.Clear();
        Save();
    }

    public ScheduledNotification? TakeLatestDue(DateTime now)
    {
        ScheduledNotification? latest = null;
        foreach (var pending in schedule.Notifications)
        {
            // A tie goes to the one added later: at 10:30, with 09:00, 10:00 and 10:00 pending,
            // the third is taken.
            if (pending.Notification.FireTime <= now && (latest is null || pending.Notification.FireTime >= latest.Notification.FireTime))
                latest = pending;
        }
        // Nothing due means no write, so frequent polling does not touch the disk.
        if (latest is null)
            return null;
        schedule.Notifications.RemoveAll(n => n.Notification.FireTime <= now);
        Save();
        return latest;
    }

    private NotificationSchedule Load()
    {
        var read = DataFile.Read(path);
        if (read.Status == DataFileStatus.Missing)
            return new NotificationSchedule([], []);
        try
        {
            // Thrown into the catch below, so an unreadable file and malformed JSON end alike: one
            // log line and an empty schedule.
            if (read.Status == DataFileStatus.Unreadable)
                throw new IOException(read.Problem);
            var loaded = JsonSerializer.Deserialize(read.Bytes, NotificationJson.Default.NotificationSchedule);
            // JSON such as {} parses without error but leaves the lists null, and the other
            // methods use them unchecked.
            return loaded is { Channels: not null, Notifications: not null } ? loaded : throw new JsonException("missing lists");
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            log.Log($"Notifications: {FileName} could not be read ({e.Message}); starting with no notifications");
            return new NotificationSchedule([], []);
        }
    }

    internal byte[] Serialize() => JsonSerializer.SerializeToUtf8Bytes(schedule, NotificationJson.Default.NotificationSchedule);

    private void Save()
    {
        try
        {
            DataFile.Write(path, Serialize(), keepBackup: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Notifications: could not save {FileName}: {e.Message}");
        }
    }
}
