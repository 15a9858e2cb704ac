using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// Saves preference snapshots on its own thread so the main thread never waits on the disk.
/// Only the latest snapshot matters: one offered while a save runs replaces any older one waiting.
/// </summary>
internal sealed class PreferenceFileWriter : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    // How often an idle writer looks whether its folder was replaced: a folder made anew gets the save back soon,
    // not only at the next change.
    private static readonly TimeSpan FolderCheckInterval = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly string path;
    private readonly ILog log;
    private readonly DataFolderLock? heldFolder;
    private readonly Thread thread;
    private PreferenceEntry[]? pending;
    private PreferenceEntry[]? lastSaved;
    private bool stopping;
    private bool lastSaveFailed;
    private int savesCompleted;

    /// <param name="heldFolder">The lock this run holds on the file's folder: each save first makes sure the folder is
    /// still the one locked, so a save never lands in a folder another copy plays in.</param>
    public PreferenceFileWriter(string path, ILog log, DataFolderLock? heldFolder)
    {
        this.path = path;
        this.log = log;
        this.heldFolder = heldFolder;
        thread = new Thread(Run) { IsBackground = true, Name = "Preference writer" };
        thread.Start();
    }

    public int SavesCompleted => Volatile.Read(ref savesCompleted);

    public void Offer(PreferenceEntry[] snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Saves whatever is still waiting, then ends the thread. Blocks until both are done.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        thread.Join();
    }

    private void Run()
    {
        while (TakeNext() is { } snapshot)
        {
            if (TrySave(snapshot))
                continue;
            lock (gate)
            {
                // Keep the failed snapshot unless a newer one came in; on the way out one try is all we get.
                if (stopping)
                    continue;
                pending ??= snapshot;
                Monitor.Wait(gate, RetryDelay);
            }
        }
    }

    private PreferenceEntry[]? TakeNext()
    {
        while (true)
        {
            bool stop;
            lock (gate)
            {
                if (pending is null && !stopping)
                    Monitor.Wait(gate, heldFolder is null ? Timeout.InfiniteTimeSpan : FolderCheckInterval);
                if (pending is { } next)
                {
                    pending = null;
                    return next;
                }
                stop = stopping;
            }
            // Outside the gate: the look touches the disk, and the main thread must never wait to offer a snapshot.
            if (lastSaved is not null && heldFolder?.Check(log) == FolderCheck.TakenOver)
                return lastSaved;
            if (stop)
                return null;
        }
    }

    /// <summary>False when the save should be tried again; a folder this copy no longer holds takes no save at all.</summary>
    private bool TrySave(PreferenceEntry[] snapshot)
    {
        if (heldFolder?.Check(log) == FolderCheck.Lost)
            return true;
        try
        {
            DataFile.Write(path, PreferenceJson.Serialize(snapshot), keepBackup: true);
            lastSaved = snapshot;
            Interlocked.Increment(ref savesCompleted);
            if (lastSaveFailed)
                log.Log("Preferences: saving works again");
            lastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: a full disk would otherwise fill the log twice a second.
            if (!lastSaveFailed)
                log.LogError($"Preferences: could not save {Path.GetFileName(path)}: {e.Message}");
            lastSaveFailed = true;
            return false;
        }
    }
}
