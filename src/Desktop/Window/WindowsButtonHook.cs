using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Windows' side of <see cref="MouseButtonPresses"/>: the window's message procedure is wrapped, so each press and
/// release of the left button is kept as its message arrives, then handed on to the procedure it had, unchanged.
/// </summary>
[SupportedOSPlatform("windows")]
public static unsafe partial class WindowsButtonHook
{
    private const int WindowProcedure = -4;
    private const uint LeftDown = 0x0201;
    private const uint LeftUp = 0x0202;
    private const uint LeftDoubleClick = 0x0203;

    private static nint chained;

    /// <summary>Wraps the procedure of <paramref name="window"/> (its HWND); false when Windows refuses.</summary>
    public static bool Install(nint window)
    {
        if (window == 0)
            return false;
        var procedure = (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&OnMessage;
        var previous = SetWindowLongPtrW(window, WindowProcedure, procedure);
        if (previous == 0)
            return false;
        chained = previous;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        // A second press soon after the first comes as a double click where the window asks for those.
        if (message is LeftDown or LeftDoubleClick)
            MouseButtonPresses.Record(true);
        else if (message == LeftUp)
            MouseButtonPresses.Record(false);
        return CallWindowProcW(chained, window, message, wParam, lParam);
    }

    [LibraryImport("user32", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
