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
/// <para>On Windows the window's own message procedure is wrapped (<see cref="WindowsButtonHook"/>); on Linux the
/// windowing library's function that sets the button callback is found through <see cref="WindowLibrary"/>. Where
/// neither can be done (a library without a symbol table, another system), nothing is installed and presses are seen
/// as raylib polls them.</para>
/// </summary>
public static unsafe class MouseButtonPresses
{
    private const int LeftButton = 0;
    private const int PressAction = 1;
    private const int Capacity = 32;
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
        if (!WindowLibrary.SetCallback(SetCallback, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton, out var previous))
            return false;
        chained = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        return Installed = true;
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
}
