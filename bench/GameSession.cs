using Kestrovar.Game;
using Kestrovar.Game.Board;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Bench;

/// <summary>
/// The real game booted headless, as the tests boot it: an in-memory save, a fixed seed and clock and the service
/// stand-ins in a throwaway folder; videos have a fill only when asked for, and then last a tenth of a second, with
/// the ad settings the game ships.
/// </summary>
internal sealed class GameSession : HeadlessGame, IDisposable
{
    private readonly string folder;

    private GameSession(HeadlessGameOptions options, string folder) : base(options) => this.folder = folder;

    public CreateGridPlayer Board => CreateGridPlayer.instance ?? throw new InvalidOperationException("No level is running.");

    public static GameSession Boot(int seed, Action<IPreferenceStore>? save = null, bool videos = false)
    {
        var prefs = new MemoryPreferenceStore();
        save?.Invoke(prefs);
        var log = new MemoryLog();
        var folder = Path.Combine(Path.GetTempPath(), "kestrovar-bench", Guid.NewGuid().ToString("N"));
        var services = PlatformServices.Load(new ServiceOptions
        {
            DataFolder = folder,
            Log = log,
            Clock = new ManualClock(new DateTime(2025, 3, 2, 13, 5, 9)),
            AdsFill = videos,
            AdSeconds = 0.1,
            DefaultsFolder = AppContext.BaseDirectory,
        });
        var engine = new EngineOptions { Seed = seed, Log = log, Prefs = prefs };
        var session = new GameSession(new HeadlessGameOptions { Engine = engine, Services = services }, folder);
        session.WaitForLevel();
        return session;
    }

    /// <summary>Runs until a freshly loaded level's board has started.</summary>
    public void WaitForLevel()
    {
        var previous = CreateGridPlayer.instance;
        if (!RunUntil(() => CreateGridPlayer.instance is { } board && board != previous && board.Exists(), SplashControl.SplashSeconds + 2f))
            throw new InvalidOperationException("The level did not start.");
    }

    public void Dispose()
    {
        Engine.Prefs.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left to the system's temporary cleanup.
        }
    }
}
