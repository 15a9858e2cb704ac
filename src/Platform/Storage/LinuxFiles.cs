using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// The few system calls .NET does not offer: opening without waiting on a pipe or following a link, asking what
/// kind of file a handle is, and locking a folder. Linux only; <see cref="DataFile"/> falls back elsewhere.
/// </summary>
internal static partial class LinuxFiles
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const uint StatxIno = 0x100;
    private const int CurrentFolder = -100;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int NoSuchEntry = 2;
    private const int TooManyLinks = 40;
    private const int WouldBlock = 11;
    // statx's layout is the same on every Linux architecture: the mode at byte 28, the size at byte 40.
    private const int StatxBufferLength = 256;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int StatxInoOffset = 32;
    private const int StatxDeviceOffset = 136;

    public static bool IsAvailable => OperatingSystem.IsLinux();

    // open(2)'s flags that differ between the architectures Linux runs .NET on.
    private static bool ArmFlags => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;

    private static int NoFollow => ArmFlags ? 0x8000 : 0x20000;

    private static int DirectoryOnly => ArmFlags ? 0x4000 : 0x10000;

    /// <summary>Opens for reading without blocking on a pipe or device; links are followed. Null with the error number.</summary>
    public static SafeFileHandle? OpenToRead(string path, out int error) => Open(path, ReadOnly | NonBlocking | CloseOnExec, 0, out error);

    /// <summary>Opens for appending, creating it with <paramref name="mode"/>; never through a link.</summary>
    public static SafeFileHandle? OpenToAppend(string path, UnixFileMode mode, out int error) =>
        Open(path, WriteOnly | Create | Append | NonBlocking | NoFollow | CloseOnExec, (int)mode, out error);

    /// <summary>Opens a folder for locking it.</summary>
    public static SafeFileHandle? OpenFolder(string path, out int error) =>
        Open(path, ReadOnly | DirectoryOnly | CloseOnExec, 0, out error);

    public static bool IsMissing(int error) => error == NoSuchEntry;

    public static bool IsLink(int error) => error == TooManyLinks;

    /// <summary>What the handle is: a regular file (with its size), a folder, or something else.</summary>
    public static FileKind KindOf(SafeFileHandle handle, out long size)
    {
        var buffer = new byte[StatxBufferLength];
        size = 0;
        if (statx(handle, "", AtEmptyPath, StatxType | StatxSize, buffer) != 0)
            return FileKind.Other;
        var mode = BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask;
        size = BitConverter.ToInt64(buffer, StatxSizeOffset);
        return mode switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Folder,
            _ => FileKind.Other,
        };
    }

    /// <summary>Which file the handle is (its device and inode), or null when the system will not say.</summary>
    public static FileIdentity? IdentityOf(SafeFileHandle handle)
    {
        var buffer = new byte[StatxBufferLength];
        return statx(handle, "", AtEmptyPath, StatxIno, buffer) == 0 ? IdentityIn(buffer) : null;
    }

    /// <summary>Which file the path names now (a link is followed), or null when nothing is there.</summary>
    public static FileIdentity? IdentityOf(string path)
    {
        var buffer = new byte[StatxBufferLength];
        return statxAt(CurrentFolder, path, 0, StatxIno, buffer) == 0 ? IdentityIn(buffer) : null;
    }

    private static FileIdentity IdentityIn(byte[] buffer) =>
        new(BitConverter.ToUInt64(buffer, StatxDeviceOffset), BitConverter.ToUInt64(buffer, StatxInoOffset));

    /// <summary>Takes an exclusive lock without waiting; false when another open holds it. The system frees it with the process.</summary>
    public static bool TryLock(SafeFileHandle handle, out int error)
    {
        var ok = flock(handle, LockExclusive | LockNonBlocking) == 0;
        error = ok ? 0 : Marshal.GetLastPInvokeError();
        return ok;
    }

    public static bool IsHeldElsewhere(int error) => error == WouldBlock;

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static SafeFileHandle? Open(string path, int flags, int mode, out int error)
    {
        var fd = open(path, flags, mode);
        if (fd < 0)
        {
            error = Marshal.GetLastPInvokeError();
            return null;
        }
        error = 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(SafeFileHandle dirfd, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statxAt(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle fd, int operation);
}
