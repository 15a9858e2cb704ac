using Kestrovar.Desktop.Options;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>The game's resizable portrait window at a 60 fps target.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int TargetFps = 60;

    private bool closed;

    private GameWindow(WindowSize size) => OpenedSize = size;

    public WindowSize OpenedSize { get; }

    /// <summary>
    /// Opens the window, hidden until <see cref="Show"/> when <paramref name="hidden"/>; null when there is no
    /// display or no OpenGL 3.3 to be had.
    /// </summary>
    public static GameWindow? Open(WindowSize size, bool hidden = false)
    {
        if (!CanOpen())
            return null;
        NativeHeap.KeepSlack();
        Raylib.SetTraceLogLevel(RaylibLog.Level);
        Raylib.SetConfigFlags(hidden ? ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        var title = "Kestrovar\0"u8;
        fixed (byte* t = title)
            Raylib.InitWindow(size.Width, size.Height, (sbyte*)t);
        if (!Raylib.IsWindowReady())
            return null;
        WindowIcon.Set();
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonPresses.Install();
        EnterPresses.Install();
        return new GameWindow(size);
    }

    /// <summary>Gives a window opened early its final size and shows it.</summary>
    public void Show(WindowSize size)
    {
        if (size != OpenedSize)
            Raylib.SetWindowSize(size.Width, size.Height);
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow))
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Whether there is a display to open on: elsewhere a desktop always has one; on Linux and BSD the X server must
    /// answer. OpenGL 3.3 is only known once the window is open.
    /// </summary>
    public static bool CanOpen() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || X11Display.IsReachable();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless over the whole of the window's monitor, or back to the size and place it had before.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        Raylib.CloseWindow();
    }
}
