using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kestrovar.Desktop.Window;

/// <summary>A message a Windows player sees without a terminal: the program has no console of its own.</summary>
[SupportedOSPlatform("windows")]
public static partial class WindowsMessageBox
{
    private const uint ErrorIcon = 0x10;

    public static void ShowError(string title, string text) => MessageBoxW(0, text, title, ErrorIcon);

    [LibraryImport("user32", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
