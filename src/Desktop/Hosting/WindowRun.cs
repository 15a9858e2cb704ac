using Kestrovar.Desktop.Audio;
using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Rendering;
using Kestrovar.Desktop.Window;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The game in its window: fixed 1/60 s game frames, as many as real time asks (a few at most per picture),
/// then the latest state drawn. Ends when the window closes, the game quits or the driver is done.
/// </summary>
public static class WindowRun
{
    public static int Run(DesktopOptions options, PendingFont pendingFont, Func<IFrameDriver> makeDriver)
    {
        using var window = GameWindow.Open(options.Size);
        if (window is null)
        {
            Console.Error.WriteLine("Cannot open a window: this needs a desktop with OpenGL 3.3 (or use --headless).");
            return 1;
        }
        using var font = pendingFont.Finish();
        using var session = DesktopSession.Start(options, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var audio = AudioDevice.Open(options.Mute, session.Log.Log);
        using var sound = audio.IsReady ? new RaylibAudioBackend() : null;
        if (sound is not null)
            session.Engine.Audio = sound;
        using var renderer = new SceneRenderer(font);
        return Loop(window, session, renderer, makeDriver());
    }

    private static int Loop(GameWindow window, DesktopSession session, SceneRenderer renderer, IFrameDriver driver)
    {
        var engine = session.Engine;
        var clock = new FixedFrameClock();
        var focused = true;
        var frames = 1;
        while (!window.CloseRequested)
        {
            engine.ScreenWidth = Raylib.GetScreenWidth();
            engine.ScreenHeight = Raylib.GetScreenHeight();
            focused = TrackFocus(session, focused);
            for (var i = 0; i < frames; i++)
            {
                if (!driver.BeforeFrame(engine, firstOfPicture: i == 0))
                    return driver.ExitCode;
                engine.Tick(FixedFrameClock.TickSeconds);
                if (engine.QuitRequested)
                    return driver.ExitCode;
            }
            Raylib.BeginDrawing();
            renderer.Draw(engine);
            if (driver.TakeScreenshotRequest() is { } file && !ScreenCapture.Save(file, out var error))
            {
                Raylib.EndDrawing();
                Console.Error.WriteLine(error);
                return 1;
            }
            Raylib.EndDrawing();
            frames = driver.Lockstep ? 1 : clock.Advance(Raylib.GetFrameTime());
        }
        return driver.ExitCode;
    }

    private static bool TrackFocus(DesktopSession session, bool wasFocused)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != wasFocused)
            session.SetFocused(focused);
        return focused;
    }
}
