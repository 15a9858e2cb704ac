using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// The Windows build is a windowed program, so Windows gives it no console. Started from a terminal, it writes
/// there all the same (the help, a headless or scripted run, the log): it joins the terminal's console and
/// takes its output for standard output and error where these were not redirected. Started from Explorer it
/// has none and writes only its log file.
/// </summary>
[SupportedOSPlatform("windows")]
public static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;
    private static readonly nint Invalid = -1;

    /// <summary>Call first thing, before anything is written.</summary>
    public static void JoinParent()
    {
        var output = GetStdHandle(StandardOutput);
        var error = GetStdHandle(StandardError);
        if (IsOpen(output) && IsOpen(error))
            return;
        if (!AttachConsole(ParentProcess))
            return;
        var console = CreateFileW("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (!IsOpen(console))
            return;
        if (!IsOpen(output))
            SetStdHandle(StandardOutput, console);
        if (!IsOpen(error))
            SetStdHandle(StandardError, console);
    }

    private static bool IsOpen(nint handle) => handle != 0 && handle != Invalid;

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
