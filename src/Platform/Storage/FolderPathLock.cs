using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// A lock on the data folder's path rather than on the folder: a folder deleted and made anew under a running copy
/// is a new folder, free of the folder lock, but its path is still this one's. The lock is a socket name in Linux's
/// abstract namespace, which holds no file and goes with the process however that ends.
/// </summary>
internal static class FolderPathLock
{
    private const ulong FnvPrime = 1099511628211;
    private const ulong FnvOffset = 14695981039346656037;
    private const ulong SecondOffset = 0x6a09e667f3bcc908;
    private const SocketError AddressInUse = SocketError.AddressAlreadyInUse;

    /// <summary>
    /// Takes the path's lock. Throws <see cref="DataFolderInUseException"/> when another run holds it; null where the
    /// system has no such names (the folder lock alone then keeps a second copy out).
    /// </summary>
    public static Socket? Take(string folder)
    {
        if (!LinuxFiles.IsAvailable)
            return null;
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint(NameOf(folder)));
            return socket;
        }
        catch (SocketException e)
        {
            socket.Dispose();
            if (e.SocketErrorCode == AddressInUse)
                throw new DataFolderInUseException(folder);
            return null;
        }
    }

    // A name holds at most 107 bytes and a path may be longer: two 64-bit hashes of it stand for it. The hash need
    // not be a secret, so no cryptographic library is needed to start.
    internal static string NameOf(string folder)
    {
        var bytes = Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(folder));
        return string.Create(CultureInfo.InvariantCulture, $"\0kestrovar-data-folder-{Hash(bytes, FnvOffset):x16}{Hash(bytes, SecondOffset):x16}");
    }

    private static ulong Hash(byte[] bytes, ulong offset)
    {
        var hash = offset;
        foreach (var b in bytes)
            hash = (hash ^ b) * FnvPrime;
        return hash;
    }
}
