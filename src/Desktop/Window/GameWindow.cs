using Kestrovar.Desktop.Options;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>The game's resizable portrait window at a 60 fps target.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int TargetFps = 60;

    private static WindowSize sizeBeforeFullscreen = WindowSize.Portrait;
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
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(hidden ? flags | ConfigFlags.HiddenWindow : flags);
        WindowOpenFailure.During(() =>
        {
            fixed (byte* t = "Kestrovar\0"u8)
                Raylib.InitWindow(size.Width, size.Height, (sbyte*)t);
        });
        if (!Raylib.IsWindowReady())
            return null;
        WindowIcon.Set();
        DrawInPixels();
        var smallest = InPixels(new WindowSize(180, 320));
        Raylib.SetWindowMinSize(smallest.Width, smallest.Height);
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonPresses.Install();
        EnterPresses.Install();
        return new GameWindow(size);
    }

    /// <summary>
    /// Display pixels per point of the window's size: 1 on a plain display, 2 on one at 200%. Window sizes are given
    /// in points, so the window looks as large on both; the picture and the pointer are in pixels, so it is sharp.
    /// </summary>
    public static float PixelsPerPoint => Raylib.GetWindowScaleDPI().X;

    /// <summary>The picture's width and height in pixels: what the game lays out and the pointer moves over.</summary>
    public static int PictureWidth => Raylib.GetRenderWidth();

    public static int PictureHeight => Raylib.GetRenderHeight();

    /// <summary>The window's size in points (raylib's own screen size is in points or pixels, as the last resize left it).</summary>
    public static WindowSize SizeInPoints => new((int)MathF.Round(PictureWidth / PixelsPerPoint), (int)MathF.Round(PictureHeight / PixelsPerPoint));

    /// <summary>Begins a picture drawn in pixels: raylib would scale what is drawn from points up to pixels.</summary>
    public static void BeginPicture()
    {
        Raylib.BeginDrawing();
        Rlgl.LoadIdentity();
    }

    /// <summary>Asks for the window to be <paramref name="size"/>, in points; the display server answers between pictures.</summary>
    public static void Resize(WindowSize size)
    {
        // raylib hands the size on to the windowing library as is, which counts in pixels here.
        var pixels = InPixels(size);
        Raylib.SetWindowSize(pixels.Width, pixels.Height);
    }

    /// <summary>
    /// Gives the window <paramref name="asked"/>, shrunk with its shape kept when that is larger than its monitor (a
    /// small screen, or one at 200%). The asked shape is fitted, not the window's: a system may already have cut the
    /// window's height to its screen.
    /// </summary>
    public static void FitToMonitor(WindowSize asked)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new WindowSize((int)(Raylib.GetMonitorWidth(monitor) / PointScale), (int)(Raylib.GetMonitorHeight(monitor) / PointScale));
        if (screen.Width <= 0 || screen.Height <= 0)
            return;
        var fitted = asked.FittedWithin(screen);
        if (fitted != SizeInPoints)
            Resize(fitted);
    }

    /// <summary>Gives a window opened early its final size and shows it.</summary>
    public void Show(WindowSize size)
    {
        if (size != OpenedSize)
            Resize(size);
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow))
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Whether there is a display to open on: elsewhere a desktop always has one; on Linux and BSD the X server must
    /// answer. OpenGL 3.3 is only known once the window is open.
    /// </summary>
    public static bool CanOpen() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || X11Display.IsReachable();

    /// <summary>Pixels per point as the windowing library counts window sizes: macOS counts them in points.</summary>
    private static float PointScale => OperatingSystem.IsMacOS() ? 1f : PixelsPerPoint;

    private static WindowSize InPixels(WindowSize points)
    {
        return new WindowSize((int)MathF.Round(points.Width * PointScale), (int)MathF.Round(points.Height * PointScale));
    }

    /// <summary>
    /// On a high-density display raylib gives the pointer in points; the windowing library has it in pixels, as the
    /// picture is, so it is taken as that (macOS keeps both in points and scales the picture itself).
    /// </summary>
    private static void DrawInPixels()
    {
        if (!OperatingSystem.IsMacOS())
            Raylib.SetMouseScale(1f, 1f);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless over the whole of the window's monitor, or back to the size and place it had before.</summary>
    public static void ToggleFullscreen()
    {
        var leaving = IsFullscreen;
        if (!leaving)
            sizeBeforeFullscreen = SizeInPoints;
        Raylib.ToggleBorderlessWindowed();
        // raylib gives back the size it kept in points as pixels, half of it on a display at 200%.
        if (leaving && PixelsPerPoint != 1f)
            Resize(sizeBeforeFullscreen);
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        Raylib.CloseWindow();
    }
}
