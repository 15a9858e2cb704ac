/*
 * Runs JsonFilePreferenceStore on real files: what it writes, how it recovers from a damaged file,
 * which values it converts or drops, and when it saves. Tests usually plant the main file or its
 * backup, open a store through Open, and look at the store, the files and the log. Closing a store
 * writes its last change, so files are read or reopened after the using block unless the test is
 * about saving while open. Stores opened in one test share its log, so a count of lines covers the
 * reopening too. xUnit builds a new instance for each case, which gives each its own folder and
 * log.
 */
using System.Text;
using System.Text.Json;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Level 7 and 1250 coins differ from the 2 and 999999 planted in damaged files, so a value
    /// read back tells which file it came from.
    /// </summary>
    private const string GoodSave = """{ "level": 7, "mCoin": "1250" }""";

    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private string MainFile => folder.File(JsonFilePreferenceStore.FileName);

    private string BackupFile => MainFile + ".bak";

    [Fact]
    public void Every_value_survives_a_reopen()
    {
        // Covers the empty text, commas, characters JSON must escape, and letters and emoji
        // outside ASCII.
        var texts = new[] { "", "1,0,far,0_2,0,near,0", "quote \" backslash \\ newline \n tab \t", "Phép thuật ✨ 🐉" };
        using (var store = Open())
        {
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            store.SetInt("zero", 0);
            for (var i = 0; i < texts.Length; i++)
                store.SetString("text" + i, texts[i]);
        }

        using var reopened = Open();
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        // Asking for a text as an integer gives the caller's default and does not throw.
        Assert.Equal(-1, reopened.GetInt("text0", -1));
        // A stored 0 is a value, not the same as a missing key.
        Assert.True(reopened.HasKey("zero"));
        // The default "absent" tells a stored empty text from a lost one.
        for (var i = 0; i < texts.Length; i++)
            Assert.Equal(texts[i], reopened.GetString("text" + i, "absent"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_is_one_object_of_numbers_and_strings()
    {
        using (var store = Open())
        {
            store.SetInt("level", 3);
            store.SetString("mCoin", "50");
        }

        // Parsed without the store, so that a mistake shared by its reader and writer cannot hide;
        // GetInt32 throws if level was written as a string.
        using var document = JsonDocument.Parse(File.ReadAllBytes(MainFile));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        Assert.Equal(3, document.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("50", document.RootElement.GetProperty("mCoin").GetString());
        // Nothing but the two preferences is in the file, such as a header of the store's own.
        Assert.Equal(2, document.RootElement.EnumerateObject().Count());
    }

    [Fact]
    public void A_save_keeps_the_previous_file_as_backup_and_leaves_no_temporary()
    {
        File.WriteAllText(MainFile, GoodSave);
        using (var store = Open())
            store.SetInt("level", 8);

        // The backup is the old file's exact text, not a rewritten copy of its values.
        Assert.Equal(GoodSave, File.ReadAllText(BackupFile));
        // No 8 occurs in GoodSave, so finding one proves the main file is the new one.
        Assert.Contains("8", File.ReadAllText(MainFile));
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        var valid = Encoding.UTF8.GetBytes("""{ "level": 2, "mCoin": "999999", "ListContainerPlayer": "1,0,far,0" }""");
        var garbage = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        // The first four are not valid JSON; the last three parse, but their root is not an
        // object, and both sorts must count as unreadable.
        return new()
        {
            { "empty", [] },
            { "cut in half", valid[..(valid.Length / 2)] },
            { "random bytes", garbage },
            { "text after the object", "{ \"level\": 2 } x"u8.ToArray() },
            { "an array", "[1, 2, 3]"u8.ToArray() },
            { "a number", "42"u8.ToArray() },
            { "null", "null"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_and_the_backup_restored(string what, byte[] content)
    {
        File.WriteAllBytes(MainFile, content);
        File.WriteAllText(BackupFile, GoodSave);

        using (var store = Open())
        {
            Assert.Equal(7, store.GetInt("level"));
            Assert.Equal("1250", store.GetString("mCoin"));
            // Checked while the store is open: the recovery is logged on opening, in one line for
            // the whole event.
            var line = Assert.Single(log.Lines);
            Assert.Contains("restored from prefs.json.bak", line);
        }

        Assert.True(File.Exists(MainFile + ".bad-1"), $"{what}: the unreadable file was not kept aside");
        // Kept byte for byte, so nothing the player had is lost by the recovery.
        Assert.Equal(content, File.ReadAllBytes(MainFile + ".bad-1"));
        // The restored state is written back as the main file, not left only in the backup.
        using var reopened = Open();
        Assert.Equal(7, reopened.GetInt("level"));
        // Still the one line from the first opening: the second found a sound main file and had
        // nothing to recover.
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_usable_backup_the_game_starts_empty(bool backupIsGarbage)
    {
        // Cut off after a complete pair; level 3 is not picked out of the broken text, and the
        // store is empty.
        File.WriteAllText(MainFile, "{ \"level\": 3, ");
        // A missing backup and an unreadable one must end the same way, with a single line.
        if (backupIsGarbage)
            File.WriteAllText(BackupFile, "not json");

        using var store = Open();

        Assert.Empty(store.Snapshot());
        var line = Assert.Single(log.Lines);
        Assert.Contains("starting with empty preferences", line);
    }

    [Fact]
    public void Each_unreadable_file_is_kept_under_its_own_name()
    {
        // Takes the first free-looking name beforehand, so the next bad file must go to .bad-2 and
        // not overwrite it.
        File.WriteAllText(MainFile + ".bad-1", "earlier");
        File.WriteAllText(MainFile, "later");

        Open().Dispose();

        Assert.Equal("earlier", File.ReadAllText(MainFile + ".bad-1"));
        Assert.Equal("later", File.ReadAllText(MainFile + ".bad-2"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_is_restored()
    {
        File.WriteAllText(BackupFile, GoodSave);

        using var store = Open();

        Assert.Equal(7, store.GetInt("level"));
        // With a backup present, a missing main file is a loss worth a line; with neither file it
        // is a first start, which the next test expects to be silent.
        Assert.Contains("prefs.json is missing", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_fresh_folder_starts_empty_without_a_log_line()
    {
        using var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Values_of_the_wrong_kind_drop_only_their_key()
    {
        // Six of the eight cannot be kept: the fraction, flag, null, list, object and 4294967296,
        // which is 2 to the power 32 and too big for an int. One line counts them all.
        File.WriteAllText(MainFile, """
            { "int": -3, "text": "x", "fraction": 1.5, "flag": true, "nothing": null,
              "list": [1], "object": {}, "huge": 4294967296 }
            """);

        using var store = Open();

        Assert.Equal(["int", "text"], store.Snapshot().Select(e => e.Key));
        Assert.Equal(-3, store.GetInt("int"));
        Assert.Contains("skipped 6", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Tells the store which kind each key should have, so that a value of the other kind can be
    /// converted on loading; a key not listed, such as "other" below, keeps the kind it has in the
    /// file.
    /// </summary>
    private static readonly Dictionary<string, PreferenceKind> KeptKinds = new()
    {
        ["level"] = PreferenceKind.Int,
        ["mCoin"] = PreferenceKind.Text,
    };

    [Theory]
    [InlineData("1250", "\"1250\"")]
    [InlineData("-3", "\"-3\"")]
    // Coins are 64-bit: a whole number beyond the 32-bit range is still its digits.
    [InlineData("12345678901234", "\"12345678901234\"")]
    [InlineData("1250", "1250")]
    [InlineData("-3", "-3")]
    [InlineData("12345678901234", "12345678901234")]
    public void A_whole_number_where_a_text_is_kept_reads_as_its_digits(string coins, string written)
    {
        // The text goes in as it stands, so "\"1250\"" becomes a JSON string and "1250" a JSON
        // number; both must read as the text 1250.
        File.WriteAllText(MainFile, $$"""{ "mCoin": {{written}} }""");

        using var store = Open(KeptKinds);

        Assert.Equal(coins, store.GetString("mCoin", "absent"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// 2147483647 is the largest int and still converts; one more is among the dropped values of
    /// the next test.
    /// </summary>
    [Theory]
    [InlineData("\"7\"", 7)]
    [InlineData("\"-12\"", -12)]
    [InlineData("\"2147483647\"", int.MaxValue)]
    [InlineData("7", 7)]
    public void A_text_of_a_whole_number_where_an_integer_is_kept_reads_as_that_integer(string written, int level)
    {
        File.WriteAllText(MainFile, $$"""{ "level": {{written}} }""");

        using var store = Open(KeptKinds);

        Assert.Equal(level, store.GetInt("level", -1));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// To become an integer, a text may hold no space, fraction or value beyond int. To become a
    /// text, a number must be written as plain digits: 1e3 equals 1000 but is dropped.
    /// </summary>
    [Theory]
    [InlineData("level", "\"x\"")]
    [InlineData("level", "\"7.5\"")]
    [InlineData("level", "\" 7\"")]
    [InlineData("level", "\"2147483648\"")]
    [InlineData("level", "\"\"")]
    [InlineData("level", "true")]
    [InlineData("mCoin", "12.5")]
    [InlineData("mCoin", "1e3")]
    [InlineData("mCoin", "null")]
    [InlineData("mCoin", "[1250]")]
    public void Any_other_value_of_the_wrong_kind_is_dropped_with_a_line_naming_its_key(string key, string written)
    {
        File.WriteAllText(MainFile, $$"""{ "{{key}}": {{written}}, "other": "kept" }""");

        using var store = Open(KeptKinds);

        Assert.False(store.HasKey(key));
        // The neighbour survives, so one bad value costs only its own key.
        Assert.Equal("kept", store.GetString("other"));
        Assert.Contains($"\"{key}\"", Assert.Single(log.Lines));
    }

    [Fact]
    public void Values_swapped_by_hand_are_saved_back_as_the_kinds_the_game_keeps()
    {
        File.WriteAllText(MainFile, """{ "level": "7", "mCoin": 1250 }""");

        // An unrelated change gives the store something to save; level and mCoin are left alone,
        // so their kinds on disk come from the conversion on loading.
        using (var store = Open(KeptKinds))
            store.SetInt("other", 1);

        using var document = JsonDocument.Parse(File.ReadAllBytes(MainFile));
        Assert.Equal(7, document.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("1250", document.RootElement.GetProperty("mCoin").GetString());
    }

    [Fact]
    public void Frequent_writes_are_saved_at_most_twice_a_second()
    {
        var store = Open();
        for (var coin = 0; coin < 500; coin++)
        {
            store.SetString("mCoin", coin.ToString());
            store.EndFrame();
        }
        // Closed before the count is read, so the closing save is included and no other can
        // follow.
        store.Dispose();

        // The first change goes at once and the last on closing; the loop itself is far shorter than 0.5 s.
        Assert.InRange(store.SavesCompleted, 1, 3);
        using var reopened = Open();
        // Saves may skip values in between, but the last one set, 499, has to reach the disk.
        Assert.Equal("499", reopened.GetString("mCoin"));
    }

    [Fact]
    public void Save_now_writes_without_closing()
    {
        using var store = Open();
        store.SetInt("level", 1);
        store.EndFrame();
        // Comes right after the first change, within the pause between saves, so it would have to
        // wait without SaveNow.
        store.SetInt("level", 2);
        store.SaveNow();

        // The write may finish after SaveNow returns, so the file is polled for up to five
        // seconds; the store stays open, which rules out the closing save.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!(File.Exists(MainFile) && File.ReadAllText(MainFile).Contains('2')) && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        Assert.Contains("\"level\": 2", File.ReadAllText(MainFile));
    }

    [Fact]
    public void A_failing_disk_is_logged_once_and_never_throws()
    {
        using var store = Open();
        // Nothing can be renamed over a folder.
        Directory.CreateDirectory(MainFile);

        store.SetInt("level", 1);
        store.SaveNow();
        // Forces the closing save to fail as well; the using then disposes the store a second
        // time, which must not throw either.
        store.Dispose();

        Assert.Contains("could not save", Assert.Single(log.ErrorLines));
    }

    /// <summary>
    /// Without keptKinds nothing is converted, and values keep the kind they have in the file.
    /// </summary>
    private JsonFilePreferenceStore Open(Dictionary<string, PreferenceKind>? keptKinds = null) => new(folder.Path, log, keptKinds);
}
