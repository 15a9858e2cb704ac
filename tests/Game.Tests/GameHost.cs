using System.Text.Json;
using Kestrovar.Game;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Scripting;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Services.Online;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests;

/// <summary>
/// The real game, headless: an in-memory save, a fixed seed, a settable clock and network, the SDK stand-ins in a
/// throwaway data folder. Step helpers let a test read as what a player does.
/// </summary>
public sealed class GameHost : HeadlessGame, IDisposable
{
    private readonly string dataFolder;

    private GameHost(HeadlessGameOptions options, MemoryLog log, ManualClock clock, FixedNetworkReachability network, string dataFolder)
        : base(options)
    {
        Log = log;
        Clock = clock;
        Network = network;
        this.dataFolder = dataFolder;
    }

    public MemoryLog Log { get; }

    public IPreferenceStore Prefs => Engine.Prefs;

    public ManualClock Clock { get; }

    public FixedNetworkReachability Network { get; }

    public CreateGridPlayer Board => CreateGridPlayer.instance ?? throw new InvalidOperationException("The level has not started.");

    // Generated test values of the right shape for the ad account settings.
    private static readonly string TestSdkKey = new string('k', 80) + "-test_";
    private const string TestAdUnitId = "0123456789abcdef";

    /// <summary>
    /// Boots the game from the splash screen on a save that <paramref name="save"/> prepares. Videos last
    /// <paramref name="adSeconds"/>; without <paramref name="adsFill"/> none ever loads.
    /// </summary>
    public static GameHost Boot(Action<IPreferenceStore>? save = null, int seed = 1, bool adsFill = true, double adSeconds = SimulatedAdMediation.DefaultVideoSeconds)
    {
        var log = new MemoryLog();
        var prefs = new MemoryPreferenceStore();
        save?.Invoke(prefs);
        var folder = Path.Combine(Path.GetTempPath(), "kestrovar-tests", Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(new DateTime(2025, 3, 2, 13, 5, 9));
        var network = new FixedNetworkReachability();
        var services = PlatformServices.Load(new ServiceOptions
        {
            DataFolder = folder,
            Log = log,
            Clock = clock,
            AdsFill = adsFill,
            AdSeconds = adSeconds,
            Environment = name => name switch
            {
                AdSettings.SdkKeyVariable => TestSdkKey,
                AdSettings.RewardedAdUnitIdVariable => TestAdUnitId,
                _ => null,
            },
        });
        var options = new HeadlessGameOptions
        {
            Engine = new EngineOptions { Seed = seed, Log = log, Prefs = prefs },
            Services = services,
            Prepare = engine => engine.Services.Set<INetworkReachability>(network),
        };
        return new GameHost(options, log, clock, network, folder);
    }

    /// <summary>Boots and waits out the splash until the level's board has started.</summary>
    public static GameHost BootToLevel(Action<IPreferenceStore>? save = null, int seed = 1, bool adsFill = true)
    {
        var host = Boot(save, seed, adsFill);
        host.WaitForLevel();
        return host;
    }

    /// <summary>Runs until the level scene's board has started, at most past the splash.</summary>
    public void WaitForLevel()
    {
        var started = RunUntil(() => Engine.ActiveSceneName == SceneNames.GamePlay && CreateGridPlayer.instance is not null,
            SplashControl.SplashSeconds + 1f);
        Assert.True(started, "The level did not start after the splash.");
    }

    /// <summary>Loads the level scene again, as every replay and every duel does, and waits for its new board.</summary>
    public void ReloadLevel()
    {
        var old = CreateGridPlayer.instance;
        SceneManager.LoadScene(SceneNames.GamePlay);
        Assert.True(RunUntil(() => CreateGridPlayer.instance is { } board && board != old, 1f), "The level did not start again.");
    }

    /// <summary>
    /// Ends the battle as if it had been fought: <paramref name="coinsPaid"/> coins were paid during it and the
    /// losing side is gone. The end panel opens 3.5 s later; this runs until it has started.
    /// </summary>
    public WinLoseControl EndBattle(bool won, long coinsPaid)
    {
        var board = Board;
        board.CoinGetInLevel = coinsPaid;
        var losers = won ? board.listAllEnemy : board.listAllPlayer;
        foreach (var unit in losers)
            unit.SetActive(false);
        losers.Clear();
        var panel = (won ? board.WinGamePanel : board.LoseGamePanel)!;
        Assert.True(RunUntil(() => panel.activeSelf, 4f), "The end panel did not open.");
        RunFrames(1);
        return panel.GetComponent<WinLoseControl>()!;
    }

    /// <summary>The names of the analytics events written so far, in order.</summary>
    public string[] AnalyticsEvents()
    {
        var path = Path.Combine(dataFolder, JsonLinesAnalytics.FileName);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray()
            : [];
    }

    /// <summary>Plays <paramref name="script"/> and then the script's <c>dump</c>, and gives what the dump wrote.</summary>
    public JsonElement ScriptDump(string script = "")
    {
        var file = Path.Combine(Path.GetTempPath(), $"kestrovar-dump-{Guid.NewGuid():N}.json");
        try
        {
            var errors = new StringWriter();
            var code = new ScriptRunner(this, new ScriptRunnerOptions { Errors = errors }).Run($"{script}\ndump {file}");
            Assert.True(code == 0, errors.ToString());
            using var dump = JsonDocument.Parse(File.ReadAllText(file));
            return dump.RootElement.Clone();
        }
        finally
        {
            File.Delete(file);
        }
    }

    public new void Click(string objectName) => Assert.True(base.Click(objectName), $"Nothing named {objectName} to click.");

    public GameObject Find(string name) => FindShown(name) ?? throw new Xunit.Sdk.XunitException($"No active object named {name}.");

    public string Label(string name) => Find(name).GetComponent<Text>()!.text;

    /// <summary>Carries the hero on <paramref name="from"/> to <paramref name="to"/> with the pointer, as a player does.</summary>
    public void DragCell((int column, int row) from, (int column, int row) to, float seconds = CellDragPath.DefaultSeconds)
    {
        var problem = CellDragPath.Run(this, from.column, from.row, to.column, to.row, seconds);
        Assert.True(problem is null, problem);
    }

    /// <summary>Where the object's body shows on screen, in canvas units.</summary>
    public Vector2 CanvasPointOf(GameObject obj)
    {
        var at = obj.GetComponent<CapsuleCollider>() is { } body ? obj.transform.TransformPoint(body.center) : obj.transform.position;
        return CanvasPoints.OfWorld(at) ?? throw new Xunit.Sdk.XunitException($"{obj.name} is not on screen.");
    }

    /// <summary>Where a point of the world shows on screen, in canvas units.</summary>
    public static Vector2 CanvasPointOf(Vector3 world) =>
        CanvasPoints.OfWorld(world) ?? throw new Xunit.Sdk.XunitException($"{world} is not on screen.");

    /// <summary>The board's cell at that column and row.</summary>
    public ItemGridControl Cell(int column, int row) => Board.GameGrid[column, row].GetComponent<ItemGridControl>()!;

    /// <summary>The hero the board has on that cell, or null.</summary>
    public PlayerController? HeroOn(int column, int row) => Board.HeroOn(column, row);

    /// <summary>Each saved unit as "column,row,kind,level", in the board's order.</summary>
    public string SavedBoard => Prefs.GetString("ListContainerPlayer", "");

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
