using Kestrovar.Desktop.Options;
using Kestrovar.Game;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// One run of the game outside the drawing: the engine with its seed and window size, the log and the save
/// in the data folder, the registered scenes. Windowed and headless runs share it.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private DesktopSession(DesktopOptions options, ConsoleFileLog log, JsonFilePreferenceStore prefs, Engine engine)
    {
        Options = options;
        Log = log;
        Prefs = prefs;
        Engine = engine;
    }

    public DesktopOptions Options { get; }
    public ConsoleFileLog Log { get; }
    public JsonFilePreferenceStore Prefs { get; }
    public Engine Engine { get; }

    public static DesktopSession Start(DesktopOptions options, int screenWidth, int screenHeight)
    {
        var folder = Path.GetFullPath(options.DataDirectory);
        var log = new ConsoleFileLog(folder);
        var prefs = new JsonFilePreferenceStore(folder, log);
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            IsEditor = true,
            Log = log,
            Prefs = prefs,
        });
        engine.Services.Set<ILog>(log);
        PlatformServices.Install(engine, new ServiceOptions
        {
            DataFolder = folder,
            Log = log,
            ClockOffsetHours = options.ClockOffsetHours,
            Offline = options.Offline,
            AdsFill = !options.NoAdsFill,
            AdSeconds = options.AdSeconds,
            DefaultsFolder = AppContext.BaseDirectory,
            NotificationPresenter = new DesktopNotificationPresenter(log),
        });
        KestrovarGame.Boot(engine);
        return new DesktopSession(options, log, prefs, engine);
    }

    /// <summary>The window lost or regained focus: the game pauses and the save is written at once.</summary>
    public void SetFocused(bool focused)
    {
        Engine.SetPaused(!focused);
        if (!focused)
            Prefs.SaveNow();
    }

    public void Dispose()
    {
        // Waits for the last save, so quitting never loses a change.
        Prefs.Dispose();
        Log.Dispose();
    }
}
