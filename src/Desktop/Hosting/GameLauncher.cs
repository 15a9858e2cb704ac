using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop.Hosting;

/// <summary>Picks how the run is steered and whether it gets a window.</summary>
public static class GameLauncher
{
    public static int Run(DesktopOptions options, PendingFont pendingFont)
    {
        if (options.Headless)
            return HeadlessRun.Run(options, options.Frames is { } n ? new FrameLimit(n, null) : new UntilQuit());
        return WindowRun.Run(options, pendingFont, () => options.Frames is { } frames
            ? new FrameLimit(frames, options.ScreenshotFile)
            : new PlayerInput());
    }
}
