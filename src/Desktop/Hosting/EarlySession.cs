using System.Runtime.ExceptionServices;
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// A windowed run's data folder (log, save, services' files) read on a worker thread while the main thread opens
/// the window: both take about as long. The engine itself is made on the main thread, which runs every frame.
/// </summary>
public sealed class EarlySession
{
    private readonly DesktopOptions options;
    private readonly SessionFiles? files;
    private readonly ExceptionDispatchInfo? failure;
    private bool used;

    private EarlySession(DesktopOptions options, SessionFiles? files, ExceptionDispatchInfo? failure)
    {
        this.options = options;
        this.files = files;
        this.failure = failure;
    }

    /// <summary>
    /// Whether a run with these options is worth starting early: it has a display to open a window on and the
    /// player (or a frame count) steers it. Script runs read their file first, so a bad file leaves nothing behind.
    /// </summary>
    public static bool IsWanted(DesktopOptions options) =>
        options is { Headless: false, ScriptFile: null } && GameWindow.CanOpen();

    /// <summary>Reads the files on the calling thread; a failure waits for <see cref="Open"/> to be raised.</summary>
    public static EarlySession Start(DesktopOptions options)
    {
        try
        {
            return new EarlySession(options, SessionFiles.Read(options), null);
        }
        catch (Exception e)
        {
            return new EarlySession(options, null, ExceptionDispatchInfo.Capture(e));
        }
    }

    /// <summary>Makes the session on the calling thread over the files read; rethrows what reading them failed with.</summary>
    public DesktopSession Open(int screenWidth, int screenHeight)
    {
        used = true;
        failure?.Throw();
        return DesktopSession.Open(options, files!, screenWidth, screenHeight);
    }

    /// <summary>Closes the files when no session is going to run (the window would not open).</summary>
    public void Abandon()
    {
        if (!used)
            files?.Dispose();
        used = true;
    }
}
