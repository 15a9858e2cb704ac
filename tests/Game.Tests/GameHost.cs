using Kestrovar.Game;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests;

/// <summary>
/// The real game, headless: an in-memory save, a fixed seed, a settable clock and network, the SDK stand-ins in a
/// throwaway data folder. Step helpers let a test read as what a player does.
/// </summary>
public sealed class GameHost : HeadlessHost, IDisposable
{
    private readonly string dataFolder;

    private GameHost(Engine engine, MemoryLog log, string dataFolder) : base(engine)
    {
        Log = log;
        this.dataFolder = dataFolder;
    }

    public MemoryLog Log { get; }

    public IPreferenceStore Prefs => Engine.Prefs;

    public ManualClock Clock { get; private set; } = null!;

    public FixedNetworkReachability Network { get; } = new();

    public CreateGridPlayer Board => CreateGridPlayer.instance ?? throw new InvalidOperationException("The level has not started.");

    /// <summary>Boots the game from the splash screen on a save that <paramref name="save"/> prepares.</summary>
    public static GameHost Boot(Action<IPreferenceStore>? save = null, int seed = 1)
    {
        var log = new MemoryLog();
        var prefs = new MemoryPreferenceStore();
        save?.Invoke(prefs);
        var engine = new Engine(new EngineOptions { Seed = seed, Log = log, Prefs = prefs });
        var folder = Path.Combine(Path.GetTempPath(), "kestrovar-tests", Guid.NewGuid().ToString("N"));
        var host = new GameHost(engine, log, folder);
        host.Clock = new ManualClock(new DateTime(2025, 3, 2, 13, 5, 9));
        PlatformServices.Install(engine, new ServiceOptions { DataFolder = folder, Log = log, Clock = host.Clock });
        engine.Services.Set<INetworkReachability>(host.Network);
        KestrovarGame.Boot(engine);
        return host;
    }

    /// <summary>Boots and waits out the splash until the level's board has started.</summary>
    public static GameHost BootToLevel(Action<IPreferenceStore>? save = null, int seed = 1)
    {
        var host = Boot(save, seed);
        host.WaitForLevel();
        return host;
    }

    /// <summary>Runs until the level scene's board has started, at most past the splash.</summary>
    public void WaitForLevel()
    {
        var started = RunUntil(() => Engine.ActiveSceneName == GamePlayScene.Name && CreateGridPlayer.instance is not null,
            SplashControl.SplashSeconds + 1f);
        Assert.True(started, "The level did not start after the splash.");
    }

    public new void Click(string objectName) => Assert.True(base.Click(objectName), $"Nothing named {objectName} to click.");

    public GameObject Find(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object named {name}.");

    public string Label(string name) => Find(name).GetComponent<Text>()!.text;

    public void Dispose()
    {
        Engine.Prefs.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a stand-in is left to the system's temporary cleanup.
        }
    }
}
