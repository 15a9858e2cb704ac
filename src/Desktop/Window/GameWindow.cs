using System.Numerics;
using Kestrovar.Desktop.Options;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>The game's resizable portrait window at a 60 fps target.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Kestrovar";
    public const int TargetFps = 60;

    private GameWindow() { }

    /// <summary>Opens the window; null when there is no display or no OpenGL 3.3 to be had.</summary>
    public static GameWindow? Open(WindowSize size)
    {
        // raylib carries on past a failed platform start and crashes, so look for a display first.
        if (!HasDisplay())
            return null;
        Raylib.SetTraceLogLevel(RaylibLog.Level);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var title = "Kestrovar\0"u8;
        fixed (byte* t = title)
            Raylib.InitWindow(size.Width, size.Height, (sbyte*)t);
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public bool CloseRequested => Raylib.WindowShouldClose();
    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose() => Raylib.CloseWindow();
}
