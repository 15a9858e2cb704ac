using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Online;

namespace Kestrovar.Game.Services;

/// <summary>
/// Brings up the services SDK, fetches the remote values once and opens the analytics gate
/// (<see cref="ConstanceGame.IS_COMPLETE_SERVICES"/>) when that fetch completes. Also the back key:
/// Esc quits at once, on every screen.
/// </summary>
public sealed class OnlineServicesControl : MonoBehaviour
{
    // The test keys are the remote configuration's own defaults, not leftovers: the server side may set them.
    private static readonly Dictionary<string, object> RemoteDefaults = new()
    {
        ["config_test_string"] = "default local string",
        ["config_test_int"] = 1,
        ["config_test_float"] = 1.0,
        ["config_test_bool"] = false,
    };

    private IServicesSdk sdk = null!;
    private IAnalytics analytics = null!;
    private IRemoteConfig remoteConfig = null!;
    private IPushMessaging messaging = null!;

    // Messaging may call in from any thread, where the engine is not reachable: the log is kept here.
    private ILog log = NullLog.Instance;

    protected override async void Start()
    {
        var services = Engine.Current.Services;
        sdk = services.Get<IServicesSdk>();
        analytics = services.Get<IAnalytics>();
        remoteConfig = services.Get<IRemoteConfig>();
        messaging = services.Get<IPushMessaging>();
        log = Engine.Current.LogTarget ?? NullLog.Instance;

        var dependencies = sdk.CheckAndFixDependenciesAsync();
        analytics.LogEvent(analytics.LoginEventName);
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;

        // Awaited on the main thread's context, so the rest runs on the main thread.
        var status = await dependencies;
        if (IsDestroyed)
            return;
        if (status == DependencyStatus.Available)
        {
            sdk.StartDefaultInstance();
            InitializeServices();
        }
        else
        {
            Debug.LogError("Could not resolve all services dependencies: " + status);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            Application.Quit();
    }

    protected override void OnDestroy()
    {
        if (messaging is null)
            return;
        messaging.TokenReceived -= OnTokenReceived;
        messaging.MessageReceived -= OnMessageReceived;
    }

    public void InitializeServices()
    {
        _ = remoteConfig.SetDefaultsAsync(RemoteDefaults);
        Debug.Log("RemoteConfig configured and ready!");
        _ = FetchDataAsync();
    }

    public Task FetchDataAsync()
    {
        Debug.Log("Fetching data...");
        return remoteConfig.FetchAsync(TimeSpan.Zero)
            .ContinueWith(FetchComplete, TaskScheduler.FromCurrentSynchronizationContext());
    }

    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
        {
            Debug.Log("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            // Observed here so the failure is not reported again as an unobserved task exception.
            _ = fetchTask.Exception;
            Debug.Log("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            Debug.Log("Fetch completed successfully!");
            ConstanceGame.IS_COMPLETE_SERVICES = true;
        }

        var info = remoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                _ = remoteConfig.ActivateAsync();
                Debug.Log(string.Format(CultureInfo.InvariantCulture,
                    "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                StoreTimeShowAdsGameOver();
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Throttled:
                Debug.Log("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Error:
                Debug.Log("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
        }
    }

    // The line ends where the token would go: it is the game's expected log output, and a token is not for the log.
    public void OnTokenReceived(object? sender, string token) => log.Log("Received Registration Token: ");

    public void OnMessageReceived(object? sender, PushMessage message) =>
        log.Log("Received a new message from: " + message.From);

    /// <summary>A debug entry the game never calls itself: logs the four test values as they are now.</summary>
    public void DisplayData()
    {
        Debug.Log("Current Data:");
        Debug.Log("config_test_string: " + remoteConfig.GetValue("config_test_string").StringValue);
        Debug.Log("config_test_int: " + remoteConfig.GetValue("config_test_int").LongValue.ToString(CultureInfo.InvariantCulture));
        Debug.Log("config_test_float: " + remoteConfig.GetValue("config_test_float").DoubleValue.ToString(CultureInfo.InvariantCulture));
        Debug.Log("config_test_bool: " + remoteConfig.GetValue("config_test_bool").BooleanValue);
    }

    // Read right after activation is asked for, so it may still be the value active before this fetch.
    private void StoreTimeShowAdsGameOver()
    {
        var value = unchecked((int)remoteConfig.GetValue("TimeShowAdsGameOver").LongValue);
        PlayerPrefs.SetInt(SaveKeys.TimeShowAdsGameOver, value);
        // Looks like a leftover, but it is the game's expected log output: keep it as it is.
        Debug.Log("-----------Time Show Ads Over = " + value.ToString(CultureInfo.InvariantCulture));
    }
}
