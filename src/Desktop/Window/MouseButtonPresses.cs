using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Keeps every press and release of the left mouse button as the windowing library reports it, with the pointer's
/// place at that moment. raylib only keeps the button's state and the pointer's place after each poll of the
/// window's events, so a press and release inside one poll (a touchpad tap, a synthetic click) leave no trace
/// there, and a press followed by a quick move within one poll seems to begin where the move ended. This puts a
/// callback in front of raylib's own for the button and passes every event on to it unchanged.
/// <para>On Windows the window's own message procedure is wrapped (<see cref="WindowsButtonHook"/>).</para>
/// <para>On Linux, raylib carries its windowing library inside itself without exporting it; its function that sets the
/// button callback is found by name in the library file's symbol table, at the same distance from an exported
/// raylib function as in the file. Where that cannot be done (a library without a symbol table, a system other
/// than these two), nothing is installed and presses are seen as raylib polls them.</para>
/// </summary>
public static unsafe class MouseButtonPresses
{
    private const int LeftButton = 0;
    private const int PressAction = 1;
    private const int Capacity = 32;
    private const string Anchor = "InitWindow";
    private const string SetCallback = "glfwSetMouseButtonCallback";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;
    private static readonly MouseButtonEvent[] events = new MouseButtonEvent[Capacity];
    private static int count;

    public static bool Installed { get; private set; }

    /// <summary>Puts the recording in front of raylib's own handling of the button; call once, after the window is open.</summary>
    public static bool Install()
    {
        if (Installed)
            return true;
        if (OperatingSystem.IsWindows())
            return Installed = WindowsButtonHook.Install((nint)Raylib.GetWindowHandle());
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            var setCallback = Locate(SetCallback);
            if (setCallback == 0)
                return false;
            var set = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)setCallback;
            chained = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(Raylib.GetWindowHandle(), &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Installed = false;
        }
        return Installed;
    }

    /// <summary>
    /// Keeps a press or release of the left button as it happens, where raylib has the pointer then: it has taken in
    /// the pointer's moves up to this event, in the order the display server sent them.
    /// </summary>
    public static void Record(bool pressed)
    {
        if (count < Capacity)
            events[count++] = new MouseButtonEvent(pressed, Raylib.GetMousePosition());
    }

    /// <summary>
    /// The left button's presses and releases since the last call, oldest first, valid until the window's events
    /// are polled again. At most 32 are kept between calls; later ones are left to raylib's polled state.
    /// </summary>
    public static ReadOnlySpan<MouseButtonEvent> TakeEvents()
    {
        var taken = events.AsSpan(0, count);
        count = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
            Record(action == PressAction);
        if (chained != null)
            chained(window, button, action, mods);
    }

    /// <summary>The address of a function of the loaded raylib library that the library does not export; 0 when unknown.</summary>
    private static nint Locate(string name)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        var file = MappedFileOf(anchor);
        if (file is null)
            return 0;
        var values = ElfSymbols.Find(File.ReadAllBytes(file), [Anchor, name]);
        if (values[0] == 0 || values[1] == 0)
            return 0;
        return anchor + (nint)((long)values[1] - (long)values[0]);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFileOf(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash
                || !ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var end))
                continue;
            if (at < start || at >= end)
                continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
