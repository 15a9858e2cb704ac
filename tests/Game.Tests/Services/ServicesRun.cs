using Kestrovar.Game;
using Kestrovar.Platform;
using Kestrovar.Platform.Audio;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Game.Tests.Services;

/// <summary>
/// A headless run with the desktop service stand-ins in a fresh data folder: a "Splash" scene that makes the
/// kept service objects and an empty "GamePlay" scene to reload, as the real game does for every level.
/// </summary>
public sealed class ServicesRun : HeadlessGame, IDisposable
{
    // Generated test values of the right shape; the stand-in checks only the format.
    private static readonly string SdkKey = new string('k', 80) + "-test_";
    private const string AdUnitId = "0123456789abcdef";

    private readonly LevelScene level;

    private ServicesRun(HeadlessGameOptions options, LevelScene level, string dataFolder, MemoryLog log) : base(options)
    {
        this.level = level;
        DataFolder = dataFolder;
        Log = log;
    }

    public string DataFolder { get; }

    public MemoryLog Log { get; }

    public SimulatedAdMediation Ads => Engine.Services.Get<SimulatedAdMediation>();

    public AudioMixer Audio => Engine.Audio;

    /// <summary>Builds whatever the level scene of a test holds, on every load of "GamePlay".</summary>
    public Action? GamePlay { get => level.Build; set => level.Build = value; }

    /// <summary>
    /// Boots the kept objects' splash and an empty level; <paramref name="prepare"/> may replace a stand-in or a
    /// scene before the first frame.
    /// </summary>
    public static ServicesRun Start(bool adsFill = true, Action<string>? prepareDataFolder = null, Action<Engine>? prepare = null)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "kestrovar-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        prepareDataFolder?.Invoke(dataFolder);
        var log = new MemoryLog();
        var services = PlatformServices.Load(new ServiceOptions
        {
            DataFolder = dataFolder,
            Log = log,
            Clock = new ManualClock(new DateTime(2025, 6, 1, 9, 0, 0)),
            AdsFill = adsFill,
            AdSeconds = 2,
            Environment = name => name switch
            {
                AdSettings.SdkKeyVariable => SdkKey,
                AdSettings.RewardedAdUnitIdVariable => AdUnitId,
                _ => null,
            },
        });
        var level = new LevelScene();
        var options = new HeadlessGameOptions
        {
            Engine = new EngineOptions { Log = log },
            Services = services,
            Prepare = prepare,
            Scenes = [(SceneNames.Splash, BuildSplash), (SceneNames.GamePlay, () => level.Build?.Invoke())],
        };
        var run = new ServicesRun(options, level, dataFolder, log);
        run.RunFrames(1);
        return run;
    }

    /// <summary>What the game's splash keeps for the run: the app-open launcher and the service objects.</summary>
    public static void BuildSplash()
    {
        EngineObject.DontDestroyOnLoad(new GameObject("AppOpenAdLauncher").AddComponent<AppOpenAdLauncher>().gameObject);
        PersistentServicesBuilder.Create();
    }

    /// <summary>Runs until the first video has loaded (or its load failed).</summary>
    public void WaitForFirstLoad() =>
        Assert.True(RunUntil(() => Log.Lines.Any(l => l.StartsWith("Rewarded ad loaded") || l.StartsWith("Rewarded ad failed to load")), 3f));

    public void RequestVideo(TYPEREWARDVIDEO purpose) => MediationAdsController.instance!.Show(purpose);

    public void ReloadGamePlay()
    {
        SceneManager.LoadScene(SceneNames.GamePlay);
        RunFrames(1);
    }

    public int Count(string line) => Log.Lines.Count(l => l == line);

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A stray file handle on a test folder in the temp directory is not worth failing a test.
        }
    }

    private sealed class LevelScene
    {
        public Action? Build;
    }
}
