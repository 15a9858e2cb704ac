/*
 * Runs the choice of save folder and its lock on real folders below a temporary home. The first
 * three tests call OldDataFolder.Take with the new and the old place and check the folder held,
 * the note and what is left on disk. The other three take the lock with DataFolderLock.Take, hand
 * it to a JsonFilePreferenceStore, then delete and recreate the folder beneath both. Ownership is
 * tested by a second Take, which must throw DataFolderInUseException. The lock has to outlive the
 * store, because the store's closing save still relies on it.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

/// <summary>Where the save lives when the folder moves: an older build's place, a folder deleted under a running copy.</summary>
public sealed class DataFolderPlaceTests : IDisposable
{
    private const string GoodSave = """{ "level": 6, "mCoin": "12345" }""";

    private readonly TemporaryFolder home = new();
    private readonly MemoryLog log = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Only a path below the temporary home: the folder is missing until a test or Take creates it.
    /// </summary>
    private string NewPlace => home.File(".local/share/Kestrovar");

    private string OldPlace => home.File(".config/Kestrovar");

    [Fact]
    public void A_save_at_the_old_place_moves_whole_to_the_new_one_once()
    {
        Directory.CreateDirectory(OldPlace);
        File.WriteAllText(Path.Combine(OldPlace, JsonFilePreferenceStore.FileName), GoodSave);
        File.WriteAllText(Path.Combine(OldPlace, "choices.json"), "{}");

        using (var held = OldDataFolder.Take(NewPlace, OldPlace, out var note))
        {
            // The new place did not exist, so the folder could move as one piece, with
            // choices.json beside the save.
            Assert.Equal(NewPlace, held.Folder);
            Assert.Contains("Moved the save", note);
            // The moved folder is still this run's: no second copy starts on it.
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(NewPlace));
        }

        Assert.False(Directory.Exists(OldPlace));
        Assert.Equal(GoodSave, File.ReadAllText(Path.Combine(NewPlace, JsonFilePreferenceStore.FileName)));
        Assert.True(File.Exists(Path.Combine(NewPlace, "choices.json")));
        // The old folder is gone by now, so this second start finds nothing to move and has no
        // note to give.
        using (OldDataFolder.Take(NewPlace, OldPlace, out var again))
            Assert.Null(again);
        // The test never creates .local itself, so its mode shows how Take makes missing parents:
        // for the owner only, 0700.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(home.File(".local")));
    }

    [Fact]
    public void A_save_at_the_new_place_wins_over_the_old_one()
    {
        foreach (var place in new[] { OldPlace, NewPlace })
        {
            Directory.CreateDirectory(place);
            File.WriteAllText(Path.Combine(place, JsonFilePreferenceStore.FileName), place);
        }

        using var held = OldDataFolder.Take(NewPlace, OldPlace, out var note);

        Assert.Equal(NewPlace, held.Folder);
        Assert.Null(note);
        // The losing save stays on disk; it is neither deleted nor merged.
        Assert.True(Directory.Exists(OldPlace));
    }

    [Fact]
    public void An_old_save_that_cannot_be_moved_is_played_where_it_is()
    {
        Directory.CreateDirectory(OldPlace);
        File.WriteAllText(Path.Combine(OldPlace, JsonFilePreferenceStore.FileName), GoodSave);
        Directory.CreateDirectory(NewPlace);
        // A log without a save does not make the new place win, yet the folder is there and in the
        // way of a move.
        File.WriteAllText(Path.Combine(NewPlace, "kestrovar.log"), "a run without a save");

        using var held = OldDataFolder.Take(NewPlace, OldPlace, out var note);

        Assert.Equal(OldPlace, held.Folder);
        Assert.Contains("Playing the save in", note);
        // The lock has to be on the folder really played, here the old one.
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(OldPlace));
    }

    [Fact]
    public void A_folder_made_anew_under_a_running_copy_takes_no_second_copy_and_is_taken_over_before_the_next_save()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = home.File("data");
        using var held = DataFolderLock.Take(folder);
        using (var store = new JsonFilePreferenceStore(folder, log, heldFolder: held))
        {
            // Waits until level 1 is on disk, so the deletion below cannot race with a write still
            // under way.
            SaveFirst(store);
            Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);

            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder));
            // Only sets the value; the store's closing at the end of this block is the latest
            // moment for it to be saved, and by then the new folder must be held.
            store.SetInt("level", 2);
        }

        Assert.Contains("\"level\": 2", File.ReadAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName)));
        Assert.Contains(log.Lines, l => l.Contains("now holds the new one", StringComparison.Ordinal));
        // Taken over: the new folder is locked too, not only its path.
        using var other = new TemporaryFolder();
        // A link leads to the same folder by a different path, so a refusal here cannot come from
        // a lock on the path alone.
        var alias = other.File("alias");
        File.CreateSymbolicLink(alias, folder);
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(alias));
    }

    [Fact]
    public void A_folder_made_anew_gets_the_save_and_the_log_back_without_waiting_for_a_change()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = home.File("data");
        var save = Path.Combine(folder, JsonFilePreferenceStore.FileName);
        var logFile = Path.Combine(folder, ConsoleFileLog.DefaultFileName);
        using var held = DataFolderLock.Take(folder);
        using var fileLog = new ConsoleFileLog(folder, ConsoleFileLog.DefaultFileName, TextWriter.Null);
        // Subscribed before the folder is deleted, so that the log switches to a file in the new
        // folder when the lock is taken over.
        held.FolderTakenOver += fileLog.Reopen;
        using var store = new JsonFilePreferenceStore(folder, fileLog, heldFolder: held);
        SaveFirst(store);

        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);

        // No value changes after the deletion, so the save can only come back through work in the
        // background; ten seconds is the limit, not the expected time.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(save), TimeSpan.FromSeconds(10)));
        Assert.Contains("\"level\": 1", File.ReadAllText(save));
        fileLog.Log("after");
        Assert.Contains("now holds the new one", File.ReadAllText(logFile));
        Assert.EndsWith("after" + Environment.NewLine, File.ReadAllText(logFile));
    }

    [Fact]
    public void A_folder_made_anew_that_another_copy_holds_gets_no_save_and_one_line_says_so()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = home.File("data");
        using var held = DataFolderLock.Take(folder);
        // Closed by hand further down, while the other lock is still held, so that the closing
        // save is refused too.
        var store = new JsonFilePreferenceStore(folder, log, heldFolder: held);
        SaveFirst(store);
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using var other = new TemporaryFolder();
        // The first lock still answers for the folder's own path, as an earlier test shows, so the
        // second holder comes in through a link.
        var alias = other.File("alias");
        File.CreateSymbolicLink(alias, folder);
        using (DataFolderLock.Take(alias))
        {
            // Three saves, for levels 2, 3 and 4, and then the closing give several chances to
            // complain, but one line is expected.
            for (var level = 2; level < 5; level++)
            {
                store.SetInt("level", level);
                store.SaveNow();
            }
            store.Dispose();
        }

        Assert.False(File.Exists(Path.Combine(folder, JsonFilePreferenceStore.FileName)));
        Assert.Contains("can no longer be saved", Assert.Single(log.Lines, l => l.Contains("data folder", StringComparison.Ordinal)));
    }

    private static void SaveFirst(JsonFilePreferenceStore store)
    {
        // Needs a store that has not saved yet: the wait is for a count of exactly 1 and would
        // time out on a higher one.
        store.SetInt("level", 1);
        store.SaveNow();
        Assert.True(SpinWait.SpinUntil(() => store.SavesCompleted == 1, TimeSpan.FromSeconds(10)));
    }
}
