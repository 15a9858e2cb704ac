using Microsoft.Win32.SafeHandles;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// One running game per data folder: a second copy would overwrite the first's progress with its own. The lock is
/// the operating system's, so it goes with the process however that ends. On Linux the folder itself is locked,
/// which writes nothing; elsewhere a lock file in it is held open exclusively.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "kestrovar.lock";

    private readonly IDisposable handle;

    private DataFolderLock(IDisposable handle) => this.handle = handle;

    /// <summary>
    /// Creates the folder when needed, locks it and clears what a killed run left in it. Throws
    /// <see cref="DataFolderInUseException"/> when another run holds it, else <see cref="DataFolderException"/> when the
    /// folder cannot be used.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            DataFile.CreateFolder(folder);
            var taken = new DataFolderLock(LinuxFiles.IsAvailable ? LockFolder(folder) : HoldLockFile(folder));
            DataFile.RemoveLeftoverTemporaries(folder);
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderException)
        {
            throw new DataFolderException(folder, $"Cannot use the data folder {folder}: {e.Message}");
        }
    }

    public void Dispose() => handle.Dispose();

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
