using Kestrovar.Desktop.Options;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// What a session reads from the data folder before its engine exists: the log, the save and the services' files.
/// Reading them is the slow part of a start and touches no engine, so any thread may do it.
/// </summary>
public sealed class SessionFiles : IDisposable
{
    private readonly DataFolderLock folderLock;

    private SessionFiles(DataFolderLock folderLock, ConsoleFileLog log, JsonFilePreferenceStore prefs, LoadedServices services,
        PlayerChoices choices)
    {
        this.folderLock = folderLock;
        Choices = choices;
        Log = log;
        Prefs = prefs;
        Services = services;
    }

    public ConsoleFileLog Log { get; }

    public JsonFilePreferenceStore Prefs { get; }

    public LoadedServices Services { get; }

    public PlayerChoices Choices { get; }

    /// <summary>
    /// Takes the data folder first: a run that finds another on it throws <see cref="DataFolderInUseException"/>
    /// having written nothing, not even a log line; one that cannot use it throws <see cref="DataFolderException"/>.
    /// </summary>
    public static SessionFiles Read(DesktopOptions options)
    {
        var folderLock = OldDataFolder.Take(options.DataDirectory, options.OldDataDirectory, out var moveNote);
        try
        {
            return Read(options, folderLock, moveNote);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    private static SessionFiles Read(DesktopOptions options, DataFolderLock folderLock, string? moveNote)
    {
        var folder = folderLock.Folder;
        var log = new ConsoleFileLog(folder);
        folderLock.FolderTakenOver += log.Reopen;
        if (moveNote is not null)
            log.Log(moveNote);
        var prefs = new JsonFilePreferenceStore(folder, log, SaveKeys.Kinds, folderLock);
        var services = PlatformServices.Load(new ServiceOptions
        {
            DataFolder = folder,
            Log = log,
            Clock = RunClock(options),
            ClockOffsetHours = options.ClockOffsetHours,
            Offline = options.Offline,
            AdsFill = !options.NoAdsFill,
            AdSeconds = options.AdSeconds,
            DefaultsFolder = AppContext.BaseDirectory,
            NotificationPresenter = new DesktopNotificationPresenter(log),
        });
        return new SessionFiles(folderLock, log, prefs, services, PlayerChoices.Load(folder, log));
    }

    /// <summary>
    /// A recorded or scripted run reads a clock that moves with its frames, so a replay sees the same times; a player's
    /// run reads the machine's.
    /// </summary>
    private static FrameClock? RunClock(DesktopOptions options) =>
        options.ScriptFile is null && options.RecordFile is null ? null : new FrameClock(DateTimeOffset.Now.AddHours(options.ClockOffsetHours));

    /// <summary>Closes files that no session took over; waits for a save still being written.</summary>
    public void Dispose()
    {
        Prefs.Dispose();
        Log.Dispose();
        // Last: the folder is free once everything is written.
        folderLock.Dispose();
    }
}
