using Kestrovar.Platform.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// One running game per data folder: a second copy would overwrite the first's progress with its own. The locks
/// are the operating system's, so they go with the process however that ends. On Linux the folder itself is locked,
/// which writes nothing, and so is its path (<see cref="FolderPathLock"/>), so a folder deleted and made anew under
/// a running copy takes no second one; elsewhere a lock file in it is held open exclusively.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "kestrovar.lock";

    private readonly object gate = new();
    private IDisposable? pathLock;
    private IDisposable handle;
    private bool lost;

    private DataFolderLock(string folder, IDisposable? pathLock, IDisposable handle)
    {
        Folder = folder;
        this.pathLock = pathLock;
        this.handle = handle;
    }

    /// <summary>Raised, on the checking thread, once a replaced folder is held: files kept open in the old one open again.</summary>
    public event Action? FolderTakenOver;

    /// <summary>The folder held, as a full path.</summary>
    public string Folder { get; private set; }

    /// <summary>
    /// Creates the folder when needed, locks it and clears what a killed run left in it. Throws
    /// <see cref="DataFolderInUseException"/> when another run holds it, else <see cref="DataFolderException"/> when the
    /// folder cannot be used.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var pathLock = Guarded(folder, () => FolderPathLock.Take(folder));
        DataFolderLock? taken = null;
        try
        {
            return Guarded(folder, () =>
            {
                DataFile.CreateFolder(folder);
                taken = new DataFolderLock(folder, pathLock, LinuxFiles.IsAvailable ? LockFolder(folder) : HoldLockFile(folder));
                DataFile.RemoveLeftoverTemporaries(folder);
                return taken;
            });
        }
        catch
        {
            taken?.Dispose();
            pathLock?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Moves the held folder, whole and at once, to <paramref name="destination"/> (absent or an empty folder, on the
    /// same disk) and holds it there; false with the reason when it cannot, the folder then held where it was.
    /// </summary>
    public bool TryMoveTo(string destination, out string problem)
    {
        destination = Path.TrimEndingDirectorySeparator(Path.GetFullPath(destination));
        try
        {
            var destinationLock = FolderPathLock.Take(destination);
            try
            {
                if (Path.GetDirectoryName(destination) is { } parent)
                    DataFile.CreateFolder(parent);
                if (Directory.Exists(destination) && !Directory.EnumerateFileSystemEntries(destination).Any())
                    Directory.Delete(destination);
                // One rename: a crash leaves the folder at one place or the other, never split between them.
                Directory.Move(Folder, destination);
            }
            catch
            {
                destinationLock?.Dispose();
                throw;
            }
            lock (gate)
            {
                pathLock?.Dispose();
                pathLock = destinationLock;
                Folder = destination;
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Whether saves may still go to the folder's path: <see cref="FolderCheck.Held"/> while it is the folder locked. A
    /// folder deleted (and perhaps made anew) meanwhile is made if need be and taken over, lock first, with one log
    /// line; when another copy holds the new one, one error line says this copy's progress can no longer be saved,
    /// and it stays <see cref="FolderCheck.Lost"/>.
    /// </summary>
    public FolderCheck Check(ILog log)
    {
        if (!LinuxFiles.IsAvailable)
            return FolderCheck.Held;
        lock (gate)
        {
            if (lost)
                return FolderCheck.Lost;
            // A system that cannot tell which folder the handle is cannot tell it was replaced either.
            if (handle is not SafeFileHandle held || LinuxFiles.IdentityOf(held) is not { } locked || LinuxFiles.IdentityOf(Folder) == locked)
                return FolderCheck.Held;
            try
            {
                DataFile.CreateFolder(Folder);
                var replacement = LockFolder(Folder);
                handle.Dispose();
                handle = replacement;
                FolderTakenOver?.Invoke();
                log.Log($"The data folder {Folder} was deleted or made anew while the game ran; this copy now holds the new one and saves there.");
                return FolderCheck.TakenOver;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lost = true;
                var why = e is DataFolderInUseException ? "another copy of the game holds the new one" : e.Message;
                log.LogError($"The data folder {Folder} was deleted or made anew while the game ran and {why}: this copy's progress can no longer be saved.");
                return FolderCheck.Lost;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            handle.Dispose();
            pathLock?.Dispose();
        }
    }

    private static T Guarded<T>(string folder, Func<T> take)
    {
        try
        {
            return take();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderException)
        {
            throw new DataFolderException(folder, $"Cannot use the data folder {folder}: {e.Message}");
        }
    }

    private static SafeFileHandle LockFolder(string folder)
    {
        var handle = LinuxFiles.OpenFolder(folder, out var error) ?? throw new IOException(LinuxFiles.Describe(error));
        if (LinuxFiles.TryLock(handle, out error))
            return handle;
        handle.Dispose();
        throw LinuxFiles.IsHeldElsewhere(error) ? new DataFolderInUseException(folder) : new IOException(LinuxFiles.Describe(error));
    }

    private static FileStream HoldLockFile(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new DataFolderInUseException(folder);
        }
    }
}
