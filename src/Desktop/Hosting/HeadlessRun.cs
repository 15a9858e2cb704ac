using Kestrovar.Desktop.Options;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames as fast as the machine allows; its sound only goes to a capture.</summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options, string? script, IFrameDriver driver)
    {
        using var session = DesktopSession.OpenOrRefuse(() => DesktopSession.Start(options, options.Size.Width, options.Size.Height), out _);
        if (session is null)
            return 1;
        var engine = session.Engine;
        if (!SoundCapture.TryStart(options.AudioCaptureFile, engine.Audio, out var capture))
            return 1;
        using (capture)
            return capture?.Finish(Play(session, script, driver)) ?? Play(session, script, driver);
    }

    private static int Play(DesktopSession session, string? script, IFrameDriver driver)
    {
        var engine = session.Engine;
        if (script is not null)
            return ScriptPlay.Run(session, script, screenshot: null);
        // A script is played whole or not at all, so only a free run ends early on a stop signal.
        using var stop = new StopSignals();
        while (!stop.Requested && driver.BeforeFrame(engine))
        {
            engine.Tick(FixedFrame.Seconds);
            if (engine.QuitRequested)
                break;
        }
        return driver.ExitCode;
    }
}
