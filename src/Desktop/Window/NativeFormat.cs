using System.Runtime.InteropServices;
using System.Text;

namespace Kestrovar.Desktop.Window;

/// <summary>Spells out a message the native library hands over as a C format and its argument list.</summary>
public static unsafe partial class NativeFormat
{
    private const int Capacity = 1024;

    /// <summary>The text of <paramref name="format"/> with <paramref name="arguments"/>, cut at 1023 bytes. Reads the list once.</summary>
    public static string Format(sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[Capacity];
        var written = OperatingSystem.IsWindows()
            ? FormatWindows(buffer, Capacity, format, arguments)
            : FormatUnix(buffer, Capacity, format, arguments);
        // The Windows one gives -1 and no terminator when the text does not fit.
        var length = written < 0 || written >= Capacity ? Capacity - 1 : written;
        return Encoding.UTF8.GetString(buffer, length);
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatUnix(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static partial int FormatWindows(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
