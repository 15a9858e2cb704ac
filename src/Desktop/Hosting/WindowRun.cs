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
/// then the latest state drawn. Ends when the window closes, the game quits or the driver is done. A script
/// steers the frames itself, and each of its frames is drawn as it ends.
/// </summary>
public static class WindowRun
{
    public static int Run(DesktopOptions options, PendingFont pendingFont, GameWindow? earlyWindow, EarlySession? earlySession,
        string? script, Func<IFrameDriver> makeDriver)
    {
        using var window = earlyWindow ?? GameWindow.Open(options.Size);
        if (window is null)
        {
            earlySession?.Abandon();
            Console.Error.WriteLine("Cannot open a window: this needs a desktop with OpenGL 3.3 (or use --headless).");
            return 1;
        }
        window.Show(options.Size);
        using var font = pendingFont.Finish();
        using var session = earlySession?.Open(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())
            ?? DesktopSession.Start(options, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!SoundCapture.TryStart(options.AudioCaptureFile, session.Engine.Audio, out var capture))
            return 1;
        using (capture)
        using (var audio = AudioDevice.Open(options.Mute, session.Log.Log))
        using (var device = audio.IsReady ? new DeviceStream() : null)
        {
            if (device is not null)
            {
                session.Engine.Audio.AddOutput(device);
                session.Engine.Audio.RecordsCues = false;
            }
            using var renderer = new SceneRenderer(font);
            var exitCode = script is null
                ? Loop(window, session, renderer, makeDriver())
                : PlayScript(window, session.Engine, renderer, script);
            if (device is not null)
                session.Engine.Audio.RemoveOutput(device);
            return capture?.Finish(exitCode) ?? exitCode;
        }
    }

    private static int Loop(GameWindow window, DesktopSession session, SceneRenderer renderer, IFrameDriver driver)
    {
        var engine = session.Engine;
        var clock = new FixedFrameClock();
        var focused = true;
        var frames = 1;
        while (!window.CloseRequested)
        {
            focused = TrackFocus(session, focused);
            for (var i = 0; i < frames; i++)
            {
                if (!driver.BeforeFrame(engine, firstOfPicture: i == 0))
                    return driver.ExitCode;
                engine.Tick(FixedFrameClock.TickSeconds);
                if (engine.QuitRequested)
                    return driver.ExitCode;
            }
            try
            {
                Present(renderer, engine, driver.TakeScreenshotRequest());
            }
            catch (Exception e) when (ScreenCapture.IsSaveFailure(e))
            {
                Console.Error.WriteLine($"cannot write the screenshot: {e.Message}");
                return 1;
            }
            frames = driver.Lockstep ? 1 : clock.Advance(Raylib.GetFrameTime());
        }
        return driver.ExitCode;
    }

    private static int PlayScript(GameWindow window, Engine engine, SceneRenderer renderer, string script)
    {
        engine.AddEndFrameHook(() =>
        {
            if (window.CloseRequested)
                engine.QuitRequested = true;
            else
                Present(renderer, engine, null);
        });
        return ScriptPlay.Run(engine, script, file => Present(renderer, engine, file));
    }

    /// <summary>Draws the engine's state and shows it, saving it first when <paramref name="screenshot"/> is set.</summary>
    private static void Present(SceneRenderer renderer, Engine engine, string? screenshot)
    {
        engine.ScreenWidth = Raylib.GetScreenWidth();
        engine.ScreenHeight = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        try
        {
            renderer.Draw(engine);
            if (screenshot is not null)
                ScreenCapture.Save(screenshot);
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    private static bool TrackFocus(DesktopSession session, bool wasFocused)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != wasFocused)
            session.SetFocused(focused);
        return focused;
    }
}
