using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Services.Online;

namespace Kestrovar.Platform;

/// <summary>
/// The SDK stand-ins of one run, made and with their files read, but not yet given to an engine. Reading the
/// files is most of what starting the services costs, and touches no engine, so it may happen on a worker thread
/// while the window opens.
/// </summary>
public sealed class LoadedServices
{
    internal LoadedServices(ServiceOptions options)
    {
        Storage.DataFile.CreateFolder(options.DataFolder);
        Options = options;
        Clock = options.Clock ?? new SystemClock(options.ClockOffsetHours);
        Ads = new SimulatedAdMediation(options.AdsFill, options.AdSeconds, offline: options.Offline);
        AdSettings = AdSettings.Load(options.DataFolder, options.Log, options.Environment, options.DefaultsFolder);
        Analytics = new JsonLinesAnalytics(options.DataFolder, Clock, options.Log);
        RemoteConfig = new FileRemoteConfig(options.DataFolder, Clock, options.Offline);
        Scheduler = new FileNotificationScheduler(options.DataFolder, options.Log);
        ReadyFirstUses();
    }

    internal ServiceOptions Options { get; }

    internal IClock Clock { get; }

    internal SimulatedAdMediation Ads { get; }

    internal AdSettings AdSettings { get; }

    internal JsonLinesAnalytics Analytics { get; }

    internal FileRemoteConfig RemoteConfig { get; }

    internal FileNotificationScheduler Scheduler { get; }

    /// <summary>
    /// The first frame reads the local time, logs an event and saves the reminders. The first of each loads the zone
    /// data or readies a JSON writer, which costs milliseconds; doing them once here, writing nothing, spares the
    /// main thread that.
    /// </summary>
    private void ReadyFirstUses()
    {
        _ = Clock.Now;
        JsonLinesAnalytics.FormatLine(Analytics.LoginEventName, Clock.UtcNow, []);
        Scheduler.Serialize();
    }
}
