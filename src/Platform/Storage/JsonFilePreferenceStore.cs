using System.Diagnostics;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// The desktop's saved game: prefs.json in the data folder. Reads and writes touch memory only;
/// changes reach the disk through a background writer, at most twice a second while they keep coming,
/// at once when asked (<see cref="SaveNow"/>), and finally on <see cref="Dispose"/>.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";
    public static readonly TimeSpan DefaultSaveInterval = TimeSpan.FromSeconds(0.5);

    private static readonly Dictionary<string, PreferenceKind> NoKeptKinds = [];

    private readonly MemoryPreferenceStore values;
    private readonly PreferenceFileWriter writer;
    private readonly TimeSpan saveInterval;
    private long offeredVersion;
    private long lastOfferTimestamp;
    private bool disposed;
    private bool held;

    /// <param name="keptKinds">The kind the game keeps under each of its keys, so a value written as the other
    /// JSON kind is read as what it says (see <see cref="PreferenceJson.Parse"/>); other keys are read as they are.</param>
    /// <param name="heldFolder">This run's lock on <paramref name="folder"/>: no save goes to a folder it no longer holds.</param>
    public JsonFilePreferenceStore(string folder, ILog log, IReadOnlyDictionary<string, PreferenceKind>? keptKinds = null,
        DataFolderLock? heldFolder = null)
        : this(folder, log, DefaultSaveInterval, keptKinds, heldFolder)
    {
    }

    internal JsonFilePreferenceStore(string folder, ILog log, TimeSpan saveInterval, IReadOnlyDictionary<string, PreferenceKind>? keptKinds = null,
        DataFolderLock? heldFolder = null)
    {
        DataFile.CreateFolder(folder);
        FilePath = Path.Combine(folder, FileName);
        this.saveInterval = saveInterval;
        values = new MemoryPreferenceStore(PreferenceFileLoader.Load(FilePath, keptKinds ?? NoKeptKinds, log, out var restoredFromBackup));
        // Entries restored from the backup are not in prefs.json yet: the first frame writes them there.
        offeredVersion = restoredFromBackup ? -1 : values.Version;
        writer = new PreferenceFileWriter(FilePath, log, heldFolder);
    }

    public string FilePath { get; }

    internal int SavesCompleted => writer.SavesCompleted;

    private bool IsDirty => values.Version != offeredVersion;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public PreferenceEntry[] Snapshot() => values.Snapshot();

    public void EndFrame()
    {
        if (!IsDirty || disposed || held)
            return;
        if (Stopwatch.GetElapsedTime(lastOfferTimestamp) < saveInterval)
            return;
        OfferSnapshot();
    }

    public void SaveNow()
    {
        if (IsDirty && !disposed && !held)
            OfferSnapshot();
    }

    /// <summary>
    /// Keeps every change in memory from now on: nothing reaches the disk until <see cref="ReleaseSaves"/>, and
    /// disposing while held writes nothing. A scripted run uses it so a run that fails leaves the save as it was.
    /// </summary>
    public void HoldSaves() => held = true;

    /// <summary>Lets the held changes go to the disk as usual, at the latest on <see cref="Dispose"/>.</summary>
    public void ReleaseSaves() => held = false;

    /// <summary>Same as <see cref="Dispose"/>: for quitting, where waiting for the last save is right.</summary>
    public void Close() => Dispose();

    public void Dispose()
    {
        if (disposed)
            return;
        SaveNow();
        disposed = true;
        writer.Dispose();
    }

    private void OfferSnapshot()
    {
        writer.Offer(values.Snapshot());
        offeredVersion = values.Version;
        lastOfferTimestamp = Stopwatch.GetTimestamp();
    }
}
