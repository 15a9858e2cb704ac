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

    public static void Install(Engine engine, ServiceOptions options) => Install(engine, Load(options));

    /// <summary>Makes the stand-ins and reads their files; any thread may call it.</summary>
    public static LoadedServices Load(ServiceOptions options) => new(options);

    /// <summary>Gives the stand-ins to the engine; call on the engine's thread, before its first frame.</summary>
    public static void Install(Engine engine, LoadedServices loaded)
    {
        var options = loaded.Options;
        var clock = loaded.Clock;
        var services = engine.Services;
        services.Set(clock);
        (clock as FrameClock)?.Follow(engine);
        services.Set<INetworkReachability>(new SystemNetworkReachability(options.Offline));

        var queue = new DeferredActionQueue(options.Log);
        services.Set<IDeferredActionQueue>(queue);
        engine.AddFrameHook(queue.Drain);

        var ads = loaded.Ads;
        services.Set<IAdMediation>(ads);
        services.Set(ads);
        services.Set(loaded.AdSettings);
        engine.AddFrameHook(() => ads.Tick(engine.RealDeltaTime));

        services.Set<IServicesSdk>(new LocalServicesSdk());
        services.Set<IAnalytics>(loaded.Analytics);
        services.Set<IRemoteConfig>(loaded.RemoteConfig);
        services.Set<IPushMessaging>(new LocalPushMessaging());

        var scheduler = loaded.Scheduler;
        services.Set<INotificationScheduler>(scheduler);
        var presenter = options.NotificationPresenter;
        var sinceCheck = 0f;
        engine.AddFrameHook(() =>
        {
            sinceCheck += engine.RealDeltaTime;
            if (sinceCheck < ReminderCheckSeconds)
                return;
            sinceCheck = 0f;
            if (scheduler.TakeLatestDue(clock.Now) is not { } due)
                return;
            if (presenter is null)
                options.Log.Log($"Reminder: {due.Notification.Title}");
            else
                presenter.Show(due);
        });
    }
}
