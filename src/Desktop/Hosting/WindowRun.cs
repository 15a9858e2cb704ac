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
            Console.Error.WriteLine(WindowOpenFailure.Describe(OperatingSystem.IsWindows() ? "no display" : X11Display.Describe()));
            return 1;
        }
        window.Show(options.Size);
        using var font = pendingFont.Finish();
        using var session = DesktopSession.OpenOrRefuse(() => earlySession?.Open(GameWindow.PictureWidth, GameWindow.PictureHeight)
            ?? DesktopSession.Start(options, GameWindow.PictureWidth, GameWindow.PictureHeight), out var refusal);
        if (session is null)
        {
            NoticeScreen.Show(window, font, refusal, options.Frames, options.ScreenshotFile);
            return 1;
        }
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
            var exitCode = Play(options, font, window, session, script, makeDriver);
            if (device is not null)
                session.Engine.Audio.RemoveOutput(device);
            return capture?.Finish(exitCode) ?? exitCode;
        }
    }

    private static int Play(DesktopOptions options, UiFont font, GameWindow window, DesktopSession session, string? script,
        Func<IFrameDriver> makeDriver)
    {
        using var renderer = new SceneRenderer(font);
        var fullscreen = new FullscreenKeys(session.Engine, session.Choices);
        session.Engine.AddInputHook(fullscreen.Poll);
        if (options.PlayerAtTheWindow && !options.SizeGiven)
        {
            GameWindow.FitToMonitor(options.Size);
            fullscreen.Restore();
        }
        FrameRate.Follow(session.Choices);
        if (script is not null)
            return PlayScript(window, session, renderer, script);
        if (options.RecordFile is not { } recordFile)
            return Loop(window, session, renderer, makeDriver());
        using var recording = HandRecording.Start(recordFile, session, makeDriver());
        return recording?.Finish(Loop(window, session, renderer, recording)) ?? 1;
    }

    private static int Loop(GameWindow window, DesktopSession session, SceneRenderer renderer, IFrameDriver driver)
    {
        var engine = session.Engine;
        var clock = new FixedFrameClock();
        // A recording holds what the player's hand did; a pause of the window's own making would not replay.
        var focus = new FocusPause(session, session.Options.PlayerAtTheWindow && session.Options.RecordFile is null);
        var frames = 1;
        using var stop = new StopSignals();
        while (!window.CloseRequested && !stop.Requested)
        {
            focus.Track();
            TrackSize(engine);
            driver.ReadPicture(engine);
            for (var i = 0; i < frames; i++)
            {
                if (!driver.BeforeFrame(engine))
                    return driver.ExitCode;
                engine.Tick(FixedFrame.Seconds);
                if (engine.QuitRequested)
                    return driver.ExitCode;
            }
            try
            {
                Present(renderer, engine, driver.TakeScreenshotRequest());
            }
            catch (Exception e) when (RunOutputFile.IsWriteFailure(e))
            {
                Console.Error.WriteLine($"cannot write the screenshot: {e.Message}");
                return 1;
            }
            frames = driver.Lockstep ? 1 : clock.Advance(Raylib.GetFrameTime());
        }
        return driver.ExitCode;
    }

    private static int PlayScript(GameWindow window, DesktopSession session, SceneRenderer renderer, string script)
    {
        var engine = session.Engine;
        engine.AddEndFrameHook(() =>
        {
            if (window.CloseRequested)
                engine.QuitRequested = true;
            else
                Present(renderer, engine, null);
        });
        return ScriptPlay.Run(session, script, file => Present(renderer, engine, file), (w, h) => Resize(renderer, engine, w, h));
    }

    /// <summary>
    /// A script's resize: the window is asked for the size, then shown until it has it (the display server answers
    /// between pictures), at most about half a second; a size the window cannot take leaves it at the nearest it can.
    /// </summary>
    private static void Resize(SceneRenderer renderer, Engine engine, int width, int height)
    {
        var size = new WindowSize(width, height);
        GameWindow.Resize(size);
        for (var i = 0; i < 30 && GameWindow.SizeInPoints != size; i++)
            Present(renderer, engine, null);
        Present(renderer, engine, null);
    }

    /// <summary>
    /// Draws the engine's state and shows it, then saves it when <paramref name="screenshot"/> is set: the picture
    /// is drawn again, unchanged, for the capture, so showing it never waits for the pixels to be read.
    /// </summary>
    internal static void Present(SceneRenderer renderer, Engine engine, string? screenshot)
    {
        TrackSize(engine);
        GameWindow.BeginPicture();
        try
        {
            renderer.Draw(engine);
        }
        finally
        {
            Raylib.EndDrawing();
        }
        FirstFrame.Shown();
        if (screenshot is null)
            return;
        // Left unshown: the next picture begins by clearing it.
        GameWindow.BeginPicture();
        renderer.Draw(engine);
        ScreenCapture.Save(ScreenCapture.Grab(), screenshot);
    }

    /// <summary>The window's size as of the last poll, so a resize reaches the frames' input and the picture alike.</summary>
    private static void TrackSize(Engine engine)
    {
        engine.ScreenWidth = GameWindow.PictureWidth;
        engine.ScreenHeight = GameWindow.PictureHeight;
    }
}
