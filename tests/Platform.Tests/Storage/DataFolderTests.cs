/*
 * Puts awkward things where the platform layer expects its own files, and checks that it neither
 * hangs, nor writes through links, nor loses the ability to save. Tests plant an item in a
 * temporary folder, open a store, log or service on that folder, and then inspect the files, the
 * MemoryLog and the console text. Plant creates the obstacles and Within puts a time limit on code
 * that could block on them. Disposing a store writes its pending changes, so files are mostly read
 * after the using block ends. The last tests cover file rights, concurrent writers and the folder
 * lock.
 */
using System.Diagnostics;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Services.Online;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

/// <summary>What may stand in the data folder besides the game's own files: pipes, devices, folders, links, other runs.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const string GoodSave = """{ "level": 7, "mCoin": "1250" }""";
    /// <summary>
    /// An upper limit for a hang, not an expected duration; a slow machine should stay well below
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Mode 0600: the owner may read and write, nobody else has any right.
    /// </summary>
    private static readonly UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private string MainFile => folder.File(JsonFilePreferenceStore.FileName);

    /// <summary>
    /// Opening a pipe with no writer blocks, and reading /dev/zero has no end, so a store that
    /// simply read the path would hang. Each case must instead fall back to the backup, whose level
    /// is 7.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    [InlineData("too large")]
    public void A_save_that_is_not_a_file_is_set_aside_once_and_saving_works_again(string what)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Plant(what, MainFile);
        File.WriteAllText(MainFile + DataFile.BackupSuffix, GoodSave);

        using (var store = Within(() => new JsonFilePreferenceStore(folder.Path, log)))
        {
            Assert.Equal(7, store.GetInt("level"));
            Assert.Contains("kept as prefs.json.bad-1", Assert.Single(log.Lines));
            store.SetInt("level", 8);
        }

        Assert.Contains("\"level\": 8", File.ReadAllText(MainFile));
        // Path.Exists also accepts a folder, which File.Exists would report as missing.
        Assert.True(Path.Exists(MainFile + ".bad-1"), what);
        // Still the one line from opening: the save made on closing met no further trouble.
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData(AdSettings.FileName)]
    [InlineData(FileRemoteConfig.FileName)]
    [InlineData(FileNotificationScheduler.FileName)]
    [InlineData(JsonLinesAnalytics.FileName)]
    public void A_pipe_or_a_device_in_place_of_a_service_file_never_holds_up_the_start(string name)
    {
        if (!OperatingSystem.IsLinux())
            return;
        foreach (var what in new[] { "pipe", "link to /dev/zero" })
        {
            var path = folder.File(name);
            // Clears the pipe left by the first round, as the link is planted under the same name.
            // On the first round there is nothing to delete, which File.Delete accepts.
            File.Delete(path);
            Plant(what, path);
            Within(() =>
            {
                var services = PlatformServices.Load(new ServiceOptions { DataFolder = folder.Path, Log = log });
                // The result is dropped because a fetch from such a file may fail; what counts is
                // that the call returns in time.
                _ = services.RemoteConfig.FetchAsync(TimeSpan.Zero);
                services.Analytics.LogEvent("login");
                return services;
            });
        }
    }

    /// <summary>
    /// Covers the three names a save may touch: the main file, a temporary one and the backup.
    /// Writing through the link would overwrite the target outside the game's own files.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak")]
    public void A_planted_link_is_never_written_through(string name)
    {
        var target = folder.File("elsewhere.txt");
        File.WriteAllText(target, "the player's own file");
        File.WriteAllText(MainFile, GoodSave);
        // For the main file the link takes the place of the good save; for the other two names the
        // good save stays and the link stands beside it.
        if (name != JsonFilePreferenceStore.FileName)
            File.Delete(folder.File(name));
        else
            File.Delete(MainFile);
        File.CreateSymbolicLink(folder.File(name), target);

        using (var store = new JsonFilePreferenceStore(folder.Path, log))
        {
            store.SetInt("level", 9);
            store.SaveNow();
        }

        Assert.Equal("the player's own file", File.ReadAllText(target));
        // LinkTarget is null for an ordinary file, so the save replaced the link itself and left
        // its target alone.
        Assert.Null(new FileInfo(MainFile).LinkTarget);
        Assert.Contains("\"level\": 9", File.ReadAllText(MainFile));
    }

    [Fact]
    public void A_folder_in_place_of_the_backup_does_not_stop_saving()
    {
        File.WriteAllText(MainFile, GoodSave);
        Directory.CreateDirectory(MainFile + DataFile.BackupSuffix);

        using (var store = new JsonFilePreferenceStore(folder.Path, log))
            store.SetInt("level", 9);

        Assert.Contains("\"level\": 9", File.ReadAllText(MainFile));
        // Failing to make the backup neither blocks the save nor counts as an error worth a line.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_log_link_is_not_followed()
    {
        var target = folder.File("elsewhere.txt");
        File.WriteAllText(target, "the player's own file");
        File.CreateSymbolicLink(folder.File(ConsoleFileLog.DefaultFileName), target);
        var console = new StringWriter();

        using (var fileLog = new ConsoleFileLog(folder.Path, ConsoleFileLog.DefaultFileName, console))
            fileLog.Log("a line");

        Assert.Equal("the player's own file", File.ReadAllText(target));
        Assert.Contains("a line", console.ToString());
        // The log refuses the link, says so on the console and goes on there, so no line is lost.
        Assert.Contains("could not be opened", console.ToString());
    }

    [Fact]
    public void A_log_grown_past_its_size_starts_over_and_keeps_the_last_one_aside()
    {
        var path = folder.File(ConsoleFileLog.DefaultFileName);
        // SetLength gives the file its size without writing the content. One byte over KeptBytes
        // is the smallest size that must start a new log.
        using (var grown = File.Create(path))
            grown.SetLength(ConsoleFileLog.KeptBytes + 1);

        using (var fileLog = new ConsoleFileLog(folder.Path, ConsoleFileLog.DefaultFileName, new StringWriter()))
            fileLog.Log("fresh");

        // The new log holds the fresh line alone, while the old content moved aside under
        // OldSuffix with its length unchanged.
        Assert.Equal("fresh" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal(ConsoleFileLog.KeptBytes + 1, new FileInfo(path + ConsoleFileLog.OldSuffix).Length);
    }

    [Fact]
    public void A_full_disk_leaves_the_log_to_the_console()
    {
        if (!File.Exists("/dev/full"))
            return;
        var console = new StringWriter();
        // On Linux /dev/full opens normally but fails each write as a full disk would. The opener
        // passed in uses FileMode.Open because the device already exists.
        using var fileLog = new ConsoleFileLog("/dev/full", console, path => new FileStream(path, FileMode.Open, FileAccess.Write));

        // Several lines, so the test also covers those logged after the first failed write.
        for (var i = 0; i < 5; i++)
            fileLog.LogError($"line {i}");

        Assert.Contains("line 4", console.ToString());
    }

    [Fact]
    public void A_new_folder_and_its_save_are_private_and_the_players_rights_on_a_save_are_kept()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Neither "new" nor "data" exists yet, so the store has to create the folder itself and
        // choose its rights.
        var data = Path.Combine(folder.Path, "new", "data");
        using (var store = new JsonFilePreferenceStore(data, log))
            store.SetInt("level", 1);
        var save = Path.Combine(data, JsonFilePreferenceStore.FileName);
        // A folder needs the execute bit to be entered, hence 0700 here against 0600 for the file.
        Assert.Equal(PrivateFile | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        Assert.Equal(PrivateFile, File.GetUnixFileMode(save));

        // Mode 0644, as if the player had opened the save to others. A save that puts a new file
        // in place must carry these rights over, or they would fall back to 0600.
        var shared = PrivateFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(save, shared);
        using (var store = new JsonFilePreferenceStore(data, log))
            store.SetInt("level", 2);
        Assert.Equal(shared, File.GetUnixFileMode(save));
        Assert.Contains("\"level\": 2", File.ReadAllText(save));
    }

    [Fact]
    public void Two_writers_of_one_file_never_share_a_temporary_file()
    {
        // Two instances on one folder stand for two writers that know nothing of each other.
        var writers = new[] { new FileNotificationScheduler(folder.Path, log), new FileNotificationScheduler(folder.Path, log) };

        Parallel.For(0, 400, i =>
        {
            var writer = writers[i % 2];
            // The lock makes calls on one instance take turns, while the two instances still write
            // at the same time. With a shared temporary name, one could move or delete the file
            // the other is writing.
            lock (writer)
                writer.RegisterChannel(new NotificationChannel("c" + (i % 5), "Reminders", NotificationImportance.Default, "d"));
        });

        Assert.True(log.Lines.Count == 0, string.Join("\n", log.Lines));
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + DataFile.TemporarySuffix));
    }

    [Fact]
    public void The_folder_lock_refuses_a_second_run_until_the_first_lets_go_and_clears_leftovers()
    {
        var leftover = folder.File("prefs.json.0123456789abcdef.tmp");
        // Ends in .tmp like the leftover but does not follow the name of a save, so clearing must
        // spare it.
        var kept = folder.File("notes.tmp");
        File.WriteAllText(leftover, "half");
        File.WriteAllText(kept, "mine");

        using (DataFolderLock.Take(folder.Path))
        {
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder.Path));
            Assert.False(File.Exists(leftover));
            Assert.True(File.Exists(kept));
        }

        // Taking the lock again succeeds only if disposing the first one released it.
        DataFolderLock.Take(folder.Path).Dispose();
    }

    [Fact]
    public void A_folder_under_a_file_cannot_be_taken()
    {
        var file = folder.File("plain");
        File.WriteAllText(file, "");

        // A plain file cannot contain a folder, so creating the path fails, and that must surface
        // as a DataFolderException with a readable message.
        var e = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(Path.Combine(file, "data")));
        Assert.Contains("Cannot use the data folder", e.Message);
    }

    /// <summary>
    /// Creates the named obstacle at a path that must be free. Text other than the three named
    /// cases gives the oversized file.
    /// </summary>
    private static void Plant(string what, string path)
    {
        switch (what)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var large = File.Create(path))
                    large.SetLength(DataFile.MaxReadBytes + 1L);
                break;
        }
    }

    /// <summary>Runs <paramref name="start"/> on another thread and fails the test when it hangs.</summary>
    private static T Within<T>(Func<T> start)
    {
        var task = Task.Run(start);
        // Wait returns false on a timeout, and rethrows an exception from start inside an
        // AggregateException. The timeout fails the test but does not stop the blocked thread.
        Assert.True(task.Wait(Patience), "the start hung");
        return task.Result;
    }
}
