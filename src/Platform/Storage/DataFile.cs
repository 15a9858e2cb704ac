using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// Every file of the data folder is read and written through here, so whatever stands in a file's place (a pipe,
/// a device, a folder, a link planted by someone else) can neither hang, exhaust nor redirect the game:
/// <list type="bullet">
/// <item><see cref="Read"/> takes only a regular file of at most <see cref="MaxReadBytes"/>, and never waits on a pipe;</item>
/// <item><see cref="Write"/> replaces a file whole (see below) without following a link, keeping the rights the
/// player set on it, else private to the user;</item>
/// <item><see cref="OpenToAppend"/> opens a log without following a link, creating it private to the user.</item>
/// </list>
/// A replacement is written to a temporary file of its own name beside the target, created exclusively, flushed to
/// the disk, then renamed over the target: a crash or a kill at any moment leaves the old or the new content, never
/// a mix, and two writers never share a temporary file.
/// </summary>
public static class DataFile
{
    /// <summary>Far above any save or service file the game writes (a save is a few KB, a hand-edited one may be a few MB), far below what would hurt to hold in memory.</summary>
    public const int MaxReadBytes = 32 * 1024 * 1024;

    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode PrivateFolder = PrivateFile | UnixFileMode.UserExecute;
    private const int RandomHexDigits = 16;

    /// <summary>Reads a whole regular file (a link to one is followed); anything else is unreadable, with the reason.</summary>
    public static DataFileRead Read(string path, int maxBytes = MaxReadBytes)
    {
        try
        {
            return LinuxFiles.IsAvailable ? ReadOnLinux(path, maxBytes) : ReadElsewhere(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFileRead.Unreadable(e.Message);
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="content"/>. With <paramref name="keepBackup"/> the
    /// regular file being replaced stays as path + ".bak". Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot; the old file is then untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool keepBackup)
    {
        var temporary = TemporaryPathFor(path);
        var keptRights = RightsToKeep(path);
        try
        {
            using (var stream = new FileStream(temporary, TemporaryOptions()))
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(stream.SafeFileHandle, keptRights);
                stream.Write(content);
                // fsync: the rename below must never publish a file whose bytes are still only in memory.
                stream.Flush(flushToDisk: true);
            }
            // A rename replaces a link itself, never the file it points to. A folder where the backup goes would
            // fail every save: the save then goes without a backup.
            if (keepBackup && IsRegularFile(path) && new DirectoryInfo(path + BackupSuffix) is not { Exists: true, LinkTarget: null })
                File.Replace(temporary, path, path + BackupSuffix, ignoreMetadataErrors: true);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Opens a regular file to append to, created private to the user; a link or anything else throws <see cref="IOException"/>.</summary>
    public static FileStream OpenToAppend(string path)
    {
        if (!LinuxFiles.IsAvailable)
            return OpenToAppendElsewhere(path);
        var handle = LinuxFiles.OpenToAppend(path, PrivateFile, out var error)
            ?? throw new IOException(LinuxFiles.IsLink(error) ? "it is a link, which the game does not write through" : LinuxFiles.Describe(error));
        if (LinuxFiles.KindOf(handle, out _) != FileKind.Regular)
        {
            handle.Dispose();
            throw new IOException("it is not a regular file");
        }
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Creates the folder and any missing parent, each private to the user, unless it is there already (its rights
    /// are then the player's).
    /// </summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
            return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // .NET gives only the last folder the rights asked for; the parents it makes would be open to all.
        if (Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))) is { } parent)
            CreateFolder(parent);
        Directory.CreateDirectory(path, PrivateFolder);
    }

    /// <summary>
    /// Deletes the temporary files a killed run left in the folder. Only for the holder of the folder's lock: no one
    /// else may be writing one.
    /// </summary>
    public static void RemoveLeftoverTemporaries(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
        {
            if (IsTemporaryName(Path.GetFileName(file)))
                TryDelete(file);
        }
    }

    internal static bool IsTemporaryName(string name)
    {
        var end = name.Length - TemporarySuffix.Length;
        var start = end - RandomHexDigits;
        if (start < 2 || !name.EndsWith(TemporarySuffix, StringComparison.Ordinal) || name[start - 1] != '.')
            return false;
        for (var i = start; i < end; i++)
        {
            if (!char.IsAsciiHexDigitLower(name[i]))
                return false;
        }
        return true;
    }

    // The exclusive create keeps a planted file out, so the name need not be a secret: a plain random source will do, and
    // a machine without the system's cryptographic library still saves.
    private static string TemporaryPathFor(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Random.Shared.GetHexString(RandomHexDigits, lowercase: true)}{TemporarySuffix}");

    private static FileStreamOptions TemporaryOptions()
    {
        // CreateNew fails on anything already there, a link included: the temporary file is always our own.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = PrivateFile;
        return options;
    }

    private static UnixFileMode RightsToKeep(string path)
    {
        if (OperatingSystem.IsWindows())
            return PrivateFile;
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget is null ? info.UnixFileMode : PrivateFile;
    }

    private static bool IsRegularFile(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget is null;
    }

    private static DataFileRead ReadOnLinux(string path, int maxBytes)
    {
        using var handle = LinuxFiles.OpenToRead(path, out var error);
        if (handle is null)
            return LinuxFiles.IsMissing(error) ? DataFileRead.Missing : DataFileRead.Unreadable(LinuxFiles.Describe(error));
        return LinuxFiles.KindOf(handle, out var size) switch
        {
            FileKind.Folder => DataFileRead.Unreadable("it is a folder"),
            FileKind.Other => DataFileRead.Unreadable("it is not a regular file"),
            _ => ReadAll(handle, size, maxBytes),
        };
    }

    private static DataFileRead ReadElsewhere(string path, int maxBytes)
    {
        if (Directory.Exists(path))
            return DataFileRead.Unreadable("it is a folder");
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        if (!info.Exists)
            return DataFileRead.Missing;
        if ((info.Attributes & FileAttributes.Device) != 0)
            return DataFileRead.Unreadable("it is not a regular file");
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return ReadAll(handle, info.Length, maxBytes);
    }

    private static DataFileRead ReadAll(SafeFileHandle handle, long size, int maxBytes)
    {
        if (size > maxBytes)
            return DataFileRead.Unreadable(string.Create(CultureInfo.InvariantCulture, $"it is larger than {maxBytes} bytes"));
        var bytes = new byte[size];
        var total = 0;
        while (total < bytes.Length)
        {
            var read = RandomAccess.Read(handle, bytes.AsSpan(total), total);
            if (read == 0)
                return DataFileRead.Of(bytes[..total]);
            total += read;
        }
        return DataFileRead.Of(bytes);
    }

    private static FileStream OpenToAppendElsewhere(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
            throw new IOException("it is a link, which the game does not write through");
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = PrivateFile;
        return new FileStream(path, options);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, which removes leftovers.
        }
    }
}
