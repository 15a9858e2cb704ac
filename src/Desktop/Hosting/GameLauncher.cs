using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Window;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Desktop.Hosting;

/// <summary>Picks how the run is steered (the player, a frame count or a script) and whether it gets a window.</summary>
public static class GameLauncher
{
    /// <summary>
    /// Runs the game; <paramref name="earlyWindow"/> is a window opened while the options were read and
    /// <paramref name="earlySession"/> the data folder read meanwhile, or null.
    /// </summary>
    public static int Run(DesktopOptions options, PendingFont pendingFont, GameWindow? earlyWindow, EarlySession? earlySession)
    {
        string? script = null;
        if (options.ScriptFile is { } file && (script = ScriptPlay.Read(file)) is null)
            return ScriptExitCode.BadLine;
        if (options.Headless)
        {
            earlyWindow?.Dispose();
            return HeadlessRun.Run(options, script, options.Frames is { } n ? new FrameLimit(n, null) : new UntilQuit());
        }
        return WindowRun.Run(options, pendingFont, earlyWindow, earlySession, script, () => options.Frames is { } frames
            ? new FrameLimit(frames, options.ScreenshotFile)
            : new PlayerInput());
    }
}
