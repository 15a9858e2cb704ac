using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Services.Online;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Platform;

/// <summary>Registers the desktop stand-ins of every SDK the game calls, and the frame hooks that drive them.</summary>
public static class PlatformServices
{
    private const float ReminderCheckSeconds = 1f;

    public static void Install(Engine engine, ServiceOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var clock = options.Clock ?? new SystemClock(options.ClockOffsetHours);
        var services = engine.Services;
        services.Set(clock);
        services.Set<INetworkReachability>(new SystemNetworkReachability(options.Offline));

        var queue = new DeferredActionQueue(options.Log);
        services.Set<IDeferredActionQueue>(queue);
        engine.AddFrameHook(queue.Drain);

        var ads = new SimulatedAdMediation(options.AdsFill, options.AdSeconds);
        services.Set<IAdMediation>(ads);
        services.Set(ads);
        services.Set(AdSettings.Load(options.DataFolder, options.Log, options.Environment, options.DefaultsFolder));
        engine.AddFrameHook(() => ads.Tick(engine.RealDeltaTime));

        services.Set<IServicesSdk>(new LocalServicesSdk());
        services.Set<IAnalytics>(new JsonLinesAnalytics(options.DataFolder, clock, options.Log));
        services.Set<IRemoteConfig>(new FileRemoteConfig(options.DataFolder, clock));
        services.Set<IPushMessaging>(new LocalPushMessaging());

        var scheduler = new FileNotificationScheduler(options.DataFolder, options.Log);
        services.Set<INotificationScheduler>(scheduler);
        var presenter = options.NotificationPresenter;
        var sinceCheck = 0f;
        engine.AddFrameHook(() =>
        {
            sinceCheck += engine.RealDeltaTime;
            if (sinceCheck < ReminderCheckSeconds)
                return;
            sinceCheck = 0f;
            foreach (var due in scheduler.TakeDueNotifications(clock.Now))
            {
                if (presenter is null)
                    options.Log.Log($"Reminder: {due.Notification.Title}");
                else
                    presenter.Show(due);
            }
        });
    }
}
