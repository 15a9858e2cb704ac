using System.Globalization;
using Kestrovar.Desktop.Options;
using Kestrovar.Game;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// One run of the game outside the drawing: the engine with its seed and window size, the log and the save
/// in the data folder, the registered scenes. Windowed and headless runs share it.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly SessionFiles files;

    private DesktopSession(DesktopOptions options, SessionFiles files, Engine engine, int seed)
    {
        Options = options;
        Seed = seed;
        this.files = files;
        Engine = engine;
    }

    public DesktopOptions Options { get; }
    public ConsoleFileLog Log => files.Log;
    public JsonFilePreferenceStore Prefs => files.Prefs;
    public Engine Engine { get; }
    public PlayerChoices Choices => files.Choices;
    /// <summary>The seed of this run's random numbers: the one asked for, else one taken from the clock.</summary>
    public int Seed { get; }

    public static DesktopSession Start(DesktopOptions options, int screenWidth, int screenHeight) =>
        Open(options, SessionFiles.Read(options), screenWidth, screenHeight);

    /// <summary>
    /// Runs <paramref name="open"/>; when the data folder cannot be had (another copy holds it, or it cannot be used),
    /// prints why in one line and returns null with that line.
    /// </summary>
    public static DesktopSession? OpenOrRefuse(Func<DesktopSession> open, out string refusal)
    {
        try
        {
            refusal = "";
            return open();
        }
        catch (DataFolderException e)
        {
            refusal = e.Message;
            Console.Error.WriteLine(refusal);
            return null;
        }
    }

    /// <summary>Makes the engine over files already read and boots the game; call on the thread that runs the frames.</summary>
    public static DesktopSession Open(DesktopOptions options, SessionFiles files, int screenWidth, int screenHeight)
    {
        var seed = options.Seed ?? Environment.TickCount;
        files.Log.Log(string.Create(CultureInfo.InvariantCulture, $"Seed {seed} (--seed {seed} repeats this run)"));
        var game = HeadlessGame.Boot(new HeadlessGameOptions
        {
            Engine = new EngineOptions
            {
                Seed = seed,
                ScreenWidth = screenWidth,
                ScreenHeight = screenHeight,
                IsEditor = true,
                Log = files.Log,
                Prefs = files.Prefs,
            },
            Services = files.Services,
            Prepare = engine => engine.Services.Set(files.Choices),
        });
        return new DesktopSession(options, files, game.Engine, seed);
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
        files.Dispose();
    }
}
